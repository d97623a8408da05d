using PetHouse.Engine;
using PetHouse.Game.House;
using SceneNames = PetHouse.Game.Shell.Scenes;

namespace PetHouse.Game.Scenes;

/// <summary>The main room: guitar, piano, drums with their sticks, and singing.</summary>
public sealed class MainRoomScene : ISceneBuilder
{
    public string SceneName => SceneNames.MAIN_ROOM;

    public void Build(World world) => RoomScene.Build(world, room =>
    {
        room.DoIHaveGuitar = true;
        room.DoIHavePiano = true;
        room.DoIHaveDrums = true;
        room.DoIHaveDrumSticks = true;
        room.DoISing = true;
    });
}

/// <summary>The bathroom: whistle, flute, saxophone and trumpet.</summary>
public sealed class BathRoomScene : ISceneBuilder
{
    public string SceneName => SceneNames.BATH_ROOM;

    public void Build(World world) => RoomScene.Build(world, room =>
    {
        room.DoIHaveWhistle = true;
        room.DoIHaveFlute = true;
        room.DoIHaveSaxophone = true;
        room.DoIHaveTrumpet = true;
    });
}

/// <summary>The playground: xylophone and balaphone with their mallets, and the harp.</summary>
public sealed class PlayGroundScene : ISceneBuilder
{
    public string SceneName => SceneNames.PLAYGROUND_ROOM;

    public void Build(World world) => RoomScene.Build(world, room =>
    {
        room.DoIHaveXylophone = true;
        room.DoIHaveXylophoneSticks = true;
        room.DoIHaveBalaphone = true;
        room.DoIHaveBalaphoneSticks = true;
        room.DoIHaveHarp = true;
    });
}

/// <summary>The gym: mixer, synthesizer and violin.</summary>
public sealed class GymScene : ISceneBuilder
{
    public string SceneName => SceneNames.GYM_ROOM;

    public void Build(World world) => RoomScene.Build(world, room =>
    {
        room.DoIHaveMixer = true;
        room.DoIHaveSynthesizer = true;
        room.DoIHaveViolin = true;
    });
}
