using System.Diagnostics;

namespace TrainGame.Engine.Scenes;

/// <summary>
/// The build list of scenes, each a name, a build index and the code that fills it, and the
/// active scene. A load asked for during a frame happens at the end of that frame; the objects
/// marked to survive are kept, everything else of the old scene is destroyed. Every scene starts
/// at time scale 1: a pause or a slow-down belongs to the scene that set it, and a scene that
/// wants another scale sets it while it is built or later.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    readonly SortedDictionary<int, SceneDefinition> byIndex = [];
    readonly World world;
    SceneDefinition? pending;

    internal SceneManager(World world) => this.world = world;

    /// <summary>Name of the active scene; "" before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Build index of the active scene; −1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public int SceneCountInBuild => byIndex.Count;
    public bool IsLoadPending => pending is not null;
    public IEnumerable<SceneDefinition> Definitions => byIndex.Values;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised while a scene loads, with its name and how far the load is (0 as it starts,
    /// what the scene's builder reports between, 1 once built), so a window can show a loading
    /// card instead of freezing. Handlers must not touch the world: it is half built.</summary>
    public event Action<string, float>? LoadProgress;

    /// <summary>For scene builders: the load of the scene being built is <paramref name="fraction"/>
    /// (0..1) done. Ignored outside a load.</summary>
    public void ReportLoadProgress(float fraction)
    {
        if (loading is { } name) LoadProgress?.Invoke(name, Math.Clamp(fraction, 0f, 1f));
    }

    string? loading;

    /// <summary>Wall-clock milliseconds the last load took: unloading the old scene and building the new.</summary>
    public double LastLoadMilliseconds { get; private set; }

    public void Register(string name, int buildIndex, Action<World> build)
    {
        var definition = new SceneDefinition(name, buildIndex, build);
        if (!byName.TryAdd(name, definition)) throw new ArgumentException($"scene '{name}' is registered twice", nameof(name));
        if (!byIndex.TryAdd(buildIndex, definition)) throw new ArgumentException($"build index {buildIndex} is taken by '{byIndex[buildIndex].Name}'", nameof(buildIndex));
    }

    public bool Contains(string name) => byName.ContainsKey(name);
    public bool Contains(int buildIndex) => byIndex.ContainsKey(buildIndex);
    public string? NameOf(int buildIndex) => byIndex.TryGetValue(buildIndex, out var d) ? d.Name : null;

    /// <summary>Asks for <paramref name="name"/> to be loaded at the end of this frame. An
    /// unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (byName.TryGetValue(name, out var d)) pending = d;
        else world.Log.Error($"LoadScene: no scene named '{name}' in the build");
    }

    public void LoadScene(int buildIndex)
    {
        if (byIndex.TryGetValue(buildIndex, out var d)) pending = d;
        else world.Log.Error($"LoadScene: no scene with build index {buildIndex} in the build");
    }

    /// <summary>Loads a scene now; for hosts starting the first scene outside a frame.</summary>
    public void LoadImmediately(string name)
    {
        LoadScene(name);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        // The load lives in its own method: its lambda's captured state would otherwise be
        // allocated on every call, load or not.
        if (pending is { } next) Load(next);
    }

    void Load(SceneDefinition next)
    {
        long started = Stopwatch.GetTimestamp();
        pending = null;
        loading = next.Name;
        ReportLoadProgress(0f);
        world.UnloadScene();
        world.Clock.TimeScale = 1f;
        ActiveSceneName = next.Name;
        ActiveSceneIndex = next.BuildIndex;
        try { world.Build(() => next.Build(world)); }
        finally { loading = null; }
        LoadProgress?.Invoke(next.Name, 1f);
        LastLoadMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        world.Log.Debug($"Scene '{next.Name}' loaded in {LastLoadMilliseconds:0} ms");
        SceneLoaded?.Invoke(next.Name);
    }
}

/// <summary>One scene of the build list.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<World> Build);
