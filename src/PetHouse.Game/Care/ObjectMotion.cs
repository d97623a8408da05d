using System.Collections;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.House;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Care;

/// <summary>
/// One of the four bathroom objects the player drags: the toothbrush and the toilet door slide on a
/// horizontal track, the sponge and the shower head follow the finger freely. The door slid open sends
/// the pet to the toilet, the shower rinses the foam off the pet and, let go on a clean pet, ends the
/// wash with stars. Let go, everything but the toothbrush glides back home.
/// </summary>
public sealed class ObjectMotion : Behaviour
{
    /// <summary>How low the shower may be held, and where it is lifted to when let go, as parts of the screen height.</summary>
    public const float ShowerHeldHeight = 0.7f, ShowerReleasedHeight = 0.8f;

    /// <summary>The shower rinses only while its x lies between these, over the pet's side of the bathroom.</summary>
    public const float RinseBandLeft = -1.6f, RinseBandRight = 1.6f;

    /// <summary>How far across from the shower head a blob can be and still be rinsed.</summary>
    public const float RinseReach = 0.8f;

    /// <summary>The glide home, in world units per second, and how near home counts as there.</summary>
    public const float ReturnSpeed = 15f, HomeTolerance = 0.1f;

    /// <summary>The star burst a finished wash leaves stays this long.</summary>
    public const float StarsLifetime = 3f;

    public Vector3 OriginalPosition;
    public bool IsScrub;
    public bool IsBrush;
    public bool IsShower;
    public SceneObject? ShowerGlow;
    public bool IsDoor;
    public float MaxX, MinX;
    public SceneObject? WaterDroplets;
    public SceneObject? StarsAfterWash;

    /// <summary>The shower's sponge, whose bubbles stop when a wash ends.</summary>
    public PaintBrush? Sponge { get; init; }

    /// <summary>The door's glow, put out once the door has been slid open.</summary>
    public SceneObject? DoorGlow { get; init; }

    public ParticleEmitter? ToothpasteParticles;
    public bool StartedBrushing;
    public bool ShowerGlowShown;
    public Vector3 BrushPositionInBathRoom;
    public Vector3 BrushPositionInShower;
    public bool CanMove;
    public int TimesCleaned;

    private Sequence? glide;

    private PetController? Handler => World.SceneServices.Find<PetController>();

    private CharacterSoap? Soap => World.SceneServices.Find<CharacterSoap>();

    private HouseFlags Flags => HouseFlags.Of(World);

    private bool PetOnToilet => Handler?.IsInLoo ?? false;

    private bool ControllerPanelOpen => Handler?.CoinsPanelActive ?? false;

    private AudioSource? Sound => GetBehaviour<AudioSource>();

    /// <summary>Runs once, before the first frame: where the object rests now is its home.</summary>
    protected override void OnStart()
    {
        OriginalPosition = Transform.Position;
        ShowerGlowShown = false;
    }

    // ---- press, drag, release ----

    /// <summary>Runs when the finger presses the object: it is picked up unless something else has the pet.</summary>
    protected override void OnPointerDown()
    {
        // A refused press must not leave an earlier press's permission behind for the drags that follow.
        CanMove = false;
        if (PetOnToilet || ControllerPanelOpen || Flags.PanelOpen) return;
        CanMove = SceneObject.Name == "ToothBrush" || !(Handler?.IsBrushOn ?? false);
        if (!CanMove) return;
        if (!ShowerGlowShown)
        {
            ShowerGlowShown = true;
            if (SceneObject.Name == "Shower") HideGlow();
        }
        Flags.BathroomObjectHeld = true;
        FollowFinger(ShowerHeldHeight);
        PickUp();
        Flags.BathroomObjectHeld = true;
    }

    /// <summary>Runs every frame the finger stays down after pressing the object: it follows.</summary>
    protected override void OnPointerDrag()
    {
        if (PetOnToilet || ControllerPanelOpen || !CanMove) return;
        FollowFinger(ShowerHeldHeight);
        if (IsBrush || IsDoor) BrushingConstraints();
        if (IsScrub) SetAnimating(false);
        if (!IsShower) return;
        SetAnimating(false);
        var x = Transform.Position.X;
        if (x > RinseBandLeft && x < RinseBandRight && Soap is not null) Rinse(x);
    }

    /// <summary>Runs when the finger lets go of the object: it is put down and, except the toothbrush, glides home.</summary>
    protected override void OnPointerUp()
    {
        if (PetOnToilet || ControllerPanelOpen || !CanMove) return;
        FollowFinger(ShowerReleasedHeight);
        if (IsBrush) PutDownBrush();
        else PutDown();
        Flags.BathroomObjectHeld = false;
    }

