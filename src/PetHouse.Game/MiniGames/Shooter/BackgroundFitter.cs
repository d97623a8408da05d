using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>Scales a background sprite so that it fills the main camera's view exactly.</summary>
public sealed class BackgroundFitter : Behaviour
{
    /// <summary>Runs once before the first frame: the sprite is sized to the view.</summary>
    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.One;
        var sprite = GetBehaviour<SpriteRenderer>()?.Sprite;
        var camera = World.MainCamera;
        if (sprite is null || camera is null) return;
        var size = sprite.WorldSize;
        var height = 2f * camera.OrthographicSize;
        var width = height / Screen.Height * Screen.Width;
        Transform.LocalScale = new Vector3(width / size.X, height / size.Y, 1f);
    }
}
