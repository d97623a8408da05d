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

    public AnimationClip? playBalaphone, playDrums, playGuitar, playHarp, playMixer, playSynthesizer, playTrumpet, playViolin,
        playWhistle, playXylophone, playSaxophone, playFlute, playPiano, sing;

    public float musicViolinLenght = 10f, musicDrumsLenght = 10f, musicSynthesizerLenght = 10f, musicTrumpetLenght = 10f,
        musicGuitarLenght = 10f, musicDanceLenght = 10f, musicWhistleLenght = 6f, musicHarpLenght = 10f, musicPianoLenght = 10f,
        musicSaxophoneLenght = 10f, musicXylophoneLenght = 10f, musicMixerLenght = 10f, musicBalaphoneLenght = 10f,
        musicSingLenght = 10f, musicFluteLenght = 10f;

    public Vector3 myPosInMainRoom, myRotInMainRoom, myScaleInMainRoom = Vector3.One;
    public Vector3 myPosInBathRoom, myRotInBathRoom;
    public Vector3 myPoitionInLoo, myScaleInLoo = Vector3.One, myPosInShower;
    public Vector3 myPosAwakeInBed, myRotAwakeInBed, myScaleInBed = Vector3.One;
    public Vector3 myPosInPlayground, myRotInPlayground, myScaleInPlayroom = Vector3.One;
    public Vector3 myPosInGym, myRotInGym, myScaleInGym = Vector3.One;
    public Vector3 starParticlesPositionInMainRoom, starParticlesPositionInBathRoom, starParticlesPositionInShower,
        starParticlesPositionInPlayground, starParticlesPositionInGym;
    public SceneObject? myTowel;

    public SceneObject? drums, synthesizer, violin, gudalo, guitar, guitarAmp, trumpet, whistle, harp, piano, saxophone, xylophone,
        mixer, flute, balaphone;
    public List<SceneObject> drumSticks = [], xylophoneSticks = [], balaphoneSticks = [];
    public SceneObject? starParticles;
    public RoomUIManager? uiManager;
    public int layerMask;
    public Vector2 initialPos, finalPos;
    public bool isDragging;
    public bool onceFlushGlow;

    private AnimationHandler? Handler => World.SceneServices.Find<AnimationHandler>();

    private InGameSoundManager? Sounds => World.SceneServices.Find<InGameSoundManager>();

    private Animation? PetAnimation => GetBehaviour<Animation>();

    // ---- creation and start ----

    /// <summary>Runs when the pet is created: the room's instrument props are found and hidden.</summary>
    protected override void OnCreated()
    {
        var room = World.SceneServices.Find<RoomUIManager>();
        if (room is null) return;
        if (room.DoIHaveDrums) drums = HideProp("Drums");
        if (room.DoIHaveDrums && room.DoIHaveDrumSticks) CollectSticks("DrumStick", drumSticks);
        if (room.DoIHaveSynthesizer) synthesizer = HideProp("Synthesizer");
        if (room.DoIHaveViolin) { violin = HideProp("Violin"); gudalo = HideProp("Gudalo"); }
        if (room.DoIHaveGuitar) { guitar = HideProp("Guitar"); guitarAmp = HideProp("GuitarAmp"); }
        if (room.DoIHaveTrumpet) trumpet = HideProp("Trumpet");
        if (room.DoIHaveWhistle) whistle = HideProp("Whistle");
        if (room.DoIHaveHarp) harp = HideProp("Harp");
        if (room.DoIHavePiano) piano = HideProp("Piano");
        if (room.DoIHaveSaxophone) saxophone = HideProp("Saxophone");
        if (room.DoIHaveXylophone) xylophone = HideProp("Xylophone");
        if (room.DoIHaveXylophone && room.DoIHaveXylophoneSticks) CollectSticks("XylophoneStick", xylophoneSticks);
        if (room.DoIHaveMixer) mixer = HideProp("Mixer");
        if (room.DoIHaveBalaphone) balaphone = HideProp("Balaphone");
        if (room.DoIHaveBalaphone && room.DoIHaveBalaphoneSticks) CollectSticks("BalaphoneStick", balaphoneSticks);
        if (room.DoIHaveFlute) flute = HideProp("Flute");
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
            if (Handler is not null) Handler.characterPosInPlayground = myPosInPlayground;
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
        if (handler.isSoapOnBody || handler.coinsPanelActive || HouseFlags.Of(World).PanelOpen) return;
        var inBedroom = Scenes.ActiveSceneName == Shell.SceneNames.BedRoom;
        // A press on a button of the interface is the button's, not the pet's behind it.
        var pressed = Input.PointerDown && !World.Ui.PressLandedOnUi;
        if (pressed && (!handler.suspendActions || inBedroom)) TapBody(handler, inBedroom);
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

    private void TapBody(AnimationHandler handler, bool inBedroom)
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

    private void HitHead(AnimationHandler handler)
    {
        handler.consecutiveHitCount++;
        if (handler.consecutiveHitCount > 2)
        {
            React(hitFall, 1f);
            Schedule(nameof(ShowStars), (hitFall?.Length ?? 0f) / 3.3f);
            handler.consecutiveHitCount = 0;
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
        if (handler?.sleepParticles is { } particles)
        {
            particles.Stop();
            particles.SceneObject.SetActive(false);
        }
        Transform.Position = myPosAwakeInBed;
        Transform.LocalEulerAngles = myRotAwakeInBed;
        handler?.SoundChannel?.Stop();
        return true;
    }

    private void TapProp(AnimationHandler handler)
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
                TapClock(handler);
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

    private void TapFlush(AnimationHandler handler, SceneObject flushObject)
    {
        if (!onceFlushGlow)
        {
            onceFlushGlow = true;
            flushObject.Transform.Find("FlushGlow")?.SceneObject.SetActive(false);
        }
        if (HouseSound.IsOn(Prefs) && !handler.AreAnyInstrumentPlaying() && PetAnimation?.IsPlaying("Dance") != true)
            PlaySound(Sounds?.flush);
    }

    private void TapClock(AnimationHandler handler)
    {
        var clock = handler.clock;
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

    private void Swipe(AnimationHandler handler)
    {
        finalPos = Input.PointerPosition;
        var hit = HitUnderPointer();
        if (hit is null || Vector2.Distance(initialPos, finalPos) <= SlapDistance) return;
        if (handler.suspendActions || handler.isPlayingSlapAnim) return;
        if (hit == "LeftCheek") React(slapAnimLeft, 1f);
        else if (hit == "RightCheek") React(slapAnimRight, 1f);
        else return;
        initialPos = Vector2.Zero;
        PlaySound(Sounds?.slap);
    }

    private void React(AnimationClip? clip, float speed)
    {
        if (clip is null) return;
        Handler?.PlayAnim(clip.Name, clip.Length, speed);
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
            : scene == Shell.SceneNames.BathRoom ? (Handler?.isShowerOn == true ? starParticlesPositionInShower : starParticlesPositionInBathRoom)
            : new Vector3(-0.1f, -0.7f, 0f);
    }

    public void StopStar() => starParticles?.GetBehaviour<ParticleEmitter>()?.Stop();

    // ---- instrument props ----

    public void SpawnDrums() => Spawn(drums, drumSticks, uiManager?.DoIHaveDrumSticks == true, nameof(HideDrums), musicDrumsLenght);
    public void HideDrums() => Hide(drums, drumSticks, uiManager?.DoIHaveDrumSticks == true, nameof(HideDrums), inHierarchy: true);
    public void SpawnSynthesizer() => Spawn(synthesizer, null, false, nameof(HideSynthesizer), musicSynthesizerLenght);
    public void HideSynthesizer() => Hide(synthesizer, null, false, nameof(HideSynthesizer), inHierarchy: true);

    public void SpawnViolin()
    {
        if (Shown(violin) || Shown(gudalo)) return;
        violin?.SetActive(true);
        gudalo?.SetActive(true);
        Schedule(nameof(HideViolin), musicViolinLenght);
    }

    public void HideViolin()
    {
        if (!ShownInHierarchy(violin) || !ShownInHierarchy(gudalo)) return;
        CancelScheduled(nameof(HideViolin));
        violin?.SetActive(false);
        gudalo?.SetActive(false);
    }

    public void SpawnGuitar()
    {
        if (Shown(guitar)) return;
        guitar?.SetActive(true);
        guitarAmp?.SetActive(true);
        Schedule(nameof(HideGuitar), musicGuitarLenght);
    }

    public void HideGuitar()
    {
        if (!ShownInHierarchy(guitar)) return;
        CancelScheduled(nameof(HideGuitar));
        guitar?.SetActive(false);
        guitarAmp?.SetActive(false);
    }

    public void SpawnTrumpet() => Spawn(trumpet, null, false, nameof(HideTrumpet), musicTrumpetLenght);
    public void HideTrumpet() => Hide(trumpet, null, false, nameof(HideTrumpet));
    public void SpawnWhistle() => Spawn(whistle, null, false, nameof(HideWhistle), musicWhistleLenght);
    public void HideWhistle() => Hide(whistle, null, false, nameof(HideWhistle));
    public void SpawnHarp() => Spawn(harp, null, false, nameof(HideHarp), musicHarpLenght);
    public void HideHarp() => Hide(harp, null, false, nameof(HideHarp));
    public void SpawnPiano() => Spawn(piano, null, false, nameof(HidePiano), musicPianoLenght);
    public void HidePiano() => Hide(piano, null, false, nameof(HidePiano));
    public void SpawnSaxophone() => Spawn(saxophone, null, false, nameof(HideSaxophone), musicSaxophoneLenght);
    public void HideSaxophone() => Hide(saxophone, null, false, nameof(HideSaxophone));
    public void SpawnXylophone() => Spawn(xylophone, xylophoneSticks, uiManager?.DoIHaveXylophoneSticks == true, nameof(HideXylophone), musicXylophoneLenght);
    public void HideXylophone() => Hide(xylophone, xylophoneSticks, uiManager?.DoIHaveXylophoneSticks == true, nameof(HideXylophone));
    public void SpawnMixer() => Spawn(mixer, null, false, nameof(HideMixer), musicMixerLenght);
    public void HideMixer() => Hide(mixer, null, false, nameof(HideMixer), always: true);
    public void SpawnBalaphone() => Spawn(balaphone, balaphoneSticks, uiManager?.DoIHaveBalaphoneSticks == true, nameof(HideBalaphone), musicBalaphoneLenght);
    public void HideBalaphone() => Hide(balaphone, balaphoneSticks, uiManager?.DoIHaveBalaphoneSticks == true, nameof(HideBalaphone));
    public void SpawnFlute() => Spawn(flute, null, false, nameof(HideFlute), musicFluteLenght);
    public void HideFlute() => Hide(flute, null, false, nameof(HideFlute), always: true);

    /// <summary>Shows a prop (and its sticks) unless it is shown already, and hides it again after the play time.</summary>
    private void Spawn(SceneObject? prop, List<SceneObject>? sticks, bool hasSticks, string hide, float playTime)
    {
        if (Shown(prop)) return;
        prop?.SetActive(true);
        Schedule(hide, playTime);
        if (hasSticks && sticks is not null) foreach (var stick in sticks) stick.SetActive(true);
    }

    /// <summary>Hides a shown prop (and its sticks) and cancels its pending hide; <paramref name="always"/> skips the test.</summary>
    private void Hide(SceneObject? prop, List<SceneObject>? sticks, bool hasSticks, string hide, bool inHierarchy = false, bool always = false)
    {
        var shown = inHierarchy ? ShownInHierarchy(prop) : Shown(prop);
        if (!always && !shown) return;
        CancelScheduled(hide);
        prop?.SetActive(false);
        if (hasSticks && sticks is not null) foreach (var stick in sticks) stick.SetActive(false);
    }

    private static bool Shown(SceneObject? prop) => prop is { ActiveSelf: true };

    private static bool ShownInHierarchy(SceneObject? prop) => prop is { ActiveInHierarchy: true };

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
        handler?.BedroomPosition();
        if (handler?.sleepParticles is { } particles)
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
