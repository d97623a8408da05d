using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Parents;

/// <summary>A button that shows a setting's state, green "On" or grey "Off", and flips it when tapped.</summary>
public sealed class OnOffSwitch : Behaviour
{
    public required Image Face { get; init; }
    public required Text Label { get; init; }
    public required Sprite OnSprite { get; init; }
    public required Sprite OffSprite { get; init; }
    public required Func<bool> Read { get; init; }
    public required Action<bool> Write { get; init; }

    /// <summary>Runs each time the switch is shown: the saved state.</summary>
    protected override void OnEnabled() => Draw();

    public void Flip()
    {
        Write(!Read());
        Draw();
    }

    private void Draw()
    {
        var on = Read();
        Face.Sprite = on ? OnSprite : OffSprite;
        Label.Value = on ? "On" : "Off";
    }
}
