using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The jumper's sound-effect player. Clip numbers: 0 ordinary jump, 1 flight start, 2 broken tile,
/// 3 item taken, 4 jump with spring boots.
/// </summary>
public sealed class JumperSoundEffects : Behaviour
{
    public const int Jump = 0;
    public const int Flight = 1;
    public const int BrokenTileSound = 2;
    public const int ItemTakenSound = 3;
    public const int SpringBootsJumpSound = 4;

    public AudioClip[] Clips = [];

    private AudioSource? source;

    /// <summary>Runs once, when the object is first active: takes the audio source beside it.</summary>
    protected override void OnCreated() => source = GetBehaviour<AudioSource>();

    public void SetVolume(float value)
    {
        if (source is not null) source.Volume = value;
    }

    /// <summary>Plays a clip once over whatever is already playing.</summary>
    public void Play(int id)
    {
        if (source is null || id < 0 || id >= Clips.Length) return;
        source.PlayOneShot(Clips[id]);
    }

    /// <summary>Stops everything on the source.</summary>
    public void Stop() => source?.Stop();
}
