using PetHouse.Engine;
using PetHouse.Engine.Audio;
using Raylib_cs;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The sound card: a 44100 Hz stereo float stream that raylib plays, refilled from the world's mixer
/// whenever it has played a buffer. Without a sound device it logs one warning and stays silent;
/// the mixer is then not pulled, so sources hold their positions as they would on a paused device.
/// </summary>
public sealed unsafe class SpeakerOutput : IDisposable
{
    /// <summary>Frames per stream buffer (raylib keeps two): about 46 ms each, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioMixer mixer;
    private readonly float[] buffer = new float[BufferFrames * AudioMixer.Channels];
    private AudioStream stream;
    private bool open;

    public SpeakerOutput(AudioMixer mixer, Log log)
    {
        this.mixer = mixer;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device: the game goes on without sound.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioMixer.OutputRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Warning("The sound device refused the output stream: the game goes on without sound.");
            Raylib.CloseAudioDevice();
            return;
        }
        Raylib.PlayAudioStream(stream);
        open = true;
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool IsAudible => open;

    /// <summary>Called once a frame by the desktop loop: refills every buffer the device has played; true when it took any.</summary>
    public bool Pump()
    {
        if (!open) return false;
        var took = false;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Render(buffer);
            fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
            took = true;
        }
        return took;
    }

    /// <summary>
    /// Lets go of a device that has gone away (its sound server stopped). Nothing is closed: closing a
    /// device whose server has gone blocks for ever, and the process frees it at exit.
    /// </summary>
    public void Abandon() => open = false;

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
