using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>Stretches a background picture to the screen's width (and to twice its own height).</summary>
public sealed class Scale : Behaviour
{
    /// <summary>Runs once before the first frame.</summary>
    protected override void OnStart()
    {
        if (GetBehaviour<SpriteRenderer>() is not { Sprite: { } sprite }) return;
        Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var orthographicSize = World.MainCamera?.OrthographicSize ?? 5f;
        var viewWidth = 2f * orthographicSize / Screen.Height * Screen.Width;
        Transform.LocalScale = Transform.LocalScale with { X = viewWidth / sprite.WorldSize.X };
    }
}
