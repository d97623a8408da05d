using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Ui;
using PetHouse.Game.House;
using PetHouse.Game.Pet;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Development;

/// <summary>
/// Runs the gallery: shows one page at a time (the pet alone, one of the rooms, or the instruments),
/// rebuilding the page's objects on every change, and replays a clip that has played to its end.
/// </summary>
public sealed class GalleryViewer : Behaviour
{
    /// <summary>The speeds the house plays these clips at; the rest play at 1.</summary>
    private static readonly Dictionary<string, float> HouseSpeeds = new()
    {
        [PetClips.Idle] = 0.5f, [PetClips.HeadHit] = 1.5f, [PetClips.Sleep] = 0.4f, [PetClips.Loo] = 0.3f,
        [PetClips.Brushing] = 0.2f, [PetClips.Talk1] = 0.6f, [PetClips.Talk2] = 0.6f, [PetClips.Talk3] = 0.6f,
        [HouseInstruments.Get("Drums").Clip] = 1.5f, [PetClips.Jump] = 1.5f, [PetClips.Success] = 2f,
    };

    private static readonly (string Title, Func<World, SceneObject>? Room, Vector3 PetAt)[] Pages =
    [
        ("The pet", null, new Vector3(0, -2.2f, 0)),
        ("MainRoom", MainRoomProps.Build, MainRoomProps.PetPlace),
        ("BathRoom", BathRoomProps.Build, BathRoomProps.PetPlace),
        ("BedRoom", BedRoomProps.Build, BedRoomProps.PetPlaceAwake),
        ("PlayGround", PlayGroundProps.Build, PlayGroundProps.PetPlace),
        ("Gym", GymProps.Build, GymProps.PetPlace),
    ];

    /// <summary>The pet page shows the pet half as big again as in the rooms.</summary>
    private const float PetPageScale = 1.5f;

    /// <summary>The space kept clear at each side of the view on the pet page.</summary>
    private const float FrameMargin = 40f;

    public Text? title;
    public Text? caption;

    private readonly List<SceneObject> shown = [];
    private readonly HashSet<SceneObject> before = [];
    private int page;
    private int clip;
    private int skin;
    private SceneObject? pet;

    private string ClipName => PetClips.Names[clip];

    /// <summary>Runs once, before the first frame: shows the first page.</summary>
    protected override void OnStart() => ShowPage();

    /// <summary>Runs every frame: a clip that played to its end starts again after a short pause.</summary>
    protected override void OnUpdate()
    {
        if (pet?.GetBehaviour<Engine.Animation.Animation>() is not { } animation) return;
        if (!animation.IsPlaying() && !IsScheduled(nameof(PlayClip))) Schedule(nameof(PlayClip), 0.8f);
    }

    public void OnButton_Next() => StepClip(1);
    public void OnButton_Previous() => StepClip(-1);

    public void OnButton_Skin()
    {
        skin = (skin + 1) % PetRig.Skins.Count;
        if (pet is not null) PetRig.ApplySkin(pet, skin);
        ShowCaption();
    }

    public void OnButton_Page()
    {
        page = (page + 1) % Pages.Length;
        ShowPage();
    }

    public void OnButton_Home() => Scenes.Load(Shell.SceneNames.Title);

    /// <summary>Sets every prop of the page going: toy triggers, the bird, the clock, the ball, the coin.</summary>
    public void OnButton_Poke()
    {
        foreach (var obj in shown) Poke(obj);
    }

    /// <summary>Plays the chosen clip on the pet at the house's speed.</summary>
    public void PlayClip()
    {
        if (pet?.GetBehaviour<Engine.Animation.Animation>() is not { } animation) return;
        animation.SetSpeed(ClipName, HouseSpeeds.GetValueOrDefault(ClipName, 1f));
        animation.Play(ClipName);
        PetRig.Towel(pet).SetActive(ClipName.Contains(PetClips.Towel));
    }

    private void StepClip(int by)
    {
        clip = (clip + by + PetClips.Names.Count) % PetClips.Names.Count;
        if (page == 0) ShowPage();
        else PlayClip();
    }

    private void ShowPage()
    {
        foreach (var obj in shown) Destroy(obj);
        shown.Clear();
        before.Clear();
        foreach (var root in World.Roots) before.Add(root);
        var (_, room, petAt) = Pages[page];
        room?.Invoke(World);
        pet = PetRig.Build(World, skin);
        pet.Transform.Position = petAt;
        if (room is null) ShowPetAlone(pet);
        foreach (var root in World.Roots)
            if (root.Transform.Parent is null && !before.Contains(root)) shown.Add(root);
        ShowHiddenPieces();
        PlayClip();
        ShowCaption();
    }

