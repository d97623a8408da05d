using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.Pet;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// The instrument props, one builder for all, so any room can offer any instrument. Standing
/// instruments (drums, keyboards, harp, mixer) are placed beside or in front of the pet with
/// <see cref="Place"/>; held ones (violin and bow, guitar, horns, flute, sticks and mallets) are
/// parented to the pet's paws, mouth or body there, so they follow its playing clip. Every prop is
/// built shown; the house hides and shows them.
/// </summary>
public static class InstrumentProps
{
    /// <summary>
    /// Where a prop goes: held on a part of the pet (its offset from the socket; for the body, from the
    /// pet's feet in rig units), or standing at an offset from the pet's feet.
    /// </summary>
    private sealed record Placement(Sprite Art, string? Socket, Vector2 Offset, float Turn, float Scale, int Order);

    private const string Body = "Body";
    private const string Mouth = "Mouth";
    private const string PawLeft = "PawLeft";
    private const string PawRight = "PawRight";

    private static readonly int HeldOverBody = PetRig.SortingOrderOf(PetPart.Body) + 1;
    private static readonly int HeldOverArms = PetRig.SortingOrderOf(PetPart.ArmRight) + 1;
    private static readonly int HeldOverFace = PetRig.SortingOrderOf(PetPart.Mouth) + 1;

    private static readonly Dictionary<string, Placement> Placements = new()
    {
        ["Drums"] = new(InstrumentArt.Drums, null, new(0.05f, -0.02f), 0, 0.62f, PropKit.InFront),
        ["Synthesizer"] = new(InstrumentArt.Synthesizer, null, new(0, 0.36f), 0, 0.72f, PropKit.InFront),
        ["Xylophone"] = new(InstrumentArt.Xylophone, null, new(0, 0.34f), 0, 0.7f, PropKit.InFront),
        ["Balaphone"] = new(InstrumentArt.Balaphone, null, new(0, 0.38f), 0, 0.66f, PropKit.InFront),
        // A step right of the pet and a little nearer the room, so the keys meet the paws of the pet that
        // steps up to it; drawn over the pet's body but under its arms, so the paws play on the keys.
        ["Piano"] = new(InstrumentArt.Piano, null, new(1f, -0.32f), 0, 0.62f, HeldOverBody),
        // The pet steps one unit right to play the harp: a small harp under its right paw, clear of its face.
        ["Harp"] = new(InstrumentArt.Harp, null, new(1.8f, 0), 0, 0.6f, PropKit.InFront),
        ["GuitarAmp"] = new(InstrumentArt.Amplifier, null, new(-1.15f, 0), 0, 0.62f, PropKit.Behind),
        ["Violin"] = new(InstrumentArt.Violin, Body, new(-0.42f, 0.6f), 58, 0.55f, HeldOverArms),
        ["Gudalo"] = new(InstrumentArt.ViolinBow, PawRight, new(0, 0), 118, 0.55f, HeldOverArms + 1),
        ["Guitar"] = new(InstrumentArt.Guitar, Body, new(0.1f, 0.55f), 62, 0.62f, HeldOverBody),
        ["Saxophone"] = new(InstrumentArt.Saxophone, Body, new(0.3f, 0.64f), -6, 0.5f, HeldOverFace),
        ["Trumpet"] = new(InstrumentArt.Trumpet, Mouth, new(0.74f, -0.06f), -6, 0.72f, HeldOverFace),
        ["Whistle"] = new(InstrumentArt.Whistle, Mouth, new(0.3f, -0.04f), -10, 0.62f, HeldOverFace),
        ["Flute"] = new(InstrumentArt.Flute, Mouth, new(0.88f, -0.12f), -8, 0.72f, HeldOverFace),
        ["DrumStickLeft"] = new(InstrumentArt.DrumStick, PawLeft, new(0, 0), 38, 0.8f, HeldOverArms),
        ["DrumStickRight"] = new(InstrumentArt.DrumStick, PawRight, new(0, 0), 142, 0.8f, HeldOverArms),
        ["XylophoneStickLeft"] = new(InstrumentArt.XylophoneMallet, PawLeft, new(0, 0), 40, 0.75f, HeldOverArms),
        ["XylophoneStickRight"] = new(InstrumentArt.XylophoneMallet, PawRight, new(0, 0), 140, 0.75f, HeldOverArms),
        ["BalaphoneStickLeft"] = new(InstrumentArt.BalaphoneMallet, PawLeft, new(0, 0), 40, 0.75f, HeldOverArms),
        ["BalaphoneStickRight"] = new(InstrumentArt.BalaphoneMallet, PawRight, new(0, 0), 140, 0.75f, HeldOverArms),
    };

    /// <summary>The names of the instruments' main props, as the house looks them up.</summary>
    public static readonly IReadOnlyList<string> Instruments =
        HouseInstruments.All.Where(i => i.Props.Length > 0).Select(i => i.Props[0]).ToArray();

