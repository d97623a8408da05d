using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Game.House;

namespace PetHouse.Game.Voice;

/// <summary>
/// The pet listens through the microphone all the time and, once the player has been quiet for a
/// little under a second, repeats what it heard at pitch 1.6 while it plays a talking clip. The
/// microphone records into a long clip that the pet's own audio source plays back as it is written,
/// so that source's play position is a clock in samples and its output can be measured every frame.
/// Any touch, and the house's busy flags, interrupt listening.
/// </summary>
public sealed class VoiceRecognitionRepeating : Behaviour
{
    /// <summary>The level (see <see cref="LevelMeter"/>) above which the pet hears a sound; a level meter marks it.</summary>
    public const float Threshold = 0.06f;
    private const float Step = 0.02f;
    private const int MicrophoneSeconds = 50;
    private const int FallbackRate = 44100;
    private const float VoicePitch = 1.6f;

    /// <summary>
    /// The least stretch of the clip the repeat starts before the first loud check. Words often start
    /// softly, below the threshold, for a tenth of a second or more: two silent checks back alone is too
    /// little for them, and less still when the speaker renders in buffers, as checks between two buffers
    /// read the same position.
    /// </summary>
    private const float LeadSeconds = 0.25f;

    /// <summary>How long after a silent microphone was given up on it is started again.</summary>
    private const float RetrySeconds = 5f;

    public bool DoNotRecord;
    public float UntouchedSeconds;
    public int TimeSamples;
    public float ListeningThreshold;
    public float Volume;
    public string IdleClip = "Idle";
    public string TalkClip = "";
    public string[] TalkClips = [];
    public float SecondsSinceMicrophoneStarted;

    /// <summary>The pet's voice: it plays back what was heard, higher.</summary>
    public required AudioSource VoiceSource { get; init; }

    public int MinFrequency, MaxFrequency;
    public bool CheckingWhenToStop;
    public int FinalSample;
    public int LastSample;

    private readonly LevelMeter meter = new();
    private readonly Random random = new();
    private int microphoneRate = FallbackRate;
    private bool reportedSilentMicrophone;

    /// <summary>True from the start of a repeat until it ends or is cut short.</summary>
    private bool repeating;

    /// <summary>The sequence of the listening runs, while it lasts.</summary>
    private Sequence? listening;

    /// <summary>True while the listening sequence waits, after a repeat or a stop, to be asked to listen again.</summary>
    private bool listeningParked;

    /// <summary>True from a stop until the listening run has come to its next step and parked.</summary>
    private bool listeningStopped;

    /// <summary>True from a microphone start until it delivers or is given up on.</summary>
    private bool waitingForSound;

    /// <summary>The real time the microphone was started at, while it is waited for.</summary>
    private double waitingSince;

    /// <summary>True from the start of a repeat until the voice has played what was heard (or the wait is stopped).</summary>
    private bool waitingForTalkEnd;

    private AudioSource? Listening => GetBehaviour<AudioSource>();
    private Animation? Pet => GetBehaviour<Animation>();
    private PetController? Handler => World.SceneServices.Find<PetController>();

    private bool PetBusy =>
        Handler is { } h && (h.SuspendActions || h.IsPlayingSlap || h.CoinsPanelActive)
        || HouseFlags.Of(World).TvOn || HouseFlags.Of(World).PanelOpen;

    private bool EffectsPlaying => Handler?.SoundChannel?.IsPlaying == true;

    /// <summary>Runs when the pet is created: 60 frames a second, the threshold, and the first recording soon (not in bed).</summary>
    protected override void OnCreated()
    {
        Time.TargetFrameRate = 60;
        ListeningThreshold = Threshold;
        if (Scenes.ActiveSceneName != Shell.SceneNames.BedRoom) Schedule(nameof(Record), 0.3f);
    }

    // ---- the microphone ----

    public void Record()
    {
        if (Handler is { } h) h.SinceLastInteraction = 0f;
        LastSample = 0;
        World.Microphone.GetDeviceCaps(null, out MinFrequency, out MaxFrequency);
        if (MinFrequency + MaxFrequency == 0) MaxFrequency = FallbackRate;
        StartMicrophone(MaxFrequency);
    }

