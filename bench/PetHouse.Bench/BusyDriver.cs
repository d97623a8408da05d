using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Jumper;

namespace PetHouse.Bench;

/// <summary>
/// Drives a scene into its busiest state and keeps it there, whichever host steps the frames: the host
/// calls <see cref="BeforeFrame"/> before each of them. A room's pet listens to a microphone that hears
/// a voice (through the capture chain, as the desktop's microphone is), and the main room's drums play; the shooter is played by <see cref="ShooterBot"/>, the
/// jumper by <see cref="JumperBot"/>; the tiles game is started; the two runners are played by
/// <see cref="MathRunnerBot"/> and <see cref="RunnerBot"/>.
/// </summary>
public sealed class BusyDriver
{
    /// <summary>The scene has run its starts by this frame, so its buttons can be tapped.</summary>
    private const int StartFrame = 3;

    /// <summary>A start button that has not shown after this many frames is not coming.</summary>
    private const int StartPatience = 120;

    private readonly World world;
    private readonly TestMicrophone microphone = new();
    /// <summary>Frames of one syllable of the voice, and of the short gap after it: too short for the pet to take as the end of a phrase.</summary>
    private const int SyllableFrames = 12, GapFrames = 4;

    private const int FrameSamples = HeadlessHost.AudioFramesPerStep;

    /// <summary>
    /// A syllable and its gap, fed a frame at a time over and over. It rises and falls like speech: a
    /// steady tone would be taken for the room's own noise by the capture chain and not heard.
    /// </summary>
    private readonly float[] voice = new float[(SyllableFrames + GapFrames) * FrameSamples];
    private readonly Finger finger;
    private string scene = "";
    private IBusyPlayer? player;
    private bool started;
    private long frame;

    /// <summary>
    /// Sets the world up as a child's house with plenty of coins, sound on and the drums bought, and
    /// gives it the microphone (before any other device, so it is the default one).
    /// </summary>
    public BusyDriver(World world)
    {
        this.world = world;
        finger = new Finger(world);
        world.Microphone.AddDevice(microphone, levelled: true);
        const int voiced = SyllableFrames * FrameSamples;
        for (var i = 0; i < voiced; i++)
            voice[i] = 0.3f * MathF.Sin(MathF.PI * i / voiced) * MathF.Sin(i * MathF.Tau * 220f / AudioMixer.OutputRate);
        world.Prefs.SetInt("MyCoins", 1000);
        world.Prefs.SetInt("Sound", 1);
        world.Prefs.SetInt("AnimationDrums", 1);
    }

    /// <summary>Whether the scene is still the one driven and its play still going.</summary>
    public bool Going => world.Scenes.ActiveSceneName == scene && (player?.Going ?? true);

    /// <summary>Runs when <paramref name="name"/> has been asked to load: the next frames drive it.</summary>
    public void Begin(string name)
    {
        scene = name;
        frame = 0;
        started = false;
        player = name switch
        {
            "MiniGame1" => new ShooterBot(world, finger),
            "MiniGame3_GameScene" => new MathRunnerBot(world, finger),
            "MiniGame4" => new JumperBot(world),
            "MiniGame5_EasyScene" => new RunnerBot(world),
            _ => null,
        };
    }

    /// <summary>Runs before each frame of the driven scene.</summary>
    public void BeforeFrame()
    {
        frame++;
        finger.BeforeFrame();
        // The microphone hears a voice all the time: a frame's worth of sound every frame.
        microphone.Feed(voice.AsSpan((int)(frame % (SyllableFrames + GapFrames)) * FrameSamples, FrameSamples));
        if (!started && frame >= StartFrame) Start();
        player?.BeforeFrame(frame);
    }

    /// <summary>How the busy state is holding, for the bench line: the play's figures when a player plays.</summary>
    public string Report() => $"going={Going}" + (player is null ? "" : " " + player.Report());

    /// <summary>Taps the button that starts the scene's activity, as soon as it shows.</summary>
    private void Start()
    {
        switch (scene)
        {
            case "MainRoom": TapToStart("Button - Animation Drums"); break;
            // The first visit shows how to play; its Continue starts the run.
            case "MiniGame1": TapToStart("Button - Continue"); break;
            case "MiniGame2": TapToStart("Button_Start"); break;
            case "MiniGame4":
                world.FindBehaviour<JumperScreens>()?.OnPlayPressed();
                started = true;
                break;
            default: started = true; break;
        }
    }

    private void TapToStart(string name)
    {
        if (finger.Find(name) is { } button)
        {
            started = finger.Tap(button);
            return;
        }
        if (frame < StartFrame + StartPatience) return;
        var shown = string.Join(", ", world.AllBehaviours.OfType<Button>().Where(b => b.IsActiveAndEnabled).Select(b => b.SceneObject.Name));
        throw new InvalidOperationException($"No active button \"{name}\" in {scene}; showing: {shown}.");
    }
}
