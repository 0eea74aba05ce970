using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Headset;
using Golf.Platform.Online;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Services;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Platform.Core;

/// <summary>
/// One game instance: its clock, input, preference store, log, random numbers, physics world, scenes
/// and the frame loop that drives them. Nothing of the game's state is process-wide, so several
/// instances can run side by side (tests run several clients in one process).
/// </summary>
public sealed class GameContext : IDisposable
{
    private readonly List<IPlatformSystem> _systems = new();
    private readonly List<(GameObject Target, double At)> _timedDestroys = new();
    private readonly List<object> _endOfFrameDestroys = new();
    private readonly DataFolderLock? _folderLock;
    private readonly ServiceInbox _inbox;

    /// <summary>
    /// A game instance with these options; the preference store, the log, the local leaderboards and their outbox
    /// live in its data folder. An instance that finds the folder held by another says so in its log and keeps its
    /// settings and posts read-only, in memory.
    /// </summary>
    public GameContext(GameOptions options)
    {
        Options = options;
        string? folder = options.DataFolder;
        IFileWriter writer = options.FileWriter ?? new DiskFileWriter();
        Log = new GameLog(folder is null ? null : Path.Combine(folder, "golf.log"), options.EchoLog, writer);
        if (folder is not null)
        {
            _folderLock = DataFolderLock.Take(folder, out string? lockProblem);
            if (_folderLock.InUse) Log.Warning($"The data folder {folder} is in use by another instance of the game; this one runs with its settings read-only and keeps its leaderboard posts in memory.");
            else if (lockProblem is not null) Log.Warning($"The data folder {folder} cannot be locked ({lockProblem}).");
        }
        DataFolderInUse = _folderLock?.InUse == true;
        Prefs = PreferenceStore.Open(folder is null ? null : Path.Combine(folder, "prefs.json"), Log, writer, readOnly: DataFolderInUse);
        Random = new SeededRandom(options.Seed);
        SceneryRandom = new SeededRandom(options.Seed + 1);
        Clock = new GameClock();
        Input = new InputState(options.InputBackend ?? new ScriptedInput());
        Behaviours = new BehaviourList();
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        _inbox = AddSystem(new ServiceInbox(error => ReportError(error, "a service answer's handler")));
        ILeaderboardBackend boards = options.LeaderboardBackend ?? DefaultLeaderboards(options);
        string? outboxPath = folder is null || DataFolderInUse ? null : Path.Combine(folder, LeaderboardOutbox.FileName);
        var outbox = AddSystem(new LeaderboardOutbox(outboxPath, _inbox, boards, Clock, Log, writer));
        Leaderboards = new Leaderboards(_inbox, boards, Prefs, Log, outbox);
        WebTexts = new WebTexts(_inbox, options.ServerAddress, options.WallClock, options.WebTextSource ?? new HttpWebTextSource(options.ServiceTimeout, options.WebTextMaxBytes, options.WebImageMaxBytes));
        Headset = AddSystem(new HeadsetDevice(this, options.HeadsetType));
        Rooms = AddSystem(new RoomClient(options.RoomNetwork ?? DefaultRoomNetwork(options), Log, this));
        // Made here, whatever the scene, so that every scene has them and their place in the frame is fixed.
        AddSystem(new RenderWorld(this));
        AddSystem(new AudioSystem(this));
        AddSystem(new Pointer(this));
        Scenes.Loading += name =>
        {
            Clock.FixedDeltaTime = 1f / 60f;
            for (int i = 0; i < _systems.Count; i++) _systems[i].SceneLoading(name);
        };
    }

    /// <summary>The online room service's client, polled at the start of each frame.</summary>
    public RoomClient Rooms { get; }

    /// <summary>Opens where the player's voice comes from (<see cref="GameOptions.VoiceCapture"/>); null when there is no microphone.</summary>
    public Golf.Platform.Voice.IVoiceCapture? OpenVoiceCapture() => Options.VoiceCapture is { } open ? open(this)
        : Headless ? null : Golf.Platform.Voice.SystemMicrophone.Open(Log);