    public void RecordAgain()
    {
        if (Listening is { } source) source.Pitch = 1f;
        StartMicrophone(FallbackRate);
    }

    private void StartMicrophone(int rate)
    {
        var source = Listening;
        if (source is null) return;
        source.TimeSamples = 0;
        SecondsSinceMicrophoneStarted = 0f;
        TimeSamples = 0;
        microphoneRate = rate;
        CancelScheduled(nameof(RetryMicrophone));
        // The last recording is recorded over unless the voice is still repeating from it.
        var last = source.Clip;
        source.Clip = null;
        source.Clip = World.Microphone.Start(null, false, MicrophoneSeconds, rate, VoiceSource.Clip == last ? null : last);
        waitingForSound = true;
        waitingSince = Time.RealSeconds;
        WaitForFirstSound();
    }

    /// <summary>
    /// Checked at the start and then every frame while the microphone is waited for: plays the listening
    /// source once it delivers, and listens; gives up on a silent device. A check a frame instead of a
    /// timed sequence per start, so a pet that retries a missing microphone allocates nothing.
    /// </summary>
    private void WaitForFirstSound()
    {
        if (!MicrophoneLead.HasArrived(World.Microphone, microphoneRate))
        {
            if (Time.RealSeconds - waitingSince <= MicrophoneLead.GiveUpSeconds) return;
            waitingForSound = false;
            GiveUpOnMicrophone();
            return;
        }
        waitingForSound = false;
        reportedSilentMicrophone = false;
        Listening?.Play();
        MicrophoneUse.Of(World).Busy = true;
        StartListening();
    }

    private void GiveUpOnMicrophone()
    {
        if (!reportedSilentMicrophone)
            Log.Warning($"The microphone delivered no sound within {MicrophoneLead.GiveUpSeconds} s; the pet tries again every {RetrySeconds} s.");
        reportedSilentMicrophone = true;
        Schedule(nameof(RetryMicrophone), RetrySeconds);
    }

    /// <summary>Starts the microphone again at the same rate once the pet is free to listen.</summary>
    private void RetryMicrophone()
    {
        if (DoNotRecord || PetBusy)
        {
            Schedule(nameof(RetryMicrophone), RetrySeconds);
            return;
        }
        StartMicrophone(microphoneRate);
    }

    // ---- listening ----

    /// <summary>Listens again without restarting the microphone.</summary>
    public void SubsequentRecord()
    {
        DoNotRecord = false;
        StartListening();
    }

    /// <summary>Stops listening and cuts a repeat short (the microphone keeps recording).</summary>
    public void StopIt()
    {
        StopListening();
        EndRepeat();
    }

    /// <summary>
    /// Listens again as the pet comes back to idle from an animation. One that a touch started is left to
    /// the touch supervision, which listens once the screen has been left alone for a second; one that
    /// started by itself (a look-around, a reaction to the room) would otherwise leave the pet deaf until
    /// the microphone's next restart.
    /// </summary>
    public void ListenAfterAnimation()
    {
        if (DoNotRecord || Listening is not { IsPlaying: true } || !MayListenAgain()) return;
        SubsequentRecord();
    }

