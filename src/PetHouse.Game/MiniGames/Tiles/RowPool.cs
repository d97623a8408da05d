using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The moving board: scrolls the rows down one row per correct tap, tests every tap against the lit
/// tile of the second row from the bottom, moves the row that left the bottom back to the top, and
/// ends the game on a wrong tap.
/// </summary>
public sealed class RowPool : Behaviour
{
    public TilesScore? Score;

    /// <summary>The rows from bottom to top, turned by one at each correct tap; empty before the game begins.</summary>
    public TileRow[] Rows = [];

    public TileBoard Board = null!;

    /// <summary>World distance between two neighbouring rows.</summary>
    public float RowYDifference;

    /// <summary>Progress of the current one-row scroll, 0 to 1.</summary>
    public float RowLerp;

    public Vector3 ScrollFrom;
    public Vector3 ScrollTo;

    /// <summary>Pixels by which a tap may miss the lit column on either side and still hit.</summary>
    public float Tolerance;

    /// <summary>On a phone every new touch is tested; elsewhere the mouse button is.</summary>
    public bool TestsEveryTouch;

    private bool over;

    /// <summary>Runs once before the first frame: finds the score and the generator and sizes the tolerance.</summary>
    protected override void OnStart()
    {
        TestsEveryTouch = OperatingSystem.IsAndroid();
        Score = World.FindBehaviour<TilesScore>();
        Board = World.FindBehaviour<TileBoard>()!;
        Tolerance = Board.TileWidthPixels / Board.Tolerance;
    }

    /// <summary>Runs every frame: advances the scroll, then tests the frame's new taps.</summary>
    protected override void OnUpdate()
    {
        if (RowLerp < 1f) RowLerp = Math.Clamp(RowLerp + Time.DeltaTime * Board.Speed, 0f, 1f);
        MoveAll();
        if (TestsEveryTouch)
        {
            var touches = Input.Touches;
            for (var i = 0; i < touches.Count && !over; i++)
                if (touches[i].Phase == TouchPhase.Began) TestTap(touches[i].Position.X);
            return;
        }
        if (Input.PointerDown) TestTap(Input.PointerPosition.X);
    }

    /// <summary>A tap before the game begins finds no rows and is ignored.</summary>
    private void TestTap(float x)
    {
        if (Rows.Length < 3) return;
        SendClickToRow(Rows[2], x);
    }

    /// <summary>Only the tap's x counts: inside the lit column, widened by the tolerance on both sides, it hits.</summary>
    public void SendClickToRow(TileRow row, float x)
    {
        var a = row.IsActive;
        var t = Tolerance;
        if (x > Board.TileWidthPixels * (a - 1) - t && x < Board.TileWidthPixels * a + t)
        {
            row.ActivateTile(row.LitColumn, false);
            OKClick();
            return;
        }
        var cost = TilesPace.Of(World).MissCost;
        if (cost > 0f && Board.Clock?.GetBehaviour<TilesClock>() is { } countdown)
        {
            countdown.Lose(cost);
            World.FindBehaviour<MissCost>()?.Show(cost);
            return;
        }
        GameOverFunction(TilesEnding.WrongTile);
    }

    /// <summary>A correct tap: a point, the tap sound, a new lit tile near the top, and a one-row scroll.</summary>
    public void OKClick()
    {
        if (Score is not null) Score.Score++;
        if (TilesKeys.SoundOn(Prefs)) Board.TapSound?.Play();
        var nearTop = Rows[^2];
        nearTop.StaticTile = false;
        nearTop.ActivateRandomTile();
        ChangeLastRowPosition(Rows[0]);
        ReArrangeArray();
        ChangePoolPosition();
    }

    /// <summary>Puts the row one row above the current top row, in the pool's space.</summary>
    public void ChangeLastRowPosition(TileRow row)
    {
        var p = row.Transform.LocalPosition;
        p.Y = Rows[^1].Transform.LocalPosition.Y + RowYDifference;
        row.Transform.LocalPosition = p;
    }

    /// <summary>Turns the rows by one: the bottom row becomes the top one.</summary>
    public void ReArrangeArray()
    {
        var bottom = Rows[0];
        Array.Copy(Rows, 1, Rows, 0, Rows.Length - 1);
        Rows[^1] = bottom;
    }

    /// <summary>Starts a one-row scroll from where the last one was headed, so quick taps jump there.</summary>
    public void ChangePoolPosition()
    {
        RowLerp = 0f;
        ScrollFrom = ScrollTo;
        ScrollTo.Y -= RowYDifference;
    }

    public void MoveAll()
    {
        var p = Transform.Position;
        p.Y = ScrollFrom.Y + (ScrollTo.Y - ScrollFrom.Y) * RowLerp;
        Transform.Position = p;
    }

    /// <summary>
    /// Ends the game: the rows and the pool stop where they are, the game-over screen shows and says
    /// why, the countdown goes.
    /// </summary>
    public void GameOverFunction(TilesEnding ending)
    {
        if (over) return;
        over = true;
        foreach (var row in Board.TileRows) Destroy(row);
        Destroy(this);
        Board.GameOverScreen?.GetBehaviour<TilesGameOver>()?.Explain(ending);
        Board.GameOverScreen?.SetActive(true);
        if (Board.Clock is { ActiveInHierarchy: true } countdown) Destroy(countdown);
    }
}
