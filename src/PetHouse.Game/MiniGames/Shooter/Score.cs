using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The run's score: a point a kill, one more enemy allowed every ten points up to 160, a heart pack
/// every fifty, and the three best scores of all runs kept under "first", "second" and "third".
/// </summary>
public sealed class Score : Behaviour
{
    public const string FirstKey = "first";
    public const string SecondKey = "second";
    public const string ThirdKey = "third";

    /// <summary>The screen stays on while the game runs.</summary>
    private const int NeverSleep = -1;

    public int First;
    public int Second;
    public int Third;
    public int CurrentScore;
    public SceneObject? HealthPack;
    public string ScorePoints = "0000";
    public bool ScoreShown;
    public bool RunScoreRecorded;
    public SceneObject? ScoreObject;
    public SceneObject? ScoreObject2;

    private Text? label;
    private Text? label2;
    private readonly int[] ranking = new int[4];

    /// <summary>Runs before the first frame: the screen stays awake and the best scores are read.</summary>
    protected override void OnStart()
    {
        Screen.SleepTimeout = NeverSleep;
        First = Prefs.GetInt(FirstKey);
        Second = Prefs.GetInt(SecondKey);
        Third = Prefs.GetInt(ThirdKey);
        ScoreShown = false;
        label = ScoreObject?.GetBehaviourInChildren<Text>(includeInactive: true);
        label2 = ScoreObject2?.GetBehaviourInChildren<Text>(includeInactive: true);
    }

    /// <summary>Every frame: the score label shows the score while it is on.</summary>
    protected override void OnUpdate()
    {
        if (!ScoreShown)
        {
            ScoreObject?.SetActive(false);
            return;
        }
        ScoreObject?.SetActive(true);
        if (label is not null) label.Value = ScorePoints;
        if (label2 is not null) label2.Value = ScorePoints;
    }

    /// <summary>A run starts: no kills and the label shown.</summary>
    public void Reset()
    {
        CurrentScore = 0;
        ScoreShown = true;
        RunScoreRecorded = false;
        ScorePoints = "0000";
    }

    /// <summary>Shows or hides the score label.</summary>
    public void ShowScore(bool shown) => ScoreShown = shown;

    /// <summary>One kill.</summary>
    public void CountKill()
    {
        CurrentScore++;
        if (CurrentScore <= 160 && CurrentScore % 10 == 0) if (GetBehaviour<GameHandler>() is { Enabled: true } handler) handler.IncreaseHardness();
        if (CurrentScore % 50 == 0) GenerateHealthPack();
        ScorePoints = CurrentScore.ToString("D4", CultureInfo.InvariantCulture);
    }

    /// <summary>A heart pack appears somewhere within 200 units of the middle.</summary>
    public void GenerateHealthPack()
    {
        var sprites = World.SceneServices.Find<SpriteWorld>();
        if (sprites is null || HealthPack is null) return;
        var pack = sprites.Copy(HealthPack).GetBehaviour<GameSprite>()!;
        pack.WorldPosition = new System.Numerics.Vector2(World.Random.Next(-200, 200), World.Random.Next(-200, 200));
        pack.SetVisible(true);
    }

    /// <summary>Once per run: the run's score joins the best three if it beats one of them.</summary>
    public void RecordRunScore()
    {
        if (RunScoreRecorded) return;
        RunScoreRecorded = true;
        ranking[0] = CurrentScore;
        ranking[1] = First;
        ranking[2] = Second;
        ranking[3] = Third;
        Array.Sort(ranking);
        First = ranking[3];
        Second = ranking[2];
        Third = ranking[1];
        Prefs.SetInt(FirstKey, First);
        Prefs.SetInt(SecondKey, Second);
        Prefs.SetInt(ThirdKey, Third);
    }
}
