using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The bathroom: whistle, flute, saxophone and trumpet.</summary>
public sealed class BathRoomBuilder : ISceneBuilder
{
    public string SceneName => SceneNames.BathRoom;

    public void Build(World world)
    {
        var parts = RoomKit.Build(world, SceneName, BathRoomProps.Build);
        // The flush keeps the pet from repeating its noise.
        RoomKit.Prop(world, "Flush").AddBehaviour<ExtraInteractions>();
        // Shown while the room is built; the grooming hides it again when the room starts.
        RoomKit.Prop(world, "ShowerCanvas").SetActive(true);
        RoomActivities.AttachTo(world, SceneName, parts);
        BathRoomCare.AttachTo(world);
    }
}
