using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>
/// Remembers whether the bedroom's light is on and gives the light switch the matching look. It
/// does not switch the light itself; the room manager does.
/// </summary>
public sealed class LightManagerScript : Behaviour
{
    public Button? lightToggleButton;
    public SceneObject? lightSource;
    public Sprite? lightOnSprite, lightOffSprite;

    /// <summary>Runs once, before the first frame: the state is read from the light.</summary>
    protected override void OnStart() => HouseFlags.Of(World).LightOn = lightSource?.GetBehaviour<Light>()?.Intensity > 0f;

    /// <summary>Flips the remembered state and shows it on the switch.</summary>
    public void toggleLightSource()
    {
        var flags = HouseFlags.Of(World);
        flags.LightOn = !flags.LightOn;
        var image = lightToggleButton?.GetBehaviour<Image>();
        if (image is not null) image.OverrideSprite = flags.LightOn ? lightOnSprite : lightOffSprite;
    }
}
