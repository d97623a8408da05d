using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The pet's touch behaviour: taps on the head, tummy and feet and swipes across the cheeks become
/// reactions; the football, the flush and the clock answer taps; it keeps the pet's places, clips
/// and play times, shows and hides the instrument props, shows the stars after a fall and puts the
/// pet to sleep in the bedroom.
/// </summary>
public sealed class DetectActions : Behaviour
{
    /// <summary>How far the touch ray reaches into the scene, in world units.</summary>
    public const float RayReach = 100f;

    /// <summary>A press must move more than this many pixels to slap.</summary>
    public const float SlapDistance = 5f;

    public AnimationClip? fartAnim, feetJumpAnim, hitAnim, hitFall, hitStandUp, idle, listenAnim, lookAroundAnim, slapAnimLeft,
        slapAnimRight, successAnim, tickleAnim, towelAnim;

    /// <summary>How long one play of each instrument lasts, in seconds, by the instrument's name.</summary>
    public Dictionary<string, float> PlaySeconds { get; init; } = [];

    /// <summary>How long one dance lasts, in seconds.</summary>
    public float DanceSeconds { get; set; } = 10f;

    public Vector3 myPosInMainRoom, myRotInMainRoom, myScaleInMainRoom = Vector3.One;
    public Vector3 myPosInBathRoom, myRotInBathRoom;
    public Vector3 myPoitionInLoo, myScaleInLoo = Vector3.One, myPosInShower;
    public Vector3 myPosAwakeInBed, myRotAwakeInBed, myScaleInBed = Vector3.One;
    public Vector3 myPosInPlayground, myRotInPlayground, myScaleInPlayroom = Vector3.One;
    public Vector3 myPosInGym, myRotInGym, myScaleInGym = Vector3.One;
    public Vector3 starParticlesPositionInMainRoom, starParticlesPositionInBathRoom, starParticlesPositionInShower,
        starParticlesPositionInPlayground, starParticlesPositionInGym;
    public SceneObject? myTowel;

    public SceneObject? starParticles;
    public RoomUIManager? uiManager;
    public int layerMask;
    public Vector2 initialPos, finalPos;
    public bool isDragging;
    public bool onceFlushGlow;

    private PetController? Handler => World.SceneServices.Find<PetController>();

    private BedroomNight? Night => World.SceneServices.Find<BedroomNight>();

    private InGameSoundManager? Sounds => World.SceneServices.Find<InGameSoundManager>();

    private Animation? PetAnimation => GetBehaviour<Animation>();

    // ---- creation and start ----

    /// <summary>Runs when the pet is created: the room's instrument props are found and hidden.</summary>
    protected override void OnCreated()
    {
        var room = World.SceneServices.Find<RoomUIManager>();
        if (room is null) return;
        foreach (var slot in room.Instruments)
        {
            if (!slot.Offered) continue;
            slot.Props.Clear();
            foreach (var name in slot.Instrument.Props)
                if (HideProp(name) is { } prop) slot.Props.Add(prop);
            if (slot.Instrument.StickTag is { } tag) CollectSticks(tag, slot.Sticks);
        }
    }

    private SceneObject? HideProp(string name)
    {
        var prop = World.Find(name);
        prop?.SetActive(false);
        return prop;
    }

    private void CollectSticks(string tag, List<SceneObject> sticks)
    {
        sticks.Clear();
        World.FindAllWithTag(tag, sticks);
        foreach (var stick in sticks) stick.SetActive(false);
    }

    /// <summary>Runs once, before the first frame: the pet takes its place in the room.</summary>
    protected override void OnStart()
    {
        World.SceneServices.Add(this);
        var pet = PetAnimation;
        if (pet is not null && pet.HasClip("Idle")) pet.SetSpeed("Idle", 0.5f);
        PlaceForRoom();
        layerMask = Layers.MaskOf(Layers.Character);
        uiManager = World.Find("RoomBossObject")?.GetBehaviour<RoomUIManager>();
        onceFlushGlow = false;
    }

    private void PlaceForRoom()
    {
        var scene = Scenes.ActiveSceneName;
        if (scene == Shell.SceneNames.MainRoom) Place(myPosInMainRoom, myRotInMainRoom, myScaleInMainRoom);
        else if (scene == Shell.SceneNames.BathRoom) Place(myPosInBathRoom, myRotInBathRoom, null);
        else if (scene == Shell.SceneNames.BedRoom) Place(myPosAwakeInBed, myRotAwakeInBed, myScaleInBed);
        else if (scene == Shell.SceneNames.PlayGround)
        {
            Place(myPosInPlayground, myRotInPlayground, null);
            if (Handler is not null) Handler.PlaygroundPlace = myPosInPlayground;
        }
        else if (scene == Shell.SceneNames.Gym) Place(myPosInGym, myRotInGym, myScaleInGym);
    }

    private void Place(Vector3 position, Vector3 rotation, Vector3? scale)
    {
        Transform.Position = position;
        Transform.LocalEulerAngles = rotation;
        if (scale is { } s) Transform.LocalScale = s;
    }

    // ---- the frame loop ----

