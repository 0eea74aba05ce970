namespace Golf.Platform.Swing;

/// <summary>What the virtual club is doing.</summary>
public enum SwingPhase
{
    /// <summary>Resting behind the ball at address.</summary>
    Address,
    /// <summary>Following the mouse or a stick.</summary>
    Driven,
    /// <summary>The assisted swing's button is held and the power meter fills.</summary>
    Charging,
    /// <summary>Playing a swing of a chosen speed, path and face (assisted release or a script).</summary>
    Playing,
    /// <summary>Going back to address after a swing, without passing back through the ball.</summary>
    Returning,
}
