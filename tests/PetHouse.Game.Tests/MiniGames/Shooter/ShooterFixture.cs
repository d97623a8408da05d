using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.MiniGames.Shooter.Sprites;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Tests.MiniGames.Shooter;

/// <summary>
/// A headless world with the shooter loaded and its how-to-play panel dismissed, so the start panel
/// shows. Helpers tap buttons by name, tap world points, place bugs and read the behaviours.
/// </summary>
sealed class ShooterFixture
{
    public ShooterFixture(bool withWallet = true, Action<PreferencesStore>? saved = null)
    {
        Host = new HeadlessHost();
        GameSetup.Install(World);
        if (withWallet) Prefs.SetInt("MyCoins", 100);
        saved?.Invoke(Prefs);
        Host.LoadScene("MiniGame1");
        Host.Step();
        TapButton("Button - Continue");
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PreferencesStore Prefs => Host.Prefs;

    public SceneObject Camera => World.MainCamera!.SceneObject;
    public GameHandler Handler => Camera.GetBehaviour<GameHandler>()!;
    public HealthBar Health => Camera.GetBehaviour<HealthBar>()!;
    public Score Score => Camera.GetBehaviour<Score>()!;
    public SpriteWorld Sprites => World.SceneServices.Get<SpriteWorld>();
    public SceneObject Character => World.FindWithTag("Player")!;
    public CharacterController Controller => Character.GetBehaviour<CharacterController>()!;
    public ButtonHandler Buttons => World.Find("ButtonHandler")!.GetBehaviour<ButtonHandler>()!;
    public ShooterSoundEffects Sounds => World.Find("SoundManager")!.GetBehaviour<ShooterSoundEffects>()!;
    public Engine.Audio.AudioSource Music => World.Find("gameplayback")!.GetBehaviour<Engine.Audio.AudioSource>()!;

    public bool Showing(string name) => World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Taps the centre of the active button with that name.</summary>
    public void TapButton(string name)
    {
        var button = FindButton(name) ?? throw new InvalidOperationException($"No active button \"{name}\".");
        var centre = button.ScreenRect.Center;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>Starts a run from the start panel with its Play button.</summary>
    public void StartRun()
    {
        TapButton("Button - Play");
        Host.Step(2);
    }

    /// <summary>Starts a run with no room for spawned bugs, so a test places its own; taps still fire.</summary>
    public void StartQuietRun()
    {
        StartRun();
        Handler.EnemyLimit = 0;
        Sprites.DestroyAllWithTag("Enemy");
    }

    /// <summary>Taps a point of the field given in world units.</summary>
    public void TapWorld(Vector2 world)
    {
        var screen = World.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        Host.Tap(screen.X, screen.Y);
    }

    /// <summary>A copy of a bug template ("Cockroach", "Beetle", "Spider") placed at a point and facing the character.</summary>
    public Enemy PlaceEnemy(string template, Vector2 at)
    {
        var source = Template(template);
        var sprite = Sprites.Copy(source).GetBehaviour<GameSprite>()!;
        sprite.Position = at;
        sprite.PlayAnimation("anim", true);
        sprite.FaceTo(Vector2.Zero);
        return sprite.GetBehaviour<Enemy>()!;
    }

    public SceneObject Template(string name) => name switch
    {
        "Cockroach" => Handler.Cockroach!,
        "Beetle" => Handler.Beetle!,
        "Spider" => Handler.Spider!,
        _ => throw new ArgumentException(name),
    };

    public List<SceneObject> Tagged(string tag)
    {
        var list = new List<SceneObject>();
        World.FindAllWithTag(tag, list);
        return list;
    }

    public int Count(string tag) => Tagged(tag).Count;

    /// <summary>Sends one kill to the score, as a dying bug does.</summary>
    public void Kills(int count)
    {
        for (var i = 0; i < count; i++) ShooterCamera.BugSquished(World);
    }

    /// <summary>Sends plain blob hits to the health bar, as arriving spit does.</summary>
    public void Hits(int count)
    {
        for (var i = 0; i < count; i++) ShooterCamera.BlobArrived(World, fromSpider: false);
    }

    private Button? FindButton(string name)
    {
        foreach (var b in World.AllBehaviours)
            if (b is Button button && button.IsActiveAndEnabled && button.SceneObject.Name == name) return button;
        return null;
    }
}