    /// <summary>
    /// Listening runs, one after another: each checks the loudness frame by frame, counting time in steps
    /// of 0.02 s, until eleven counted silent checks in a row; then it repeats what was heard, or goes
    /// idle and listens again. The repeat starts at the position two silent checks before the first loud
    /// one, or <see cref="LeadSeconds"/> before it where that is earlier: a word that starts late in one run
    /// keeps its lead from the run before, and only the start of the microphone clip bounds it.
    /// The runs share one sequence, so a pet listening to a quiet room starts no new sequence every second;
    /// after a repeat, or when listening is stopped (a tap, an animation), the sequence waits, parked,
    /// until listening is asked for again, so a pet that repeats what it hears or looks around now and
    /// then starts none either.
    /// </summary>
    private IEnumerator CheckWhenToStop()
    {
        while (true)
        {
            var source = Listening;
            if (source is null) yield break;
            ListeningThreshold = Threshold;
            CheckingWhenToStop = true;
            var consecutiveNullVoice = 0;
            var timer = 0f;
            var clipTime = 0.01f;
            var onceZero = false;
            var gotASound = false;
            TimeSamples = LastSample = source.TimeSamples;
            while (consecutiveNullVoice < 11)
            {
                var loud = GetAveragedVolume() > ListeningThreshold && !EffectsPlaying && !HouseFlags.Of(World).FlushSounding;
                if (loud)
                {
                    consecutiveNullVoice = 0;
                    if (!gotASound) LastSample = Math.Min(LastSample, LeadBefore(source.TimeSamples));
                    if (!gotASound && !HouseFlags.Of(World).BathroomObjectHeld)
                    {
                        Log.Info("got sound");
                        if (!PetBusy) Pet?.Play("Listen");
                        clipTime = 0.01f;
                    }
                    while (timer < 0.08f)
                    {
                        timer += Step;
                        clipTime += Step;
                        yield return null;
                        if (listeningStopped) goto parked;
                    }
                    FinalSample = source.TimeSamples;
                    timer = 0f;
                    onceZero = false;
                    gotASound = true;
                    yield return null;
                    if (listeningStopped) goto parked;
                    continue;
                }
                if (!gotASound)
                {
                    LastSample = TimeSamples;
                    TimeSamples = source.TimeSamples;
                }
                if (onceZero)
                {
                    consecutiveNullVoice++;
                    timer = 0f;
                    while (timer < 0.08f)
                    {
                        timer += Step;
                        clipTime += Step;
                        yield return null;
                        if (listeningStopped) goto parked;
                    }
                    timer = 0f;
                }
                onceZero = true;
                yield return null;
                if (listeningStopped) goto parked;
            }
            CheckingWhenToStop = false;
            if (DoNotRecord || HouseFlags.Of(World).BathroomObjectHeld) yield break;
            if (gotASound && clipTime > 0.905f && !EffectsPlaying && !PetBusy)
            {
                FinalSample = source.TimeSamples;
                PlaySound(clipTime);
                goto parked;
            }
            // The idle clip plays on through the runs: restarting it every run would keep its breaths and
            // blinks from ever getting past their first second.
            Pet?.EnsurePlaying("Idle");
            continue;
        parked:
            listeningStopped = false;
            for (listeningParked = true; listeningParked;) yield return null;
        }
    }

    /// <summary>The position <see cref="LeadSeconds"/> before <paramref name="position"/>, but not before the clip's start.</summary>
    private int LeadBefore(int position) => Math.Max(0, position - (int)(LeadSeconds * microphoneRate));

    /// <summary>
    /// Starts a listening run unless one is going (a pet that hears a voice all along starts no sequence)
    /// or the pet's voice plays, which a microphone near the speaker would hear and the pet repeat again.
    /// </summary>
    private void StartListening()
    {
        if (CheckingWhenToStop || VoiceSource.IsPlaying) return;
        if (listening is { IsFinished: false } && listeningParked)
        {
            // Woken here and now, so its first check falls where a freshly started run's would.
            listeningParked = false;
            ContinueSequence(listening);
            return;
        }
        // A run told to stop that has not come to its next step yet ends now, and a fresh one starts.
        if (listening is not null) StopSequence(listening);
        listeningStopped = false;
        listening = StartSequence(nameof(CheckWhenToStop));
    }

    /// <summary>Ends the listening run: at its next step it parks, to be woken by the next start.</summary>
    private void StopListening()
    {
        CheckingWhenToStop = false;
        if (listening is { IsFinished: false } && !listeningParked) listeningStopped = true;
    }

    /// <summary>The mean loudness of the listening source's latest 256 output samples.</summary>
    private float GetAveragedVolume()
    {
        Volume = meter.Read(Listening);
        return Volume;
    }

    // ---- the repeat ----

