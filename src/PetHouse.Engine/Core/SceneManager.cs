namespace PetHouse.Engine;

/// <summary>
/// Scenes by name and build index. A scene is built by its builder, in code. Loads take effect after the
/// current frame: every object not kept across scenes is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly List<string> buildList = [];
    private readonly World world;
    private string? requested;
    private SceneLoad? background;

    internal SceneManager(World world) => this.world = world;

    /// <summary>The name of the scene that is loaded now ("" before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The build index of the loaded scene, or -1.</summary>
    public int ActiveSceneIndex => buildList.IndexOf(ActiveSceneName);

    public IReadOnlyList<string> BuildList => buildList;

    /// <summary>Raised when the old scene's objects are gone and the named scene is about to be built.</summary>
    public event Action<string>? SceneBuilding;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers the builder of a scene; scenes join the build list in the order they are added.</summary>
    public void Add(string name, Action<World> build)
    {
        if (!builders.ContainsKey(name)) buildList.Add(name);
        builders[name] = build;
    }

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene after the current frame, replacing the current one.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.Error($"Scene \"{name}\" is not in the build list.");
            return;
        }
        requested = name;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            world.Log.Error($"There is no scene at build index {buildIndex}.");
            return;
        }
        Load(buildList[buildIndex]);
    }

    /// <summary>
    /// Starts loading a scene in the background. It becomes the loaded scene at the end of the first
    /// frame in which <see cref="SceneLoad.AllowActivation"/> is true.
    /// </summary>
    public SceneLoad LoadInBackground(string name)
    {
        var load = new SceneLoad(name);
        if (!builders.ContainsKey(name))
        {
            world.Log.Error($"Scene \"{name}\" is not in the build list.");
            load.Fail();
            return load;
        }
        background?.Fail();
        background = load;
        return load;
    }

    /// <summary>Carries out a requested load; called by the world at the end of a frame.</summary>
    internal void ApplyPending()
    {
        if (background is { } load)
        {
            load.Advance();
            if (load.AllowActivation && requested is null)
            {
                background = null;
                Switch(load.SceneName);
                load.Complete();
                return;
            }
        }
        if (requested is null) return;
        Switch(requested);
    }

    private void Switch(string name)
    {
        requested = null;
        world.DestroySceneObjects();
        ActiveSceneName = name;
        SceneBuilding?.Invoke(name);
        builders[name](world);
        SceneLoaded?.Invoke(name);
    }
}

/// <summary>A scene loading in the background, with its activation held back until allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>While false the scene waits at 90 % loaded; setting it true lets it replace the current scene.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>0 when asked, 0.9 once loaded and waiting, 1 when done.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }

    internal void Advance() { if (!IsDone && !Failed) Progress = 0.9f; }
    internal void Complete() { Progress = 1f; IsDone = true; }
    internal void Fail() => Failed = true;
}
