using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// A prop that answers a tap: it sounds, sparkles or makes its toy jump; the bedroom's one-off prop
/// lights the dark room, wakes the pet and leaves a star behind; the flush keeps the pet from hearing
/// its noise for two seconds.
/// </summary>
public sealed class ExtraInteractions : Behaviour
{
    /// <summary>How long the flush's noise keeps the pet from hearing.</summary>
    private const float FlushSeconds = 2f;

    public bool isObjectClickable;
    public ParticleEmitter? myParticles, myParticles2;
    public SceneObject? myToy;
    public SceneObject? roomLight;
    public SceneObject? myStar;

    /// <summary>Runs in the frame a tap lands on this prop's collider.</summary>
    protected override void OnPointerDown()
    {
        if (World.SceneServices.Find<AnimationHandler>()?.coinsPanelActive == true || HouseFlags.Of(World).PanelOpen) return;
        var sound = HouseSound.IsOn(Prefs);
        var source = GetBehaviour<AudioSource>();
        if (source is not null && sound)
        {
            source.Play();
            if (SceneObject.Name == "Flush")
            {
                HouseFlags.Of(World).FlushSounding = true;
                Schedule(nameof(EndFlush), FlushSeconds);
            }
        }
        if (isObjectClickable) Sparkle(sound);
        else if (roomLight is not null) LightTheRoom(sound);
    }

    private void Sparkle(bool sound)
    {
        if (myToy is null)
        {
            if (myParticles is not null && !myParticles.IsEmitting) myParticles.Play();
            return;
        }
        var toy = myToy.GetBehaviour<AnimationController>();
        if (toy is null || toy.GetBool("isJumping")) return;
        if (sound) myToy.GetBehaviour<AudioSource>()?.Play();
        myParticles?.Play();
        myParticles2?.Play();
        toy.SetTrigger("Jump");
        toy.SetBool("isJumping", true);
    }

    private void LightTheRoom(bool sound)
    {
        var pet = World.SceneServices.Find<PetSleep>();
        if (pet is not null && pet.WakeUpInBed()) pet.FallAsleepLater();
        var light = roomLight?.GetBehaviour<Light>();
        if (light is not null && light.Intensity == 0f) light.Intensity = 0.5f;
        Destroy(SceneObject);
        if (myStar is null) return;
        myStar.SetActive(true);
        if (sound) myStar.GetBehaviour<AudioSource>()?.Play();
    }

    /// <summary>The flush has gone quiet: the pet may take what it hears for a voice again.</summary>
    public void EndFlush() => HouseFlags.Of(World).FlushSounding = false;
}
