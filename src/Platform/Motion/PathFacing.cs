namespace Golf.Platform.Motion;

/// <summary>How a <see cref="PathAnimator"/> turns the object it moves.</summary>
public enum PathFacing
{
    /// <summary>The rotation is left alone; only the position follows the path.</summary>
    Keep,

    /// <summary>The object looks the way it travels, world up kept up.</summary>
    AlongPath,

    /// <summary>The rotation blends from each waypoint's rotation to the next one's.</summary>
    Waypoints,

    /// <summary>The object looks at <see cref="PathAnimator.LookTarget"/>.</summary>
    Target,
}
