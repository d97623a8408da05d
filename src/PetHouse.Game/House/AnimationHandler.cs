using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;
using PetHouse.Game.Voice;

namespace PetHouse.Game.House;

/// <summary>
/// The one place that decides what the pet is doing: every reaction starts through <see cref="PlayAnim"/>,
/// which blocks taps while it runs and schedules the return to idle. It owns the pet's sound channel,
/// offers unowned instruments through the shop, plays and stops the owned ones, dances, farts, looks
/// around when left alone, and switches the bedroom's blinking stars.
/// </summary>
public sealed partial class AnimationHandler : Behaviour
{
    public SceneObject? myCharacter;
    public DetectActions? myCharacterDetectActions;
    public bool suspendActions;
    public bool isPlayingSlapAnim;
    public float sinceLastInteraction;
    public float actionTimeout = 14f;
    public int consecutiveHitCount;
    public bool coinsPanelActive;
    public bool isSoapOnBody, isInLoo, isBrushOn, isShowerOn;

    public SceneObject? danceButton;

    /// <summary>The buttons of the instruments the room offers, hidden while the pet is busy in the bathroom or at an activity.</summary>
    private readonly List<SceneObject> instrumentButtons = [];

    public ParticleEmitter? sleepParticles;
    public SceneObject? blinkingStars;
    public SceneObject? clock;
    public SceneObject? football;
    public SceneObject? toothBrush, toiletDoor, flushWater, showerCanvas, brushButton, showerButton;
    public SceneObject? screenFader;

    private readonly List<SpriteRenderer> starRenderers = [];

    /// <summary>The pet's sound channel: reaction sounds and instrument music play here.</summary>
    public AudioSource? SoundChannel => GetBehaviour<AudioSource>();

    private Animation? Pet => myCharacter?.GetBehaviour<Animation>();

    private VoiceRecognitionRepeating? Voice => myCharacter?.GetBehaviour<VoiceRecognitionRepeating>();

    private bool PanelOpen => HouseFlags.Of(World).PanelOpen;

    private bool BrushShown => toothBrush is { ActiveSelf: true };

    private InGameSoundManager? Sounds => World.SceneServices.Find<InGameSoundManager>();

    // ---- creation, start, frames ----

    /// <summary>Runs when the controller is created: it becomes its scene's controller with clear care state.</summary>
    protected override void OnCreated()
    {
        World.SceneServices.Add(this);
        isInLoo = false;
        isBrushOn = false;
        isShowerOn = false;
        suspendActions = false;
    }

    /// <summary>Runs once, before the first frame: the bathroom's objects are found, the bedroom pet starts suspended.</summary>
    protected override void OnStart()
    {
        var scene = Scenes.ActiveSceneName;
        if (scene == Shell.SceneNames.BathRoom) FindBathroomObjects();
        if (scene == Shell.SceneNames.BedRoom) StopRecording();
        screenFader = World.Find("ScreenFader");
    }

    private void FindBathroomObjects()
    {
        toothBrush = World.Find("ToothBrush");
        toothBrush?.SetActive(false);
        toiletDoor = World.Find("ToiletDoor");
        flushWater = World.Find("Flush");
        showerCanvas = World.Find("ShowerCanvas");
        showerCanvas?.SetActive(false);
        brushButton = World.Find("RoomSpecificButtons/Button - Brush");
        showerButton = World.Find("RoomSpecificButtons/Button - Shower");
    }

    /// <summary>Every frame: the idle timer; after <see cref="actionTimeout"/> seconds alone the pet looks around.</summary>
    protected override void OnUpdate()
    {
        if (!suspendActions) sinceLastInteraction += Time.DeltaTime;
        if (sinceLastInteraction >= actionTimeout)
        {
            PlayAnim("LookAround", myCharacterDetectActions?.lookAroundAnim?.Length ?? 0f, 1f);
            sinceLastInteraction = 0f;
        }
        if (Input.PointerDown) sinceLastInteraction = 0f;
        UpdateActivities();
    }

    /// <summary>The per-frame part of the room activities (the trampoline's bounces), where a room has them.</summary>
    partial void UpdateActivities();

    // ---- reactions ----

