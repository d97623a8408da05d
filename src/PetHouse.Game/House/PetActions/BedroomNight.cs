using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>The bedroom at night: the blinking stars switched with the light, the sleep particles and the alarm clock.</summary>
public sealed class BedroomNight : Behaviour
{
    public required SceneObject Stars { get; init; }

    public required ParticleEmitter? SleepParticles { get; init; }

    public required SceneObject Clock { get; init; }

    private readonly List<SpriteRenderer> starRenderers = [];

    /// <summary>Runs when the behaviour is created: the bedroom's pet and clock reach it.</summary>
    protected override void OnCreated() => World.SceneServices.Add(this);

    /// <summary>Shows or hides every star, hidden ones included.</summary>
    public void SetStars(bool on)
    {
        starRenderers.Clear();
        Stars.GetBehavioursInChildren(starRenderers, includeInactive: true);
        foreach (var star in starRenderers) star.Enabled = on;
    }

    /// <summary>The pet fell asleep: with the house sound off the bedroom's music stops too.</summary>
    public void FellAsleep()
    {
        if (!HouseSound.IsOn(Prefs)) World.MainCamera?.GetBehaviour<AudioSource>()?.Stop();
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
