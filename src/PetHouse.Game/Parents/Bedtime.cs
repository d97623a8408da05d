using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Parents;

/// <summary>
/// The bedtime screen over whatever scene is playing once the day's play time is used up: the pet yawns
/// and says good night, then falls asleep. The game underneath stands still and silent, and only a grown-up,
/// through the parental gate, takes the screen away. It stays through scene changes.
/// </summary>
public sealed class Bedtime : Behaviour
{
    public const string RESOURCE = "BedtimeCanvas";

    /// <summary>Real seconds the pet yawns and says good night before it falls asleep.</summary>
    public const float GoodNightSeconds = 2.5f;

    public const string GoodNight = "Good night!";
    public const string SeeYouTomorrow = "Time for bed!\nSee you tomorrow.";

    public required Image Face { get; init; }
    public required Text Words { get; init; }
    public required SceneObject Sleep { get; init; }
    public required Sprite YawningFace { get; init; }
    public required Sprite SleepingFace { get; init; }

    public bool Asleep { get; private set; }

    private float awake = GoodNightSeconds;
    private float timeScale = 1f;

    public static bool IsShowing(World world) => world.FindBehaviour<Bedtime>() is not null;

    /// <summary>Brings the bedtime screen up over the current scene, unless it is up already.</summary>
    public static void Show(World world)
    {
        if (IsShowing(world)) return;
        world.KeepAcrossScenes(world.Resources.Instantiate(RESOURCE));
    }

    /// <summary>Runs when the screen comes up: it takes the input over this scene and over each scene loaded under it.</summary>
    protected override void OnEnabled()
    {
        World.Modals.Open(this);
        Scenes.SceneLoaded += TakeInputOverScene;
    }

    protected override void OnDisabled()
    {
        Scenes.SceneLoaded -= TakeInputOverScene;
        World.Modals.Close(this);
    }

    private void TakeInputOverScene(string scene) => World.Modals.Open(this);

    /// <summary>Runs once before the first frame: the pet yawns and the game stands still.</summary>
    protected override void OnStart()
    {
        timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Face.Sprite = YawningFace;
        Words.Value = GoodNight;
        Sleep.SetActive(false);
    }

    /// <summary>Every frame: after the good night, in real time, the pet falls asleep and the sound goes quiet.</summary>
    protected override void OnUpdate()
    {
        Time.TimeScale = 0f;
        if (Asleep) return;
        awake -= Time.RealDeltaTime;
        if (awake > 0) return;
        Asleep = true;
        Face.Sprite = SleepingFace;
        Words.Value = SeeYouTomorrow;
        Sleep.SetActive(true);
        World.Audio.Paused = true;
    }

    /// <summary>The grown-ups' button: through the gate, play goes on until the game is closed.</summary>
    public void AskToWake() => ParentalGate.Ask(World, WakeUp);

    private void WakeUp()
    {
        PlayTime.Of(World).Waive();
        // No further update of this frame may stop the game again before the screen goes.
        Enabled = false;
        Time.TimeScale = timeScale;
        World.Audio.Paused = false;
        Destroy(SceneObject);
    }
}
