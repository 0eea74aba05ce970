namespace Golf.Platform.Ui;

/// <summary>Where lines of text sit across their panel.</summary>
public enum TextAlignment
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>In the middle.</summary>
    Centre,
    /// <summary>Against the right edge.</summary>
    Right,
}
