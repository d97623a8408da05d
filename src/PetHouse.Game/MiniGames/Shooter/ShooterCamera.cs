using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// What the bugs, blobs and heart packs made during a run tell the main camera's behaviours. Those
/// copies are made at run time, so they reach the camera through the world; a behaviour switched off
/// (the health bar and score after a run ends) hears nothing.
/// </summary>
public static class ShooterCamera
{
    /// <summary>A bug was squished: one more kill.</summary>
    public static void BugSquished(World world) => On<Score>(world)?.CountKill();

    /// <summary>A blob reached the character: half a heart, a whole one from a spider.</summary>
    public static void BlobArrived(World world, bool fromSpider)
    {
        var bar = On<HealthBar>(world);
        if (fromSpider) bar?.LoseHeart();
        else bar?.LoseHalfHeart();
        On<HitFlash>(world)?.Hurt();
    }

    /// <summary>A heart pack was shot.</summary>
    public static void HeartPackShot(World world)
    {
        On<HealthBar>(world)?.GainHeart();
        On<HitFlash>(world)?.Heal();
    }

    private static T? On<T>(World world) where T : Behaviour =>
        world.MainCamera?.SceneObject.GetBehaviour<T>() is { Enabled: true, IsDestroyed: false } behaviour ? behaviour : null;
}
