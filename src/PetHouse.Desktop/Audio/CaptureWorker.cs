using System.Diagnostics;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// One OpenAL capture device on a thread of its own: it opens the device, moves what arrives into a
/// ring the frame thread takes from, and when the device disconnects it closes it and opens it again
/// every few seconds. Every OpenAL call happens on this thread, so a call the sound library never
/// returns from stalls only this worker; the owner then gives up on it (<see cref="IsStuck"/>).
/// </summary>
internal sealed unsafe class CaptureWorker
{
    /// <summary>Seconds between two attempts to open a device that is missing.</summary>
    public const double RetrySeconds = 3;

    private const int PollMilliseconds = 10;

    private readonly int frequency;
    private readonly int bufferSamples;
    private readonly object ringLock = new();
    private readonly ManualResetEventSlim stopped = new();
    private readonly TaskCompletionSource<bool> firstOpen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private float[]? ring;
    private short[] captured = [];
    private int ringStart, ringCount;
    private long callStarted;
    private nint device;
    private volatile bool lost;
    private volatile bool opened;

    /// <param name="waitFirst">Wait <see cref="RetrySeconds"/> before the first attempt (a replacement for a worker that hung).</param>
    public CaptureWorker(int frequency, int bufferSamples, bool waitFirst)
    {
        this.frequency = frequency;
        this.bufferSamples = bufferSamples;
        new Thread(() => Run(waitFirst)) { IsBackground = true, Name = "Microphone capture" }.Start();
    }

    /// <summary>Completes with whether the first attempt opened the device.</summary>
    public Task<bool> FirstOpen => firstOpen.Task;

    /// <summary>True once the device was lost and not yet opened again.</summary>
    public bool Lost => lost;

    /// <summary>True once this worker's device has opened at least once.</summary>
    public bool HasOpened => opened;

    /// <summary>True while an OpenAL call has run longer than <paramref name="seconds"/>.</summary>
    public bool IsStuck(double seconds)
    {
        var started = Volatile.Read(ref callStarted);
        return started != 0 && Stopwatch.GetElapsedTime(started).TotalSeconds > seconds;
    }

    /// <summary>Ends the worker; it closes its device on its own thread.</summary>
    public void Stop() => stopped.Set();

    /// <summary>Moves up to <c>into.Length</c> of the oldest captured samples into <paramref name="into"/>.</summary>
    public int Take(Span<float> into)
    {
        lock (ringLock)
        {
            if (ring is null) return 0;
            var n = Math.Min(ringCount, into.Length);
            var first = Math.Min(n, ring.Length - ringStart);
            ring.AsSpan(ringStart, first).CopyTo(into);
            ring.AsSpan(0, n - first).CopyTo(into[first..]);
            ringStart = (ringStart + n) % ring.Length;
            ringCount -= n;
            return n;
        }
    }

    private void Run(bool waitFirst)
    {
        if (waitFirst && stopped.Wait(TimeSpan.FromSeconds(RetrySeconds))) return;
        while (!stopped.IsSet)
        {
            if (device == 0 && !TryOpen())
            {
                if (stopped.Wait(TimeSpan.FromSeconds(RetrySeconds))) return;
                continue;
            }
            if (!Capture())
            {
                lost = true;
                Call(() => CloseDevice(device));
                device = 0;
                continue;
            }
            stopped.Wait(PollMilliseconds);
        }
        if (device != 0) Call(() => CloseDevice(device));
    }

    private bool TryOpen()
    {
        try
        {
            device = Call(() => OpenAl.CaptureOpenDevice(null, (uint)frequency, OpenAl.Mono16, bufferSamples));
        }
        catch (DllNotFoundException)
        {
            device = 0;
        }
        if (device != 0)
        {
            // The ring is made only for a device that opened: a missing microphone is tried again every
            // few seconds, and each attempt would otherwise leave seconds of samples behind as garbage.
            lock (ringLock) ring ??= new float[bufferSamples];
            Call(() => OpenAl.CaptureStart(device));
            lost = false;
            opened = true;
        }
        firstOpen.TrySetResult(device != 0);
        return device != 0;
    }

    /// <summary>Moves what the device captured into the ring; false when the device has disconnected.</summary>
    private bool Capture()
    {
        Volatile.Write(ref callStarted, Stopwatch.GetTimestamp());
        int connected = 1, available;
        OpenAl.GetIntegerv(device, OpenAl.Connected, 1, &connected);
        OpenAl.GetIntegerv(device, OpenAl.CaptureSampleCount, 1, &available);
        if (available > 0)
        {
            if (captured.Length < available) captured = new short[Math.Max(available, 4096)];
            fixed (short* data = captured) OpenAl.CaptureSamples(device, data, available);
        }
        Volatile.Write(ref callStarted, 0);
        if (available > 0) Push(captured.AsSpan(0, available));
        return connected != 0;
    }

    /// <summary>Appends samples as floats; when the frame thread has not taken them for a while the oldest go.</summary>
    private void Push(ReadOnlySpan<short> samples)
    {
        lock (ringLock)
        {
            var ring = this.ring!;
            foreach (var s in samples)
            {
                var at = (ringStart + ringCount) % ring.Length;
                ring[at] = s / 32768f;
                if (ringCount < ring.Length) ringCount++;
                else ringStart = (ringStart + 1) % ring.Length;
            }
        }
    }

    private T Call<T>(Func<T> call)
    {
        Volatile.Write(ref callStarted, Stopwatch.GetTimestamp());
        try
        {
            return call();
        }
        finally
        {
            Volatile.Write(ref callStarted, 0);
        }
    }

    private void Call(Action call) => Call(() =>
    {
        call();
        return 0;
    });

    private static void CloseDevice(nint device)
    {
        OpenAl.CaptureStop(device);
        OpenAl.CaptureCloseDevice(device);
    }
}
