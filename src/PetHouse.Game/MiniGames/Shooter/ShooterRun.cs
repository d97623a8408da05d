using PetHouse.Engine;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The steps the panel handlers share: switching the combat and the scoring behaviours on the main
/// camera and the character, the start-of-run resets, and clearing the field.
/// </summary>
public static class ShooterRun
{
    /// <summary>Health bar, enemy limit and score start over, and the combat goes on.</summary>
    public static void Begin(World world)
    {
        var camera = world.MainCamera?.SceneObject;
        if (camera is null) return;
        SetEnabled(camera.GetBehaviour<GameHandler>(), true);
        SetEnabled(camera.GetBehaviour<HealthBar>(), true);
        camera.GetBehaviour<HealthBar>()?.Reset();
        camera.GetBehaviour<GameHandler>()?.Reset();
        var score = camera.GetBehaviour<Score>();
        SetEnabled(score, true);
        score?.Reset();
        SetEnabled(Controller(world), true);
    }

    /// <summary>Switches turning, firing and spawning on or off.</summary>
    public static void SetCombat(World world, bool on)
    {
        SetEnabled(Controller(world), on);
        SetEnabled(world.MainCamera?.SceneObject.GetBehaviour<GameHandler>(), on);
    }

    /// <summary>Switches the health bar and the score on or off.</summary>
    public static void SetScoring(World world, bool on)
    {
        var camera = world.MainCamera?.SceneObject;
        SetEnabled(camera?.GetBehaviour<HealthBar>(), on);
        SetEnabled(camera?.GetBehaviour<Score>(), on);
    }

    /// <summary>
    /// Every bug, every bubble and every blob of spit leaves the field: spit still flying from the last
    /// run would otherwise land on the next one and cost hearts the child never saw coming.
    /// </summary>
    public static void ClearField(World world)
    {
        var sprites = world.SceneServices.Find<SpriteWorld>();
        sprites?.DestroyAllWithTag(ShooterNames.EnemyTag);
        sprites?.DestroyAllWithTag(ShooterNames.BulletTag);
        sprites?.DestroyAllWithTag(ShooterNames.EnemyWeaponTag);
    }

    private static CharacterController? Controller(World world) =>
        world.FindWithTag(ShooterNames.PlayerTag)?.GetBehaviour<CharacterController>();

    private static void SetEnabled(Behaviour? behaviour, bool on)
    {
        if (behaviour is not null) behaviour.Enabled = on;
    }
}
