using PetHouse.Engine;
using PetHouse.Game.Pet;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Wardrobe;

/// <summary>
/// Puts the stored skin on the pet in the rooms: the yellow set for "TextureMaterial" absent or 0, the
/// white set for 1; any other value leaves the pet as the scene made it.
/// </summary>
public sealed class CharacterMaterialSet : Behaviour
{
    public PetTexture? yellowBody, whiteBody, yellowHead, whiteHead, yellowHair, whiteHair, yellowTail, whiteTail;

    /// <summary>Runs once, when the pet is made and before it is first drawn: it dresses the pet.</summary>
    protected override void OnCreated()
    {
        var skin = Prefs.GetInt(Constants.TEXTURE_MATERIAL);
        if (skin == 0) Dress(yellowTail, yellowHair, yellowBody, yellowHead);
        else if (skin == 1) Dress(whiteTail, whiteHair, whiteBody, whiteHead);
    }

    private void Dress(PetTexture? tail, PetTexture? hair, PetTexture? body, PetTexture? head)
    {
        tail?.PutOn(SceneObject, PetTexture.TailSlot);
        hair?.PutOn(SceneObject, PetTexture.HairSlot);
        body?.PutOn(SceneObject, PetTexture.BodySlot);
        head?.PutOn(SceneObject, PetTexture.HeadSlot);
    }

    /// <summary>The scene data of the rooms: both skins' textures from the pet's art.</summary>
    public static CharacterMaterialSet FromPetArt()
    {
        var yellow = PetTexture.SetOf(Art.PetArt.Yellow);
        var white = PetTexture.SetOf(Art.PetArt.WhiteTiger);
        return new CharacterMaterialSet
        {
            yellowTail = yellow.Tail, yellowHair = yellow.Hair, yellowBody = yellow.Body, yellowHead = yellow.Head,
            whiteTail = white.Tail, whiteHair = white.Hair, whiteBody = white.Body, whiteHead = white.Head,
        };
    }
}
