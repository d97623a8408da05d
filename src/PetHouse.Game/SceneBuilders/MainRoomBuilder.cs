using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The main room: guitar, piano, drums with their sticks, and singing.</summary>
public sealed class MainRoomBuilder : ISceneBuilder
{
    public string SceneName => SceneNames.MainRoom;

    public void Build(World world)
    {
        var parts = RoomKit.Build(world, SceneName, MainRoomProps.Build);
        RoomActivities.AttachTo(world, SceneName, parts);
    }
}
