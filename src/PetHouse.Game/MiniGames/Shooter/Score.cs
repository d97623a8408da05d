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

    public int first;
    public int second;
    public int third;
    public int currentScore;
    public SceneObject? healthpack;
    public string scorePoints = "0000";
    public bool showScore;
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
        first = Prefs.GetInt(FirstKey);
        second = Prefs.GetInt(SecondKey);
        third = Prefs.GetInt(ThirdKey);
        showScore = false;
        label = ScoreObject?.GetBehaviourInChildren<Text>(includeInactive: true);
        label2 = ScoreObject2?.GetBehaviourInChildren<Text>(includeInactive: true);
    }

    /// <summary>Every frame: the score label shows the score while it is on.</summary>
    protected override void OnUpdate()
    {
        if (!showScore)
        {
            ScoreObject?.SetActive(false);
            return;
        }
        ScoreObject?.SetActive(true);
        if (label is not null) label.Value = scorePoints;
        if (label2 is not null) label2.Value = scorePoints;
    }

    /// <summary>A run starts: no kills and the label shown.</summary>
    public void Reset()
    {
        currentScore = 0;
        showScore = true;
        RunScoreRecorded = false;
        scorePoints = "0000";
    }

    /// <summary>Shows or hides the score label.</summary>
    public void ShowScore(bool shown) => showScore = shown;

    /// <summary>One kill.</summary>
    public void CountKill()
    {
        currentScore++;
        if (currentScore <= 160 && currentScore % 10 == 0) if (GetBehaviour<GameHandler>() is { Enabled: true } handler) handler.IncreaseHardness();
        if (currentScore % 50 == 0) GenerateHealthPack();
        scorePoints = currentScore.ToString("D4", CultureInfo.InvariantCulture);
    }

    /// <summary>A heart pack appears somewhere within 200 units of the middle.</summary>
    public void GenerateHealthPack()
    {
        var sprites = World.SceneServices.Find<SpriteWorld>();
        if (sprites is null || healthpack is null) return;
        var pack = sprites.Copy(healthpack).GetBehaviour<GameSprite>()!;
        pack.WorldPosition = new System.Numerics.Vector2(World.Random.Next(-200, 200), World.Random.Next(-200, 200));
        pack.SetVisible(true);
    }

    /// <summary>Once per run: the run's score joins the best three if it beats one of them.</summary>
    public void RecordRunScore()
    {
        if (RunScoreRecorded) return;
        RunScoreRecorded = true;
        ranking[0] = currentScore;
        ranking[1] = first;
        ranking[2] = second;
        ranking[3] = third;
        Array.Sort(ranking);
        first = ranking[3];
        second = ranking[2];
        third = ranking[1];
        Prefs.SetInt(FirstKey, first);
        Prefs.SetInt(SecondKey, second);
        Prefs.SetInt(ThirdKey, third);
    }
}
