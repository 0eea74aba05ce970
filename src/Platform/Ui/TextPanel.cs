using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>
/// Text on a flat panel in the world, centred on its object in its x–y plane and read by a viewer
/// looking along the object's forward axis. Lines break at '\n'; the block is centred vertically.
/// </summary>
public sealed class TextPanel : Visual
{
    private string _text = string.Empty;
    private Colour _colour = Colour.White;
    private Colour _background = Colour.Clear;
    private float _lineHeight = 0.1f;
    private Vector2 _size = new(1f, 0.25f);
    private TextAlignment _alignment = TextAlignment.Centre;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? string.Empty);
    }

    /// <summary>Colour of the letters.</summary>
    public Colour Colour
    {
        get => _colour;
        set => Change(ref _colour, value);
    }

    /// <summary>Colour of the panel behind the letters; clear for none.</summary>
    public Colour Background
    {
        get => _background;
        set => Change(ref _background, value);
    }

    /// <summary>Height of one line of letters, in metres.</summary>
    public float LineHeight
    {
        get => _lineHeight;
        set => Change(ref _lineHeight, value);
    }

    /// <summary>Width and height of the panel, in metres.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>Where the lines sit across the panel.</summary>
    public TextAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Pixels of texture per metre of panel; more is sharper and costs more memory.</summary>
    public float PixelsPerMetre { get; set; } = 320f;

    /// <summary>Goes up each time what the panel shows changed, so its picture is drawn again.</summary>
    internal int Version { get; private set; }

    /// <summary>The picture of the text, made by the renderer.</summary>
    internal Texture? Surface { get; set; }

    /// <summary>The version last drawn into the picture, and the surface it was drawn on.</summary>
    internal int PaintedVersion { get; set; } = -1;

    /// <inheritdoc cref="PaintedVersion"/>
    internal uint PaintedTarget { get; set; }

    /// <summary>Sets the text with numbers written the same way on every machine (a point for decimals).</summary>
    public void SetText(FormattableString text) => Text = FormattableString.Invariant(text);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    private protected override void ResetForCopy()
    {
        Surface = null;
        PaintedVersion = -1;
    }
}
