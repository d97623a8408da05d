using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// One of the two obstacles: the ground one ("obs-down", jumped over) or the overhead one (slid under).
/// Only the obstacle of the current pass rushes left; once past the left edge it waits off the right
/// edge, and half a second later a fresh draw picks the obstacle of the next pass.
/// </summary>
public sealed class Obstacle : Behaviour
{
    public const float LeftEdge = -11f;
    public const float ParkX = 11f;
    public const float PauseBetweenPasses = 0.5f;

    public int Kind;
    public bool IsSoundMuted;

    /// <summary>Which obstacle is on its pass, and how fast.</summary>
    public required MathRunnerPlay Play { get; init; }

    /// <summary>Ended by running into the runner.</summary>
    public required MathRunnerLastRun LastRun { get; init; }

    /// <summary>Runs when the obstacle is created: which obstacle it is, and the sound switch.</summary>
    protected override void OnCreated()
    {
        Kind = SceneObject.Name == MathRunnerGame.ObstacleDownName ? 1 : 2;
        IsSoundMuted = MathRunnerPrefs.IsMuted(Prefs);
    }

    /// <summary>Runs every frame: moves during its own pass, and parks off the right edge once it has passed.</summary>
    protected override void OnUpdate()
    {
        if (Play.ObstaclesMove && Kind == Play.MovingObstacle)
            Transform.Translate(new Vector3(Play.Speed * Time.DeltaTime, 0f, 0f));
        var position = Transform.Position;
        if (position.X >= LeftEdge) return;
        Transform.Position = new Vector3(ParkX, position.Y, 0f);
        Stop();
        Schedule(nameof(NextRound), PauseBetweenPasses);
    }

    /// <summary>Halts every pass: the scroll speed becomes 0.</summary>
    public void Stop() => Play.Speed = 0f;

    /// <summary>Delayed call, after the pause between passes: a fresh draw of the obstacle that comes next (it may be the same one).</summary>
    public void NextRound()
    {
        Play.MovingObstacle = World.Random.Next(1, 3) < 2 ? 1 : 2;
        Play.Speed = MathRunnerPace.Of(World).RunSpeed;
    }

    /// <summary>Runs when the obstacle starts touching something: touching the runner ends the run for good.</summary>
    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.Other.SceneObject.CompareTag(PlayerControl.PlayerTag)) return;
        MathRunnerPrefs.Play(Play.DeadSound, IsSoundMuted);
        Play.ObstaclesMove = false;
        LastRun.Over = true;
        LastRun.EndText = MathRunnerGame.GameOverText;
    }
}