    /// <summary>Every frame: taps on the pet and on the props, and swipes across the cheeks.</summary>
    protected override void OnUpdate()
    {
        var handler = Handler;
        if (HouseFlags.Of(World).BathroomObjectHeld || handler is null) return;
        if (handler.IsSoapOnBody || handler.CoinsPanelActive || HouseFlags.Of(World).PanelOpen) return;
        var inBedroom = Scenes.ActiveSceneName == Shell.SceneNames.BedRoom;
        // A press on a button of the interface is the button's, not the pet's behind it.
        var pressed = Input.PointerDown && !World.Ui.PressLandedOnUi;
        if (pressed && (!handler.SuspendActions || inBedroom)) TapBody(handler, inBedroom);
        if (pressed) TapProp(handler);
        else if (Input.PointerUp)
        {
            isDragging = false;
            return;
        }
        if (isDragging) Swipe(handler);
    }

    /// <summary>The name of the collider under the pointer on the pet's layer, nearest the camera first, or null.</summary>
    private string? HitUnderPointer()
    {
        var camera = World.MainCamera;
        if (camera is null) return null;
        var origin = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        var hit = World.Physics.Raycast(origin, Vector3.UnitZ, RayReach, layerMask);
        return hit.Collider?.SceneObject.Name;
    }

    private void TapBody(PetController handler, bool inBedroom)
    {
        switch (HitUnderPointer())
        {
            case "Head" when inBedroom:
                WakeByHeadTap();
                break;
            case "Head":
                HitHead(handler);
                break;
            case "Tummy":
                React(tickleAnim, 1f);
                PlaySound(Sounds?.tickling);
                break;
            case "Feet":
                React(feetJumpAnim, 1f);
                PlaySound(Sounds?.feetJump);
                break;
        }
    }

    private void HitHead(PetController handler)
    {
        handler.ConsecutiveHitCount++;
        if (handler.ConsecutiveHitCount > 2)
        {
            React(hitFall, 1f);
            Schedule(nameof(ShowStars), (hitFall?.Length ?? 0f) / 3.3f);
            handler.ConsecutiveHitCount = 0;
        }
        else React(hitAnim, 1.5f);
        PlaySound(Sounds?.punch);
    }

    private void WakeByHeadTap()
    {
        if (!WakeUpInBed()) return;
        Schedule(nameof(MakeItSleep), 3f);
    }

    /// <summary>
    /// Wakes the sleeping pet in bed: "Idle", its awake place, no sleep particles, no snoring.
    /// False (and nothing changes) when it was not asleep.
    /// </summary>
    public bool WakeUpInBed()
    {
        var pet = PetAnimation;
        var handler = Handler;
        if (pet is null || !pet.IsPlaying("Sleep")) return false;
        pet.Play("Idle");
        if (Night?.SleepParticles is { } particles)
        {
            particles.Stop();
            particles.SceneObject.SetActive(false);
        }
        Transform.Position = myPosAwakeInBed;
        Transform.LocalEulerAngles = myRotAwakeInBed;
        handler?.SoundChannel?.Stop();
        return true;
    }

    private void TapProp(PetController handler)
    {
        isDragging = true;
        initialPos = Input.PointerPosition;
        finalPos = Input.PointerPosition;
        var camera = World.MainCamera;
        if (camera is null) return;
        var origin = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        var hit = World.Physics.Raycast(origin, Vector3.UnitZ, RayReach, layerMask).Collider?.SceneObject;
        switch (hit?.Name)
        {
            case "Football":
                KickFootball(hit);
                break;
            case "Flush":
                TapFlush(handler, hit);
                break;
            case "Clock":
                TapClock();
                break;
        }
    }

    private void KickFootball(SceneObject ball)
    {
        var animation = ball.GetBehaviour<Animation>();
        if (animation is null || animation.IsPlaying("FootballAnimation")) return;
        animation.Play();
        if (HouseSound.IsOn(Prefs)) ball.GetBehaviour<AudioSource>()?.Play();
    }

    private void TapFlush(PetController handler, SceneObject flushObject)
    {
        if (!onceFlushGlow)
        {
            onceFlushGlow = true;
            flushObject.Transform.Find("FlushGlow")?.SceneObject.SetActive(false);
        }
        if (HouseSound.IsOn(Prefs) && !handler.IsPlayingInstrument() && PetAnimation?.IsPlaying("Dance") != true)
            PlaySound(Sounds?.flush);
    }

    private void TapClock()
    {
        var clock = Night?.Clock;
        var controller = clock?.GetBehaviour<AnimationController>();
        if (clock is null || controller is null) return;
        var sound = HouseSound.IsOn(Prefs);
        var source = clock.GetBehaviour<AudioSource>();
        if (controller.GetBool("isRinging"))
        {
            if (sound) source?.Stop();
            controller.SetBool("isRinging", false);
            controller.Play("Default");
            return;
        }
        if (sound) source?.Play();
        controller.SetTrigger("Ring");
        controller.SetBool("isRinging", true);
        uiManager?.LightOnOff();
    }

