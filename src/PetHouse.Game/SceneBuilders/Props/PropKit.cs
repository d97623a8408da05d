using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;
using PetHouse.Game.Sound;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// Small pieces shared by the room prop builders. Rooms are laid out in world units at 100 pixels
/// per unit with the room's picture centred on the origin: 5.4 wide, 9.6 tall, the floor band
/// starting at <see cref="FloorTop"/>. Sorting orders: the room's picture at 0, props behind the pet
/// from <see cref="Behind"/>, the pet from <see cref="PetRig.SortingOrderBase"/>, props in front of it
/// from <see cref="InFront"/>, effects from <see cref="Effects"/>.
/// </summary>
public static class PropKit
{
    public const int Background = 0;
    public const int Behind = 20;
    public const int InFront = 140;
    public const int Effects = 200;

    /// <summary>The height where the room's floor band starts.</summary>
    public const float FloorTop = (RoomArt.Height / 2f - RoomArt.FloorTop) / PetRig.PixelsPerUnit;

    /// <summary>Where the pet and the props standing with it have their feet: a little into the floor band.</summary>
    public const float StandLine = FloorTop - 0.8f;

    /// <summary>A named object at a position, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Object(World world, string name, Vector3 position, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, parent?.Transform);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>A named object drawing a sprite.</summary>
    public static SceneObject Sprite(World world, string name, Sprite sprite, Vector3 position, int order, SceneObject? parent = null, float scale = 1f)
    {
        var obj = Object(world, name, position, parent);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddBehaviour<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj;
    }

    /// <summary>The room's picture behind everything, far from the camera.</summary>
    public static SceneObject Room(World world, string name, Sprite picture) =>
        Sprite(world, name, picture, new Vector3(0, 0, 10f), Background);

    /// <summary>A box the player can tap or drag, sized in the object's local units, on the pet's tap layer.</summary>
    public static BoxCollider2D Tappable(SceneObject obj, Vector2 size, Vector2 offset = default, int layer = Layers.Character)
    {
        obj.Layer = layer;
        var box = obj.AddBehaviour<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A tap box the size of the object's own sprite.</summary>
    public static BoxCollider2D TappableSprite(SceneObject obj, int layer = Layers.Character, float grow = 1f)
    {
        var sprite = obj.GetBehaviour<SpriteRenderer>()!.Sprite!;
        var size = sprite.WorldSize * grow;
        var centre = new Vector2((0.5f - sprite.Pivot.X) * sprite.WorldSize.X, (0.5f - sprite.Pivot.Y) * sprite.WorldSize.Y);
        return Tappable(obj, size, centre, layer);
    }

    /// <summary>An audio source holding one of the house's sounds.</summary>
    public static AudioSource WithSound(SceneObject obj, string clip, bool? loop = null)
    {
        var source = obj.AddBehaviour<AudioSource>();
        source.Clip = HouseSounds.Get(clip);
        source.Loop = loop ?? false;
        return source;
    }

    /// <summary>An animation component with the given clips, the first one the default.</summary>
    public static Animation Clips(SceneObject obj, bool playAutomatically, params AnimationClip[] clips)
    {
        var animation = obj.AddBehaviour<Animation>();
        animation.PlayAutomatically = playAutomatically;
        foreach (var clip in clips) animation.AddClip(clip);
        animation.Clip = clips[0];
        return animation;
    }

    /// <summary>A particle effect that waits to be played.</summary>
    public static ParticleEmitter Particles(World world, string name, Vector3 position, ParticleKind kind, SceneObject? parent = null, bool loop = false)
    {
        var obj = Object(world, name, position, parent);
        var emitter = obj.AddBehaviour<ParticleEmitter>();
        emitter.Kind = kind;
        emitter.PlayOnStart = false;
        emitter.Loop = loop;
        emitter.SortingOrder = Effects;
        return emitter;
    }

    /// <summary>
    /// The tap-to-animate toy the house's toy behaviours expect: a tappable parent whose first child
    /// carries the animation controller (trigger "Animate", bool "isAnimating"), its audio source and the
    /// picture. The child's "Animate" clip raises "AnimationStarted" at its start and "AnimationEnded" at its end.
    /// </summary>
    public static SceneObject Toy(World world, string name, Sprite sprite, Vector3 position, int order, AnimationClip animate, string sound)
    {
        var toy = Object(world, name, position);
        var child = Sprite(world, name + "Animated", sprite, Vector3.Zero, order, toy);
        var controller = child.AddBehaviour<AnimationController>();
        controller.AddTrigger("Animate");
        controller.AddBool("isAnimating");
        controller.AddState("Default", null);
        controller.AddState("Animate", animate);
        controller.AddTransitionFromAnyState("Animate").WhenTrigger("Animate");
        controller.AddTransition("Animate", "Default").AfterExitTime();
        WithSound(child, sound);
        var size = sprite.WorldSize;
        Tappable(toy, size * 1.1f, new Vector2((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y));
        return toy;
    }

    /// <summary>Keys for a clip curve from (time, value) pairs, smooth unless said otherwise.</summary>
    public static Keyframe[] K(params (float T, float V)[] keys) => keys.Select(k => new Keyframe(k.T, k.V)).ToArray();
}
