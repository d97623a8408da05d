using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.House;

/// <summary>The stars that circle over the pet's head after a fall, following the head wherever it lies.</summary>
public sealed class HeadStars : Behaviour
{
    public const string Resource = "Headstars";

    /// <summary>Where the stars circle, in the head's own units: just over its crown, in front of the room.</summary>
    public static readonly Vector3 OverCrown = new(0, 1.55f, -1f);

    /// <summary>The pet's head: the stars keep to it as it falls, lies and gets up.</summary>
    public required Transform Head { get; init; }

    /// <summary>Where the stars sit in <see cref="Head"/>'s units.</summary>
    public Vector3 Crown { get; init; } = OverCrown;

    /// <summary>The stars, made from <see cref="Resource"/> the first time they show.</summary>
    public SceneObject? Stars { get; private set; }

    /// <summary>Shows the stars with the head-hit sound.</summary>
    public void Show()
    {
        Stars ??= Instantiate(Resource);
        ShowRing(true);
        Place();
        Stars.GetBehaviour<ParticleEmitter>()?.Play();
        PetChannel.Play(World, World.SceneServices.Find<InGameSoundManager>()?.headhit);
    }

    /// <summary>Puts the stars over the head as it is now.</summary>
    public void Place()
    {
        if (Stars is null) return;
        Stars.Transform.Position = Vector3.Transform(Crown, Head.LocalToWorld);
    }

    /// <summary>After every frame, once the clips have moved the head: the stars go with it.</summary>
    protected override void OnAfterFrame()
    {
        Place();
    }

    /// <summary>The sparkles stop (those in the air fade out) and the circling stars go until the next fall.</summary>
    public void Stop()
    {
        Stars?.GetBehaviour<ParticleEmitter>()?.Stop();
        ShowRing(false);
    }

    private void ShowRing(bool shown) => Stars?.Transform.Find(Headstars.RingName)?.SceneObject.SetActive(shown);
}
