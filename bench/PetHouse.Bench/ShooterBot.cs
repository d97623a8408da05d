using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Shooter;

namespace PetHouse.Bench;

/// <summary>
/// Plays the shooter at its busiest: twenty bugs at a time and a tap every eighth frame, each firing a
/// bubble. Bugs get through however fast one fires, so the run cannot go on forever by play: the
/// character's health is topped up every frame to keep it going.
/// </summary>
public sealed class ShooterBot(World world, Finger finger) : IBusyPlayer
{
    private const int Bugs = 20;
    private const int TapEvery = 8;

    private readonly List<SceneObject> found = [];
    private GameHandler? handler;
    private HealthBar? health;
    private int taps;

    public bool Going => health is not null;

    public void BeforeFrame(long frame)
    {
        handler ??= world.MainCamera?.SceneObject.GetBehaviour<GameHandler>();
        health ??= world.MainCamera?.SceneObject.GetBehaviour<HealthBar>();
        if (handler is not null) handler.EnemyLimit = Bugs;
        if (health is not null) health.HalfHearts = HealthBar.MaxCounter;
        if (frame % TapEvery == 0 && finger.Tap(new Vector2(270, 300))) taps++;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"bugs={Count(ShooterNames.EnemyTag)} bubbles={Count(ShooterNames.BulletTag)} taps={taps}");

    private int Count(string tag)
    {
        found.Clear();
        world.FindAllWithTag(tag, found);
        return found.Count;
    }
}
