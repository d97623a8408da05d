using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Tweening;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// Brings a panel or button in each time it is shown: from an offset back to where it stands (or, for
/// the end-of-game scroller, to its parent's centre), over a second with a soft overshoot at both ends.
/// </summary>
public sealed class SlideIn : Behaviour
{
    public enum SlideFrom
    {
        EndScroller = 0,
        Left = 1,
        Right = 2,
        Above = 3,
        Below = 4,
    }

    public const float Seconds = 1f;

    public SlideFrom From;
    public Vector3 StartPosition;

    /// <summary>Local units per unit of the offsets; on a canvas 48 pixels, so 20 units are the width of the view.</summary>
    public float UnitSize = 1f;

    /// <summary>Runs each time the object is shown: starts the move in.</summary>
    protected override void OnEnabled()
    {
        StartPosition = Transform.LocalPosition;
        var target = From == SlideFrom.EndScroller ? Vector3.Zero : StartPosition;
        Transform.LocalPosition = StartPosition + StartOffset() * UnitSize;
        World.Tweens.LocalMoveTo(Transform, target, Seconds).SetEase(Ease.InOutBack);
    }

    /// <summary>Runs when the object is hidden: back where it stood, at once.</summary>
    protected override void OnDisabled()
    {
        World.Tweens.Kill(Transform);
        Transform.LocalPosition = StartPosition;
    }

    private Vector3 StartOffset() => From switch
    {
        SlideFrom.Left => new Vector3(-20f, 0f, 0f),
        SlideFrom.Right => new Vector3(20f, 0f, 0f),
        SlideFrom.Above => new Vector3(0f, 10f, 0f),
        SlideFrom.Below => new Vector3(0f, -20f, 0f),
        _ => Vector3.Zero,
    };
}