    /// <summary>How this instance was started.</summary>
    public GameOptions Options { get; }

    /// <summary>True when nothing is drawn and no window exists.</summary>
    public bool Headless => Options.Headless;

    /// <summary>Game and real time of this instance.</summary>
    public GameClock Clock { get; }

    /// <summary>Keyboard, mouse and gamepad state of this frame.</summary>
    public InputState Input { get; }

    /// <summary>The player's stored preferences.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>True when another instance holds the data folder, so this one writes none of its files.</summary>
    public bool DataFolderInUse { get; }

    /// <summary>The instance's log.</summary>
    public GameLog Log { get; }

    /// <summary>The instance's random numbers.</summary>
    public SeededRandom Random { get; }

    /// <summary>A second stream of random numbers, for scenery that only moves for the eye: its draws never shift those of <see cref="Random"/>, so play draws alike whatever scenery a scene shows.</summary>
    public SeededRandom SceneryRandom { get; }

    /// <summary>The scenes and the one in play.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The headset and controllers of this instance, and the virtual club.</summary>
    public HeadsetDevice Headset { get; }

    /// <summary>The rigid bodies, colliders and queries of this instance.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Timed sequences of this instance.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>The logged-in user and the leaderboards.</summary>
    public Leaderboards Leaderboards { get; }

    /// <summary>Texts fetched from the web (the notice board).</summary>
    public WebTexts WebTexts { get; }

    internal BehaviourList Behaviours { get; }

    /// <summary>The live objects counted by name, for <see cref="FindAnywhere"/>.</summary>
    internal ObjectNames Names { get; } = new();

    /// <summary>Errors thrown by game hooks and sequences so far (each is logged; the game carries on).</summary>
    public int UnhandledErrors { get; private set; }

    /// <summary>Adds a platform service to the frame loop; services run in the order added.</summary>
    public T AddSystem<T>(T system) where T : IPlatformSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>The first added service of type T, or null.</summary>
    public T? GetSystem<T>() where T : class, IPlatformSystem
    {
        // Looked up every frame by the renderer, so without the allocation of a query.
        foreach (IPlatformSystem system in _systems)
            if (system is T found) return found;
        return null;
    }

    /// <summary>
    /// Runs one frame of the given real length: input, fixed steps (behaviour steps, physics, contact
    /// events, step waits), per-frame hooks, sequence resumption, after-frame hooks, end-of-frame
    /// destroys, then any scene load and preference save asked for.
    /// </summary>
    public void RunFrame(float realDeltaSeconds)
    {
        int steps = Clock.BeginFrame(realDeltaSeconds);
        Input.Sample();
        for (int i = 0; i < _systems.Count; i++) _systems[i].FrameStarting();
        Clock.InPhysicsStep = true;
        try
        {
            for (int i = 0; i < steps; i++)
            {
                Behaviours.RunPendingStarts(this);
                float dt = Clock.FixedDeltaTime;
                for (int s = 0; s < _systems.Count; s++) _systems[s].PhysicsStepStarting(dt);
                Behaviours.RunPhysicsSteps(this);
                Physics.Step(dt);
                Clock.CountPhysicsStep();
                Sequences.ResumeAfterPhysicsStep();
            }
        }
        finally
        {
            Clock.InPhysicsStep = false;
        }
        Behaviours.RunPendingStarts(this);
        Behaviours.RunFrames(this);
        Sequences.ResumeAtFrame();
        Behaviours.RunAfterFrames(this);
        RunDestroys();
        Scenes.RunPendingLoad();
        Prefs.SaveIfRequested();
        for (int i = 0; i < _systems.Count; i++) _systems[i].FrameFinished();
    }