    /// <summary>The tags of the sticks of the instruments that have two, by instrument.</summary>
    public static readonly IReadOnlyDictionary<string, string> StickTags =
        HouseInstruments.All.Where(i => i.StickTag is not null).ToDictionary(i => i.Name, i => i.StickTag!);

    /// <summary>
    /// Builds one prop by name: an instrument of <see cref="Instruments"/>, "Gudalo" (the violin bow),
    /// "GuitarAmp", or a stick ("DrumStickLeft", "XylophoneStickRight" and so on, tagged for its instrument).
    /// </summary>
    public static SceneObject Build(World world, string name)
    {
        if (name == "Mixer") return BuildMixer(world);
        if (!Placements.TryGetValue(name, out var p)) throw new ArgumentException($"There is no instrument prop \"{name}\".", nameof(name));
        var prop = PropKit.Sprite(world, name, p.Art, Vector3.Zero, p.Order, scale: p.Scale);
        prop.Transform.LocalEulerAngles = new Vector3(0, 0, p.Turn);
        foreach (var (instrument, tag) in StickTags)
            if (name.StartsWith(tag)) prop.Tag = tag;
        return prop;
    }

    /// <summary>The two sticks of "Drums", "Xylophone" or "Balaphone", tagged for it.</summary>
    public static (SceneObject Left, SceneObject Right) BuildSticks(World world, string instrument)
    {
        var tag = StickTags[instrument];
        return (Build(world, tag + "Left"), Build(world, tag + "Right"));
    }

    /// <summary>
    /// Builds every prop an instrument needs (sticks, bow, amplifier) and places them with the pet.
    /// Returns them, the instrument first.
    /// </summary>
    public static IReadOnlyList<SceneObject> BuildFor(World world, string instrument, SceneObject pet)
    {
        var row = HouseInstruments.Get(instrument);
        var props = new List<SceneObject> { Build(world, row.Props[0]) };
        if (StickTags.ContainsKey(instrument))
        {
            var (left, right) = BuildSticks(world, instrument);
            props.Add(left);
            props.Add(right);
        }
        foreach (var name in row.Props.Skip(1)) props.Add(Build(world, name));
        foreach (var prop in props) Place(prop, pet);
        return props;
    }

    /// <summary>
    /// Puts a prop where the pet plays it: a held prop becomes a child of the pet's paw, mouth or body;
    /// a standing one is moved to the pet's feet plus its offset, both its offset and its size scaled
    /// with the pet. Call it again after moving or resizing the pet.
    /// </summary>
    public static void Place(SceneObject prop, SceneObject pet)
    {
        if (prop.Name == "Mixer")
        {
            Stand(prop, pet, new Vector2(0, 0), 1f);
            return;
        }
        var p = Placements[prop.Name];
        if (p.Socket is null)
        {
            Stand(prop, pet, p.Offset, p.Scale);
            return;
        }
        var socket = p.Socket switch
        {
            Body => PetRig.Part(pet, PetPart.Body),
            Mouth => PetRig.Mouth(pet),
            PawLeft => PetRig.Paw(pet, left: true),
            _ => PetRig.Paw(pet, left: false),
        };
        var from = p.Socket == Body ? PetRig.ToUnits(PetLayout.Of(PetPart.Body).Joint) : Vector3.Zero;
        prop.Transform.SetParent(socket.Transform);
        prop.Transform.LocalPosition = new Vector3(p.Offset, 0) - from;
        prop.Transform.LocalEulerAngles = new Vector3(0, 0, p.Turn);
        prop.Transform.LocalScale = new Vector3(p.Scale, p.Scale, 1);
    }

    private static void Stand(SceneObject prop, SceneObject pet, Vector2 offset, float size)
    {
        var scale = pet.Transform.LossyScale;
        prop.Transform.Position = pet.Transform.Position + new Vector3(offset.X * scale.X, offset.Y * scale.Y, -0.05f);
        prop.Transform.LocalScale = new Vector3(size * scale.X, size * scale.Y, 1f);
    }

    /// <summary>The DJ's mixer on a low stand in front, with a speaker standing on each side.</summary>
    private static SceneObject BuildMixer(World world)
    {
        var mixer = PropKit.Object(world, "Mixer", Vector3.Zero);
        PropKit.Sprite(world, "Deck", InstrumentArt.Mixer, new Vector3(0, 0.36f, 0), PropKit.InFront, mixer, 0.66f);
        PropKit.Sprite(world, "SpeakerLeft", InstrumentArt.Speaker, new Vector3(-1.25f, 0.6f, 0), PropKit.Behind, mixer, 0.6f);
        PropKit.Sprite(world, "SpeakerRight", InstrumentArt.Speaker, new Vector3(1.25f, 0.6f, 0), PropKit.Behind, mixer, 0.6f);
        return mixer;
    }
}
