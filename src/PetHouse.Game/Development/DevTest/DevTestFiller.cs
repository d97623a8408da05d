using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Development.DevTest;

/// <summary>Fills and empties the filled image on its object, easing in and out.</summary>
public sealed class DevTestFiller : Behaviour
{
    public float Period { get; set; } = 3f;

    protected override void OnUpdate()
    {
        var image = GetBehaviour<Image>();
        if (image is null) return;
        var phase = (float)(Time.GameSeconds / Period) * MathF.Tau;
        image.FillAmount = 0.5f - 0.5f * MathF.Cos(phase);
    }
}
