using Golf.Platform.Core;

namespace Golf.Platform.Rendering;

/// <summary>
/// The rendering components of one game instance that are active, in the order they became active,
/// and the drawing settings. It also advances trails and particles once per frame on game time, so
/// they behave the same with or without a window.
/// </summary>
public sealed class RenderWorld : IPlatformSystem
{
    private readonly GameContext _context;
    private readonly List<Visual> _drawn = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<SunLight> _suns = new();
    private readonly List<Atmosphere> _atmospheres = new();
    private readonly List<IFrameStepped> _stepped = new();

    private RenderWorld(GameContext context)
    {
        _context = context;
        Random = new SeededRandom(context.Options.Seed ^ 0x5EED);
    }

    /// <summary>The rendering of this game instance, made on first use.</summary>
    public static RenderWorld Of(GameContext context) => context.GetSystem<RenderWorld>() ?? context.AddSystem(new RenderWorld(context));

    /// <summary>The quality level; kept across scene loads.</summary>
    public QualityLevel Quality { get; set; } = QualityLevel.High;

    /// <summary>The size of the view in pixels: the window's, or 1280 × 720 without one.</summary>
    public System.Numerics.Vector2 ViewSize { get; set; } = new(1280f, 720f);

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

    /// <summary>The first active atmosphere, or null for the default sky.</summary>
    public Atmosphere? Atmosphere => _atmospheres.Count > 0 ? _atmospheres[0] : null;

    /// <summary>Active drawn components, in the order they became active.</summary>
    internal List<Visual> Drawn => _drawn;

    /// <summary>Active cameras, in the order they became active.</summary>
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
            default: _drawn.Add(visual); break;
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
            default: _drawn.Remove(visual); break;
        }
        if (visual is IFrameStepped stepped) _stepped.Remove(stepped);
    }

    void IPlatformSystem.FrameFinished()
    {
        float dt = _context.Clock.DeltaTime;
        for (int i = 0; i < _stepped.Count; i++) _stepped[i].Step(dt);
    }
}
