/*
 * Assembles a playable level around one RunnerGame behaviour. Build makes the scenery, music and
 * player, then fills two fixed pools of switched-off obstacles and stars, so a run can reuse
 * objects instead of creating them. BuildHud writes the text labels into the game object and binds
 * the home button to it. The level passed in supplies the title and is stored on the game, while
 * everything else is the same for each level.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// A runner level, in landscape: the parallax meadow, the pet on the ground at the left, pools of
/// obstacles and stars, the sparkles, and the canvas with the star count, the score, the level's name,
/// the home button and the first hint. The four level scenes differ only in their <see cref="RunnerLevel"/>.
/// </summary>
public static class RunnerLevelKit
{
    private const int ObstaclePool = 8;
    private const int StarPool = 24;

    public static void Build(World world, RunnerLevel level)
    {
        // The ground starts with no scroll of its own; the scrollers and the ground are handed to
        // RunnerGame below.
        var (scrollers, ground) = RunnerScenery.Build(world, groundScroll: 0f, sunAt: new Vector2(1.5f, 1.75f));
        RunnerMusic.Create(world);
        var player = BuildPlayer(world);
        RunnerObstacle.PrepareArt();
        var game = new RunnerGame
        {
            Level = level,
            Player = player,
            Scrollers = scrollers,
            Ground = ground,
            GroundY = RunnerScenery.GroundY,
            Obstacles = Pool(world, "Obstacle", ObstaclePool, 10, obj => obj.AddBehaviour(new RunnerObstacle { Renderer = obj.GetBehaviour<SpriteRenderer>() })),
            Stars = Pool(world, "Star", StarPool, 12, obj => obj.AddBehaviour<RunnerStar>()),
            StarBurst = Emitter(world, "StarBurst", ParticleKind.Stars, "#FFD23F", 12, 2.4f, 0.22f, -3f),
        };
        // The HUD comes before the game is attached, so StarText, ScoreText and HintText are
        // already set when the behaviour joins the world.
        BuildHud(world, game, level);
        world.CreateObject("RunnerGame").AddBehaviour(game);
    }

    /// <summary>
    /// Both emitters are children of the player's transform, so dust and dizzy stars follow it
    /// through a jump.
    /// </summary>
    private static RunnerPlayer BuildPlayer(World world)
    {
        var obj = world.CreateObject("Player");
        obj.Tag = "Player";
        obj.Transform.LocalPosition = new Vector3(RunnerScenery.PetX, RunnerScenery.GroundY, 0);
        var rig = RunnerPetRig.Build(world, obj.Transform, RunnerScenery.ChosenSkin(world), RunnerScenery.PetScale, 20);
        var dust = Emitter(world, "Dust", ParticleKind.Puffs, "#FFFFFF", 6, 0.9f, 0.22f, 0.5f, obj.Transform);
        dust.SpreadDegrees = 70f;
        dust.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var dizzy = Emitter(world, "Dizzy", ParticleKind.Stars, "#FFE066", 8, 1.6f, 0.2f, -2f, obj.Transform);
        dizzy.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        return obj.AddBehaviour(new RunnerPlayer { Rig = rig, Dust = dust, Dizzy = dizzy, GroundY = RunnerScenery.GroundY });
    }

    /// <summary>
    /// Makes count objects and returns what attach gives for each. The renderer is added before
    /// attach runs, because the obstacle callback looks it up on the same object.
    /// </summary>
    private static T[] Pool<T>(World world, string name, int count, int order, Func<SceneObject, T> attach)
    {
        var pool = new T[count];
        for (var i = 0; i < count; i++)
        {
            var obj = world.CreateObject(name);
            obj.Transform.LocalPosition = new Vector3(-20, 0, 0);
            var renderer = obj.AddBehaviour<SpriteRenderer>();
            // The sprite depends on the exact name "Star"; a pool with another name gets the log
            // picture.
            renderer.Sprite = name == "Star" ? RunnerArt.Star : RunnerArt.Log;
            renderer.SortingOrder = order;
            pool[i] = attach(obj);
            // Switched off last, once fully equipped, so the whole pool starts out idle.
            obj.SetActive(false);
        }
        return pool;
    }

    /// <summary>
    /// Sets up a short burst that does not play by itself, since PlayOnStart is off. Callers may
    /// adjust the returned emitter, as BuildPlayer does with the spread and angle of the dust.
    /// </summary>
    private static ParticleEmitter Emitter(World world, string name, ParticleKind kind, string colour, int burst, float speed, float size,
        float gravity, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        var emitter = obj.AddBehaviour<ParticleEmitter>();
        emitter.Kind = kind;
        emitter.Color = Color.FromHex(colour);
        emitter.PlayOnStart = false;
        emitter.Burst = burst;
        emitter.Speed = speed;
        emitter.Size = size;
        emitter.Gravity = gravity;
        emitter.Lifetime = 0.7f;
        emitter.Duration = 0.1f;
        emitter.SortingOrder = 60;
        return emitter;
    }

    private static void BuildHud(World world, RunnerGame game, RunnerLevel level)
    {
        var canvas = RunnerScenery.Canvas(world, "HudCanvas");
        var panel = RunnerScenery.Panel(canvas, "ScorePanel", UiKit.TopLeft, new Vector2(166, -48), new Vector2(300, 76));
        // The panel and its icons ignore the pointer, so a tap on them is not swallowed by
        // decoration.
        panel.RaycastTarget = false;
        UiKit.Image(panel.Transform, "StarIcon", RunnerArt.Star, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(52, 52)).RaycastTarget = false;
        game.StarText = UiKit.Label(panel.Transform, "StarCount", "0", 36, new Vector2(0, 0.5f), new Vector2(96, 2), new Vector2(70, 56));
        // Each number has its own picture beside it, so a child who cannot read yet tells the stars from the score.
        UiKit.Image(panel.Transform, "ScoreIcon", RunnerArt.ScoreFlag, new Vector2(0, 0.5f), new Vector2(166, 0), new Vector2(52, 52)).RaycastTarget = false;
        // Offsets run from the panel's left edge: the flag covers 140 to 192 and this label 195 to
        // 295, just inside the 300-unit panel. A wider label would spill out.
        game.ScoreText = UiKit.Label(panel.Transform, "Score", "0", 36, new Vector2(0, 0.5f), new Vector2(245, 2), new Vector2(100, 56));
        game.ScoreText.Alignment = TextAnchor.MiddleLeft;
        RunnerScenery.Title(canvas, "LevelName", level.Title, 38, UiKit.Top, new Vector2(0, -46), new Vector2(300, 60));
        UiKit.Button(canvas, "Button - Home", ShellArt.Blue, UiKit.TopRight, new Vector2(-58, -52), new Vector2(84, 84), ShellArt.IconHome, null,
            () => game.OnMenuPressed());
        // Right of the pet, so a jump never runs its face into the words.
        game.HintText = RunnerScenery.Title(canvas, "Hint", "Tap or press Space to jump!\nTap again in the air for a double jump!", 30,
            UiKit.Center, new Vector2(150, 70), new Vector2(620, 110));
    }
}
