namespace Golf.Platform.Swing;

/// <summary>The two kinds of swing the virtual club plays, with their own ranges of angle and head speed.</summary>
public enum SwingKind
{
    /// <summary>A full swing: head speeds up to 35 m/s, a backswing up to about 250 degrees.</summary>
    Full,
    /// <summary>A putting stroke: head speeds up to 8 m/s, finely controlled, a short backswing.</summary>
    Putt,
}
