namespace Golf.Platform.Headset;

/// <summary>Where the desktop draws the player's view from.</summary>
public enum ViewMode
{
    /// <summary>The golfer's own eyes.</summary>
    Eyes,

    /// <summary>Behind the ball at head height, looking along the aim.</summary>
    DownTheLine,
}