    /// <summary>Runs frames of a fixed length (tests and headless runs).</summary>
    public void RunFrames(int count, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++) RunFrame(deltaSeconds);
    }

    /// <summary>Runs frames of a fixed length until this much game or real time has passed.</summary>
    public void RunSeconds(float seconds, float deltaSeconds = 1f / 60f) => RunFrames((int)MathF.Ceiling(seconds / deltaSeconds - 1e-4f), deltaSeconds);

    /// <summary>
    /// Blocks the calling thread until the answer of a leaderboard or web request waits to be handed over at the
    /// next frame, or the time-out (real time) has passed; true when one waits. For a host or a test that has
    /// nothing to do until the network answers.
    /// </summary>
    public bool WaitForServiceAnswer(TimeSpan timeout) => _inbox.WaitForAnswer(timeout);

    /// <summary>Tells every active behaviour that the application paused or resumed.</summary>
    public void SendApplicationPause(bool paused) => Behaviours.ForEach(this, b => b.InvokeApplicationPaused(paused), startedOnly: false);

    /// <summary>Tells every active behaviour that the window gained or lost focus.</summary>
    public void SendApplicationFocus(bool focused) => Behaviours.ForEach(this, b => b.InvokeApplicationFocus(focused), startedOnly: false);

    /// <summary>The first shown object with this exact name, in scene order (the scene in play, then the kept objects).</summary>
    public GameObject? Find(string name) => FindFirst(o => o.Name == name);

    /// <summary>The first shown object with this tag.</summary>
    public GameObject? FindWithTag(string tag) => FindFirst(o => o.Tag == tag);

    /// <summary>Every shown object with this tag, in scene order.</summary>
    public List<GameObject> FindAllWithTag(string tag) => FindAll(o => o.Tag == tag);

    /// <summary>Every shown object whose name contains text.</summary>
    public List<GameObject> FindAllNameContaining(string text) => FindAll(o => o.Name.Contains(text, StringComparison.Ordinal));

    /// <summary>The first shown object that matches, in scene order.</summary>
    public GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (GameObject candidate in ShownObjects())
            if (match(candidate)) return candidate;
        return null;
    }

    /// <summary>Every shown object that matches, in scene order.</summary>
    public List<GameObject> FindAll(Func<GameObject, bool> match) => ShownObjects().Where(match).ToList();

    /// <summary>The first active component of type T on a shown object, in scene order.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (GameObject candidate in ShownObjects())
        {
            T? found = candidate.GetComponent<T>();
            if (found is not null && (found is not Component component || component.IsActive)) return found;
        }
        return null;
    }

    /// <summary>How many behaviours of class T (exactly, not its subclasses) are active: enabled, on shown objects. Counted as they come and go, so asking costs nothing.</summary>
    public int ActiveCount<T>() where T : Behaviour => Behaviours.CountOf(typeof(T));

    /// <summary>Every object of the scene in play (or, while a scene is being built, of that scene) and the kept ones, shown or hidden, in scene order.</summary>
    public IEnumerable<GameObject> AllObjects() => Scenes.SceneForNewObjects.AllObjects().Concat(Scenes.Persistent.AllObjects());

    /// <summary>The first object with this exact name among <see cref="AllObjects"/>, hidden ones included, in the same order; null when none has it. It walks the hierarchy directly, so a scene builder can ask often.</summary>
    public GameObject? FindAnywhere(string name)
    {
        // A name one object carries needs no walk: it is found, or it is not among these scenes' objects at all.
        if (Names.Only(name) is { } only) return InScene(only, Scenes.SceneForNewObjects) || InScene(only, Scenes.Persistent) ? only : null;
        return FirstNamed(Scenes.SceneForNewObjects, name) ?? FirstNamed(Scenes.Persistent, name);
    }

    private static bool InScene(GameObject named, Scene scene) => named.Scene == scene && scene.Roots.Contains(named.Transform.Root.GameObject);

    /// <summary>The object <see cref="FindAnywhere"/> finds; throws when there is none (a scene built without a part it needs).</summary>
    public GameObject Named(string name) => FindAnywhere(name) ?? throw new InvalidOperationException($"The scene has no object named '{name}'.");

    private static GameObject? FirstNamed(Scene scene, string name)
    {
        foreach (GameObject root in scene.Roots)
        {
            if (root.Name == name) return root;
            if (root.Transform.FindDeep(name) is { } found) return found.GameObject;
        }
        return null;
    }

    /// <summary>Copies an object, its hierarchy and components, placed at a world pose, optionally under a parent; the copy wakes when placed.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, position, rotation, parent, prepare: null);

    /// <summary>Copies an object as <see cref="Instantiate(GameObject, Vector3, Quaternion, Transform?)"/> does, letting prepare set up the copy before it wakes.</summary>
    internal GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent, Action<GameObject>? prepare)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy = template.CloneDetached(map);
        foreach ((object original, object clone) in map)
            if (clone is Component component) component.RemapReferences(map, (Component)original);
        copy.PlaceDetached(position, rotation);
        prepare?.Invoke(copy);
        copy.AttachDetached(parent, Scenes.SceneForNewObjects);
        return copy;
    }

    /// <summary>Copies an object at the template's own pose.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Instantiate(template, template.Transform.Position, template.Transform.Rotation, parent);

    /// <summary>Destroys an object and its hierarchy at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (delaySeconds > 0f) _timedDestroys.Add((target, Clock.TimeAsDouble + delaySeconds));
        else _endOfFrameDestroys.Add(target);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public void Destroy(Component target) => _endOfFrameDestroys.Add(target);

    /// <summary>
    /// Runs a hook of source, logging what it throws; the game carries on as an engine would. The hook is handed its
    /// component, so a hook that captures nothing is made once: showing a hole runs thousands of them in one frame.
    /// </summary>
    internal void Guard<T>(T source, Action<T> hook) where T : Component
    {
        try
        {
            hook(source);
        }
        catch (Exception error)
        {
            ReportError(error, source);
        }
    }

    /// <summary>Logs an error thrown by game code and counts it.</summary>
    public void ReportError(Exception error, object source)
    {
        UnhandledErrors++;
        string where = source is Component component ? $"{component.GetType().Name} on '{component.GameObject.Name}'" : source.ToString() ?? "?";
        Log.Error($"{where}: {error}");
    }

    /// <summary>Saves the preference store, closes the leaderboards, releases the data folder and closes the log.</summary>
    public void Dispose()
    {
        Prefs.Save();
        WebTexts.Dispose();
        Rooms.Dispose();
        Leaderboards.Dispose();
        Physics.Dispose();
        _folderLock?.Dispose();
        Log.Dispose();
    }

    private static IRoomNetwork? DefaultRoomNetwork(GameOptions options) =>
        options.ServerAddress is { } server ? new ServerRoomNetwork(server.Host, options.RoomPort, options.RoomTimeout) : null;

    private ILeaderboardBackend DefaultLeaderboards(GameOptions options) =>
        options.ServerAddress is not null ? new HttpLeaderboardBackend(options.ServerAddress, options.ServiceTimeout, new PlayerSecret(options.DataFolder, Log))
        : options.DataFolder is not null ? new LocalLeaderboardStore(Path.Combine(options.DataFolder, "leaderboards.db"), Log, options.WallClock)
        : new SqliteLeaderboardStore(null, clock: options.WallClock);

    // Hidden objects hide everything under them, so the walk passes over their subtrees (the holes not in play).
    private IEnumerable<GameObject> ShownObjects() => Scenes.SceneForNewObjects.ShownObjects().Concat(Scenes.Persistent.ShownObjects());

    private void RunDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].At > Clock.TimeAsDouble) continue;
            _endOfFrameDestroys.Add(_timedDestroys[i].Target);
            _timedDestroys.RemoveAt(i);
        }
        if (_endOfFrameDestroys.Count == 0) return;
        object[] targets = _endOfFrameDestroys.ToArray();
        _endOfFrameDestroys.Clear();
        foreach (object target in targets)
        {
            if (target is GameObject gameObject) gameObject.DestroyNow();
            else if (target is Component component) component.DestroyNow();
        }
    }
}
