using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Tiles;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.Tiles;

/// <summary>A headless world with the tiles game loaded and its board built, and the taps a player makes.</summary>
sealed class TilesGame
{
    /// <summary>Any height works: only a tap's x counts.</summary>
    public const float TapY = 300f;

    public TilesGame(Action<PreferencesStore>? prefs = null, string? saveFolder = null)
    {
        Host = new HeadlessHost(new WorldSettings { RethrowFaults = true, SaveFolder = saveFolder });
        GameSetup.Install(World);
        prefs?.Invoke(World.Prefs);
        Host.LoadScene(SceneNames.Tiles);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PreferencesStore Prefs => World.Prefs;
    public RowPool Pool => World.FindBehaviour<RowPool>()!;
    public TileBoard Gen => World.FindBehaviour<TileBoard>()!;
    public TilesScore Score => World.Find("Score")!.GetBehaviour<TilesScore>()!;

    /// <summary>The row whose lit tile must be tapped next.</summary>
    public TileRow RowToTap => Pool.Rows[2];

    public bool IsOver => World.Find("GameOver") is not null;

    public string Text(string objectName) => World.Find(objectName)!.GetBehaviour<Text>()!.Value;

    public float ColumnCentre(int column) => Gen.TileWidthPixels * (column + 0.5f);

    public void TapButton(string name)
    {
        var centre = World.Find(name)!.GetBehaviour<UiRect>()!.ScreenRect.Center;
        Host.Tap(centre.X, centre.Y);
    }

    public void Begin() => TapButton("Button_Start");

    public void TapAt(float x) => Host.Tap(x, TapY);

    public void TapLitTile() => TapAt(ColumnCentre(RowToTap.IsActive - 1));

    /// <summary>The centre of a column two away from the lit one: always a miss.</summary>
    public void TapWrongTile() => TapAt(ColumnCentre((RowToTap.IsActive + 1) % 4));

    /// <summary>Ends a game with a given score by a wrong tap.</summary>
    public void EndWithScore(int score)
    {
        Begin();
        Score.Score = score;
        TapWrongTile();
    }

    /// <summary>Two fingers touching down in the same frame.</summary>
    public void TouchTwice(float x1, float x2)
    {
        Host.Input.AddTouch(new Touch(1, new Vector2(x1, TapY), TouchPhase.Began));
        Host.Input.AddTouch(new Touch(2, new Vector2(x2, TapY), TouchPhase.Began));
        Host.Step();
    }
}
