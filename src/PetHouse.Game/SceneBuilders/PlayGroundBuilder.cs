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
        RoomActivities.AttachTo(world, SceneName, parts);
    }
}
