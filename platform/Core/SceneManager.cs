namespace Brimwell.Platform.Core;

/// <summary>
/// The build list and scene loading. A load asked for during a frame happens at the end of that frame:
/// every object not marked to survive is destroyed, then the new scene's objects are created.
/// </summary>
public sealed class SceneManager
{
    private readonly List<SceneDefinition> buildList = new();
    private readonly IObjectRegistry objects;
    private readonly Clock clock;
    private SceneDefinition? pending;

    internal SceneManager(IObjectRegistry objects, Clock clock)
    {
        this.objects = objects;
        this.clock = clock;
    }

    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    public int SceneCount => buildList.Count;

    public ActiveScene ActiveScene { get; private set; } = ActiveScene.None;

    public bool IsLoadPending => pending is not null;

    /// <summary>Raised once a scene has been built, before the first frame of it.</summary>
    public event Action? Loaded;

    public void Add(SceneDefinition scene)
    {
        if (buildList.Any(s => s.Name == scene.Name)) throw new InvalidOperationException($"Scene {scene.Name} is in the build list twice");
        buildList.Add(scene);
    }

    public int IndexOf(string name) => buildList.FindIndex(s => s.Name == name);

    public bool Exists(string name) => IndexOf(name) >= 0;

    /// <summary>Asks for a scene by name; an unknown name is logged and ignored.</summary>
    public bool Load(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the build list; staying where we are");
            return false;
        }
        pending = buildList[index];
        return true;
    }

    /// <summary>Asks for a scene by build index; an index outside the list is logged and ignored.</summary>
    public bool Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            Log.Error($"No scene at build index {buildIndex}; staying where we are");
            return false;
        }
        pending = buildList[buildIndex];
        return true;
    }

    /// <summary>Loads a scene at once, outside the frame loop: used at boot and by tests.</summary>
    public bool LoadNow(string name)
    {
        if (!Load(name)) return false;
        CompletePendingLoad();
        return true;
    }

    internal void CompletePendingLoad()
    {
        if (pending is null) return;
        var scene = pending;
        pending = null;
        objects.UnloadSceneObjects();
        ActiveScene = new ActiveScene(scene.Name, buildList.IndexOf(scene));
        clock.MarkSceneLoaded();
        try
        {
            scene.Build();
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{scene.Name}' could not be built: {e.Message}");
            throw;
        }
        Loaded?.Invoke();
    }
}
