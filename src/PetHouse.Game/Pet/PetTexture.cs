using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;

namespace PetHouse.Game.Pet;

/// <summary>
/// What one skin material slot of the pet shows: a sprite for each part the slot covers (slot 4, the
/// body, also dresses the arms and legs; slot 5, the head, the ears). Put on a rig, it swaps those
/// parts' pictures and nothing else.
/// </summary>
public sealed class PetTexture
{
    public const int TailSlot = 0;
    public const int HairSlot = 3;
    public const int BodySlot = 4;
    public const int HeadSlot = 5;

    private readonly Dictionary<PetPart, Sprite> sprites;

    private PetTexture(string name, Dictionary<PetPart, Sprite> sprites)
    {
        Name = name;
        this.sprites = sprites;
    }

    public string Name { get; }

    /// <summary>The texture of a skin for a slot; a slot that is not a skin slot gives an empty texture.</summary>
    public static PetTexture Of(PetSkinArt skin, int slot)
    {
        var sprites = new Dictionary<PetPart, Sprite>();
        if (PetRig.MaterialSlots.TryGetValue(slot, out var parts))
            foreach (var part in parts) sprites[part] = skin.Part(part);
        return new PetTexture($"{skin.Name}/slot{slot}", sprites);
    }

    /// <summary>The four textures of a skin in the order tail, hair, body, head.</summary>
    public static (PetTexture Tail, PetTexture Hair, PetTexture Body, PetTexture Head) SetOf(PetSkinArt skin) =>
        (Of(skin, TailSlot), Of(skin, HairSlot), Of(skin, BodySlot), Of(skin, HeadSlot));

    /// <summary>Puts this texture on a material slot of the pet rig at <paramref name="rig"/>.</summary>
    public void PutOn(SceneObject rig, int slot)
    {
        if (!PetRig.MaterialSlots.TryGetValue(slot, out var parts)) return;
        foreach (var part in parts)
            if (sprites.TryGetValue(part, out var sprite)) PetRig.Renderer(rig, part).Sprite = sprite;
    }

    public override string ToString() => Name;
}
