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

    public Vector3 myOriginalPos;
    public bool isScrub;
    public bool isBrush;
    public bool isShower;
    public SceneObject? showerGlow;
    public bool isDoor;
    public float maxX, minX;
    public SceneObject? waterDroplets;
    public SceneObject? starsAfterWash;
    public ParticleEmitter? toothpasteParticles;
    public bool startedBrushing;
    public bool onceShowerGlow;
    public Vector3 brushPositionInBathRoom;
    public Vector3 brushPositionInShower;
    public bool canMove;
    public int noOfTimesCleaned;

    private Sequence? glide;

    private AnimationHandler? Handler => World.SceneServices.Find<AnimationHandler>();

    private CharacterSoap? Soap => World.SceneServices.Find<CharacterSoap>();

    private HouseFlags Flags => HouseFlags.Of(World);

    private bool PetOnToilet => Handler?.isInLoo ?? false;

    private bool ControllerPanelOpen => Handler?.coinsPanelActive ?? false;

    private AudioSource? Sound => GetBehaviour<AudioSource>();

    /// <summary>Runs once, before the first frame: where the object rests now is its home.</summary>
    protected override void OnStart()
    {
        myOriginalPos = Transform.Position;
        onceShowerGlow = false;
    }

    // ---- press, drag, release ----

    /// <summary>Runs when the finger presses the object: it is picked up unless something else has the pet.</summary>
    protected override void OnPointerDown()
    {
        // A refused press must not leave an earlier press's permission behind for the drags that follow.
        canMove = false;
        if (PetOnToilet || ControllerPanelOpen || Flags.PanelOpen) return;
        canMove = SceneObject.Name == "ToothBrush" || !(Handler?.isBrushOn ?? false);
        if (!canMove) return;
        if (!onceShowerGlow)
        {
            onceShowerGlow = true;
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
        if (PetOnToilet || ControllerPanelOpen || !canMove) return;
        FollowFinger(ShowerHeldHeight);
        if (isBrush || isDoor) BrushingConstraints();
        if (isScrub) SetAnimating(false);
        if (!isShower) return;
        SetAnimating(false);
        var x = Transform.Position.X;
        if (x > RinseBandLeft && x < RinseBandRight && Soap is not null) Rinse(x);
    }

    /// <summary>Runs when the finger lets go of the object: it is put down and, except the toothbrush, glides home.</summary>
    protected override void OnPointerUp()
    {
        if (PetOnToilet || ControllerPanelOpen || !canMove) return;
        FollowFinger(ShowerReleasedHeight);
        if (isBrush) PutDownBrush();
        else PutDown();
        Flags.BathroomObjectHeld = false;
    }

    private void PickUp()
    {
        var soundOn = HouseSound.IsOn(Prefs);
        if (isBrush || isDoor)
        {
            if (soundOn) Sound?.Play();
            if (isBrush && !startedBrushing)
            {
                startedBrushing = true;
                toothpasteParticles?.Play();
            }
            BrushingConstraints();
            return;
        }
        if (isShower)
        {
            Handler?.RevertToIdle();
            if (soundOn) Sound?.Play();
            waterDroplets?.GetBehaviour<ParticleEmitter>()?.Play();
            return;
        }
        if (!isScrub) return;
        Handler?.RevertToIdle();
        if (soundOn) Sound?.Play();
    }

    private void PutDownBrush()
    {
        BrushingConstraints();
        if (startedBrushing)
        {
            startedBrushing = false;
            toothpasteParticles?.Stop();
        }
        Sound?.Stop();
    }

    private void PutDown()
    {
        if (isDoor) BrushingConstraints();
        if (MathF.Abs(Transform.Position.X - minX) > HomeTolerance) StartGlide();
        if (isScrub)
        {
            Sound?.Stop();
            SetAnimating(true);
        }
        if (isShower) EndShower();
    }

    /// <summary>Let go of the shower: the wash is over only when no foam is left on the pet.</summary>
    private void EndShower()
    {
        waterDroplets?.GetBehaviour<ParticleEmitter>()?.Stop();
        Sound?.Stop();
        if (Soap?.AnyFoamShown() == true) return;
        World.Find("Sponge")?.GetBehaviour<PaintBrush>()?.bubble?.GetBehaviour<ParticleEmitter>()?.Stop();
        if (starsAfterWash is not null)
        {
            var stars = SceneCopy.Of(starsAfterWash);
            // The burst goes over the pet, wherever the view has put it.
            if (Handler?.myCharacter is { } pet) stars.Transform.Position = stars.Transform.Position with { X = pet.Transform.Position.X };
            stars.SetActive(true);
            Destroy(stars, StarsLifetime);
        }
        if (Handler is { } handler) handler.isSoapOnBody = false;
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
        var y = isShower && finger.Y < floor ? floor : finger.Y;
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(finger.X, y, depth));
    }

    /// <summary>Keeps the toothbrush and the door on their line; the door slid past its end opens the toilet.</summary>
    private void BrushingConstraints()
    {
        var p = Transform.Position;
        p = new Vector3(p.X, myOriginalPos.Y, myOriginalPos.Z);
        var handler = Handler;
        if (isDoor && handler is { isSoapOnBody: false, isInLoo: false } && p.X < minX)
        {
            World.Find("ToiletDoor")?.Transform.Find("ToiletDoorGlow")?.SceneObject.SetActive(false);
            handler.Loo();
            Flags.BathroomObjectHeld = false;
            p.X = minX;
        }
        p.X = Math.Clamp(p.X, minX, MathF.Max(minX, maxX));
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
        var distance = Vector3.Distance(Transform.Position, myOriginalPos);
        while (distance > HomeTolerance)
        {
            var p = Transform.Position;
            var step = MathF.Min(ReturnSpeed * Time.DeltaTime, distance);
            Transform.Position = p + (myOriginalPos - p) / distance * step;
            distance = Vector3.Distance(Transform.Position, myOriginalPos);
            yield return null;
        }
        if (isShower) SetAnimating(true);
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
            if (noOfTimesCleaned < 2)
            {
                noOfTimesCleaned++;
                continue;
            }
            noOfTimesCleaned = 0;
            CharacterSoap.Hide(blob);
            var paste = blob.GetBehaviour<Paste>();
            if (paste?.myCollider is { } collider) collider.Enabled = true;
            return;
        }
    }

    private void HideGlow()
    {
        var glow = showerGlow?.GetBehaviour<SpriteRenderer>();
        if (glow is not null) glow.Enabled = false;
    }

    private void SetAnimating(bool on)
    {
        var controller = GetBehaviour<AnimationController>();
        if (controller is not null) controller.Enabled = on;
    }
}
