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
    public PetTexture? YellowBody, WhiteBody, YellowHead, WhiteHead, YellowHair, WhiteHair, YellowTail, WhiteTail;

    /// <summary>Runs once, when the pet is made and before it is first drawn: it dresses the pet.</summary>
    protected override void OnCreated()
    {
        var skin = Prefs.GetInt(Constants.TEXTURE_MATERIAL);
        if (skin == 0) Dress(YellowTail, YellowHair, YellowBody, YellowHead);
        else if (skin == 1) Dress(WhiteTail, WhiteHair, WhiteBody, WhiteHead);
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
            YellowTail = yellow.Tail, YellowHair = yellow.Hair, YellowBody = yellow.Body, YellowHead = yellow.Head,
            WhiteTail = white.Tail, WhiteHair = white.Hair, WhiteBody = white.Body, WhiteHead = white.Head,
        };
    }
}
