using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Game.Art;
using static PetHouse.Game.SceneBuilders.Props.PropKit;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// The gym: dumbbells on the floor and the "Treadmill", parked out of view at x 7 until the pet
/// walks or runs; its belt (child "Belt") scrolls with the "Belt" clip on its animation component.
/// </summary>
public static class GymProps
{
    public static readonly Vector3 PetPlace = new(0, StandLine, 0);

    /// <summary>The treadmill's x when it is out and when it is put away.</summary>
    public const float TreadmillOutX = 0f;
    public const float TreadmillAwayX = 7f;

    /// <summary>How far above the treadmill's foot the belt is, where the pet's feet go while it walks.</summary>
    public const float BeltHeight = 0.5f;

    public static SceneObject Build(World world)
    {
        var room = Room(world, "Background", RoomArt.Gym);
        Sprite(world, "Dumbbell", PropArt.Dumbbell, new Vector3(-1.85f, StandLine - 0.6f, 0.5f), InFront, scale: 0.8f);
        Sprite(world, "DumbbellSmall", PropArt.Dumbbell, new Vector3(1.95f, StandLine - 0.8f, 0.5f), InFront, scale: 0.6f);
        var treadmill = Sprite(world, "Treadmill", PropArt.Treadmill, new Vector3(TreadmillAwayX, StandLine - BeltHeight, 0.3f), Behind + 5);
        var area = PropArt.TreadmillBeltArea;
        var beltAt = new Vector3((area.X + area.Z / 2 - PropArt.Treadmill.Width / 2) / 100f, (PropArt.Treadmill.Height - area.Y - area.W / 2) / 100f, -0.01f);
        Sprite(world, "Belt", PropArt.TreadmillBelt[0], beltAt, Behind + 6, treadmill);
        var frames = PropArt.TreadmillBelt;
        Clips(treadmill, true, new AnimationClip("Belt", 0.32f, WrapMode.Loop)
            .SpriteSwaps("Belt", (0, frames[0]), (0.08f, frames[1]), (0.16f, frames[2]), (0.24f, frames[3])));
        return room;
    }
}
