using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>A tap sound for any button, played on the button's own audio source unless the game's sound is off.</summary>
public sealed class ButtonTapSound : Behaviour
{
    public AudioClip? Clip;

    public void PlayButtonTapSound()
    {
        if (Clip is null || MathRunnerPrefs.IsMuted(Prefs)) return;
        if (GetBehaviour<AudioSource>() is { IsActiveAndEnabled: true } source) source.PlayOneShot(Clip);
    }
}
