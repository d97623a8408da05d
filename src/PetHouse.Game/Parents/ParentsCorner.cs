using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Parents;

/// <summary>
/// The parents' corner: one page at a time under a row of tabs, and a way back to the title. It is reached
/// only through the parental gate; the page it opens on is the one the way in asked for.
/// </summary>
public sealed class ParentsCorner : Behaviour
{
    /// <summary>The tint of the tabs of the pages not shown: the shown page's tab stands out in full colour.</summary>
    private static readonly Color OtherTab = new(0.62f, 0.62f, 0.7f, 1f);

    public required IReadOnlyDictionary<CornerPage, SceneObject> Pages { get; init; }

    /// <summary>Each page's tab, whose picture shows which page is open.</summary>
    public required IReadOnlyDictionary<CornerPage, Image> Tabs { get; init; }

    public CornerPage Shown { get; private set; }

    /// <summary>Loads the corner on the given page; callers have passed the gate.</summary>
    public static void Open(World world, CornerPage page)
    {
        world.Services.GetOrAdd<CornerVisit>().Page = page;
        world.Scenes.Load(ParentsScenes.Corner);
    }

    /// <summary>Runs once before the first frame: portrait, and the page the way in asked for.</summary>
    protected override void OnStart()
    {
        Screen.SetOrientation(ScreenOrientation.Portrait);
        Show(World.Services.Find<CornerVisit>()?.Page ?? CornerPage.Sound);
    }

    /// <summary>Every frame: the back key returns to the title, unless a gate or question is open over the page.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) Leave();
    }

    public void Show(CornerPage page)
    {
        Shown = page;
        foreach (var (key, obj) in Pages) obj.SetActive(key == page);
        foreach (var (key, tab) in Tabs) tab.Color = key == page ? Color.White : OtherTab;
    }

    public void Leave() => Scenes.Load(Shell.SceneNames.Title);

    /// <summary>The page a way into the corner asked for, kept while its scene loads.</summary>
    private sealed class CornerVisit
    {
        public CornerPage Page { get; set; }
    }
}
