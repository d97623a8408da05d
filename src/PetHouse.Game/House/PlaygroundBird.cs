using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The playground's bird: a tap makes it fly off; over the pet its flight drops the egg it sits on, which
/// falls straight down onto the pet's head, and later puts the egg back under the bird.
/// </summary>
public sealed class PlaygroundBird : Behaviour
{
    /// <summary>Where the egg sits under the bird.</summary>
    public static readonly Vector3 EggPlace = new(0.11f, -0.74f, 0.2f);

    public SceneObject? egg;

    /// <summary>Runs once, before the first frame: the bird's first child is its egg.</summary>
    protected override void OnStart() => egg = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;

    /// <summary>Runs when the bird is tapped: it flies, chirping when the house sound is on.</summary>
    protected override void OnPointerDown()
    {
        if (SceneObject.Name != "Bird") return;
        GetBehaviour<AnimationController>()?.SetTrigger("Fly");
        if (HouseSound.IsOn(Prefs)) GetBehaviour<AudioSource>()?.Play();
    }

    /// <summary>The flight's event: the egg gets gravity and leaves the bird, with no push, so it falls where the pet stands.</summary>
    public void ReleaseEgg()
    {
        var body = GetBehaviourInChildren<Rigidbody2D>();
        if (body is not null) body.GravityScale = 1f;
        egg?.Transform.SetParent(null, keepWorldPosition: true);
    }

    /// <summary>The flight's later event: the egg stops and sits under the bird again.</summary>
    public void Reset()
    {
        if (egg is null) return;
        var body = egg.GetBehaviour<Rigidbody2D>();
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.GravityScale = 0f;
        }
        egg.Transform.SetParent(Transform);
        egg.Transform.LocalPosition = EggPlace;
        egg.Transform.LocalEulerAngles = Vector3.Zero;
    }
}
