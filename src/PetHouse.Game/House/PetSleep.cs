using PetHouse.Engine;
using PetHouse.Engine.Animation;

namespace PetHouse.Game.House;

/// <summary>The pet asleep in bed and awake again: the sleep clip, its particles, the dark room and the snoring.</summary>
public sealed class PetSleep : Behaviour
{
    /// <summary>How long after the light goes back on by itself the pet falls asleep again.</summary>
    public const float FallBackAsleepSeconds = 7f;

    private PetController? Handler => World.SceneServices.Find<PetController>();

    private BedroomNight? Night => World.SceneServices.Find<BedroomNight>();

    private Animation? PetAnimation => GetBehaviour<Animation>();

    /// <summary>Runs when the pet is created: the house reaches its sleep by type.</summary>
    protected override void OnCreated() => World.SceneServices.Add(this);

    /// <summary>Puts the pet to sleep in bed: the sleep clip, its particles, a dark room and the snoring.</summary>
    public void FallAsleep()
    {
        var pet = PetAnimation;
        var handler = Handler;
        if (pet is not null && pet.HasClip("Sleep"))
        {
            pet.Play("Sleep");
            pet.SetSpeed("Sleep", 0.4f);
        }
        Night?.FellAsleep();
        if (Night?.SleepParticles is { } particles)
        {
            particles.SceneObject.SetActive(true);
            particles.Play();
        }
        World.SceneServices.Find<BedroomLight>()?.Darken();
        PetChannel.Play(World, World.SceneServices.Find<InGameSoundManager>()?.snoring, loop: true);
    }

    /// <summary>
    /// Wakes the sleeping pet in bed: "Idle", its awake place, no sleep particles, no snoring.
    /// False (and nothing changes) when it was not asleep.
    /// </summary>
    public bool WakeUpInBed()
    {
        var pet = PetAnimation;
        var handler = Handler;
        if (pet is null || !pet.IsPlaying("Sleep")) return false;
        pet.Play("Idle");
        if (Night?.SleepParticles is { } particles)
        {
            particles.Stop();
            particles.SceneObject.SetActive(false);
        }
        Transform.Position = HouseRooms.Find(Shell.SceneNames.BedRoom)!.PetPlace;
        Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        handler?.SoundChannel?.Stop();
        return true;
    }

    /// <summary>A tap on the sleeping pet's head wakes it for a moment; it falls asleep again after 3 s.</summary>
    public void WakeForAMoment()
    {
        if (!WakeUpInBed()) return;
        Schedule(nameof(FallAsleep), 3f);
    }

    public void FallAsleepLater() => Schedule(nameof(FallAsleep), FallBackAsleepSeconds);

    public void CancelFallingAsleep()
    {
        if (IsScheduled(nameof(FallAsleep))) CancelScheduled(nameof(FallAsleep));
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
