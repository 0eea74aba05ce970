namespace Golf.Autopilot;

/// <summary>One hole as the autopilot played it: the hole's number, its par and the strokes taken (penalties included).</summary>
public sealed record HoleScore(int Hole, int Par, int Strokes);
