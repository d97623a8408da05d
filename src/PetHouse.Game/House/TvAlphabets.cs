using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;
using PetHouse.Game.Voice;

namespace PetHouse.Game.House;

/// <summary>
/// The main room's television: a tap starts a count from 1 to 10 on its screen, a step every 0.85 s,
/// and another tap stops it. While it counts the pet does not listen.
/// </summary>
public sealed class TvAlphabets : Behaviour
{
    /// <summary>Seconds between two numbers of the count.</summary>
    public const float StepTime = 0.85f;

    public const int LastNumber = 10;

    public int counter;
    public TextMesh? myMesh;
    public bool startCounter;
    public bool once;
    public float timer;
    public string charVal = "";

    private AudioSource? CountSound => myMesh?.SceneObject.GetBehaviour<AudioSource>();

    private AnimationController? ScreenAnimator => GetBehaviourInChildren<AnimationController>(includeInactive: true);

    /// <summary>Runs when the television is tapped: the count starts or stops, unless a panel is open.</summary>
    protected override void OnPointerDown()
    {
        if (World.SceneServices.Find<PetController>()?.CoinsPanelActive == true || HouseFlags.Of(World).PanelOpen) return;
        if (!once)
        {
            once = true;
            if (myMesh is not null)
            {
                myMesh.Transform.LocalEulerAngles = new Vector3(0, 39, 0);
                myMesh.Transform.LocalScale = new Vector3(0.73f);
            }
        }
        if (startCounter)
        {
            StopCounter();
            return;
        }
        if (HouseSound.IsOn(Prefs)) GetBehaviour<AudioSource>()?.Play();
        StartCounter();
    }

    /// <summary>Every frame while counting: the next number every <see cref="StepTime"/> seconds.</summary>
    protected override void OnUpdate()
    {
        if (!startCounter) return;
        timer += Time.DeltaTime;
        if (timer < StepTime) return;
        timer = 0f;
        IncrementCounter();
    }

    public void StartCounter()
    {
        HouseFlags.Of(World).TvOn = true;
        timer = 0f;
        counter = 1;
        if (myMesh is not null) myMesh.Text = "1";
        startCounter = true;
        var sound = CountSound;
        if (sound is not null)
        {
            sound.Volume = Prefs.GetInt(HouseSound.Key) != 0 ? 1f : 0f;
            sound.Play();
        }
        World.SceneServices.Find<PetController>()?.StopListening();
        if (myMesh is not null) myMesh.Transform.LocalEulerAngles = Vector3.Zero;
        var screen = ScreenAnimator;
        if (screen is not null) screen.Enabled = false;
    }

    public void StopCounter()
    {
        HouseFlags.Of(World).TvOn = false;
        startCounter = false;
        CountSound?.Stop();
        var handler = World.SceneServices.Find<PetController>();
        if (handler is { SuspendActions: false }) handler.Pet?.GetBehaviour<VoiceRecognitionRepeating>()?.SubsequentRecord();
        Show("Hi!");
        var screen = ScreenAnimator;
        if (screen is not null) screen.Enabled = true;
    }

    /// <summary>One step of the count; the step past the last number ends it.</summary>
    public void IncrementCounter()
    {
        counter++;
        if (counter > LastNumber)
        {
            StopCounter();
            CountSound?.Stop();
        }
        GetChar();
    }

    /// <summary>The text for the current number: "1" to "10", "Hi" once the count is over.</summary>
    public string GetChar()
    {
        charVal = counter is >= 1 and <= LastNumber ? counter.ToString(System.Globalization.CultureInfo.InvariantCulture) : "Hi";
        Show(charVal);
        return charVal;
    }

    private void Show(string text)
    {
        if (myMesh is not null) myMesh.Text = text;
    }
}