    /// <summary>
    /// The pet page: the pet large, with the prop of the clip's instrument. A standing instrument stands
    /// where the house puts it, and the pet takes its playing pose there; if the two are wider than the
    /// view between its margins the pet shrinks, then the group moves to the view's middle.
    /// </summary>
    private void ShowPetAlone(SceneObject shownPet)
    {
        var home = shownPet.Transform.Position;
        var instrument = PetClips.ByInstrument.FirstOrDefault(p => p.Value == ClipName).Key;
        shownPet.Transform.LocalScale = new Vector3(PetPageScale, PetPageScale, 1);
        if (instrument is null || instrument == "Microphone") return;
        var props = InstrumentProps.BuildFor(World, instrument, shownPet);
        PoseForPlay(instrument, shownPet);
        if (World.MainCamera is not { } camera || Span(shownPet, props) is not { } span) return;
        var room = Screen.Width - 2 * FrameMargin;
        if (span.Width > room)
        {
            var scale = PetPageScale * room / span.Width;
            shownPet.Transform.Position = home;
            shownPet.Transform.LocalEulerAngles = Vector3.Zero;
            shownPet.Transform.LocalScale = new Vector3(scale, scale, 1);
            foreach (var prop in props) InstrumentProps.Place(prop, shownPet);
            PoseForPlay(instrument, shownPet);
            if (Span(shownPet, props) is not { } smaller) return;
            span = smaller;
        }
        var middle = camera.ScreenToWorldPoint(new Vector3(Screen.Width / 2f, 0, 0)) - camera.ScreenToWorldPoint(new Vector3(span.Center.X, 0, 0));
        var shift = new Vector3(middle.X, 0, 0);
        shownPet.Transform.Position += shift;
        foreach (var prop in props)
            if (prop.Transform.Parent is null) prop.Transform.Position += shift;
    }

    /// <summary>How the house moves the pet to play a standing instrument: a step right to the harp, a turn to the piano.</summary>
    private static void PoseForPlay(string instrument, SceneObject shownPet)
    {
        var t = shownPet.Transform;
        if (instrument == "Harp") t.Position += new Vector3(t.LocalScale.X, 0, 0);
        if (instrument != "Piano") return;
        t.LocalEulerAngles = new Vector3(0, 135, 0);
        t.LocalScale *= new Vector3(0.8f, 0.8f, 1);
    }

    /// <summary>The on-screen rectangle around everything the pet and the props draw, or null when nothing shows.</summary>
    private static ScreenRect? Span(SceneObject shownPet, IReadOnlyList<SceneObject> props)
    {
        var renderers = new List<Engine.Rendering.Renderer>();
        shownPet.GetBehavioursInChildren(renderers);
        foreach (var prop in props) prop.GetBehavioursInChildren(renderers);
        ScreenRect? span = null;
        foreach (var renderer in renderers)
        {
            if (Engine.Rendering.ScreenBounds.Of(renderer.SceneObject) is not { } r) continue;
            span = span is not { } s ? r : Union(s, r);
        }
        return span;
    }

    private static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new ScreenRect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    /// <summary>Brings out what the rooms keep hidden or parked, so every piece can be looked at.</summary>
    private void ShowHiddenPieces()
    {
        foreach (var obj in shown)
        {
            if (obj.Name is "EnergyHolder" or "BonusCoin" or "BonusText" or "SleepParticles" or "StarsAfterWash") obj.SetActive(true);
            if (obj.Name == "Trampoline") obj.Transform.Position = obj.Transform.Position with { X = PlayGroundProps.TrampolineOutX + 1.6f };
            if (obj.Name == "Treadmill") obj.Transform.Position = obj.Transform.Position with { X = GymProps.TreadmillOutX };
            if (obj.Name == "BlinkingStars")
                foreach (var star in obj.Transform.Children) star.SceneObject.GetBehaviour<Engine.Rendering.SpriteRenderer>()!.Enabled = true;
        }
    }

    private static void Poke(SceneObject obj)
    {
        if (obj.GetBehaviour<AnimationController>() is { } controller)
            foreach (var trigger in new[] { "Animate", "Fly", "Ring", "Jump" })
                if (controller.HasParameter(trigger)) controller.SetTrigger(trigger);
        if (obj.GetBehaviour<Engine.Animation.Animation>() is { PlayAutomatically: false } animation) animation.Play();
        foreach (var child in obj.Transform.Children) Poke(child.SceneObject);
    }

    private void ShowCaption()
    {
        if (title is not null) title.Value = $"{Pages[page].Title}  ({page + 1}/{Pages.Length})";
        if (caption is not null)
            caption.Value = $"{ClipName}  {PetClips.Lengths[ClipName]:0.##} s  -  {PetRig.Skins[skin].Name}";
    }
}
