using System.Numerics;
using System.Text;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>
/// A marker drawn over the view where its object stands, seen through anything in front of it: a pointer
/// above a post of <see cref="Height"/> metres (the post drawn as a line where the object is too far
/// for its own post to show) and a label above the pointer. Sizes are pixels of a 720-pixel-high view.
/// Nothing is drawn while the object is behind the camera. Markers are drawn over the window's view and
/// over what cameras draw into their surfaces.
/// </summary>
public sealed class ScreenMarker : Visual
{
    private string _label = string.Empty;

    /// <summary>True for a marker of a map: drawn only in views that look down from above.</summary>
    public bool OnlyFromAbove { get; set; }

    /// <summary>True to draw a ring round the object instead of a pointer above it.</summary>
    public bool Ring { get; set; }

    /// <summary>The colour of the pointer and the post line.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>How far above the object the pointer sits, metres (the top of its post).</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The post is drawn as a line only farther from the camera than this, metres.</summary>
    public float LineBeyond { get; set; } = 40f;

    /// <summary>The pointer's width in pixels of a 720-pixel-high view.</summary>
    public float PointerSize { get; set; } = 16f;

    /// <summary>The label's line height in pixels of a 720-pixel-high view.</summary>
    public float LabelHeight { get; set; } = 20f;

    /// <summary>The text shown above the pointer, on a dark backing; empty for none.</summary>
    public string Label
    {
        get => _label;
        set
        {
            value ??= string.Empty;
            if (value == _label) return;
            _label = value;
            LabelBytes = new byte[Encoding.UTF8.GetByteCount(value) + 1];
            Encoding.UTF8.GetBytes(value, LabelBytes);
        }
    }

    /// <summary>The label as the drawing library reads it: UTF-8 ending in a zero.</summary>
    internal byte[] LabelBytes { get; private set; } = { 0 };
}
