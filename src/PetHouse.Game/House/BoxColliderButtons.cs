using PetHouse.Engine;
using PetHouse.Engine.Animation;

namespace PetHouse.Game.House;

/// <summary>A prop that plays its animation when a tap is released on it.</summary>
public sealed class BoxColliderButtons : Behaviour
{
    /// <summary>Runs when the tap that pressed this prop is released.</summary>
    protected override void OnPointerUp()
    {
        if (SceneObject.Name is not ("Object3" or "Thing1")) return;
        GetBehaviourInChildren<AnimationController>()?.SetTrigger("Interact");
    }
}
