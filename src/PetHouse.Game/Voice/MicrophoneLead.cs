using PetHouse.Engine.Audio;

namespace PetHouse.Game.Voice;

/// <summary>
/// When a freshly started microphone has delivered enough to play. A source that plays the clip while
/// it is written must stay behind the write position, yet the speaker renders its sound a few buffers
/// ahead of time and the device delivers in bursts; so playing waits for a short lead of sound, not
/// for the first sample alone. A microphone that delivers nothing is given up on after a short time.
/// </summary>
public static class MicrophoneLead
{
    /// <summary>Sound that must be in the clip before it plays: more than the speaker's lead plus a capture burst.</summary>
    public const float LeadSeconds = 0.2f;

    /// <summary>How long to wait for that sound, in real seconds, before giving up.</summary>
    public const float GiveUpSeconds = 2f;

    /// <summary>True once the default microphone has written the lead into a clip of <paramref name="rate"/> Hz.</summary>
    public static bool HasArrived(Microphone microphone, int rate) =>
        microphone.GetPosition(null) >= Math.Max(1, (int)(rate * LeadSeconds));
}
