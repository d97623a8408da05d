using System.Runtime.InteropServices;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The default capture device through OpenAL Soft: mono 16-bit samples turned into floats. When no
/// capture device can be opened (or the library is missing) it delivers nothing and the game goes on;
/// when the device goes away while capturing (unplugged, or the sound server stopped) it reports the loss.
/// </summary>
public sealed unsafe class OpenAlMicrophone : IMicrophoneDevice
{
    /// <summary>Seconds of sound the driver holds between two reads; a long frame must not lose any.</summary>
    private const int BufferSeconds = 2;

    private short[] captured = new short[4096];
    private nint device;

    /// <summary>The capture device's own name, or a plain one when OpenAL cannot tell.</summary>
    public string Name { get; } = DefaultDeviceName() ?? "Default microphone";

    /// <summary>OpenAL Soft captures at any rate and resamples itself.</summary>
    public (int Min, int Max) FrequencyRange => (0, 0);

    public bool IsOpen => device != 0;

    public bool Open(int frequency)
    {
        Close();
        try
        {
            device = OpenAl.CaptureOpenDevice(null, (uint)frequency, OpenAl.Mono16, frequency * BufferSeconds);
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        if (device == 0) return false;
        OpenAl.CaptureStart(device);
        return true;
    }

    public int Read(Span<float> into)
    {
        if (device == 0) return 0;
        var connected = 1;
        OpenAl.GetIntegerv(device, OpenAl.Connected, 1, &connected);
        if (connected == 0)
        {
            // Stopping or closing a capture whose sound server has gone blocks for ever in OpenAL Soft,
            // so the dead handle is let go instead; the process frees it at exit.
            device = 0;
            return IMicrophoneDevice.DeviceLost;
        }
        int available;
        OpenAl.GetIntegerv(device, OpenAl.CaptureSampleCount, 1, &available);
        var n = Math.Min(available, into.Length);
        if (n <= 0) return 0;
        if (captured.Length < n) captured = new short[n];
        fixed (short* data = captured) OpenAl.CaptureSamples(device, data, n);
        for (var i = 0; i < n; i++) into[i] = captured[i] / 32768f;
        return n;
    }

    public void Close()
    {
        if (device == 0) return;
        OpenAl.CaptureStop(device);
        OpenAl.CaptureCloseDevice(device);
        device = 0;
    }

    private static string? DefaultDeviceName()
    {
        try
        {
            return Marshal.PtrToStringUTF8(OpenAl.GetString(0, OpenAl.CaptureDefaultDeviceSpecifier));
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }
}