    private void Swipe(PetController handler)
    {
        finalPos = Input.PointerPosition;
        var hit = HitUnderPointer();
        if (hit is null || Vector2.Distance(initialPos, finalPos) <= SlapDistance) return;
        if (handler.SuspendActions || handler.IsPlayingSlap) return;
        if (hit == "LeftCheek") React(slapAnimLeft, 1f);
        else if (hit == "RightCheek") React(slapAnimRight, 1f);
        else return;
        initialPos = Vector2.Zero;
        PlaySound(Sounds?.slap);
    }

    private void React(AnimationClip? clip, float speed)
    {
        if (clip is null) return;
        Handler?.PlayReaction(clip.Name, clip.Length, speed);
    }

    /// <summary>Plays a clip of the sound table on the pet's sound channel, when the house sound is on.</summary>
    private void PlaySound(AudioClip? clip)
    {
        if (!HouseSound.IsOn(Prefs) || clip is null) return;
        var source = Handler?.SoundChannel;
        if (source is null) return;
        source.Clip = clip;
        source.Play();
    }

    // ---- stars ----

    /// <summary>The stars over the fallen pet's head, with the head-hit sound; made from "Headstars" the first time.</summary>
    public void ShowStars()
    {
        starParticles ??= Instantiate("Headstars");
        StarsPos();
        starParticles.GetBehaviour<ParticleEmitter>()?.Play();
        PlaySound(Sounds?.headhit);
    }

    /// <summary>Puts the stars at the current room's star place.</summary>
    public void StarsPos()
    {
        if (starParticles is null) return;
        var scene = Scenes.ActiveSceneName;
        starParticles.Transform.Position =
            scene == Shell.SceneNames.MainRoom ? starParticlesPositionInMainRoom
            : scene == Shell.SceneNames.PlayGround ? starParticlesPositionInPlayground
            : scene == Shell.SceneNames.Gym ? starParticlesPositionInGym
            : scene == Shell.SceneNames.BathRoom ? (Handler?.IsShowerOn == true ? starParticlesPositionInShower : starParticlesPositionInBathRoom)
            : new Vector3(-0.1f, -0.7f, 0f);
    }

    public void StopStar() => starParticles?.GetBehaviour<ParticleEmitter>()?.Stop();

    // ---- instrument props ----

    /// <summary>How long one play of the instrument lasts.</summary>
    public float PlaySecondsOf(Instrument instrument) => PlaySeconds.GetValueOrDefault(instrument.Name);

    /// <summary>Shows an instrument's props and sticks unless they are shown already, and hides them again after its play time.</summary>
    public void ShowProps(InstrumentSlot slot)
    {
        if (slot.Props.Count == 0 || slot.Props[0].ActiveSelf) return;
        foreach (var prop in slot.Props) prop.SetActive(true);
        var seconds = PlaySecondsOf(slot.Instrument);
        slot.HideDue = Time.GameSeconds + Math.Max(0f, seconds);
        Schedule(nameof(HideFinishedProps), seconds);
        foreach (var stick in slot.Sticks) stick.SetActive(true);
    }

    /// <summary>Hides an instrument's shown props and sticks; its pending hide is dropped.</summary>
    public void HideProps(InstrumentSlot slot)
    {
        if (slot.Props.Count == 0 || !slot.Props[0].ActiveSelf) return;
        slot.HideDue = null;
        foreach (var prop in slot.Props) prop.SetActive(false);
        foreach (var stick in slot.Sticks) stick.SetActive(false);
    }

    /// <summary>Hides the props whose play time is over; each show schedules this once.</summary>
    public void HideFinishedProps()
    {
        var room = uiManager ?? World.SceneServices.Find<RoomUIManager>();
        if (room is null) return;
        var now = Time.GameSeconds;
        foreach (var slot in room.Instruments)
            if (slot.HideDue <= now) HideProps(slot);
    }

    // ---- sleep ----

    /// <summary>Puts the pet to sleep in bed: the sleep clip, its particles, a dark room and the snoring.</summary>
    public void MakeItSleep()
    {
        var pet = PetAnimation;
        var handler = Handler;
        if (pet is not null && pet.HasClip("Sleep"))
        {
            pet.Play("Sleep");
            pet.SetSpeed("Sleep", 0.4f);
        }
        Night?.FellAsleep();
        if (Night?.SleepParticles is { } particles)
        {
            particles.SceneObject.SetActive(true);
            particles.Play();
        }
        var light = uiManager?.roomLight?.GetBehaviour<Light>();
        if (light is not null) light.Intensity = 0f;
        uiManager?.ChangeLightSprites();
        PlayLoop(Sounds?.snoring);
    }

    private void PlayLoop(AudioClip? clip)
    {
        if (!HouseSound.IsOn(Prefs) || clip is null) return;
        var source = Handler?.SoundChannel;
        if (source is null) return;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    public void CallMakeItSleep() => Schedule(nameof(MakeItSleep), 7f);

    public void CancelSleepInvoke()
    {
        if (IsScheduled(nameof(MakeItSleep))) CancelScheduled(nameof(MakeItSleep));
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
