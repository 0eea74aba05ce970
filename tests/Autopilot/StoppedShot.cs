namespace Golf.Autopilot;

/// <summary>A shot the golfer played, once its ball has come to rest or dropped.</summary>
/// <param name="Hole">The hole's number.</param>
/// <param name="Stroke">The stroke's number on the hole, as the golfer counts them.</param>
/// <param name="FromBunker">True when the ball was played from a bunker.</param>
/// <param name="Went">How far the ball ended from where it was struck, level metres (0 for a ball played again from the same spot).</param>
public readonly record struct StoppedShot(int Hole, int Stroke, bool FromBunker, float Went);
