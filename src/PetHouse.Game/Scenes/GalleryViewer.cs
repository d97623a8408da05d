using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Ui;
using PetHouse.Game.Pet;
using PetHouse.Game.Scenes.Props;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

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
        [PetClips.PlayDrums] = 1.5f, [PetClips.Jump] = 1.5f, [PetClips.Success] = 2f,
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

    public void OnButton_Home() => Scenes.Load(Shell.Scenes.MAIN_SCENE);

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
        if (room is null) pet.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var instrument = PetClips.ByInstrument.FirstOrDefault(p => p.Value == ClipName).Key;
        if (room is null && instrument is not null && instrument != "Microphone") InstrumentProps.BuildFor(World, instrument, pet);
        foreach (var root in World.Roots)
            if (root.Transform.Parent is null && !before.Contains(root)) shown.Add(root);
        ShowHiddenPieces();
        PlayClip();
        ShowCaption();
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
