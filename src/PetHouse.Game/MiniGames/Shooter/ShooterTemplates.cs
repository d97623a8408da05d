/*
 * Assembles the shooter's sprites in code, with no stored prefab. Each public builder starts from
 * an inactive, tagged root, adds a renderer with a GameSprite, then a trigger collider, and last
 * the behaviour that drives the object. AsTemplate names such a tree and stores the delegate that
 * builds it. SpriteWorld runs that delegate whenever its pool has no copy to reuse, then places
 * the copy and activates it.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// Builds the object trees of the shooter's copyable sprites: the three bugs, their spit, the bubble and
/// the heart pack. Each is built switched off; the sprite layer places a copy and then switches it on.
/// </summary>
public static class ShooterTemplates
{
    /// <summary>
    /// These values go into SortingOrder and are spaced apart so that others fit between them: the
    /// squish stars use SpitOrder + 1 = 31, between spit and bubbles.
    /// </summary>
    public const int LawnOrder = 0;
    public const int PackOrder = 5;
    public const int EnemyOrder = 10;
    public const int CharacterOrder = 20;
    public const int SpitOrder = 30;
    public const int BubbleOrder = 40;
    public const int BackdropOrder = 100;

    /// <summary>A bug's look and strength.</summary>
    public sealed record Bug(Sprite[] Crawl, Sprite[] Stop, Sprite[] Die, float Radius, int Speed, int HitToDie);

    /// <summary>
    /// The three numbers are trigger radius, speed and hits to die; from here down each bug is
    /// slower but takes one more hit.
    /// </summary>
    public static readonly Bug Cockroach = new(ShooterArt.CockroachCrawl, ShooterArt.CockroachStop, ShooterArt.CockroachDie, 58, 180, 1);
    public static readonly Bug Beetle = new(ShooterArt.BeetleCrawl, ShooterArt.BeetleStop, ShooterArt.BeetleDie, 58, 150, 2);
    public static readonly Bug Spider = new(ShooterArt.SpiderCrawl, ShooterArt.SpiderStop, ShooterArt.SpiderDie, 72, 120, 3);

    /// <summary>
    /// The weapon is only referenced, so bugs built with the same argument share that one object.
    /// </summary>
    public static SceneObject Enemy(World world, Bug bug, SceneObject weapon)
    {
        var root = Root(world, ShooterNames.EnemyTag);
        var sprite = Sprite(root, bug.Crawl[0], EnemyOrder);
        // Pictures run 0, 1, 2, 1 so that the loop swings back without a jump; four frames at 10
        // per second take 0.4 seconds. Crawl needs at least three pictures.
        sprite.AddAnimation(new FrameAnimation(ShooterNames.Crawl, [bug.Crawl[0], bug.Crawl[1], bug.Crawl[2], bug.Crawl[1]], 10f));
        sprite.AddAnimation(new FrameAnimation(ShooterNames.Stop, bug.Stop, 4f));
        sprite.AddAnimation(new FrameAnimation(ShooterNames.Die, bug.Die, 10f));
        Trigger(root, bug.Radius);
        var enemy = root.AddBehaviour<Enemy>();
        enemy.Sprite = sprite;
        enemy.Speed = bug.Speed;
        enemy.HitsToDie = bug.HitToDie;
        enemy.Weapon = weapon;
        enemy.SquishStars = Stars(root);
        return root;
    }

    /// <summary>A blob of spit; a spider's also carries its own deeper spit sound.</summary>
    public static SceneObject Spit(World world, Sprite[] frames, AudioClip? ownSound)
    {
        var root = Root(world, ShooterNames.EnemyWeaponTag);
        var sprite = Sprite(root, frames[0], SpitOrder);
        sprite.AddAnimation(new FrameAnimation(ShooterNames.Crawl, frames, 8f));
        Moving(root, 18f);
        root.AddBehaviour<EnemyWeapon>().Sprite = sprite;
        // Without a clip the spit gets neither an audio source nor a ShotSound. With one it needs
        // both, because ShotSound plays through the source on its own object.
        if (ownSound is null) return root;
        root.AddBehaviour<AudioSource>().Volume = 0.6f;
        root.AddBehaviour<ShotSound>().Clip = ownSound;
        return root;
    }

    /// <summary>
    /// No animation is added, so the bubble keeps its default picture and PlayAnimation has no
    /// effect on it.
    /// </summary>
    public static SceneObject Bubble(World world)
    {
        var root = Root(world, ShooterNames.BulletTag);
        var sprite = Sprite(root, ShooterArt.Bubble, BubbleOrder);
        Moving(root, 22f);
        root.AddBehaviour<Bullet>().Sprite = sprite;
        return root;
    }

    public static SceneObject HealthPack(World world)
    {
        var root = Root(world, ShooterNames.HealthPackTag);
        var frames = ShooterArt.HealthPackFrames;
        var sprite = Sprite(root, frames[0], PackOrder);
        sprite.AddAnimation(new FrameAnimation(ShooterNames.Crawl, frames, 3f));
        Trigger(root, 54f);
        root.AddBehaviour<HealthPack>().Sprite = sprite;
        return root;
    }

    /// <summary>Makes a built tree a template of the scene: named, switched off and copyable.</summary>
    public static GameSprite AsTemplate(SceneObject root, string name, Func<World, SceneObject> build)
    {
        // Set the name before registering the template: SpriteWorld.AddPrototype files it under
        // this name, and copies use it as their pool key.
        root.Name = name;
        var sprite = root.GetBehaviour<GameSprite>()!;
        // The delegate must return a tree with a GameSprite on its root. Copies are rebuilt
        // through it, so later changes to the template's other behaviours don't reach them.
        sprite.Build = build;
        return sprite;
    }

    private static SceneObject Root(World world, string tag)
    {
        var root = world.CreateObject(tag);
        // Switched off before any behaviour is added, so that OnEnabled work, such as ShotSound
        // playing its clip, waits until the fields are filled and the copy is activated.
        root.SetActive(false);
        root.Tag = tag;
        return root;
    }

    private static GameSprite Sprite(SceneObject root, Sprite picture, int order)
    {
        var renderer = root.AddBehaviour<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = order;
        var sprite = root.AddBehaviour<GameSprite>();
        sprite.Renderer = renderer;
        sprite.DefaultSprite = picture;
        // Taken from the first picture only; the out-of-view test keeps using this extent whatever
        // frame is showing.
        sprite.Size = picture.WorldSize;
        return sprite;
    }

    /// <summary>A still trigger: it follows its object and meets the moving shots.</summary>
    private static void Trigger(SceneObject root, float radius)
    {
        var collider = root.AddBehaviour<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
    }

    /// <summary>A moving shot: a weightless body so that it meets the still triggers and the other shots.</summary>
    private static void Moving(SceneObject root, float radius)
    {
        root.AddBehaviour<Rigidbody2D>().GravityScale = 0f;
        Trigger(root, radius);
    }

    private static ParticleEmitter Stars(SceneObject root)
    {
        var obj = root.World.CreateObject("SquishStars", root.Transform);
        var stars = obj.AddBehaviour<ParticleEmitter>();
        stars.Kind = ParticleKind.Stars;
        stars.Color = Color.FromHex("#FFE36E");
        stars.PlayOnStart = false;
        // With a rate of 0 the stars come only from this burst of 10, which fits within the
        // capacity of 16.
        stars.Burst = 10;
        stars.Rate = 0f;
        stars.Duration = 0.05f;
        stars.Lifetime = 0.45f;
        stars.Speed = 260f;
        stars.Size = 26f;
        stars.Capacity = 16;
        stars.SortingOrder = SpitOrder + 1;
        obj.Transform.LocalPosition = Vector3.Zero;
        return stars;
    }
}
