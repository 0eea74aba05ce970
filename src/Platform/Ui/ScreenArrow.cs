using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>
/// An arrow drawn flat over the view that shows a direction of the world as the camera faces it: straight
/// up on the screen is the way the camera looks, right is to its right (a wind arrow, a compass).
/// </summary>
public sealed class ScreenArrow : Visual
{
    /// <summary>Where the arrow's middle stands, as a fraction of the view from its top left.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>The arrow's length in pixels of a 720-pixel-high view.</summary>
    public float Length { get; set; } = 22f;

    /// <summary>The arrow's colour.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The direction shown, in world space; only its level part counts.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitZ;
}
