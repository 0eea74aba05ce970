namespace Golf.Platform.Headset;

/// <summary>What a view flying after the ball keeps clear of.</summary>
/// <param name="GroundMask">The layers of the solid ground the view stays above and never looks through.</param>
/// <param name="BlockingTag">The tag of other objects, solid or not (trees), that the view never looks through.</param>
public sealed record ViewObstacles(int GroundMask, string BlockingTag);
