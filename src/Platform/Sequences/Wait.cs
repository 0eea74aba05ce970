namespace Golf.Platform.Sequences;

/// <summary>What a timed sequence waits for before its next step.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null, IWaitable? target = null)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Target = target;
    }

    internal WaitKind Kind { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }
    internal IWaitable? Target { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame);

    /// <summary>Resume right after the next fixed physics step.</summary>
    public static Wait NextPhysicsStep { get; } = new(WaitKind.NextPhysicsStep);

    /// <summary>Resume on the first frame at which this much scaled game time has passed; 0 or less means the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume on the first frame at which this much real (unscaled) time has passed.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume on the first later frame at which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume on the first later frame at which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.Until, condition: () => !condition());

    /// <summary>Resume on the first later frame at which the target is done.</summary>
    public static Wait For(IWaitable target) => new(WaitKind.Until, target: target);
}

internal enum WaitKind
{
    NextFrame,
    NextPhysicsStep,
    GameSeconds,
    RealSeconds,
    Until,
}
