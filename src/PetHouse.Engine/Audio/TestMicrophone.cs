namespace PetHouse.Engine.Audio;

/// <summary>
/// A microphone that delivers what a test feeds it. Like a real device it records only while open:
/// samples fed while closed are lost. One made unavailable fails to open, as a machine without a
/// microphone does; one unplugged while open reports the loss on its next read, and plugged in again it
/// opens as before.
/// </summary>
public sealed class TestMicrophone(string name = "Test Microphone", bool available = true, int minFrequency = 0, int maxFrequency = 0)
    : IMicrophoneDevice
{
    private readonly Lock gate = new();
    private readonly Queue<float> pending = new();
    private bool unplugged;

    public string Name { get; } = name;
    public (int Min, int Max) FrequencyRange { get; } = (minFrequency, maxFrequency);
    public bool IsOpen { get; private set; }

    /// <summary>The rate it was last opened at.</summary>
    public int OpenedFrequency { get; private set; }

    /// <summary>Samples fed and not read yet.</summary>
    public int Pending
    {
        get
        {
            lock (gate) return pending.Count;
        }
    }

    /// <summary>Hands the device sound as if it had just been captured; may be called from any thread.</summary>
    public void Feed(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            if (!IsOpen || unplugged) return;
            foreach (var s in samples) pending.Enqueue(s);
        }
    }

    /// <summary>Pulls the device out: an open capture reports the loss, and opening fails until <see cref="PlugIn"/>.</summary>
    public void Unplug()
    {
        lock (gate)
        {
            unplugged = true;
            pending.Clear();
        }
    }

    public void PlugIn()
    {
        lock (gate) unplugged = false;
    }

    /// <summary>Times the device was opened, to tell a reopened capture from one left running.</summary>
    public int OpenCount { get; private set; }

    public bool Open(int frequency)
    {
        if (!available || unplugged) return false;
        lock (gate)
        {
            pending.Clear();
            IsOpen = true;
            OpenCount++;
            OpenedFrequency = frequency;
        }
        return true;
    }

    public int Read(Span<float> into)
    {
        lock (gate)
        {
            if (unplugged) return IMicrophoneDevice.DeviceLost;
            var n = Math.Min(into.Length, pending.Count);
            for (var i = 0; i < n; i++) into[i] = pending.Dequeue();
            return n;
        }
    }

    public void Close()
    {
        lock (gate)
        {
            IsOpen = false;
            pending.Clear();
        }
    }
}
