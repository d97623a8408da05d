using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The countdown: 10 s to reach 30 points; every further 30 points refill the clock with an allowance
/// half a second shorter, down to 5 s (gentle play has its own numbers). Time left over is not carried
/// into the refill. When the time runs out the game ends.
/// </summary>
public sealed class TilesClock : Behaviour
{
    /// <summary>The countdown bar.</summary>
    public Slider? Slider;

    private float timeDecreasePerStep;
    private float timerPerStep;
    private float maxTimerDecrease;
    private float nextGoal;
    private float originalStep;
    private float timer;
    private float scorePoints;
    private TilesScore? score;

    /// <summary>The board whose rows stop when time runs out.</summary>
    public required TileBoard Board { get; init; }

    /// <summary>The game-over screen, shown when time runs out.</summary>
    public SceneObject? GameOverScreen;

    /// <summary>Runs once before the first frame: remembers the goal spacing, finds the score and fills the clock.</summary>
    protected override void OnStart()
    {
        var pace = TilesPace.Of(World);
        (timerPerStep, timeDecreasePerStep, maxTimerDecrease, nextGoal) = (pace.FirstAllowance, pace.AllowanceStep, pace.ShortestAllowance, pace.GoalSpacing);
        originalStep = nextGoal;
        score = World.FindBehaviour<TilesScore>();
        timer = timerPerStep;
    }

    /// <summary>Runs every frame: counts down, refills at each goal, and ends the game at zero.</summary>
    protected override void OnUpdate()
    {
        if (timer > 0f)
        {
            CountDown();
            return;
        }
        if (Board.Pool is { IsDestroyed: false } pool) pool.GameOverFunction(TilesEnding.TimeUp);
        GameOverScreen?.SetActive(true);
        if (Slider is not null) Destroy(Slider.SceneObject);
        Destroy(SceneObject);
    }

    /// <summary>A wrong tile in gentle play: the clock loses that many seconds (the game ends if it runs out).</summary>
    public void Lose(float seconds) => timer -= seconds;

    private void CountDown()
    {
        timer -= Time.DeltaTime;
        scorePoints = score?.Score ?? 0;
        if (nextGoal <= scorePoints)
        {
            nextGoal += originalStep;
            if (timerPerStep > maxTimerDecrease) timerPerStep -= timeDecreasePerStep;
            timer = timerPerStep;
        }
        if (Slider is not null) Slider.Value = timer / timerPerStep;
    }
}
