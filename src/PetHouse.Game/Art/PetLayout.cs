using System.Numerics;

namespace PetHouse.Game.Art;

/// <summary>The pet's cut-out parts. Left and right are as seen on the screen.</summary>
public enum PetPart
{
    Tail,
    LegLeft,
    LegRight,
    Body,
    ArmLeft,
    ArmRight,
    EarLeft,
    EarRight,
    Head,
    Hair,
    BlushLeft,
    BlushRight,
    EyeLeft,
    EyeRight,
    Mouth,
}

/// <summary>
/// Where one part sits in the assembled pet. <see cref="Joint"/> is the part's pivot (the point it
/// turns about) in rig pixels: origin between the feet on the ground, y up, at the reference size.
/// <see cref="FromParent"/> is the same point measured from the parent's joint, ready for a child
/// transform. <see cref="Order"/> is the drawing order, back (0) to front.
/// </summary>
public sealed record PetPartPlacement(PetPart Part, PetPart? Parent, Vector2 Joint, Vector2 FromParent, int Order);

/// <summary>
/// The reference layout of the pet: a figure about 260 px tall, head about 55 % of it. The art is
/// drawn in one figure space (pixels, y down, 220 wide, ground at y 260) and each part's picture is a
/// window onto it, so a part placed at its joint lands exactly where it was drawn.
/// </summary>
public static class PetLayout
{
    public const float Width = 220f;
    public const float Height = 260f;

    /// <summary>The body is the root; everything else hangs from it or from the head.</summary>
    public const PetPart Root = PetPart.Body;

    private static readonly PartBox[] Boxes =
    [
        new(PetPart.Tail, PetPart.Body, 138, 130, 80, 106, 150, 222),
        new(PetPart.LegLeft, PetPart.Body, 62, 208, 52, 58, 89, 222),
        new(PetPart.LegRight, PetPart.Body, 106, 208, 52, 58, 131, 222),
        new(PetPart.Body, null, 50, 138, 120, 112, 110, 240),
        new(PetPart.ArmLeft, PetPart.Body, 34, 158, 50, 70, 70, 172),
        new(PetPart.ArmRight, PetPart.Body, 136, 158, 50, 70, 150, 172),
        new(PetPart.EarLeft, PetPart.Head, 32, 2, 76, 72, 72, 52),
        new(PetPart.EarRight, PetPart.Head, 112, 2, 76, 72, 148, 52),
        new(PetPart.Head, PetPart.Body, 24, 24, 172, 144, 110, 152),
        new(PetPart.Hair, PetPart.Head, 86, 0, 52, 46, 110, 38),
        new(PetPart.BlushLeft, PetPart.Head, 43, 113, 34, 22, 60, 124),
        new(PetPart.BlushRight, PetPart.Head, 143, 113, 34, 22, 160, 124),
        new(PetPart.EyeLeft, PetPart.Head, 60, 69, 40, 46, 80, 92),
        new(PetPart.EyeRight, PetPart.Head, 120, 69, 40, 46, 140, 92),
        new(PetPart.Mouth, PetPart.Head, 82, 116, 56, 40, 110, 136),
    ];

    private static readonly PetPartPlacement[] Placements = Boxes.Select(Place).ToArray();

    /// <summary>Every part, back to front.</summary>
    public static IReadOnlyList<PetPartPlacement> Parts => Placements;

    public static PetPartPlacement Of(PetPart part) => Placements[(int)part];

    /// <summary>The middle of the left and right paws, where held things go (rig pixels).</summary>
    public static Vector2 PawLeft => ToRig(54, 211);
    public static Vector2 PawRight => ToRig(166, 211);

    /// <summary>The middle of the mouth, for trumpets, flutes and the microphone (rig pixels).</summary>
    public static Vector2 MouthPoint => ToRig(110, 136);

    /// <summary>The top of the head, for the dizzy stars and the sleep Z (rig pixels).</summary>
    public static Vector2 HeadTop => ToRig(110, 24);

    /// <summary>A point of the figure drawing (y down) in rig pixels (feet origin, y up).</summary>
    public static Vector2 ToRig(float x, float y) => new(x - Width / 2f, Height - y);

    internal static PartBox Box(PetPart part) => Boxes[(int)part];

    private static PetPartPlacement Place(PartBox box)
    {
        var joint = ToRig(box.JointX, box.JointY);
        var parent = box.Parent is { } p ? ToRig(Boxes[(int)p].JointX, Boxes[(int)p].JointY) : Vector2.Zero;
        return new PetPartPlacement(box.Part, box.Parent, joint, joint - parent, (int)box.Part);
    }
}

/// <summary>A part's window onto the figure drawing and its joint, in figure pixels (y down).</summary>
internal sealed record PartBox(PetPart Part, PetPart? Parent, float X, float Y, float W, float H, float JointX, float JointY)
{
    public Vector2 Pivot => Art.Pivot.At(JointX - X, JointY - Y, W, H);
}
