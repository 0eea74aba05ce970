using Golf.Platform.Core;

namespace Golf.Platform.Scenes;

/// <summary>
/// The scene builders of a game instance by name and the scene in play. A load asked for during a
/// frame happens at the end of that frame: the new scene is built and (unless its builder sets them
/// itself) its behaviours' references are wired by name (<see cref="SceneWiring"/>), the old one is
/// destroyed, and the new one goes live; objects kept across loads stay.
/// </summary>
public sealed class SceneManager
{
    private readonly GameContext _context;
    private readonly Dictionary<string, ISceneBuilder> _builders = new(StringComparer.Ordinal);
    private SceneLoad? _pending;
    private Scene? _building;

    internal SceneManager(GameContext context)
    {
        _context = context;
        Active = new Scene("empty", live: true);
        Persistent = new Scene("kept across loads", live: true);
    }

    /// <summary>The scene in play.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The names of the scenes that can be loaded.</summary>
    public IEnumerable<string> Names => _builders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Raised just before a new scene is built (scene settings go back to their defaults here).</summary>
    public event Action<string>? Loading;

    /// <summary>Raised after a new scene went live.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>The scene that objects created now belong to: the one being built, else the one in play.</summary>
    internal Scene SceneForNewObjects => _building ?? Active;

    /// <summary>True while a load is waiting for the end of the frame.</summary>
    public bool IsLoading => _pending is not null;

    /// <summary>Adds a scene builder; its name must be new.</summary>
    public void Register(ISceneBuilder builder)
    {
        if (!_builders.TryAdd(builder.Name, builder)) throw new InvalidOperationException($"A scene named '{builder.Name}' is registered twice.");
    }

    /// <summary>True when a scene of this name can be loaded.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame. An unknown name fails the load and keeps the scene.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!_builders.ContainsKey(name))
        {
            _context.Log.Error($"No scene named '{name}' exists; the current scene stays.");
            load.Finish($"No scene named '{name}' exists.");
            return load;
        }
        _pending?.Finish("Replaced by a later load.");
        _pending = load;
        return load;
    }

    /// <summary>Loads a scene at once (start-up and tests); returns null or the reason it was refused.</summary>
    public string? LoadNow(string name)
    {
        SceneLoad load = LoadAsync(name);
        if (load.IsDone) return load.Error;
        RunPendingLoad();
        return load.Error;
    }

    /// <summary>Keeps a top-level object (and what is under it) across scene loads.</summary>
    public void KeepAcrossLoads(GameObject root) => root.MoveToScene(Persistent);

    internal void RunPendingLoad()
    {
        if (_pending is null) return;
        SceneLoad load = _pending;
        _pending = null;
        Loading?.Invoke(load.SceneName);
        var scene = new Scene(load.SceneName, live: false);
        _building = scene;
        try
        {
            ISceneBuilder builder = _builders[load.SceneName];
            builder.Build(_context);
            if (builder.WiresByName) scene.UnresolvedReferences = SceneWiring.WireAll(_context, SceneWiring.BehavioursOf(scene.AllObjects()));
        }
        catch (Exception error)
        {
            _building = null;
            scene.Unload();
            _context.Log.Error($"Scene '{load.SceneName}' was not loaded: {error.Message}");
            load.Finish(error.Message);
            return;
        }
        _building = null;
        Active.Unload();
        Active = scene;
        scene.GoLive();
        load.Finish(null);
        Loaded?.Invoke(scene);
    }
}
