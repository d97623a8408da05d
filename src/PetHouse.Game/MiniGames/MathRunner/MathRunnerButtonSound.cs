using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>The button sound of the menu, how-to or game-over scene, made by that scene's controller; a scene service.</summary>
public sealed class MathRunnerButtonSound
{
    public AudioSource? Source { get; set; }
}
