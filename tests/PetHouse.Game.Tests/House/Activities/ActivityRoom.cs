/*
 * Builds a room through RoomFixture and equips its pet with the extra clips and the rigid body
 * that the activity tests rely on. The constructor adds these and then steps the host once, so a
 * test begins after a frame in which they were present. Tests drive the scene through Room and
 * look up its behaviours afresh on each access. The fixture belongs to this object and is disposed
 * with it, hence the using declarations in the tests.
 */
using PetHouse.Engine.Animation;
using PetHouse.Engine.Physics;
using PetHouse.Game.House;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.House.Activities;

/// <summary>
/// A room of <see cref="RoomFixture"/> whose small pet also has the activities' clips and, like the
/// game's pet, a rigid body that stays frozen until it bounces.
/// </summary>
public sealed class ActivityRoom : IDisposable
{
    public const float SuccessLength = 1.5f, JumpLength = 0.8f;

    public const float PetMass = 2.4f;

    public ActivityRoom(string scene, int coins = 100, bool sound = true)
    {
        Room = new RoomFixture(scene, coins, sound);
        var pet = Room.PetAnimation;
        foreach (var clip in new[]
                 {
                     new AnimationClip("Loo", 3f, WrapMode.Loop), new AnimationClip("Brushing", 1.2f, WrapMode.Loop),
                     new AnimationClip("Walk", 1f, WrapMode.Loop), new AnimationClip("Run", 0.5f, WrapMode.Loop),
                     new AnimationClip("Jump", JumpLength), new AnimationClip("Fall", 0.6f, WrapMode.Loop),
                     new AnimationClip("Success", SuccessLength),
                 })
            pet.AddClip(clip);
        // Frozen on all axes, the body stays put under gravity until an activity lifts the
        // constraints.
        Room.Pet.AddBehaviour(new Rigidbody2D { Mass = PetMass, Constraints = RigidbodyConstraints2D.FreezeAll });
        Room.Host.Step();
    }

    public RoomFixture Room { get; }

    public PetController Controller => Room.Controller;

    public T Piece<T>() where T : PetHouse.Engine.Behaviour => Room.Piece<T>();

    public ScreenFader Fader => Room.World.Find(ScreenFader.OBJECT_NAME)!.GetBehaviour<ScreenFader>()!;

    public void Dispose() => Room.Dispose();
}
