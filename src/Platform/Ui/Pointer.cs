using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>
/// The one-ray pointer of a game instance: each frame, after input, a ray from the main camera through
/// the cursor (or the aim a test driver set, or the controller's ray while the gamepad points) stops at the nearest collider not on the ignore-pointer
/// layer; if that collider's object has an enabled pointer target, the target gets enter and exit as
/// the ray comes and goes, and down, up and click from the left button. A second ray from the centre
/// of the view serves gaze input. The pointer switch turns it all off, cursor included.
/// </summary>
public sealed class Pointer : IPlatformSystem
{
    /// <summary>The layer whose colliders the pointer passes through (gameplay volumes go there).</summary>
    public const int IgnorePointerLayer = 2;

    /// <summary>How far the pointer reaches, in metres.</summary>
    public const float Reach = 1000f;

    private readonly GameContext _context;
    private PointerTarget? _lit;
    private PointerTarget? _pressed;
    private bool _enabled = true;

    internal Pointer(GameContext context) => _context = context;

    /// <summary>The pointer of this game instance.</summary>
    public static Pointer Of(GameContext context) => context.GetSystem<Pointer>()!;

    /// <summary>The pointer switch: off hides the cursor and sends no events; the lit target is let go without an exit.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (value) return;
            if (_lit is not null) _lit.IsLit = false;
            _lit = null;
            _pressed = null;
        }
    }

    /// <summary>True while the cursor should be shown.</summary>
    public bool CursorVisible => _enabled;

    /// <summary>A world-space ray (origin, unit direction) used instead of the cursor's, or null for the cursor's; test drivers and a captured cursor set it.</summary>
    public (Vector3 Origin, Vector3 Direction)? Aim { get; set; }

    /// <summary>A world-space ray (origin, unit direction) the game hands over each frame from the controller that points; used instead of the cursor's while the gamepad layout is in use. Null when no controller points.</summary>
    public (Vector3 Origin, Vector3 Direction)? ControllerRay { get; set; }

    /// <summary>The ray the pointer cast this frame (a driver's aim, the controller's or the cursor's), or null while it is switched off or there is no camera.</summary>
    public (Vector3 Origin, Vector3 Direction)? Ray { get; private set; }

    /// <summary>True when the button is held by a driver rather than read from the mouse.</summary>
    public bool? ButtonOverride { get; set; }

    /// <summary>The target the pointer rests on, or null.</summary>
    public PointerTarget? Lit => _lit;

    /// <summary>True while the gaze ray from the centre of the view is cast and its reticle shown.</summary>
    public bool GazeEnabled { get; set; }

    /// <summary>Where the gaze ray stops this frame, or null when it meets nothing.</summary>
    public RaycastHit? GazeHit { get; private set; }

    private bool _buttonWasDown;

    void IPlatformSystem.FrameStarting()
    {
        if (!_enabled)
        {
            GazeHit = null;
            Ray = null;
            _buttonWasDown = false;
            return;
        }
        RenderWorld world = RenderWorld.Of(_context);
        Camera? camera = world.MainCamera;
        Vector2 view = world.ViewSize;
        GazeHit = GazeEnabled && camera is not null ? Cast(camera.ScreenPointToRay(view / 2f, view)) : null;
        (Vector3, Vector3)? controller = _context.Headset.Binding is GamepadBinding ? ControllerRay : null;
        (Vector3, Vector3)? ray = Aim ?? controller ?? (camera is null ? null : camera.ScreenPointToRay(world.WindowToView(_context.Input.MousePosition), view));
        Ray = ray;
        PointerTarget? target = null;
        // The confirm-quit screen stands in front of everything: nothing behind it lights or takes a click.
        bool behindQuitScreen = _context.Headset.QuitDialog.IsOpen;
        if (ray is { } cast && !behindQuitScreen && Cast(cast) is { } hit && hit.Collider.GameObject.GetComponent<PointerTarget>() is { IsActive: true } found) target = found;

        if (_lit is { IsActive: false }) _lit = null;
        if (target != _lit)
        {
            if (_lit is not null)
            {
                _lit.IsLit = false;
                _lit.SendExit();
            }
            _lit = target;
            if (_lit is not null)
            {
                _lit.IsLit = true;
                _lit.SendEnter();
            }
        }

        bool down = ButtonOverride ?? _context.Input.ButtonHeld(MouseButton.Left);
        if (down && !_buttonWasDown && _lit is not null)
        {
            _pressed = _lit;
            _pressed.SendDown();
        }
        else if (!down && _buttonWasDown && _pressed is not null)
        {
            PointerTarget pressed = _pressed;
            _pressed = null;
            if (pressed.IsActive) pressed.SendUp();
            if (pressed == _lit && pressed.IsActive) pressed.SendClick();
        }
        _buttonWasDown = down;
    }

    // A scene starts with the pointer on; the scene's own pointer behaviours switch it from there.
    void IPlatformSystem.SceneLoading(string sceneName)
    {
        Enabled = true;
        ControllerRay = null;
    }

    // Trigger volumes stop the ray too, as they would block a real pointer; gameplay volumes sit on the ignore layer.
    private RaycastHit? Cast((Vector3 Origin, Vector3 Direction) ray) =>
        _context.Physics.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, Reach, ~(1 << IgnorePointerLayer), hitTriggers: true) ? hit : null;
}
