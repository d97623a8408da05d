using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>
/// Remembers whether the bedroom's light is on and gives the light switch the matching look. It
/// does not switch the light itself; the room manager does.
/// </summary>
public sealed class RoomLight(Light light, Image switchImage) : Behaviour
{
    public required Sprite OnSprite { get; init; }
    public required Sprite OffSprite { get; init; }

    /// <summary>Runs once, before the first frame: the state is read from the light.</summary>
    protected override void OnStart() => HouseFlags.Of(World).LightOn = light.Intensity > 0f;

    /// <summary>Flips the remembered state and shows it on the switch.</summary>
    public void Toggle()
    {
        var flags = HouseFlags.Of(World);
        flags.LightOn = !flags.LightOn;
        switchImage.OverrideSprite = flags.LightOn ? OnSprite : OffSprite;
    }
}
