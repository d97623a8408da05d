/*
 * Assembles the jumper scene: camera and sky, sound, loss line, ground, pet, and the templates for
 * clouds, items and enemies. JumperGame is the hub: it is created early as a plain object so that
 * the pet and templates can point to it, filled with them in turn, and attached to its scene
 * object once those fields are set. The camera comes before the loss line, which is placed from
 * the camera's position, and receives its target only after the pet exists. JumperPanels.Build
 * runs last and links the screens and score labels to the same JumperGame.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The jumper, "MiniGame4": the pet bounces up an endless column of clouds. World units: the camera
/// shows 14 units of height (7.875 wide in portrait); the ground and the first rows start at the
/// bottom of the view, the camera never goes below 5.39.
/// </summary>
public sealed class JumperBuilder : ISceneBuilder
{
    /// <summary>
    /// Half the view's height, as orthographic cameras measure it, so the view spans 14 units.
    /// BuildFloor subtracts it from the camera's height to find the bottom edge, which keeps the
    /// loss line in step if this changes.
    /// </summary>
    public const float OrthographicSize = 7f;
    public const float PlayerGravityScale = 2f;

    public string SceneName => Shell.SceneNames.Jumper;

    public void Build(World world)
    {
        world.Screen.SetOrientation(ScreenOrientation.Portrait);
        var (cameraObject, followCamera) = BuildCamera(world);
        BuildEntryCounter(world);
        var sfx = BuildSoundManager(world);
        var music = BuildMusic(world);

        var managerObject = world.CreateObject("GameManager");
        managerObject.Transform.LocalScale = new Vector3(JumperEnemy.PatrolScale, JumperEnemy.PatrolScale, JumperEnemy.PatrolScale);
        // Not attached yet: the player and the templates need this reference, and it needs them,
        // so the object is made first and the circle is closed by the assignments below.
        var manager = new JumperGame
        {
            ScreenDistance = 3f,
            Settings = Settings(),
            SpringBootsTime = 8f,
            MusicManager = music,
        };

        var floor = BuildFloor(world, cameraObject);
        BuildGround(world);
        var player = BuildPlayer(world, manager, sfx);
        // BuildCamera cannot set this, because the pet is built later and the pet needs the
        // manager.
        followCamera.Target = player.Transform;
        manager.Player = player;
        manager.Floor = floor;
        manager.DefaultTile = TileTemplate(world, manager, sfx);
        // Needs the finished player, since the balloons and the rocket flame are hung on the pet.
        manager.DefaultItem = ItemTemplate(world, manager, sfx, player);
        manager.DefaultEnemy = EnemyTemplate(world, manager);
        // Attached after the fields above are filled, so the behaviour does not enter the world
        // without its player, floor or templates.
        managerObject.AddBehaviour(manager);

        // Writes Screens and the score labels into the manager, so those are still unset at the
        // moment the manager is attached.
        JumperPanels.Build(world, manager);
    }

    /// <summary>A fair, lively climb: mostly plain clouds, springs and movers sprinkled in, cracked and one-time clouds rarer.</summary>
    public static GameSettings Settings() => new()
    {
        NormalTiles = new NormalTile { ProbabilityWeight = 10f, MinimumHeightBetweenTiles = 0.9f, MaximumHeightBetweenTiles = 1.9f },
        BrokenTiles = new BrokenTile { ProbabilityWeight = 1.5f, MinimumHeightBetweenTiles = 0.3f, MaximumHeightBetweenTiles = 0.8f },
        OneTimeOnlyTiles = new OneTimeOnly { ProbabilityWeight = 1f, MinimumHeightBetweenTiles = 0.9f, MaximumHeightBetweenTiles = 1.8f },
        SpringTiles = new SpringTile
        {
            ProbabilityWeight = 2f, JumpForce = Tile.SpringBounce, MinimumHeightBetweenTiles = 1.2f, MaximumHeightBetweenTiles = 2.2f,
        },
        MovingTilesHorizontal = new MovingTileHorizontal
        {
            ProbabilityWeight = 2.5f, Speed = 1.2f, Distance = 1.2f, MinimumHeightBetweenTiles = 1f, MaximumHeightBetweenTiles = 2f,
        },
        MovingTilesVertical = new MovingTileVertical
        {
            ProbabilityWeight = 1.5f, Speed = 0.8f, Distance = 0.6f, MinimumHeightBetweenTiles = 1.2f, MaximumHeightBetweenTiles = 2f,
        },
        ItemAppearProbability = 0.07f,
        EnemyProbability = 0.04f,
    };

    /// <summary>
    /// Returns the camera object, from which the loss line is placed, and the follow behaviour,
    /// whose target Build sets later.
    /// </summary>
    private static (SceneObject, PlayerCamera) BuildCamera(World world)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = new Vector3(0f, PlayerCamera.Lowest, -10f);
        obj.AddBehaviour(new Camera { OrthographicSize = OrthographicSize, BackgroundColor = Color.FromHex("#9CD6FF") });
        var follow = obj.AddBehaviour<PlayerCamera>();

        var sky = world.CreateObject("Sky", obj.Transform);
        // Offsets the camera's own depth of -10, so the sky lies at world depth 0 while still
        // moving with the camera as its child.
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        // Day is the lowest layer and its renderer is not kept. Dusk and night are drawn over it
        // at -99 and -98, and those two go to SkyBackdrop. Swapping the orders would hide the
        // wrong sky.
        SkyLayer(world, sky, "SkyDay", JumperArt.SkyDay, -100);
        var dusk = SkyLayer(world, sky, "SkyDusk", JumperArt.SkyDusk, -99);
        var night = SkyLayer(world, sky, "SkyNight", JumperArt.SkyNight, -98);
        var clouds = new Transform[5];
        for (var i = 0; i < clouds.Length; i++)
        {
            var cloud = world.CreateObject("FarCloud" + i, sky.Transform);
            // Even clouds go left and odd ones right, each pair closer to the middle: x is -2.2,
            // 2.1, -1.4, 1.5, -0.6. Heights run from -7 to 6.2 in steps of 3.3, which spreads the
            // five over the view's local range of -7 to 7.
            cloud.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -2.2f + i * 0.4f : 2.4f - i * 0.3f, -7f + i * 3.3f, 0f);
            cloud.Transform.LocalScale = new Vector3(1.2f + 0.15f * (i % 3), 1.2f + 0.15f * (i % 3), 1f);
            cloud.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.FarCloud, SortingOrder = -90 });
            clouds[i] = cloud.Transform;
        }
        sky.AddBehaviour(new SkyBackdrop { Dusk = dusk, Night = night, FarClouds = clouds });
        return (obj, follow);
    }

    /// <summary>
    /// Makes one full sky picture under the sky object and returns its renderer, so the caller can
    /// pass it on to SkyBackdrop.
    /// </summary>
    private static SpriteRenderer SkyLayer(World world, SceneObject sky, string name, Sprite sprite, int order)
    {
        var layer = world.CreateObject(name, sky.Transform);
        var renderer = layer.AddBehaviour(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        layer.AddBehaviour<Scale>();
        return renderer;
    }

    /// <summary>
    /// Takes the object's name from EntryCounter's own constant, so the name in the scene cannot
    /// drift from the one that class declares.
    /// </summary>
    private static void BuildEntryCounter(World world) =>
        world.CreateObject(EntryCounter.ObjectName).AddBehaviour<EntryCounter>();

    /// <summary>
    /// Effects have their own source, apart from the music, so each keeps its own volume: 0.9 here
    /// against 0.45 for the looping tune.
    /// </summary>
    private static JumperSoundEffects BuildSoundManager(World world)
    {
        var obj = world.CreateObject("SoundManager");
        obj.AddBehaviour(new AudioSource { Volume = 0.9f });
        return obj.AddBehaviour(new JumperSoundEffects { Clips = MiniGameSounds.Of(world).Jumper.Sfx });
    }

    private static AudioSource BuildMusic(World world) =>
        world.CreateObject("Music").AddBehaviour(new AudioSource
        {
            Clip = MiniGameSounds.Of(world).Jumper.Music, Loop = true, PlayOnStart = true, Volume = 0.45f,
        });

    /// <summary>The loss line, a wide trigger just below the view that rises with the camera.</summary>
    private static SceneObject BuildFloor(World world, SceneObject camera)
    {
        // The rising behaviour is created first because its gap and half height decide both the
        // position and the collider size. The centre lies one gap and one half height below the
        // view, which puts the box's top edge exactly one gap under the bottom of the screen. With
        // the camera at 5.39 that bottom is -1.61. The camera must already be in place when this
        // runs.
        var floor = world.CreateObject("Floor");
        var rising = new RisingFloor();
        var bottom = camera.Transform.Position.Y - OrthographicSize;
        floor.Transform.Position = new Vector3(0f, bottom - rising.GapBelowView - rising.HalfHeight, 0f);
        // 40 units wide against a view of 7.875, so a pet near or past the side edges still meets
        // it.
        floor.AddBehaviour(new BoxCollider2D { IsTrigger = true, Size = new Vector2(40f, rising.HalfHeight * 2f) });
        floor.AddBehaviour(rising);
        return floor;
    }

    /// <summary>The grassy start the pet first lands on; its name tells the figure to bounce on it.</summary>
    private static void BuildGround(World world)
    {
        var ground = world.CreateObject("Ground platform");
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.Ground, SortingOrder = 8 });
        // Covers heights -1 to -0.6 and, at 8 wide, slightly more than the view. As a trigger it
        // reports the touch without stopping the pet, so the bounce has to come from code.
        ground.AddBehaviour(new BoxCollider2D { IsTrigger = true, Size = new Vector2(8f, 0.4f), Offset = new Vector2(0f, 0.2f) });
    }

    /// <summary>
    /// Builds the pet with its collider on the root and its pictures on children, then hands those
    /// children to Player, which needs them as references.
    /// </summary>
    private static Player BuildPlayer(World world, JumperGame manager, JumperSoundEffects sfx)
    {
        var obj = world.CreateObject("Player");
        // The collider reaches from 1 below the origin up to it, so the pet's feet start at -0.1.
        // The ground's trigger ends at -0.6, which leaves a drop of 0.5 before the first bounce.
        obj.Transform.Position = new Vector3(0f, 0.9f, 0f);
        // Switched off before the behaviours are added and still off when returned, so the pet
        // does not fall behind the main menu. Starting a run includes activating it.
        obj.SetActive(false);
        var body = obj.AddBehaviour(new Rigidbody2D
        {
            Mass = 1f, GravityScale = PlayerGravityScale, Constraints = RigidbodyConstraints2D.FreezeRotation,
        });
        // The box covers the pet's body below the object's origin; spring boots push it 0.3 lower.
        obj.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.7f, 1f), Offset = new Vector2(0f, -0.5f) });

        // The picture is a child at the foot of the collider box, so it can be moved or scaled
        // without changing the collider on the root. Sorting orders stack the parts: balloons and
        // flame 19, pet 20, boots 21, bubble 22.
        var pet = Child(world, obj, "PetSprite", new Vector3(0f, -1f, 0f));
        var renderer = pet.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.Pet, SortingOrder = 20 });
        var squash = pet.AddBehaviour(new BounceSquash { Body = body });

        var bubble = Child(world, obj, "ShieldBubble", new Vector3(0f, -0.35f, 0f));
        bubble.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.Bubble, SortingOrder = 22 });
        // Spans local heights -1.2 to 0.5, so the circle encloses the whole body box, corners
        // included.
        bubble.AddBehaviour(new CircleCollider2D { IsTrigger = true, Radius = 0.85f });
        bubble.SetActive(false);

        var boots = Child(world, obj, "SpringBoots", new Vector3(0f, -0.95f, 0f));
        boots.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.Boots, SortingOrder = 21 });
        boots.SetActive(false);

        var jumpBlue = Sparkles(world, obj, "JumpBlue", Color.FromHex("#4FA8F0"));
        var jumpOrange = Sparkles(world, obj, "JumpOrange", Color.FromHex("#FF9F43"));

        var player = obj.AddBehaviour(new Player
        {
            Game = manager,
            SoundEffects = sfx,
            ShieldBubble = bubble,
            SpringBoots = boots,
            JumpBlue = jumpBlue,
            JumpOrange = jumpOrange,
            Renderer = renderer,
            Squash = squash,
        });
        obj.AddBehaviour(new JumpSparkles { Figure = player, Body = body });
        return player;
    }

    /// <summary>
    /// Makes a looping trail at the pet's feet. A loop has no end of its own, so the object starts
    /// inactive and is to be shown and hidden by its user.
    /// </summary>
    private static SceneObject Sparkles(World world, SceneObject player, string name, Color colour)
    {
        var obj = Child(world, player, name, new Vector3(0f, -1f, 0f));
        obj.AddBehaviour(new ParticleEmitter
        {
            Kind = ParticleKind.Sparkles, Color = colour, Rate = 40f, Lifetime = 0.6f, Speed = 1.2f, Size = 0.3f, Loop = true,
        });
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Sets the position relative to the parent, so the child keeps its offset as the parent moves.
    /// </summary>
    private static SceneObject Child(World world, SceneObject parent, string name, Vector3 local)
    {
        var child = world.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = local;
        return child;
    }

    /// <summary>
    /// Takes a copy of the shared resource and adds what belongs to this scene: the manager, the
    /// art and the sounds. The resource must carry a Tile on its root; without one the first
    /// assignment fails on null.
    /// </summary>
    private static SceneObject TileTemplate(World world, JumperGame manager, JumperSoundEffects sfx)
    {
        var template = world.Resources.Instantiate(JumperGame.TileResource);
        template.Name = "TileTemplate";
        var tile = template.GetBehaviour<Tile>()!;
        tile.Game = manager;
        tile.Sprites = JumperArt.Tiles;
        tile.SoundEffects = sfx;
        return template;
    }

    /// <summary>The item template: balloons and rockets fly (2.5 s and 1.6 s), boots and shield last until used.</summary>
    private static SceneObject ItemTemplate(World world, JumperGame manager, JumperSoundEffects sfx, Player player)
    {
        // Hung on the pet and not on the item, so the effect travels with the pet while it flies.
        // Both start hidden.
        var balloons = Child(world, player.SceneObject, "Balloons", new Vector3(0f, 0.2f, 0f));
        balloons.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.BalloonsAbove, SortingOrder = 19 });
        balloons.SetActive(false);
        var flame = Child(world, player.SceneObject, "RocketFlame", new Vector3(0f, -1f, 0f));
        flame.AddBehaviour(new SpriteRenderer { Sprite = JumperArt.RocketFlame, SortingOrder = 19 });
        flame.SetActive(false);

        var template = world.Resources.Instantiate(JumperGame.ItemResource);
        template.Name = "ItemTemplate";
        var item = template.GetBehaviour<Powerup>()!;
        item.Game = manager;
        item.SoundEffects = sfx;
        item.Sprites = JumperArt.Items;
        // The two arrays run in item order: balloons, rocket, boots, shield. Boots and shield have
        // no flight time and no effect here, because their pictures already sit on the player as
        // SpringBoots and ShieldBubble. A new or moved item must change both arrays and the art in
        // the same order.
        item.ItemPower = [2.5f, 1.6f, 0f, 0f];
        item.Effects = [balloons, flame, null, null];
        return template;
    }

    private static SceneObject EnemyTemplate(World world, JumperGame manager)
    {
        var template = world.Resources.Instantiate(JumperGame.EnemyResource);
        template.Name = "EnemyTemplate";
        var enemy = template.GetBehaviour<JumperEnemy>()!;
        enemy.Game = manager;
        enemy.Sprites = JumperArt.Enemies;
        // Speed and distance pair up by position: 1 with 1.2 for the first enemy, 1.6 with 1.8 for
        // the second. Keep both arrays the same length.
        enemy.EnemySpeed = [1f, 1.6f];
        enemy.EnemyDistance = [1.2f, 1.8f];
        return template;
    }
}
