using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The room's props that answer a tap: the football rolls, the flush's glow goes out (its sound is the
/// flush's own, see <see cref="ExtraInteractions"/>), the clock rings or goes quiet.
/// </summary>
public sealed class PropTaps : Behaviour
{
    /// <summary>The flush's glow invites the first tap only; it goes out for good once tapped.</summary>
    private bool flushGlowOut;

    /// <summary>Answers a tap on the prop, when it is one of the props that answer.</summary>
    public void Tap(SceneObject? prop, PetController handler)
    {
        switch (prop?.Name)
        {
            case "Football":
                KickFootball(prop);
                break;
            case "Flush":
                TapFlush(prop);
                break;
            case "Clock":
                TapClock(handler);
                break;
        }
    }

    private void KickFootball(SceneObject ball)
    {
        var animation = ball.GetBehaviour<Animation>();
        if (animation is null || animation.IsPlaying("FootballAnimation")) return;
        animation.Play();
        if (HouseSound.IsOn(Prefs)) ball.GetBehaviour<AudioSource>()?.Play();
    }

    private void TapFlush(SceneObject flushObject)
    {
        if (flushGlowOut) return;
        flushGlowOut = true;
        flushObject.Transform.Find("FlushGlow")?.SceneObject.SetActive(false);
    }

    private void TapClock(PetController handler)
    {
        var clock = World.SceneServices.Find<BedroomNight>()?.Clock;
        var controller = clock?.GetBehaviour<AnimationController>();
        if (clock is null || controller is null) return;
        var sound = HouseSound.IsOn(Prefs);
        var source = clock.GetBehaviour<AudioSource>();
        if (controller.GetBool("isRinging"))
        {
            if (sound) source?.Stop();
            controller.SetBool("isRinging", false);
            controller.Play("Default");
            return;
        }
        if (sound) source?.Play();
        controller.SetTrigger("Ring");
        controller.SetBool("isRinging", true);
        World.SceneServices.Find<BedroomLight>()?.LightOnOff();
    }
}
