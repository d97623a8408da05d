using System.Globalization;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;

namespace PetHouse.Bench;

/// <summary>
/// Plays a runner level for as long as it is asked: it presses Space when the next obstacle is half a
/// jump away, so the pet is at the top of its jump as the obstacle passes below, and never presses in
/// the air (a press there would be a double jump). Stars over the obstacles are caught on the way. The
/// run goes on by play alone: nothing in the game is set from outside.
/// </summary>
public sealed class RunnerBot(World world) : IBusyPlayer
{
    /// <summary>Seconds from the press to the top of the jump at a jump pace of 1; a slower pace stretches it.</summary>
    private const float HalfJumpSeconds = 9.6f / 30f;

    /// <summary>Frames of slack either way: the press may come a little early or late and still clear.</summary>
    private const float LeadFrames = 2f;

    /// <summary>Frames after a press before the next, so the pet has left the ground before it is looked at again.</summary>
    private const int Settle = 10;

    private RunnerGame? game;
    private float[] lastAhead = [];
    private bool spaceHeld;
    private long nextPress;
    private int jumps;
    private int passed;

    public bool Going => game is { IsOver: false };

    public void BeforeFrame(long frame)
    {
        if (spaceHeld)
        {
            world.Input.SetKey(Key.Space, false);
            spaceHeld = false;
        }
        if (game is null && !Bind()) return;
        if (game!.IsOver) return;
        var player = game.Player!;
        var nearest = float.MaxValue;
        for (var i = 0; i < game.Obstacles.Length; i++)
        {
            var obstacle = game.Obstacles[i];
            var ahead = obstacle.SceneObject.ActiveSelf ? obstacle.X - player.X : float.MinValue;
            if (lastAhead[i] > 0 && ahead is <= 0 and > float.MinValue) passed++;
            lastAhead[i] = ahead;
            if (ahead > 0 && ahead < nearest) nearest = ahead;
        }
        if (frame < nextPress || !player.Grounded || nearest > JumpDistance()) return;
        world.Input.SetKey(Key.Space, true);
        spaceHeld = true;
        nextPress = frame + Settle;
        jumps++;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"running={Going} passed={passed} jumps={jumps} stars={game?.StarsCollected ?? 0} score={game?.Score ?? 0}");

    /// <summary>How far the ground runs while the pet rises to the top of its jump.</summary>
    private float JumpDistance() => game!.Speed * (HalfJumpSeconds / game.Level.JumpPace + LeadFrames / 60f);

    private bool Bind()
    {
        game = world.FindBehaviour<RunnerGame>();
        if (game is null) return false;
        if (game.Player is null) throw new InvalidOperationException("The runner's scene has no pet.");
        lastAhead = new float[game.Obstacles.Length];
        return true;
    }
}
