/*
 * Builds the gym room from its props through RoomKit, then hands the returned parts to
 * RoomActivities, so the room has to come first.
 */
using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The gym: mixer, synthesizer and violin.</summary>
public sealed class GymBuilder : ISceneBuilder
{
    public string SceneName => SceneNames.Gym;

    public void Build(World world)
    {
        var parts = RoomKit.Build(world, SceneName, GymProps.Build);
        RoomActivities.AttachTo(world, SceneName, parts);
    }
}
