using System.Diagnostics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The sound card: a 44100 Hz stereo float stream through OpenAL Soft, refilled from the world's mixer
/// whenever it has played a buffer. Opening and closing the device run on a device thread, so a sound
/// server that hangs or goes away never stops a frame. A device that reports a disconnect, or plays
/// nothing for several seconds, counts as lost: one warning, the device is closed (a close that hangs is left
/// to its thread), and a fresh device is opened every few seconds until one answers. While there is no device the mixer is not pulled here (<see cref="IsAudible"/> is false).
/// </summary>
public sealed class SpeakerOutput : IDisposable
{
    /// <summary>Frames per stream buffer: about 46 ms each, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 2048;

    /// <summary>Seconds between two attempts to open a device that is missing.</summary>
    public const double RetrySeconds = 3;

    /// <summary>
    /// Seconds without a played buffer after which a device that never reported a disconnect counts as
    /// gone; long, because a busy sound server can hold a stream back for a second or more.
    /// </summary>
    private const double StallSeconds = 5;

    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(1);

    private readonly AudioMixer mixer;
    private readonly Log log;
    private readonly float[] buffer = new float[BufferFrames * AudioMixer.Channels];
    private Playback? playback;
    private bool open;
    private Task<Playback?>? opening;
    private Task<Playback?>? closing;
    private long lastPlayed;
    private long nextAttempt;
    private bool everOpened;
    private bool reportedMissing;

    public SpeakerOutput(AudioMixer mixer, Log log)
    {
        this.mixer = mixer;
        this.log = log;
        BeginOpen();
        opening!.Wait(StartWait);
        Settle();
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool IsAudible => open;

    /// <summary>Called once a frame by the desktop loop: refills every buffer the device has played, or looks after a missing device.</summary>
    public void Pump()
    {
        Settle();
        if (opening is not null || closing is not null) return;
        if (!open)
        {
            if (Stopwatch.GetTimestamp() >= nextAttempt) BeginOpen();
            return;
        }
        var device = playback!;
        if (!device.IsConnected)
        {
            Lose();
            return;
        }
        // Counted once: on a source that ran dry, buffers queued again also count as played.
        var played = device.PlayedCount;
        for (var i = 0; i < played; i++)
        {
            mixer.Render(buffer);
            device.Queue(device.TakePlayed(), buffer, AudioMixer.OutputRate);
        }
        if (played > 0)
        {
            device.KeepPlaying();
            lastPlayed = Stopwatch.GetTimestamp();
        }
        else if (Stopwatch.GetElapsedTime(lastPlayed).TotalSeconds > StallSeconds) Lose();
    }

    public void Dispose()
    {
        opening?.Wait(DisposeWait);
        Settle();
        if (!open) return;
        open = false;
        var device = playback!;
        DeviceThread.Run<Playback?>("Speaker close", () => Close(device)).Wait(DisposeWait);
    }

    private void BeginOpen()
    {
        opening = DeviceThread.Run("Speaker open", () => Playback.Open(AudioMixer.OutputRate, BufferFrames));
    }

    /// <summary>Takes the outcome of a finished open or close; a close still running when the next attempt is due is left behind.</summary>
    private void Settle()
    {
        if (closing is not null && (closing.IsCompleted || Stopwatch.GetTimestamp() >= nextAttempt))
        {
            // OpenAL devices stand on their own: a close that never returns does not keep a fresh device out.
            closing = null;
        }
        if (opening is not { IsCompleted: true } done) return;
        opening = null;
        if (done.IsCompletedSuccessfully && done.Result is { } opened)
        {
            playback = opened;
            open = true;
            lastPlayed = Stopwatch.GetTimestamp();
            if (everOpened) log.Info("The sound device is back.");
            everOpened = true;
            reportedMissing = false;
            return;
        }
        nextAttempt = Stopwatch.GetTimestamp() + (long)(RetrySeconds * Stopwatch.Frequency);
        if (reportedMissing) return;
        reportedMissing = true;
        log.Warning("No sound device: the game goes on without sound.");
    }

    private void Lose()
    {
        open = false;
        reportedMissing = true;
        log.Warning($"The sound device stopped playing: the game goes on without sound and tries the device again every {RetrySeconds} s.");
        var device = playback!;
        closing = DeviceThread.Run<Playback?>("Speaker close", () => Close(device));
        nextAttempt = Stopwatch.GetTimestamp() + (long)(RetrySeconds * Stopwatch.Frequency);
    }

    private static Playback? Close(Playback device)
    {
        device.Close();
        return null;
    }
}
