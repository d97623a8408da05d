using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Art;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>The pet on the menu and the game-over screen: it runs on the spot and hops for joy now and then.</summary>
public sealed class RunnerMenuPet : Behaviour
{
    public RunnerPetRig? rig;
    public float groundY = RunnerScenery.GroundY;
    public float hopEvery = 2.6f;

    private float phase;
    private float clock;

    /// <summary>Runs every frame: the stride, and a little hop with a cheer once a cycle.</summary>
    protected override void OnUpdate()
    {
        if (rig is null) return;
        var dt = Time.DeltaTime;
        clock = (clock + dt) % hopEvery;
        const float hop = 0.5f;
        var position = Transform.LocalPosition;
        if (clock < hop)
        {
            var t = clock / hop;
            rig.PoseAir(1f - 2f * t);
            rig.Face(PetArt.EyesOpen, PetArt.MouthLaugh);
            Transform.LocalPosition = position with { Y = groundY + 1.1f * 4f * t * (1f - t) };
            return;
        }
        phase += dt * 9f;
        rig.PoseRun(phase);
        rig.Face(PetArt.EyesLookRight, PetArt.MouthSmile);
        Transform.LocalPosition = new Vector3(position.X, groundY, position.Z);
        rig.Spin.LocalEulerAngles = new Vector3(0, 0, -7f);
    }
}
