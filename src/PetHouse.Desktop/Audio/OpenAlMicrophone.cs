using System.Runtime.InteropServices;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The default capture device through OpenAL Soft: mono 16-bit samples turned into floats. The device
/// lives on a capture thread (<see cref="CaptureWorker"/>); reads only take what that thread moved
/// over, so a frame never waits on the sound server. When no capture device can be opened (or the
/// library is missing) it delivers nothing and the game goes on; a device lost while recording is
/// opened again every few seconds until it answers.
/// </summary>
public sealed class OpenAlMicrophone(Log log) : IMicrophoneDevice
{
    /// <summary>Seconds of sound held between two reads; a long frame must not lose any.</summary>
    private const int BufferSeconds = 2;

    /// <summary>Seconds an OpenAL call may take before its worker is given up on and replaced.</summary>
    private const double StuckSeconds = 2;

    /// <summary>How long starting a recording waits for the device to open.</summary>
    private static readonly TimeSpan OpenWait = TimeSpan.FromMilliseconds(500);

    private CaptureWorker? worker;
    private int frequency;
    private bool reportedLoss;

    /// <summary>The capture device's own name, or a plain one when OpenAL cannot tell.</summary>
    public string Name { get; } = DefaultDeviceName() ?? "Default microphone";

    /// <summary>OpenAL Soft captures at any rate and resamples itself.</summary>
    public (int Min, int Max) FrequencyRange => (0, 0);

    public bool IsOpen => worker is not null;

    /// <summary>False when the device could not be opened; a device that does not answer in time counts as open and keeps trying.</summary>
    public bool Open(int frequency)
    {
        Close();
        this.frequency = frequency;
        var started = new CaptureWorker(frequency, frequency * BufferSeconds, waitFirst: false);
        var first = started.FirstOpen;
        if (first.Wait(OpenWait) && !first.Result)
        {
            started.Stop();
            return false;
        }
        worker = started;
        reportedLoss = false;
        return true;
    }

    public int Read(Span<float> into)
    {
        if (worker is null) return 0;
        if (worker.IsStuck(StuckSeconds))
        {
            Report("The microphone stopped answering");
            // The hung call keeps its thread (told to end should it ever return); a fresh device on a fresh thread takes over.
            worker.Stop();
            worker = new CaptureWorker(frequency, frequency * BufferSeconds, waitFirst: true);
            return 0;
        }
        if (worker.Lost) Report("The microphone was lost");
        else if (reportedLoss && worker.HasOpened)
        {
            reportedLoss = false;
            log.Info("The microphone is back.");
        }
        return worker.Take(into);
    }

    public void Close()
    {
        worker?.Stop();
        worker = null;
    }

    private void Report(string what)
    {
        if (reportedLoss) return;
        reportedLoss = true;
        log.Warning($"{what}: the recording goes on silent and the device is tried again every {CaptureWorker.RetrySeconds} s.");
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
