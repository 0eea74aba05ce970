using System.Numerics;

namespace Golf.Platform.Motion;

/// <summary>
/// One point of a path, in the path object's own space, with the rotation the moved object has there
/// (used when the animator faces by waypoints) and the handler called when the moved object reaches it.
/// </summary>
public sealed record PathWaypoint(Vector3 Position, Quaternion Rotation, Action? Reached);
