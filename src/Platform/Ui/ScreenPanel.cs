using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>A flat panel with rounded corners drawn over the view behind the screen texts, so a group of them reads on any sky or ground.</summary>
public sealed class ScreenPanel : Visual
{
    /// <summary>The panel's top left corner, as a fraction of the view from its top left.</summary>
    public Vector2 Corner { get; set; }

    /// <summary>The panel's width and height, as fractions of the view.</summary>
    public Vector2 Size { get; set; } = new(0.2f, 0.1f);

    /// <summary>The panel's colour; its alpha lets the scene show through.</summary>
    public Colour Colour { get; set; } = Colour.FromBytes(16, 22, 30, 170);
}
