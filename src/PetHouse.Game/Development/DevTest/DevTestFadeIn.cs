using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Development.DevTest;

/// <summary>Fades the screen overlay on its object out, then switches it off: the scene fades in.</summary>
public sealed class DevTestFadeIn : Behaviour
{
    public float Seconds { get; set; } = 0.4f;

    protected override void OnUpdate()
    {
        var overlay = GetBehaviour<ScreenOverlay>();
        if (overlay is null) return;
        var alpha = overlay.Color.A - Time.DeltaTime / Seconds;
        if (alpha <= 0f)
        {
            overlay.Enabled = false;
            Enabled = false;
            return;
        }
        overlay.Color = overlay.Color.WithAlpha(alpha);
    }
}
