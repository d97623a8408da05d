using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Physics;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The pet's touch: taps on the head, tummy and feet and swipes across the cheeks become reactions, a
/// third hit in a row fells the pet with stars over its head, taps on the room's props go to
/// <see cref="PropTaps"/>, and a tap on the sleeping pet's head wakes it for a moment. It places the pet
/// in its room when the room starts.
/// </summary>
public sealed class DetectActions : Behaviour
{
    /// <summary>How far the touch ray reaches into the scene, in world units.</summary>
    public const float RayReach = 100f;

    /// <summary>A press must move more than this many pixels to slap.</summary>
    public const float SlapDistance = 5f;

    /// <summary>The fallen pet's stars show a third into the fall.</summary>
    private const float StarsIntoFall = 3.3f;

    public required AnimationClip Hit { get; init; }
    public required AnimationClip HitFall { get; init; }
    public required AnimationClip Tickle { get; init; }
    public required AnimationClip FeetJump { get; init; }
    public required AnimationClip SlapLeft { get; init; }
    public required AnimationClip SlapRight { get; init; }

    /// <summary>The clips the pet's controller plays by itself: the fart and the look around when left alone.</summary>
    public AnimationClip? fartAnim, lookAroundAnim;

    /// <summary>How long one dance lasts, in seconds.</summary>
    public float DanceSeconds { get; set; } = 10f;

    /// <summary>The bathroom's places other than the sink: on the toilet (smaller) and in the shower.</summary>
    public Vector3 myPoitionInLoo, myScaleInLoo = Vector3.One, myPosInShower;

    /// <summary>Where the pet stands at the sink, and its size in the playground, as the controller puts it back.</summary>
    public Vector3 myPosInBathRoom => HouseRooms.Find(Shell.SceneNames.BathRoom)!.PetPlace;

    public Vector3 myScaleInPlayroom => Vector3.One;

    /// <summary>
    /// The handler shows it for clips whose name contains "Towel" and hides it when other reactions
    /// start.
    /// </summary>
    public SceneObject? myTowel;

    public required HeadStars Stars { get; init; }
    public required InstrumentPropShow Props { get; init; }
    public required PropTaps PropTaps { get; init; }
    public required PetSleep Sleep { get; init; }

    private int layerMask;
    private Vector2 pressedAt;
    private bool isDragging;

    private PetController? Handler => World.SceneServices.Find<PetController>();

    private InGameSoundManager? Sounds => World.SceneServices.Find<InGameSoundManager>();

    /// <summary>Runs once, before the first frame: the pet takes its place in the room.</summary>
    protected override void OnStart()
    {
        World.SceneServices.Add(this);
        var pet = GetBehaviour<Animation>();
        if (pet is not null && pet.HasClip("Idle")) pet.SetSpeed("Idle", 0.5f);
        PlaceInRoom();
        layerMask = Layers.MaskOf(Layers.Character);
    }

    private void PlaceInRoom()
    {
        if (HouseRooms.Find(Scenes.ActiveSceneName) is not { } room) return;
        Transform.Position = room.PetPlace;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (room.Scene == Shell.SceneNames.PlayGround && Handler is { } handler) handler.PlaygroundPlace = room.PetPlace;
    }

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
        if (pressed) Press(handler);
        else if (Input.PointerUp)
        {
            isDragging = false;
            return;
        }
        if (isDragging) Swipe(handler);
    }

    /// <summary>The collider under the pointer on the pet's layer, nearest the camera first, or null.</summary>
    private SceneObject? HitUnderPointer()
    {
        var camera = World.MainCamera;
        if (camera is null) return null;
        var origin = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        return World.Physics.Raycast(origin, Vector3.UnitZ, RayReach, layerMask).Collider?.SceneObject;
    }

    private void TapBody(PetController handler, bool inBedroom)
    {
        switch (HitUnderPointer()?.Name)
        {
            case "Head" when inBedroom:
                Sleep.WakeForAMoment();
                break;
            case "Head":
                HitHead(handler);
                break;
            case "Tummy":
                React(Tickle, 1f);
                PetChannel.Play(World, Sounds?.tickling);
                break;
            case "Feet":
                React(FeetJump, 1f);
                PetChannel.Play(World, Sounds?.feetJump);
                break;
        }
    }

    private void HitHead(PetController handler)
    {
        handler.ConsecutiveHitCount++;
        if (handler.ConsecutiveHitCount > 2)
        {
            React(HitFall, 1f);
            Schedule(nameof(ShowStars), HitFall.Length / StarsIntoFall);
            handler.ConsecutiveHitCount = 0;
        }
        else React(Hit, 1.5f);
        PetChannel.Play(World, Sounds?.punch);
    }

    /// <summary>A press starts a possible swipe and goes to the prop under it.</summary>
    private void Press(PetController handler)
    {
        isDragging = true;
        pressedAt = Input.PointerPosition;
        if (World.MainCamera is null) return;
        PropTaps.Tap(HitUnderPointer(), handler);
    }

    private void Swipe(PetController handler)
    {
        var hit = HitUnderPointer()?.Name;
        if (hit is null || Vector2.Distance(pressedAt, Input.PointerPosition) <= SlapDistance) return;
        if (handler.SuspendActions || handler.IsPlayingSlap) return;
        if (hit == "LeftCheek") React(SlapLeft, 1f);
        else if (hit == "RightCheek") React(SlapRight, 1f);
        else return;
        pressedAt = Vector2.Zero;
        PetChannel.Play(World, Sounds?.slap);
    }

    private void React(AnimationClip clip, float speed) => Handler?.PlayReaction(clip.Name, clip.Length, speed);

    // The pet's controller reaches the stars and the instrument props through the pet's touch.

    /// <summary>The stars over the fallen pet's head; scheduled here so a return to idle can cancel them.</summary>
    public void ShowStars() => Stars.Show();

    public void StopStar() => Stars.Stop();

    public float PlaySecondsOf(Instrument instrument) => Props.PlaySecondsOf(instrument);

    public void ShowProps(InstrumentSlot slot) => Props.Show(slot);

    public void HideProps(InstrumentSlot slot) => Props.Hide(slot);

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
