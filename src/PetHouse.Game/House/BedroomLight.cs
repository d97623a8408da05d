using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>
/// The bedroom's light and its switch: off puts the pet to sleep, starts the charger and darkens the
/// room (the bed greys, the night sky shows); on wakes the pet.
/// </summary>
public sealed class BedroomLight : Behaviour
{
    private static readonly Color BedNight = new(112 / 255f, 112 / 255f, 112 / 255f);

    public required Light RoomLight { get; init; }
    public required BedroomNight Night { get; init; }
    public required Button Switch { get; init; }
    public required SpriteRenderer Background { get; init; }
    public required SpriteRenderer BedBack { get; init; }
    public required SpriteRenderer BedFront { get; init; }

    /// <summary>The bedroom's background pictures by day and by night (the dark room shows the night one).</summary>
    public required Sprite BackgroundDay { get; init; }
    public required Sprite BackgroundNight { get; init; }

    /// <summary>The switch's pictures: "on" offers to light the dark room, "off" to darken the lit one.</summary>
    public required Sprite SwitchOnSprite { get; init; }
    public required Sprite SwitchOffSprite { get; init; }

    private PetSleep? Sleep => World.SceneServices.Find<PetSleep>();

    /// <summary>Whether the room was last shown dark; the room is built showing its light on.</summary>
    private bool shownDark;

    /// <summary>Runs when the room is built: the house reaches the light by type.</summary>
    protected override void OnCreated() => World.SceneServices.Add(this);

    /// <summary>When the bedroom starts: the switch answers and the bedroom's music plays.</summary>
    public void StartBedroom()
    {
        Switch.AddListener(LightOnOff);
        if (Shell.HouseSound.IsOn(Prefs)) World.MainCamera?.GetBehaviour<AudioSource>()?.Play();
    }

    /// <summary>Switches the light: off puts the pet to sleep and starts the charger; on wakes it.</summary>
    public void LightOnOff()
    {
        if (RoomLight.Intensity != 0f) SwitchOff();
        else SwitchOn();
        ShowLight();
    }

    /// <summary>The pet fell asleep: the light goes out.</summary>
    public void Darken()
    {
        RoomLight.Intensity = 0f;
        ShowLight();
    }

    /// <summary>
    /// Every frame: the switch and the room show the light as it is, whoever changed it.
    /// </summary>
    protected override void OnUpdate()
    {
        if (shownDark != IsDark) ShowLight();
    }

    private bool IsDark => RoomLight.Intensity < 0.2f;

    private void SwitchOff()
    {
        RoomLight.Intensity = 0f;
        Sleep?.FallAsleep();
        Night.SetStars(true);
        World.SceneServices.Find<SleepEnergy>()?.ActivateEnergyCharger();
    }

    private void SwitchOn()
    {
        RoomLight.Intensity = 0.5f;
        Night.SetStars(false);
        Sleep?.WakeUpInBed();
        World.SceneServices.Find<SleepEnergy>()?.DeactivateEnergyCharger();
        Sleep?.CancelFallingAsleep();
    }

    /// <summary>Shows the light state: a dark room greys the bed, shows the night sky and offers the light.</summary>
    public void ShowLight()
    {
        var dark = IsDark;
        shownDark = dark;
        var tint = dark ? BedNight : Color.White;
        Background.Color = tint;
        Background.Sprite = dark ? BackgroundNight : BackgroundDay;
        BedBack.Color = tint;
        BedFront.Color = tint;
        var switchImage = Switch.GetBehaviour<Image>();
        if (switchImage is not null) switchImage.OverrideSprite = dark ? SwitchOnSprite : SwitchOffSprite;
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
