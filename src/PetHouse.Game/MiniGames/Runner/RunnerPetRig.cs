using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The house's pet as a running figure, put together from its cut-out parts: a squash node at the
/// feet, a spin node at the middle of the figure, then the parts at their joints. The poses turn the
/// legs, arms, head and tail; the face swaps the eye and mouth pictures.
/// </summary>
public sealed class RunnerPetRig
{
    /// <summary>Half the assembled figure's height in world units at scale 1 (the spin node sits there).</summary>
    private const float MiddleHeight = 1.3f;

    private readonly Dictionary<PetPart, Transform> parts = [];
    private readonly Dictionary<PetPart, SpriteRenderer> renderers = [];

    private RunnerPetRig(Transform squash, Transform spin)
    {
        Squash = squash;
        Spin = spin;
    }

    /// <summary>Scaled about the feet for squash and stretch.</summary>
    public Transform Squash { get; }

    /// <summary>Turned about the middle of the figure for the lean, the double-jump spin and the tumble.</summary>
    public Transform Spin { get; }

    public float Scale { get; private set; }

    public Transform Part(PetPart part) => parts[part];

    /// <summary>Builds the figure under <paramref name="parent"/>, feet at its origin, drawn from <paramref name="baseOrder"/> up.</summary>
    public static RunnerPetRig Build(World world, Transform parent, PetSkinArt skin, float scale, int baseOrder)
    {
        var squash = world.CreateObject("Pet", parent).Transform;
        squash.LocalScale = new Vector3(scale, scale, 1);
        var spin = world.CreateObject("Spin", squash).Transform;
        spin.LocalPosition = new Vector3(0, MiddleHeight, 0);
        var figure = world.CreateObject("Figure", spin).Transform;
        figure.LocalPosition = new Vector3(0, -MiddleHeight, 0);
        var rig = new RunnerPetRig(squash, spin) { Scale = scale };
        // Parts come back to front, not parents first: make every part, then hang each from its parent.
        foreach (var placement in PetLayout.Parts)
        {
            var obj = world.CreateObject(placement.Part.ToString(), figure);
            var renderer = obj.AddBehaviour<SpriteRenderer>();
            renderer.Sprite = skin.Part(placement.Part);
            renderer.SortingOrder = baseOrder + placement.Order;
            rig.parts[placement.Part] = obj.Transform;
            rig.renderers[placement.Part] = renderer;
        }
        foreach (var placement in PetLayout.Parts)
        {
            var part = rig.parts[placement.Part];
            if (placement.Parent is { } p) part.SetParent(rig.parts[p]);
            part.LocalPosition = new Vector3(placement.FromParent / ArtPixelsPerUnit, 0);
        }
        return rig;
    }

    private const float ArtPixelsPerUnit = 100f;

    /// <summary>A stride: legs and arms swing against each other, the body bobs, the tail wags.</summary>
    public void PoseRun(float phase)
    {
        var swing = MathF.Sin(phase);
        Turn(PetPart.LegLeft, 34f * swing);
        Turn(PetPart.LegRight, -34f * swing);
        Turn(PetPart.ArmLeft, -30f * swing);
        Turn(PetPart.ArmRight, -30f * swing);
        Turn(PetPart.Head, 3f * MathF.Sin(2 * phase));
        Turn(PetPart.Tail, 16f * MathF.Sin(2 * phase));
        Turn(PetPart.EarLeft, 6f * MathF.Sin(2 * phase + 1));
        Turn(PetPart.EarRight, -6f * MathF.Sin(2 * phase + 1));
        Parts(PetPart.Body).LocalPosition = BodyRest + new Vector3(0, 0.07f * MathF.Abs(MathF.Cos(phase)), 0);
    }

    /// <summary>In the air: legs tucked, arms up in a cheer, ears flying.</summary>
    public void PoseAir(float rising)
    {
        Turn(PetPart.LegLeft, -22f);
        Turn(PetPart.LegRight, 26f);
        Turn(PetPart.ArmLeft, -95f - 10f * rising);
        Turn(PetPart.ArmRight, 95f + 10f * rising);
        Turn(PetPart.Head, 0f);
        Turn(PetPart.Tail, -20f * rising);
        Turn(PetPart.EarLeft, 14f * rising);
        Turn(PetPart.EarRight, -14f * rising);
        Parts(PetPart.Body).LocalPosition = BodyRest;
    }

    public void Face(Sprite eyes, Sprite mouth)
    {
        renderers[PetPart.EyeLeft].Sprite = eyes;
        renderers[PetPart.EyeRight].Sprite = eyes;
        renderers[PetPart.Mouth].Sprite = mouth;
    }

    private static readonly Vector3 BodyRest = new(PetLayout.Of(PetPart.Body).FromParent / ArtPixelsPerUnit, 0);

    private Transform Parts(PetPart part) => parts[part];

    private void Turn(PetPart part, float degrees) => parts[part].LocalEulerAngles = new Vector3(0, 0, degrees);
}
