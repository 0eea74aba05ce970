namespace Golf.Platform.Core;

/// <summary>
/// The runtime's collector of unused memory, asked to run at a moment the player cannot see it stop the game.
/// </summary>
public static class Collector
{
    /// <summary>
    /// Collects the young objects now when most of the collector's allowance for new objects is used (the collector's
    /// quick kind of collection, a few milliseconds; it may take the next generation with them when that one is due),
    /// and does nothing otherwise. The frames after it then have room for what they make, so a frame that makes many
    /// objects (showing a hole) is not the one that runs out of room and stops for a collection. Call it only while
    /// the view is dark.
    /// </summary>
    public static void CollectYoungIfDue() => GC.Collect(0, GCCollectionMode.Optimized, blocking: true);
}
