using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Rendering;

/// <summary>
/// The rendering components of one game instance that are active, in the order they became active,
/// and the drawing settings. It also advances trails and particles once per frame on game time, so
/// they behave the same with or without a window.
/// </summary>
public sealed class RenderWorld : IPlatformSystem
{
    private readonly GameContext _context;
    // The drawn visuals in the order they were shown; one going leaves a hole, closed before the list is next read,
    // so that hiding a hole's thousands of visuals does not search the list once for each.
    private readonly List<Visual?> _drawn = new();
    private readonly Dictionary<Visual, int> _drawnAt = new(ReferenceEqualityComparer.Instance);
    private int _drawnHoles;
    private readonly List<Camera> _cameras = new();
    private readonly List<SunLight> _suns = new();
    private readonly List<Atmosphere> _atmospheres = new();
    private readonly List<IFrameStepped> _stepped = new();
    private readonly Dictionary<GameObject, (Vector3 Position, Quaternion Rotation)> _poseBeforeStep = new(ReferenceEqualityComparer.Instance);

    internal RenderWorld(GameContext context)
    {
        _context = context;
        Random = new SeededRandom(context.Options.Seed ^ 0x5EED);
        PlayerReduced = context.Prefs.GetInt(ReducedQualityKey) == 1;
    }

    /// <summary>The rendering of this game instance.</summary>
    public static RenderWorld Of(GameContext context) => context.GetSystem<RenderWorld>()!;

    /// <summary>The preference that keeps the player's choice of reduced quality (1 reduced), for a machine that cannot keep up.</summary>
    public const string ReducedQualityKey = "DesktopReducedQuality";

    /// <summary>The quality level the game's quality switches set; kept across scene loads.</summary>
    public QualityLevel Quality { get; set; } = QualityLevel.High;

    /// <summary>True when the player chose reduced quality; kept in the preferences.</summary>
    public bool PlayerReduced { get; private set; }

    /// <summary>The quality drawn: reduced when the game's level is or the player chose it. Reduced quality leaves out the sun's shadows and those painted on the ground, fine ground detail, half the particles, and refreshes camera screens every other frame.</summary>
    public QualityLevel DrawnQuality => PlayerReduced ? QualityLevel.Low : Quality;

    /// <summary>Sets and keeps the player's choice of reduced quality.</summary>
    public void SetPlayerReduced(bool reduced)
    {
        PlayerReduced = reduced;
        _context.Prefs.SetInt(ReducedQualityKey, reduced ? 1 : 0);
        _context.Prefs.RequestSave();
    }

    /// <summary>The index into the game's list of quality levels that it chose last (the game maps each index to a <see cref="Quality"/>); kept across scene loads.</summary>
    public int QualityLevelIndex { get; set; }

    /// <summary>The multisample anti-aliasing samples the game asked for, 2 or 4 (recorded: the window draws one sample a pixel and smooths the edges of the view in high quality whatever it asks).</summary>
    public int AntiAliasing { get; set; } = 4;

    /// <summary>The sky the game set for the scene, drawn instead of the first active atmosphere; null for that one. A scene load clears it.</summary>
    public Atmosphere? Sky { get; set; }

    /// <summary>Width over height of the view, in any window: a window of another shape shows it between dark bars.</summary>
    public const float ViewAspect = 16f / 9f;

    /// <summary>The size of the view in pixels: the largest of <see cref="ViewAspect"/> the window holds, or 1280 × 720 without one.</summary>
    public Vector2 ViewSize { get; set; } = new(1280f, 720f);

    /// <summary>The top left of the view in the window, in pixels from the window's top left (0, 0 without a window).</summary>
    public Vector2 ViewOrigin { get; set; }

    /// <summary>A pixel of the window (the mouse's) as a pixel of the view, from the view's top left.</summary>
    public Vector2 WindowToView(Vector2 pixel) => pixel - ViewOrigin;

    /// <summary>A pixel of the view as a pixel of the window.</summary>
    public Vector2 ViewToWindow(Vector2 pixel) => pixel + ViewOrigin;

