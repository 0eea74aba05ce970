using Golf.Platform.Core;

namespace Golf.Platform.Ui;

/// <summary>
/// Makes its object's collider answer the pointer: entered when the pointer's ray first stops on it,
/// exited when the ray leaves, pressed and released with the button, clicked on a release over the
/// target that got the press. A target hidden while lit gets no exit.
/// </summary>
public sealed class PointerTarget : Component
{
    /// <summary>The pointer came onto the target (a button lights up).</summary>
    public event Action? Entered;

    /// <summary>The pointer left the target while it stayed shown.</summary>
    public event Action? Exited;

    /// <summary>The button went down over the target.</summary>
    public event Action? PressedDown;

    /// <summary>The button came up after going down over the target, wherever the pointer is now.</summary>
    public event Action? Released;

    /// <summary>The button came up over the target that got the press.</summary>
    public event Action? Clicked;

    /// <summary>True while the pointer rests on the target.</summary>
    public bool IsLit { get; internal set; }

    /// <summary>Sends the target's click handlers a click, as the pointer's click does, while the target is shown and enabled: scene data by which one button's press also presses another.</summary>
    public void Click()
    {
        if (IsActive) SendClick();
    }

    internal void SendEnter() => Send(Entered);

    internal void SendExit() => Send(Exited);

    internal void SendDown() => Send(PressedDown);

    internal void SendUp() => Send(Released);

    internal void SendClick() => Send(Clicked);

    /// <summary>A hidden or disabled target is no longer lit; it hears nothing of it.</summary>
    protected internal override void Deactivate() => IsLit = false;

    private void Send(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception error)
        {
            Context.ReportError(error, this);
        }
    }
}
