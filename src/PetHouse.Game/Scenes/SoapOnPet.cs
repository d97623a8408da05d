using PetHouse.Engine;
using PetHouse.Game.House;

namespace PetHouse.Game.Scenes;

/// <summary>Gives the bathroom's pet its foam blobs as soon as the room has created it, once.</summary>
public sealed class SoapOnPet : Behaviour
{
    /// <summary>Every frame until the pet is there; then the blobs go on and this is done.</summary>
    protected override void OnUpdate()
    {
        var pet = AnimationHandler._instance?.myCharacter;
        if (pet is null) return;
        BathRoomCare.Soap(World, pet);
        Enabled = false;
    }
}
