using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Tweening;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// Brings a panel or button in each time it is shown: from an offset back to where it stands (or, for
/// the end-of-game scroller, to its parent's centre), over a second with a soft overshoot at both ends.
/// </summary>
// The lower-case name is the one the scenes' data uses for this behaviour.
#pragma warning disable CS8981
public sealed class tweens : Behaviour
{
    public enum Tweenbuttons
    {
        inGameEndScroller = 0,
        slideToLeftSide = 1,
        slideToRightSide = 2,
        bringToTop = 3,
        bringToDown = 4,
    }

    public const float Seconds = 1f;

    public Tweenbuttons buttonTween;
    public Vector3 startPos;

    /// <summary>Local units per unit of the offsets; on a canvas 48 pixels, so 20 units are the width of the view.</summary>
    public float unitSize = 1f;

    /// <summary>Runs each time the object is shown: starts the move in.</summary>
    protected override void OnEnabled()
    {
        startPos = Transform.LocalPosition;
        var target = buttonTween == Tweenbuttons.inGameEndScroller ? Vector3.Zero : startPos;
        Transform.LocalPosition = startPos + StartOffset() * unitSize;
        World.Tweens.LocalMoveTo(Transform, target, Seconds).SetEase(Ease.InOutBack);
    }

    /// <summary>Runs when the object is hidden: back where it stood, at once.</summary>
    protected override void OnDisabled()
    {
        World.Tweens.Kill(Transform);
        Transform.LocalPosition = startPos;
    }

    private Vector3 StartOffset() => buttonTween switch
    {
        Tweenbuttons.slideToLeftSide => new Vector3(-20f, 0f, 0f),
        Tweenbuttons.slideToRightSide => new Vector3(20f, 0f, 0f),
        Tweenbuttons.bringToTop => new Vector3(0f, 10f, 0f),
        Tweenbuttons.bringToDown => new Vector3(0f, -20f, 0f),
        _ => Vector3.Zero,
    };
}
#pragma warning restore CS8981
