using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The playground: xylophone and balaphone with their mallets, and the harp.</summary>
public sealed class PlayGroundBuilder : ISceneBuilder
{
    public string SceneName => SceneNames.PlayGround;

    public void Build(World world)
    {
        var parts = RoomKit.Build(world, SceneName, PlayGroundProps.Build);
        var controller = parts.Controller;
        controller.football = RoomKit.Prop(world, "Football");
        controller.trampoline = RoomKit.Prop(world, "Trampoline");
        controller.animationObject1 = RoomKit.Prop(world, "ToyCar");
        controller.animationObject2 = RoomKit.Prop(world, "SpinningTop");
        controller.tempPositionAnimationObject1 = ToyPlace(controller.animationObject1);
        controller.tempPositionAnimationObject2 = ToyPlace(controller.animationObject2);
        RoomActivities.AttachTo(world, SceneName);
    }

    /// <summary>Where a toy's animated child rests, so the trampoline can put it back there.</summary>
    private static System.Numerics.Vector3 ToyPlace(SceneObject? toy) =>
        toy is { Transform.ChildCount: > 0 } ? toy.Transform.GetChild(0).Position : toy?.Transform.Position ?? default;
}
