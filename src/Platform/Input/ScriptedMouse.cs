using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Platform.Input;

/// <summary>
/// Moves the mouse of a game instance that reads scripted input, as a player's hand would: the cursor
/// glides over the view to a pixel or to where a named object appears, and the left button goes down
/// and up, one input frame per game frame, so that everything downstream (the pointer, the controls)
/// sees only what the window's mouse would feed it. A test drives buttons by name with it: hover, press,
/// click, dwell, and move away; each fails with what the pointer rests on when that is not the button.
/// </summary>
public sealed class ScriptedMouse
{
    /// <summary>Game frames a move of the cursor takes.</summary>
    public const int MoveFrames = 8;

    private readonly GameContext _context;
    private readonly ScriptedInput _input;

    /// <summary>A mouse for this instance, whose input backend must be a <see cref="ScriptedInput"/>.</summary>
    public ScriptedMouse(GameContext context)
    {
        _context = context;
        _input = context.Input.Backend as ScriptedInput
            ?? throw new InvalidOperationException("The scripted mouse needs a game that reads scripted input.");
    }

    /// <summary>The cursor's position in view pixels, from the top left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Where the shown object of this name appears in the view, in pixels: the centre of its collider, else its position. Throws when it is not in view.</summary>
    public Vector2 PixelOf(string name)
    {
        GameObject target = _context.Find(name) ?? throw new InvalidOperationException($"No shown object is named '{name}'.");
        Camera camera = RenderWorld.Of(_context).MainCamera ?? throw new InvalidOperationException("No camera draws the view.");
        Vector3 point = target.GetComponent<Collider>() is { } collider ? target.Transform.ToWorldPoint(collider.Center) : target.Transform.Position;
        Vector2 view = RenderWorld.Of(_context).ViewSize;
        (Vector2 pixel, float depth) = camera.WorldToScreenPoint(point, view);
        if (depth <= 0f || pixel.X < 0f || pixel.Y < 0f || pixel.X >= view.X || pixel.Y >= view.Y)
            throw new InvalidOperationException($"'{name}' is not in view (pixel {pixel}, depth {depth:0.00} m).");
        return pixel;
    }

    /// <summary>Glides the cursor to a pixel over <see cref="MoveFrames"/> frames, running them.</summary>
    public void MoveTo(Vector2 pixel)
    {
        Vector2 from = Position;
        for (int i = 1; i <= MoveFrames; i++)
        {
            Vector2 at = Vector2.Lerp(from, pixel, i / (float)MoveFrames);
            _input.EnqueueChanged(frame => frame.MousePosition = RenderWorld.Of(_context).ViewToWindow(at));
        }
        Position = pixel;
        Run(MoveFrames);
    }

    /// <summary>Glides the cursor to where the named object appears.</summary>
    public void MoveTo(string name) => MoveTo(PixelOf(name));

    /// <summary>Glides the cursor onto the named button (whose pointer target then has the pointer's enter); throws when the pointer rests on anything else there.</summary>
    public void Hover(string name)
    {
        MoveTo(name);
        Pointer pointer = Pointer.Of(_context);
        string? resting = pointer.Lit?.GameObject.Name;
        if (resting == name) return;
        string driven = pointer.Aim is not null || pointer.ButtonOverride is not null ? " (a pointer driver holds the pointer, so the cursor does not move it)" : "";
        throw new InvalidOperationException($"The pointer at pixel {Position} rests on {(resting is null ? "no button" : $"'{resting}'")}, not on '{name}'{driven}.");
    }

    /// <summary>Glides the cursor to the top left corner of the view and checks that it rests on no button there, so the button it left has had its exit.</summary>
    public void MoveAway()
    {
        MoveTo(Vector2.Zero);
        if (Pointer.Of(_context).Lit is { } resting)
            throw new InvalidOperationException($"The pointer in the corner of the view still rests on '{resting.GameObject.Name}'.");
    }

    /// <summary>Hovers over the named button and holds the left button down there, without letting it go.</summary>
    public void Press(string name)
    {
        Hover(name);
        Press();
    }

    /// <summary>Hovers over the named button and stays there for this many seconds of game frames.</summary>
    public void Dwell(string name, float seconds)
    {
        Hover(name);
        _context.RunSeconds(seconds);
    }

    /// <summary>Holds the left button down for a frame.</summary>
    public void Press()
    {
        _input.EnqueueChanged(frame => frame.HeldButtons.Add(MouseButton.Left));
        Run(1);
    }

    /// <summary>Lets the left button go for a frame.</summary>
    public void Release()
    {
        _input.EnqueueChanged(frame => frame.HeldButtons.Remove(MouseButton.Left));
        Run(1);
    }

    /// <summary>Hovers over the named button, then presses and releases the left button there.</summary>
    public void Click(string name)
    {
        Hover(name);
        Press();
        Release();
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _context.RunFrame(1f / 60f);
    }
}