    /// <summary>Starts a reaction: the named clip at a speed, taps blocked, and a return to idle after the play time.</summary>
    public void PlayAnim(string animationName, float playTime, float speed)
    {
        sinceLastInteraction = 0f;
        myCharacterDetectActions?.StopStar();
        EndTreadmillAndTrampoline();
        var pet = Pet;
        if (pet is not null && pet.Play(animationName)) pet.SetSpeed(animationName, speed);
        if (animationName.Contains("Slap"))
        {
            Towel()?.SetActive(false);
            isPlayingSlapAnim = true;
            Voice?.StopIt();
            Schedule(nameof(RemoveSlap), playTime);
            return;
        }
        CancelScheduled(nameof(RevertToIdle));
        CancelScheduled(nameof(RemoveSlap));
        Towel()?.SetActive(animationName.Contains("Towel"));
        StopRecording();
        isPlayingSlapAnim = false;
        Schedule(nameof(RevertToIdle), playTime);
    }

    private SceneObject? Towel() => myCharacterDetectActions?.myTowel;

    /// <summary>Ends whatever runs and puts the pet back at its place, idle, with taps allowed again.</summary>
    public void RevertToIdle()
    {
        ReturnToRoomPlace();
        myCharacterDetectActions?.CancelScheduled(nameof(DetectActions.ShowStars));
        StopSoundChannel();
        HidePlayingInstrument();
        if (isInLoo) Schedule("GeneralPosFromLoo", 0.8f);
        else
        {
            Pet?.Play("Idle");
            if (myCharacter is not null) myCharacter.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        suspendActions = false;
        Towel()?.SetActive(false);
        toothBrush?.SetActive(false);
        if (treadmill is not null) RemoveTreadmill();
    }

    private void ReturnToRoomPlace()
    {
        if (myCharacterDetectActions is null || myCharacter is null) return;
        // In bed the pet lies where it is; in the shower it stays under the water.
        var scene = Scenes.ActiveSceneName;
        if (scene == Shell.SceneNames.BedRoom || (scene == Shell.SceneNames.BathRoom && isShowerOn)) return;
        if (HouseRooms.Find(scene) is { } room) Place(room.PetPlace, System.Numerics.Vector3.Zero);
    }

    private void Place(System.Numerics.Vector3 position, System.Numerics.Vector3 rotation)
    {
        myCharacter!.Transform.Position = position;
        myCharacter.Transform.LocalEulerAngles = rotation;
    }

    private void HidePlayingInstrument()
    {
        var pet = Pet;
        var props = myCharacterDetectActions;
        if (pet is null || props is null) return;
        var name = pet.CurrentClipName;
        foreach (var instrument in HouseInstruments.All)
        {
            if (instrument.Clip != name) continue;
            if (Room is { } room) props.HideProps(room.Slot(instrument));
            SoundChannel?.Stop();
            return;
        }
    }

    /// <summary>Blocks taps, cancels the pending returns and stops the pet's listening.</summary>
    public void StopRecording()
    {
        suspendActions = true;
        CancelScheduled(nameof(RevertToIdle));
        CancelScheduled(nameof(RemoveSlap));
        Voice?.StopIt();
    }

    /// <summary>The end of a slap: idle again, listening again (unless the television counts), the flag cleared shortly after.</summary>
    public void RemoveSlap()
    {
        Pet?.Play("Idle");
        if (!HouseFlags.Of(World).TvOn) Voice?.SubsequentRecord();
        Schedule(nameof(setSlapFlagFalse), 0.1f);
        StopSoundChannel();
    }

    public void setSlapFlagFalse() => isPlayingSlapAnim = false;

    private void StopSoundChannel()
    {
        var channel = SoundChannel;
        if (channel is null) return;
        channel.Loop = false;
        channel.Stop();
    }

    private void PlayClip(AudioClip? clip, bool loop)
    {
        var channel = SoundChannel;
        if (!HouseSound.IsOn(Prefs) || clip is null || channel is null) return;
        channel.Clip = clip;
        channel.Loop = loop;
        channel.Play();
    }

    /// <summary>True while the pet plays one of the instruments or sings.</summary>
    public bool AreAnyInstrumentPlaying()
    {
        var pet = Pet;
        if (pet is null) return false;
        foreach (var instrument in HouseInstruments.All)
            if (pet.IsPlaying(instrument.Clip)) return true;
        return false;
    }

    // ---- dance, feet jump, fart ----

    public void Dance() => ToggleReaction("Dance", myCharacterDetectActions?.DanceSeconds ?? 0f, Sounds?.dance);

    public void FeetJump() => ToggleReaction("FeetJump", 1f, Sounds?.feetJump);

    private void ToggleReaction(string animationName, float playTime, AudioClip? clip)
    {
        if (Pet?.IsPlaying(animationName) == true)
        {
            RevertToIdle();
            return;
        }
        if (isInLoo || PanelOpen || BrushShown) return;
        RevertToIdle();
        PlayAnim(animationName, playTime, 1f);
        PlayClip(clip, loop: true);
    }

    public void Fart()
    {
        if (Pet?.IsPlaying("Fart") == true || isInLoo || PanelOpen || BrushShown) return;
        RevertToIdle();
        myCharacterDetectActions?.StopStar();
        StopSoundChannel();
        var length = myCharacterDetectActions?.fartAnim?.Length ?? 0f;
        PlayAnim("Fart", length, 1f);
        CancelScheduled(nameof(FartParticles));
        Schedule(nameof(FartParticles), length / 4f);
    }

    /// <summary>The puff of the fart, a quarter into the clip, only if the pet still farts.</summary>
    public void FartParticles()
    {
        if (Pet?.IsPlaying("Fart") != true || myCharacter is null) return;
        PlayClip(Sounds?.fart, loop: false);
        var puff = Instantiate("FartParticles");
        puff.Transform.Position = myCharacter.Transform.Position + new System.Numerics.Vector3(1.1f, 2.92f, 1.0f);
        puff.GetBehaviour<ParticleEmitter>()?.Play();
        Destroy(puff, 1f);
    }

    // ---- instruments ----

    private DetectActions? Props => myCharacterDetectActions;

    private RoomUIManager? Room => World.SceneServices.Find<RoomUIManager>();

    /// <summary>
    /// One instrument button: offers the instrument while it is not owned; a press while it plays stops
    /// it; otherwise the pet returns to idle, shows the props and plays the instrument for its play time.
    /// </summary>
    public void Play(Instrument instrument)
    {
        if (PanelOpen) return;
        var room = Room;
        if (!CoinWallet.Owns(Prefs, instrument.OwnershipKey))
        {
            if (room is null) return;
            room.showPopup("Do you want to buy the " + instrument.ShopName + " for " + room.Slot(instrument).Price + " coins?", true);
            room.roomClicked = instrument.OwnershipKey;
            return;
        }
        if (Pet?.IsPlaying(instrument.Clip) == true)
        {
            RevertToIdle();
            return;
        }
        if (BrushShown) return;
        RevertToIdle();
        var props = Props;
        if (props is not null && room is not null && instrument.Props.Length > 0) props.ShowProps(room.Slot(instrument));
        SoundChannel?.Stop();
        if (myCharacter is not null) instrument.Pose?.Invoke(myCharacter);
        PlayAnim(instrument.Clip, props?.PlaySecondsOf(instrument) ?? 0f, instrument.Speed);
        PlayClip(Sounds?.MusicOf(instrument), instrument.LoopsSound);
    }

    // ---- buttons and the bedroom ----

    /// <summary>Finds the dance button and the offered instruments' buttons on the room's navigation canvas.</summary>
    public void findRefForAnimationButtonsInBathroom()
    {
        var group = World.Find("EpicBasicButtonCanvas(Clone)")?.Transform.Find("Charachter Animations");
        var room = World.SceneServices.Find<RoomUIManager>();
        if (group is null || room is null) return;
        danceButton = group.Find("Button - Animation 1")?.SceneObject;
        instrumentButtons.Clear();
        foreach (var slot in room.Instruments)
            if (slot.Offered && group.Find("Button - Animation " + slot.Instrument.Name)?.SceneObject is { } button)
                instrumentButtons.Add(button);
    }

    public void HideUnnecessaryButtons() => SetInstrumentButtons(false);

    public void ShowUnnecessaryButtons() => SetInstrumentButtons(true);

    private void SetInstrumentButtons(bool shown)
    {
        foreach (var button in instrumentButtons) button.SetActive(shown);
    }

    public void turnOnBlinkingStars() => SetBlinkingStars(true);

    public void turnOffBlinkingStars() => SetBlinkingStars(false);

    private void SetBlinkingStars(bool on)
    {
        if (blinkingStars is null) return;
        starRenderers.Clear();
        blinkingStars.GetBehavioursInChildren(starRenderers, includeInactive: true);
        foreach (var star in starRenderers) star.Enabled = on;
    }

    /// <summary>The pet fell asleep: with the house sound off the bedroom's music stops too.</summary>
    public void BedroomPosition()
    {
        if (!HouseSound.IsOn(Prefs)) World.MainCamera?.GetBehaviour<AudioSource>()?.Stop();
    }

    /// <summary>The television started counting: the pet stops listening.</summary>
    public void TvStopit() => Voice?.StopIt();

    public void PlaySoundWhilePlaying() => SoundChannel?.Play();

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
