using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Shooter.Sprites;

/// <summary>A named run of pictures shown one after another at a fixed rate.</summary>
public sealed record FrameAnimation(string Name, Sprite[] Frames, float FramesPerSecond)
{
    /// <summary>How long one pass through the frames takes, in seconds.</summary>
    public float Length => Frames.Length / FramesPerSecond;
}