    /// <summary>Plays the heard stretch on the voice source at pitch 1.6 with a talking clip.</summary>
    public void PlaySound(float clipLength)
    {
        if (Handler is { } h) h.SinceLastInteraction = 0f;
        if (Listening is { } source)
        {
            VoiceSource.Clip = source.Clip;
            VoiceSource.TimeSamples = LastSample;
            VoiceSource.Pitch = VoicePitch;
            VoiceSource.Play();
        }
        repeating = true;
        if (TalkClips.Length > 0 && Pet is { } pet)
        {
            TalkClip = TalkClips[random.Next(TalkClips.Length)];
            pet.SetSpeed(TalkClip, 0.6f);
            pet.Play(TalkClip);
        }
        waitingForTalkEnd = true;
        WaitForTalkToStop();
    }

    /// <summary>Checked at the start of a repeat and then every frame: ends the repeat once the voice has played what was heard.</summary>
    private void WaitForTalkToStop()
    {
        if (VoiceSource.TimeSamples < FinalSample - 5000) return;
        waitingForTalkEnd = false;
        MuteIt();
    }

    private void MuteIt()
    {
        EndRepeat();
        MicrophoneUse.Of(World).Busy = false;
        Pet?.Play(IdleClip);
        Schedule(nameof(RecordAgain), 0.4f);
    }

    // ---- supervision ----

    /// <summary>
    /// Every frame: the waits for the microphone and for the end of a repeat, a restart of the microphone
    /// when its clip runs out, and listening suspended while the screen is touched.
    /// </summary>
    protected override void OnUpdate()
    {
        if (waitingForSound) WaitForFirstSound();
        if (waitingForTalkEnd) WaitForTalkToStop();
        SecondsSinceMicrophoneStarted += Time.DeltaTime;
        if (SecondsSinceMicrophoneStarted > MicrophoneSeconds + 1 && !DoNotRecord && !PetBusy && Pet?.IsPlaying(TalkClip) != true) Record();
        if (Input.PointerHeld || Input.PointerDown || Input.PointerUp) TouchSeen();
        else if (DoNotRecord) WaitForQuiet();
    }

    /// <summary>
    /// Ends the repeat: the voice stops and lets go of the microphone clip. A repeat cut short ends here
    /// too, so the voice never plays on into what the microphone records next.
    /// </summary>
    private void EndRepeat()
    {
        waitingForTalkEnd = false;
        repeating = false;
        VoiceSource.Stop();
        VoiceSource.Clip = null;
    }

    private void TouchSeen()
    {
        if (!DoNotRecord)
        {
            if (repeating) EndRepeat();
            // The idle clip closes the mouth that the talking clip left open.
            if (TalkClip.Length > 0 && Pet?.IsPlaying(TalkClip) == true) Pet.Play(IdleClip);
            StopListen();
            StopListening();
            UntouchedSeconds = 0f;
        }
        DoNotRecord = true;
    }

    private void WaitForQuiet()
    {
        UntouchedSeconds += Time.DeltaTime;
        if (UntouchedSeconds <= 1f || !MayListenAgain()) return;
        SubsequentRecord();
    }

    /// <summary>True while the pet is idle and nothing it or the room plays would be taken for a voice.</summary>
    private bool MayListenAgain()
    {
        var pet = Pet;
        var idle = pet is null || !pet.IsPlaying() || pet.IsPlaying(IdleClip);
        return idle && Handler?.SuspendActions != true && !HouseFlags.Of(World).TvOn && !HouseFlags.Of(World).FlushSounding
            && !EffectsPlaying && !VoiceSource.IsPlaying;
    }

    private void StopListen()
    {
        if (Pet?.IsPlaying("Listen") == true) Pet.Play(IdleClip);
    }

    /// <summary>Runs when the pet is switched off or goes: its waits end there, as a timed sequence of an inactive object would.</summary>
    protected override void OnDisabled()
    {
        waitingForSound = false;
        EndRepeat();
    }

    /// <summary>Runs when the application is paused or resumed: listening stops, and starts again on resume (not in bed).</summary>
    protected override void OnApplicationPause(bool paused)
    {
        Screen.SetOrientation(ScreenOrientation.Portrait);
        if (paused)
        {
            StopIt();
            waitingForSound = false;
            CancelScheduled(nameof(RetryMicrophone));
        }
        else if (Scenes.ActiveSceneName != Shell.SceneNames.BedRoom) Record();
    }
}
