using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;
using PetHouse.Game.Voice;

namespace PetHouse.Game.House;

/// <summary>
/// The one place that decides what the pet is doing: every reaction starts through
/// <see cref="PlayReaction"/>, which blocks taps while it runs and schedules the return to idle. It owns
/// the pet's sound channel and the care state the room's other behaviours read, looks around when left
/// alone, and tells the activities when a reaction starts and when the pet goes back to idle.
/// </summary>
public sealed class PetController : Behaviour
{
    /// <summary>After this many seconds without a tap the pet looks around.</summary>
    public const float IdleTimeout = 14f;

    public SceneObject? Pet { get; set; }

    /// <summary>The pet's touch behaviour, which also knows its places and props.</summary>
    public DetectActions? Actions { get; set; }

    public bool SuspendActions { get; set; }
    public bool IsPlayingSlap { get; set; }
    public float SinceLastInteraction { get; set; }
    public int ConsecutiveHitCount { get; set; }
    public bool CoinsPanelActive { get; set; }
    public bool IsSoapOnBody { get; set; }
    public bool IsInLoo { get; set; }
    public bool IsBrushOn { get; set; }
    public bool IsShowerOn { get; set; }

    /// <summary>The bathroom's toothbrush, shown while the pet brushes; every return to idle puts it away.</summary>
    public SceneObject? ToothBrush { get; set; }

    /// <summary>Where the pet stands in the playground, where a bounce run puts it back.</summary>
    public Vector3 PlaygroundPlace { get; set; }

    /// <summary>A new reaction starts: the activities that take the pet over end first.</summary>
    public event Action? ReactionStarting;

    /// <summary>The pet goes back to idle, before its clip changes: what it played or did can still be seen.</summary>
    public event Action? IdleStarting;

    /// <summary>The pet is back at idle with taps allowed: the activities put their props away.</summary>
    public event Action? Idled;

    /// <summary>The pet's sound channel: reaction sounds and instrument music play here.</summary>
    public AudioSource? SoundChannel => GetBehaviour<AudioSource>();

    public Animation? Clips => Pet?.GetBehaviour<Animation>();

    public bool BrushShown => ToothBrush is { ActiveSelf: true };

    public bool PanelOpen => HouseFlags.Of(World).PanelOpen;

    public InGameSoundManager? Sounds => World.SceneServices.Find<InGameSoundManager>();

    private VoiceRecognitionRepeating? Voice => Pet?.GetBehaviour<VoiceRecognitionRepeating>();

    private SceneObject? Towel => Actions?.myTowel;

    /// <summary>Runs when the controller is created: it becomes its scene's controller.</summary>
    protected override void OnCreated() => World.SceneServices.Add(this);

    /// <summary>Runs once, before the first frame: the bedroom pet starts suspended.</summary>
    protected override void OnStart()
    {
        if (Scenes.ActiveSceneName == SceneNames.BedRoom) Suspend();
    }

    /// <summary>Every frame: the idle timer; after <see cref="IdleTimeout"/> seconds alone the pet looks around.</summary>
    protected override void OnUpdate()
    {
        if (!SuspendActions) SinceLastInteraction += Time.DeltaTime;
        if (SinceLastInteraction >= IdleTimeout)
        {
            PlayReaction("LookAround", Actions?.lookAroundAnim?.Length ?? 0f, 1f);
            SinceLastInteraction = 0f;
        }
        if (Input.PointerDown) SinceLastInteraction = 0f;
    }

    /// <summary>Starts a reaction: the named clip at a speed, taps blocked, and a return to idle after the play time.</summary>
    public void PlayReaction(string animationName, float playTime, float speed)
    {
        SinceLastInteraction = 0f;
        Actions?.StopStar();
        ReactionStarting?.Invoke();
        var pet = Clips;
        if (pet is not null && pet.Play(animationName)) pet.SetSpeed(animationName, speed);
        if (animationName.Contains("Slap"))
        {
            Towel?.SetActive(false);
            IsPlayingSlap = true;
            Voice?.StopIt();
            Schedule(nameof(EndSlap), playTime);
            return;
        }
        CancelScheduled(nameof(RevertToIdle));
        CancelScheduled(nameof(EndSlap));
        Towel?.SetActive(animationName.Contains("Towel"));
        Suspend();
        IsPlayingSlap = false;
        Schedule(nameof(RevertToIdle), playTime);
    }

