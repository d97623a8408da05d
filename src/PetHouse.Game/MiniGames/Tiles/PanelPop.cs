using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Tweening;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>A panel springs into view with a small overshoot each time it is shown.</summary>
public sealed class PanelPop : Behaviour
{
    private const float Seconds = 0.35f;
    private float age = Seconds;

    /// <summary>Runs each time the panel is shown: starts small.</summary>
    protected override void OnEnabled()
    {
        age = 0f;
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
    }

    /// <summary>Runs every frame until the panel has reached its size.</summary>
    protected override void OnUpdate()
    {
        if (age >= Seconds) return;
        age += Time.RealDeltaTime;
        var s = 0.6f + 0.4f * Easing.Evaluate(Ease.OutBack, age / Seconds);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
