namespace Golf.Platform.Physics;

/// <summary>Which moment of an overlap or contact an event reports.</summary>
public enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