    /// <summary>Ends whatever runs and puts the pet back at its place, idle, with taps allowed and listening again.</summary>
    public void RevertToIdle()
    {
        ReturnToRoomPlace();
        Actions?.CancelScheduled(nameof(DetectActions.ShowStars));
        StopSound();
        IdleStarting?.Invoke();
        if (!IsInLoo)
        {
            Clips?.EnsurePlaying("Idle");
            if (Pet is not null) Pet.Transform.LocalScale = Vector3.One;
        }
        SuspendActions = false;
        Towel?.SetActive(false);
        ToothBrush?.SetActive(false);
        Idled?.Invoke();
        Voice?.ListenAfterAnimation();
    }

    private void ReturnToRoomPlace()
    {
        if (Actions is null || Pet is null) return;
        // In bed the pet lies where it is; in the shower it stays under the water.
        var scene = Scenes.ActiveSceneName;
        if (scene == SceneNames.BedRoom || (scene == SceneNames.BathRoom && IsShowerOn)) return;
        if (HouseRooms.Find(scene) is { } room) Place(room.PetPlace, Vector3.Zero);
    }

    private void Place(Vector3 position, Vector3 rotation)
    {
        Pet!.Transform.Position = position;
        Pet.Transform.LocalEulerAngles = rotation;
    }

    /// <summary>Blocks taps, cancels the pending returns and stops the pet's listening.</summary>
    public void Suspend()
    {
        SuspendActions = true;
        CancelReturns();
        Voice?.StopIt();
    }

    /// <summary>Cancels the pending return to idle and the end of a slap.</summary>
    public void CancelReturns()
    {
        CancelScheduled(nameof(RevertToIdle));
        CancelScheduled(nameof(EndSlap));
    }

    /// <summary>The end of a slap: idle again, listening again (unless the television counts), the flag cleared shortly after.</summary>
    public void EndSlap()
    {
        Clips?.Play("Idle");
        if (!HouseFlags.Of(World).TvOn) Voice?.SubsequentRecord();
        Schedule(nameof(ClearSlapFlag), 0.1f);
        StopSound();
    }

    public void ClearSlapFlag() => IsPlayingSlap = false;

    /// <summary>Stops the pet's listening, as the television starts counting.</summary>
    public void StopListening() => Voice?.StopIt();

    /// <summary>Listening again after the pet was busy.</summary>
    public void ListenAgain() => Voice?.SubsequentRecord();

    public void StopSound()
    {
        var channel = SoundChannel;
        if (channel is null) return;
        channel.Loop = false;
        channel.Stop();
    }

    /// <summary>Plays a clip on the pet's sound channel, when the house sound is on.</summary>
    public void PlaySound(AudioClip? clip, bool loop)
    {
        var channel = SoundChannel;
        if (!HouseSound.IsOn(Prefs) || clip is null || channel is null) return;
        channel.Clip = clip;
        channel.Loop = loop;
        channel.Play();
    }

    /// <summary>Plays one of the pet's clips at a speed, when the pet has it, without the reaction's bookkeeping.</summary>
    public void PlayPetClip(string name, float speed)
    {
        var pet = Clips;
        if (pet is null || !pet.HasClip(name)) return;
        pet.SetSpeed(name, speed);
        pet.Play(name);
    }

    public bool IsPlaying(string clip) => Clips?.IsPlaying(clip) == true;

    /// <summary>True while the pet plays one of the instruments or sings.</summary>
    public bool IsPlayingInstrument()
    {
        var pet = Clips;
        if (pet is null) return false;
        // Indexed: the read-only list's enumerator would be a new object on every call.
        for (var i = 0; i < HouseInstruments.All.Count; i++)
            if (pet.IsPlaying(HouseInstruments.All[i].Clip)) return true;
        return false;
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
