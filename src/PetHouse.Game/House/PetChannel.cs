using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>The pet's sound channel as its touch, stars, props and sleep use it: sounds play only while the house sound is on.</summary>
public static class PetChannel
{
    /// <summary>Plays the clip on the channel of the scene's pet controller; <paramref name="loop"/> null keeps the channel's loop setting.</summary>
    public static void Play(World world, AudioClip? clip, bool? loop = null)
    {
        if (!HouseSound.IsOn(world.Prefs) || clip is null) return;
        var source = world.SceneServices.Find<PetController>()?.SoundChannel;
        if (source is null) return;
        source.Clip = clip;
        if (loop is { } loops) source.Loop = loops;
        source.Play();
    }
}
