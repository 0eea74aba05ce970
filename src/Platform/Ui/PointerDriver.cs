using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Ui;

/// <summary>Drives the pointer in tests and scripted runs by object name: aims from the main camera at a named object, presses, releases, clicks, and dwells there.</summary>
public sealed class PointerDriver
{
    private readonly GameContext _context;
    private readonly Pointer _pointer;

    /// <summary>A driver for this game instance's pointer; the mouse no longer moves it.</summary>
    public PointerDriver(GameContext context)
    {
        _context = context;
        _pointer = Pointer.Of(context);
        _pointer.ButtonOverride = false;
    }

    /// <summary>Aims at the shown object of this name from the main camera (or from 1 m in front of it when there is none) and runs a frame.</summary>
    public void Hover(string name)
    {
        GameObject target = _context.Find(name) ?? throw new InvalidOperationException($"No shown object is named '{name}'.");
        Vector3 at = target.Transform.Position;
        Vector3 from = Rendering.RenderWorld.Of(_context).MainCamera?.Transform.Position ?? at - target.Transform.Forward;
        _pointer.Aim = (from, Vector3.Normalize(at - from));
        _context.RunFrame(1f / 60f);
    }

    /// <summary>Aims at nothing (straight up from far above) and runs a frame.</summary>
    public void HoverNothing()
    {
        _pointer.Aim = (new Vector3(0f, 1e5f, 0f), Vector3.UnitY);
        _context.RunFrame(1f / 60f);
    }

    /// <summary>Presses the button and runs a frame.</summary>
    public void Press()
    {
        _pointer.ButtonOverride = true;
        _context.RunFrame(1f / 60f);
    }

    /// <summary>Releases the button and runs a frame.</summary>
    public void Release()
    {
        _pointer.ButtonOverride = false;
        _context.RunFrame(1f / 60f);
    }

    /// <summary>Hovers over the named object, presses and releases there.</summary>
    public void Click(string name)
    {
        Hover(name);
        Press();
        Release();
    }

    /// <summary>Hovers over the named object and stays there for this many seconds of frames.</summary>
    public void Dwell(string name, float seconds)
    {
        Hover(name);
        _context.RunSeconds(seconds);
    }
}
