using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Art;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>The pet on the menu and the game-over screen: it runs on the spot and hops for joy now and then.</summary>
public sealed class RunnerMenuPet : Behaviour
{
    public RunnerPetRig? Rig;
    public float GroundY = RunnerScenery.GroundY;
    public float HopEvery = 2.6f;

    private float phase;
    private float clock;

    /// <summary>Runs every frame: the stride, and a little hop with a cheer once a cycle.</summary>
    protected override void OnUpdate()
    {
        if (Rig is null) return;
        var dt = Time.DeltaTime;
        clock = (clock + dt) % HopEvery;
        const float hop = 0.5f;
        var position = Transform.LocalPosition;
        if (clock < hop)
        {
            var t = clock / hop;
            Rig.PoseAir(1f - 2f * t);
            Rig.Face(PetArt.EyesOpen, PetArt.MouthLaugh);
            Transform.LocalPosition = position with { Y = GroundY + 1.1f * 4f * t * (1f - t) };
            return;
        }
        phase += dt * 9f;
        Rig.PoseRun(phase);
        Rig.Face(PetArt.EyesLookRight, PetArt.MouthSmile);
        Transform.LocalPosition = new Vector3(position.X, GroundY, position.Z);
        Rig.Spin.LocalEulerAngles = new Vector3(0, 0, -7f);
    }
}
