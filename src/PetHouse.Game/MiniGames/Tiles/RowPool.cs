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
    public TilesScore? score;

    /// <summary>The rows from bottom to top, turned by one at each correct tap; empty before the game begins.</summary>
    public TileRow[] rows = [];

    public TileBoard gen = null!;

    /// <summary>World distance between two neighbouring rows.</summary>
    public float rowYDifference;

    /// <summary>Progress of the current one-row scroll, 0 to 1.</summary>
    public float rowLerp;

    public Vector3 origin;
    public Vector3 advent;

    /// <summary>Pixels by which a tap may miss the lit column on either side and still hit.</summary>
    public float tolerance;

    /// <summary>On a phone every new touch is tested; elsewhere the mouse button is.</summary>
    public bool isAndroid;

    private bool over;

    /// <summary>Runs once before the first frame: finds the score and the generator and sizes the tolerance.</summary>
    protected override void OnStart()
    {
        isAndroid = OperatingSystem.IsAndroid();
        score = World.FindBehaviour<TilesScore>();
        gen = World.FindBehaviour<TileBoard>()!;
        tolerance = gen.pixeltileX / gen.tolerance;
    }

    /// <summary>Runs every frame: advances the scroll, then tests the frame's new taps.</summary>
    protected override void OnUpdate()
    {
        if (rowLerp < 1f) rowLerp = Math.Clamp(rowLerp + Time.DeltaTime * gen.speed, 0f, 1f);
        MoveAll();
        if (isAndroid)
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
        if (rows.Length < 3) return;
        SendClickToRow(rows[2], x);
    }

    /// <summary>Only the tap's x counts: inside the lit column, widened by the tolerance on both sides, it hits.</summary>
    public void SendClickToRow(TileRow row, float x)
    {
        var a = row.active;
        var t = tolerance;
        if (x > gen.pixeltileX * (a - 1) - t && x < gen.pixeltileX * a + t)
        {
            row.ActivateTile(row.LitColumn, false);
            OKClick();
            return;
        }
        var cost = TilesPace.Of(World).MissCost;
        if (cost > 0f && gen.timer?.GetBehaviour<Timer>() is { } countdown)
        {
            countdown.Lose(cost);
            World.FindBehaviour<MissCost>()?.Show(cost);
            return;
        }
        GameOverFunction();
    }

    /// <summary>A correct tap: a point, the tap sound, a new lit tile near the top, and a one-row scroll.</summary>
    public void OKClick()
    {
        if (score is not null) score.score++;
        if (TilesKeys.SoundOn(Prefs)) gen.sound?.Play();
        var nearTop = rows[^2];
        nearTop.staticTile = false;
        nearTop.ActivateRandomTile();
        ChangeLastRowPosition(rows[0]);
        ReArrangeArray();
        ChangePoolPosition();
    }

    /// <summary>Puts the row one row above the current top row, in the pool's space.</summary>
    public void ChangeLastRowPosition(TileRow row)
    {
        var p = row.Transform.LocalPosition;
        p.Y = rows[^1].Transform.LocalPosition.Y + rowYDifference;
        row.Transform.LocalPosition = p;
    }

    /// <summary>Turns the rows by one: the bottom row becomes the top one.</summary>
    public void ReArrangeArray()
    {
        var bottom = rows[0];
        Array.Copy(rows, 1, rows, 0, rows.Length - 1);
        rows[^1] = bottom;
    }

    /// <summary>Starts a one-row scroll from where the last one was headed, so quick taps jump there.</summary>
    public void ChangePoolPosition()
    {
        rowLerp = 0f;
        origin = advent;
        advent.Y -= rowYDifference;
    }

    public void MoveAll()
    {
        var p = Transform.Position;
        p.Y = origin.Y + (advent.Y - origin.Y) * rowLerp;
        Transform.Position = p;
    }

    /// <summary>Ends the game: the rows and the pool stop where they are, the game-over screen shows, the countdown goes.</summary>
    public void GameOverFunction()
    {
        if (over) return;
        over = true;
        foreach (var row in gen.tileRows) Destroy(row);
        Destroy(this);
        gen.gameover?.SetActive(true);
        if (gen.timer is { ActiveInHierarchy: true } countdown) Destroy(countdown);
    }
}