    private void PickUp()
    {
        var soundOn = HouseSound.IsOn(Prefs);
        if (IsBrush || IsDoor)
        {
            if (soundOn) Sound?.Play();
            if (IsBrush && !StartedBrushing)
            {
                StartedBrushing = true;
                ToothpasteParticles?.Play();
            }
            BrushingConstraints();
            return;
        }
        if (IsShower)
        {
            Handler?.RevertToIdle();
            if (soundOn) Sound?.Play();
            WaterDroplets?.GetBehaviour<ParticleEmitter>()?.Play();
            return;
        }
        if (!IsScrub) return;
        Handler?.RevertToIdle();
        if (soundOn) Sound?.Play();
    }

    private void PutDownBrush()
    {
        BrushingConstraints();
        if (StartedBrushing)
        {
            StartedBrushing = false;
            ToothpasteParticles?.Stop();
        }
        Sound?.Stop();
    }

    private void PutDown()
    {
        if (IsDoor) BrushingConstraints();
        // Home, not the track's open end, is what the glide aims for: a door let go just short of opening glides shut.
        if (Vector3.Distance(Transform.Position, OriginalPosition) > HomeTolerance) StartGlide();
        if (IsScrub)
        {
            Sound?.Stop();
            SetAnimating(true);
        }
        if (IsShower) EndShower();
    }

    /// <summary>Let go of the shower: the wash is over only when no foam is left on the pet.</summary>
    private void EndShower()
    {
        WaterDroplets?.GetBehaviour<ParticleEmitter>()?.Stop();
        Sound?.Stop();
        if (Soap?.AnyFoamShown() == true) return;
        Sponge?.Bubble?.GetBehaviour<ParticleEmitter>()?.Stop();
        if (StarsAfterWash is not null)
        {
            var stars = SceneCopy.Of(StarsAfterWash);
            // The burst goes over the pet, wherever the view has put it.
            if (Handler?.Pet is { } pet) stars.Transform.Position = stars.Transform.Position with { X = pet.Transform.Position.X };
            stars.SetActive(true);
            Destroy(stars, StarsLifetime);
        }
        if (Handler is { } handler) handler.IsSoapOnBody = false;
    }

    // ---- moving ----

    /// <summary>Puts the object under the finger at its own depth; the shower is kept above <paramref name="lowest"/> of the screen.</summary>
    private void FollowFinger(float lowest)
    {
        var camera = World.MainCamera;
        if (camera is null) return;
        var depth = camera.WorldToScreenPoint(Transform.Position).Z;
        var finger = Input.PointerPosition;
        var floor = lowest * Screen.Height;
        var y = IsShower && finger.Y < floor ? floor : finger.Y;
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(finger.X, y, depth));
    }

    /// <summary>Keeps the toothbrush and the door on their line; the door slid past its end opens the toilet.</summary>
    private void BrushingConstraints()
    {
        var p = Transform.Position;
        p = new Vector3(p.X, OriginalPosition.Y, OriginalPosition.Z);
        var handler = Handler;
        if (IsDoor && handler is { IsSoapOnBody: false, IsInLoo: false } && p.X < MinX)
        {
            DoorGlow?.SetActive(false);
            handler.GetBehaviour<ToiletVisit>()?.Loo();
            Flags.BathroomObjectHeld = false;
            p.X = MinX;
        }
        p.X = Math.Clamp(p.X, MinX, MathF.Max(MinX, MaxX));
        Transform.Position = p;
    }

    private void StartGlide()
    {
        if (glide is { IsFinished: false }) StopSequence(glide);
        glide = StartSequence(MoveToPosition());
    }

    /// <summary>The glide home: at most <see cref="ReturnSpeed"/> units a second, one step a frame.</summary>
    private IEnumerator MoveToPosition()
    {
        var distance = Vector3.Distance(Transform.Position, OriginalPosition);
        while (distance > HomeTolerance)
        {
            var p = Transform.Position;
            var step = MathF.Min(ReturnSpeed * Time.DeltaTime, distance);
            Transform.Position = p + (OriginalPosition - p) / distance * step;
            distance = Vector3.Distance(Transform.Position, OriginalPosition);
            yield return null;
        }
        if (IsShower) SetAnimating(true);
    }

    // ---- rinsing ----

    /// <summary>One pass of the water over the pet: every third shown blob under the shower is washed off, one at most.</summary>
    private void Rinse(float showerX)
    {
        var blobs = Soap!.Blobs;
        for (var i = 0; i < blobs.Count; i++)
        {
            var blob = blobs[i];
            if (MathF.Abs(blob.Transform.Position.X - showerX) >= RinseReach || !blob.Enabled) continue;
            if (TimesCleaned < 2)
            {
                TimesCleaned++;
                continue;
            }
            TimesCleaned = 0;
            CharacterSoap.Hide(blob);
            var paste = blob.GetBehaviour<Paste>();
            if (paste?.PasteCollider is { } collider) collider.Enabled = true;
            return;
        }
    }

    private void HideGlow()
    {
        var glow = ShowerGlow?.GetBehaviour<SpriteRenderer>();
        if (glow is not null) glow.Enabled = false;
    }

    private void SetAnimating(bool on)
    {
        var controller = GetBehaviour<AnimationController>();
        if (controller is not null) controller.Enabled = on;
    }
}
