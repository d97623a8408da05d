using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Tests.MiniGames.Jumper;

/// <summary>
/// A headless world with the game installed and "MiniGame4" loaded, as at a fresh application start
/// (a new world, so the jumper starts with no entries and the sound on). The dice are seeded so every
/// run of a test builds the same column.
/// </summary>
sealed class JumperScene
{
    public JumperScene(Action<PreferencesStore>? before = null, int seed = 4)
    {
        Host = new HeadlessHost();
        GameSetup.Install(World);
        before?.Invoke(Host.Prefs);
        Seed = seed;
        Load();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public int Seed { get; }
    public JumperGame Manager { get; private set; } = null!;
    public JumperScreens Gui => Manager.Screens!;
    public Player Player => Manager.Player!;
    public Rigidbody2D PlayerBody => Player.SceneObject.GetBehaviour<Rigidbody2D>()!;

    /// <summary>Loads (or reloads) the scene and runs its first frame.</summary>
    public void Load()
    {
        World.Scenes.Load("MiniGame4");
        Step(2);
    }

    /// <summary>Runs one frame; after a reload the new manager is picked up with seeded dice.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            SeedNewManager();
            Host.Step();
        }
        SeedNewManager();
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public void Play()
    {
        Gui.OnPlayPressed();
        Step();
    }

    /// <summary>Taps the centre of a button or toggle on screen, as a finger would.</summary>
    public void Tap(Selectable control)
    {
        var rect = control.ScreenRect;
        Host.Press(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Step();
        Host.Release();
        Step();
    }

    public void PressBack()
    {
        Host.Input.SetKey(Key.Back, true);
        Step();
        Host.Input.SetKey(Key.Back, false);
        Step();
    }

    public SceneObject Panel(string name) => name switch
    {
        "main" => Gui.MainScreenPanel!,
        "instructions" => Gui.InstructionsPanel!,
        "ingame" => Gui.IngameScreenPanel!,
        "pause" => Gui.PauseScreenPanel!,
        "end" => Gui.EndScreenPanel!,
        _ => Gui.HighScorePanel!,
    };

    /// <summary>The names of the panels showing now, in a fixed order.</summary>
    public string Showing()
    {
        var names = new List<string>();
        foreach (var name in new[] { "main", "instructions", "ingame", "pause", "end", "highscore" })
            if (Panel(name).ActiveSelf) names.Add(name);
        return string.Join(",", names);
    }

    /// <summary>
    /// Takes a placed tile far above the column (nothing else is there), gives it a kind and places it
    /// again, as the pool would. The camera's follow is stopped so the floor stays where it is.
    /// </summary>
    public Tile TileAt(int kind, Vector3 position)
    {
        FreezeCamera();
        var tile = World.Find("Tile7")!;
        tile.SetActive(false);
        tile.Tag = kind.ToString();
        tile.Transform.Position = position;
        tile.SetActive(true);
        return tile.GetBehaviour<Tile>()!;
    }

    /// <summary>Sends every placed item and enemy back to its pool, so a test meets only what it places itself.</summary>
    public void ClearItemsAndEnemies()
    {
        foreach (var root in World.Roots.ToList())
        {
            if (!root.ActiveSelf) continue;
            if (root.GetBehaviour<Powerup>() is not null) Manager.AddInactiveItem(root);
            else if (root.GetBehaviour<JumperEnemy>() is not null) Manager.AddInactiveEnemy(root);
        }
    }

    public void FreezeCamera() => World.MainCamera!.SceneObject.GetBehaviour<PlayerCamera>()!.Enabled = false;

    /// <summary>Puts the figure at a point with a velocity, as if it got there on its own.</summary>
    public void PlacePlayer(Vector3 position, Vector2 velocity)
    {
        Player.Transform.Position = position;
        PlayerBody.Velocity = velocity;
    }

    private void SeedNewManager()
    {
        var found = World.FindBehaviour<JumperGame>();
        if (found is null || found == Manager) return;
        Manager = found;
        Manager.Random = new Random(Seed);
    }
}
