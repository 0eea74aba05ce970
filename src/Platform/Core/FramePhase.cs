namespace Golf.Platform.Core;

/// <summary>Blocks that run only on some frames: an interval and a phase, as scene data sets them.</summary>
public static class FramePhase
{
    /// <summary>
    /// True when a block with this interval and phase runs on this frame: a positive interval runs when
    /// the frame count modulo the interval equals the phase; 0 compares the frame count itself with the
    /// phase; -1 (or any other negative interval) compares 0 with the phase.
    /// </summary>
    public static bool Runs(long frameCount, int interval, int phase) => interval switch
    {
        > 0 => frameCount % interval == phase,
        0 => frameCount == phase,
        _ => phase == 0,
    };
}
