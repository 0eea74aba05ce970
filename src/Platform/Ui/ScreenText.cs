using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>Text drawn flat over the view, placed by a point of the view, sized for a 720-pixel-high view and scaled with it.</summary>
public sealed class ScreenText : Visual
{
    private string _text = string.Empty;

    /// <summary>The text shown; lines break at '\n'.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text) return;
            _text = value;
            Version++;
        }
    }

    /// <summary>Colour of the letters.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Height of one line in pixels of a 720-pixel-high view.</summary>
    public float LineHeight { get; set; } = 30f;

    /// <summary>Where the text is anchored, as a fraction of the view from the top left: (0.5, 0.5) is the centre.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>How the lines sit against the anchor: left of it, centred on it, or right of it.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    /// <summary>True for a soft dark edge that keeps the letters readable over a bright sky.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>A panel of this colour drawn behind the lines with a margin round them, so they read over anything; null for none.</summary>
    public Colour? Backing { get; set; }

    /// <summary>Goes up each time the text changed.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the text with numbers written the same way on every machine (a point for decimals).</summary>
    public void SetText(FormattableString text) => Text = FormattableString.Invariant(text);
}
