using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.Scenes.Props;
using SceneNames = PetHouse.Game.Shell.Scenes;

namespace PetHouse.Game.Scenes;

/// <summary>The main room: guitar, piano, drums with their sticks, and singing.</summary>
public sealed class MainRoomScene : ISceneBuilder
{
    public string SceneName => SceneNames.MAIN_ROOM;

    public void Build(World world)
    {
        RoomScene.Build(world, room =>
        {
            room.DoIHaveGuitar = true;
            room.DoIHavePiano = true;
            room.DoIHaveDrums = true;
            room.DoIHaveDrumSticks = true;
            room.DoISing = true;
        }, MainRoomProps.Build);
        RoomActivities.AttachTo(world, SceneName);
    }
}

/// <summary>The bathroom: whistle, flute, saxophone and trumpet.</summary>
public sealed class BathRoomScene : ISceneBuilder
{
    public string SceneName => SceneNames.BATH_ROOM;

    public void Build(World world)
    {
        RoomScene.Build(world, room =>
        {
            room.DoIHaveWhistle = true;
            room.DoIHaveFlute = true;
            room.DoIHaveSaxophone = true;
            room.DoIHaveTrumpet = true;
        }, BathRoomProps.Build);
        // The flush keeps the pet from repeating its noise.
        RoomScene.Prop(world, "Flush").AddBehaviour<ExtraInteractions>();
        // Shown, so that the pet's controller finds the curtain when it starts (and hides it again).
        RoomScene.Prop(world, "ShowerCanvas").SetActive(true);
        RoomActivities.AttachTo(world, SceneName);
        BathRoomCare.AttachTo(world);
    }
}

/// <summary>The playground: xylophone and balaphone with their mallets, and the harp.</summary>
public sealed class PlayGroundScene : ISceneBuilder
{
    public string SceneName => SceneNames.PLAYGROUND_ROOM;

    public void Build(World world)
    {
        var parts = RoomScene.Build(world, room =>
        {
            room.DoIHaveXylophone = true;
            room.DoIHaveXylophoneSticks = true;
            room.DoIHaveBalaphone = true;
            room.DoIHaveBalaphoneSticks = true;
            room.DoIHaveHarp = true;
        }, PlayGroundProps.Build);
        var controller = parts.Controller;
        controller.football = RoomScene.Prop(world, "Football");
        controller.trampoline = RoomScene.Prop(world, "Trampoline");
        controller.animationObject1 = RoomScene.Prop(world, "ToyCar");
        controller.animationObject2 = RoomScene.Prop(world, "SpinningTop");
        controller.tempPositionAnimationObject1 = ToyPlace(controller.animationObject1);
        controller.tempPositionAnimationObject2 = ToyPlace(controller.animationObject2);
        RoomActivities.AttachTo(world, SceneName);
    }

    /// <summary>Where a toy's animated child rests, so the trampoline can put it back there.</summary>
    private static System.Numerics.Vector3 ToyPlace(SceneObject? toy) =>
        toy is { Transform.ChildCount: > 0 } ? toy.Transform.GetChild(0).Position : toy?.Transform.Position ?? default;
}

/// <summary>The gym: mixer, synthesizer and violin.</summary>
public sealed class GymScene : ISceneBuilder
{
    public string SceneName => SceneNames.GYM_ROOM;

    public void Build(World world)
    {
        var parts = RoomScene.Build(world, room =>
        {
            room.DoIHaveMixer = true;
            room.DoIHaveSynthesizer = true;
            room.DoIHaveViolin = true;
        }, GymProps.Build);
        parts.Controller.treadmill = RoomScene.Prop(world, "Treadmill");
        RoomActivities.AttachTo(world, SceneName);
    }
}
