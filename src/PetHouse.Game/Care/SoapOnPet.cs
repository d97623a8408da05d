using PetHouse.Engine;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.Pet;

namespace PetHouse.Game.Care;

/// <summary>Gives the bathroom's pet its foam blobs, put on by <paramref name="soap"/>, as soon as the room has created it, once.</summary>
public sealed class SoapOnPet(Action<SceneObject> soap) : Behaviour
{
    /// <summary>Every frame until the pet is there; then the blobs go on and this is done.</summary>
    protected override void OnUpdate()
    {
        var pet = World.SceneServices.Find<PetController>()?.Pet;
        if (pet is null) return;
        Enabled = false;
        // Foam goes on the rig's body and head; a pet drawn some other way carries none.
        if (pet.Transform.Find(PetRig.PathOf(PetPart.Body)) is null) return;
        soap(pet);
    }
}
