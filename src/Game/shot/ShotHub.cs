using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>
/// The one way a behaviour reaches the scene's shot hub, the <see cref="BallHit"/> on the object named
/// <see cref="ObjectName"/>: through the hub object its own <c>HitPlane</c> field was wired to, or, for an object
/// made while the scene runs, which no wiring reaches, by that name. Null while there is no hub there; every
/// caller then leaves the shot state alone.
/// </summary>
public static class ShotHub
{
    /// <summary>The name of the object that carries the hub in every playing scene.</summary>
    public const string ObjectName = "HitPlane";

    /// <summary>The hub on hitPlane, or null when there is no object or it carries no hub.</summary>
    public static BallHit? On(GameObject? hitPlane) => hitPlane?.GetComponent<BallHit>();

    /// <summary>The hub on the shown object named <see cref="ObjectName"/>, or null; a search of the scene, so callers keep what it found.</summary>
    public static BallHit? InScene(GameContext context) => On(context.Find(ObjectName));
}