    /// <summary>The camera that draws the window: the first active main camera without a target texture, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (Camera camera in _cameras)
                if (camera.IsMain && camera.Target is null) return camera;
            return null;
        }
    }

    /// <summary>The first active sun, or null.</summary>
    public SunLight? Sun => _suns.Count > 0 ? _suns[0] : null;

    /// <summary>The sky set for the scene, else the first active atmosphere, or null for the default sky.</summary>
    public Atmosphere? Atmosphere => Sky ?? (_atmospheres.Count > 0 ? _atmospheres[0] : null);

    /// <summary>Active drawn components, in the order they became active.</summary>
    internal List<Visual> Drawn
    {
        get
        {
            if (_drawnHoles > 0)
            {
                int write = 0;
                for (int read = 0; read < _drawn.Count; read++)
                {
                    if (_drawn[read] is not { } visual) continue;
                    _drawn[write] = visual;
                    _drawnAt[visual] = write;
                    write++;
                }
                _drawn.RemoveRange(write, _drawn.Count - write);
                _drawnHoles = 0;
            }
            // Without holes, none of its entries is null.
            return _drawn!;
        }
    }

    internal List<Camera> Cameras => _cameras;

    /// <summary>Random numbers of particles, apart from the game's own so effects never change its draws.</summary>
    internal SeededRandom Random { get; }

    internal GameContext Context => _context;

    internal void Add(Visual visual)
    {
        switch (visual)
        {
            case Camera camera: _cameras.Add(camera); break;
            case SunLight sun: _suns.Add(sun); break;
            case Atmosphere atmosphere: _atmospheres.Add(atmosphere); break;
            default:
                if (_drawnAt.TryAdd(visual, _drawn.Count)) _drawn.Add(visual);
                break;
        }
        if (visual is IFrameStepped stepped) _stepped.Add(stepped);
    }

    internal void Remove(Visual visual)
    {
        switch (visual)
        {
            case Camera camera: _cameras.Remove(camera); break;
            case SunLight sun: _suns.Remove(sun); break;
            case Atmosphere atmosphere: _atmospheres.Remove(atmosphere); break;
            default:
                if (_drawnAt.Remove(visual, out int at))
                {
                    _drawn[at] = null;
                    _drawnHoles++;
                }
                break;
        }
        if (visual is IFrameStepped stepped) _stepped.Remove(stepped);
    }

    /// <summary>
    /// Where a transform is drawn: its world matrix, or, under a body that asks for interpolation, that
    /// matrix carried from the body's last stepped pose to where the body is between its last two steps,
    /// so motion stays smooth when frames and fixed steps do not line up.
    /// </summary>
    public Matrix4x4 DrawnLocalToWorld(Core.Transform transform)
    {
        Matrix4x4 placed = transform.LocalToWorld;
        if (_poseBeforeStep.Count == 0) return placed;
        for (Core.Transform? up = transform; up is not null; up = up.Parent)
        {
            if (!_poseBeforeStep.TryGetValue(up.GameObject, out var before)) continue;
            float t = Math.Clamp(_context.Clock.StepFraction, 0f, 1f);
            Vector3 position = Vector3.Lerp(before.Position, up.Position, t);
            Quaternion rotation = Quaternion.Slerp(before.Rotation, up.Rotation, t);
            Matrix4x4 stepped = Matrix4x4.CreateFromQuaternion(up.Rotation) * Matrix4x4.CreateTranslation(up.Position);
            Matrix4x4.Invert(stepped, out Matrix4x4 fromStepped);
            return placed * fromStepped * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        }
        return placed;
    }

    void IPlatformSystem.PhysicsStepStarting(float deltaTime)
    {
        _poseBeforeStep.Clear();
        // By index: a foreach over the read-only list would box its enumerator at every step.
        IReadOnlyList<RigidBody> bodies = _context.Physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i] is { Interpolate: true, IsActive: true } body) _poseBeforeStep[body.GameObject] = (body.Transform.Position, body.Transform.Rotation);
    }

    void IPlatformSystem.SceneLoading(string sceneName)
    {
        _poseBeforeStep.Clear();
        Sky = null;
    }

    void IPlatformSystem.FrameFinished()
    {
        float dt = _context.Clock.DeltaTime;
        for (int i = 0; i < _stepped.Count; i++) _stepped[i].Step(dt);
    }
}
