using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>A turning wheel of the scenery: "gearL" turns one way, the others the other way; they stop when the run ends.</summary>
public sealed class GearRotate : Behaviour
{
    public const string LeftGearName = "gearL";
    public const float DegreesPerSecond = 60f;

    public bool TurnsLeft;

    /// <summary>The gears stand still once a run has ended, until the next run starts.</summary>
    public required MathRunnerLastRun LastRun { get; init; }

    /// <summary>Runs before the first frame: the object's name tells the direction.</summary>
    protected override void OnStart() => TurnsLeft = SceneObject.Name == LeftGearName;

    /// <summary>Runs every frame: turns about the screen axis until the run has ended.</summary>
    protected override void OnUpdate()
    {
        if (LastRun.Over) return;
        var angles = Transform.LocalEulerAngles;
        var step = (TurnsLeft ? DegreesPerSecond : -DegreesPerSecond) * Time.DeltaTime;
        Transform.LocalEulerAngles = angles with { Z = angles.Z + step };
    }
}
