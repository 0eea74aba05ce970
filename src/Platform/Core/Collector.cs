namespace Golf.Platform.Core;

/// <summary>
/// The runtime's collector of unused memory, asked to run at a moment the player cannot see it stop the game.
/// </summary>
public static class Collector
{
    /// <summary>
    /// Collects the young objects now, the collector's quick kind of collection (a few milliseconds; the collector may
    /// take the next generation with them when that one is due). The frames after it start with the collector's
    /// whole allowance for new objects, so a frame that makes many (showing a hole) is not the one that runs out of
    /// it and stops for a collection. Call it only while the view is dark.
    /// </summary>
    public static void CollectYoungNow() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);
}
