using PetHouse.Engine;
using PetHouse.Engine.Animation;

namespace PetHouse.Game.House;

/// <summary>A prop that plays its animation when a tap is released on it.</summary>
public sealed class BoxColliderButtons : Behaviour
{
    public static BoxColliderButtons? instance;

    /// <summary>Runs once, before the first frame: this prop becomes the one others reach.</summary>
    protected override void OnStart() => instance = this;

    /// <summary>Runs when the tap that pressed this prop is released.</summary>
    protected override void OnPointerUp()
    {
        if (SceneObject.Name is not ("Object3" or "Thing1")) return;
        GetBehaviourInChildren<AnimationController>()?.SetTrigger("Interact");
    }

    /// <summary>Runs when the object goes with its scene: the left scene is not kept alive through the instance.</summary>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
