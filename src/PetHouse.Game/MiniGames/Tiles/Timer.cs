using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The countdown: 10 s to reach 30 points; every further 30 points refill the clock with an allowance
/// half a second shorter, down to 5 s (gentle play has its own numbers). Time left over is not carried
/// into the refill. When the time runs out the game ends.
/// </summary>
public sealed class Timer : Behaviour
{
    /// <summary>The countdown bar.</summary>
    public Slider? slider;

    private float timeDecreasePerStep;
    private float timerPerStep;
    private float maxTimerDecrease;
    private float Step;
    private float originalStep;
    private float timer;
    private float scorepoints;
    private TilesScore? score;

    /// <summary>The board whose rows stop when time runs out.</summary>
    public required TileBoard Board { get; init; }

    /// <summary>The game-over screen, shown when time runs out.</summary>
    public SceneObject? gameOver;

    /// <summary>Runs once before the first frame: remembers the goal spacing, finds the score and fills the clock.</summary>
    protected override void OnStart()
    {
        var pace = TilesPace.Of(World);
        (timerPerStep, timeDecreasePerStep, maxTimerDecrease, Step) = (pace.FirstAllowance, pace.AllowanceStep, pace.ShortestAllowance, pace.GoalSpacing);
        originalStep = Step;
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
        if (Board.Pool is { IsDestroyed: false } pool) pool.GameOverFunction();
        gameOver?.SetActive(true);
        if (slider is not null) Destroy(slider.SceneObject);
        Destroy(SceneObject);
    }

    /// <summary>A wrong tile in gentle play: the clock loses that many seconds (the game ends if it runs out).</summary>
    public void Lose(float seconds) => timer -= seconds;

    private void CountDown()
    {
        timer -= Time.DeltaTime;
        scorepoints = score?.score ?? 0;
        if (Step <= scorepoints)
        {
            Step += originalStep;
            if (timerPerStep > maxTimerDecrease) timerPerStep -= timeDecreasePerStep;
            timer = timerPerStep;
        }
        if (slider is not null) slider.Value = timer / timerPerStep;
    }
}
