using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>
/// A bar along its object's x axis, centred, filled to a fraction from its −x end (or from its +x end
/// when reversed); the unfilled rest is drawn in the back colour. Drawn unlit, as a solid block.
/// </summary>
public sealed class ProgressBar : Visual
{
    private float _fill;

    /// <summary>How full the bar is, 0 to 1 (clamped).</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True when the fill grows from the +x end towards −x.</summary>
    public bool Reversed { get; set; }

    /// <summary>Length in metres along x.</summary>
    public float Length { get; set; } = 1f;

    /// <summary>Height (y) and depth (z) in metres.</summary>
    public Vector2 Thickness { get; set; } = new(0.08f, 0.02f);

    /// <summary>Colour of the filled part.</summary>
    public Colour FillColour { get; set; } = Colour.FromBytes(90, 210, 110);

    /// <summary>Colour of the unfilled part; clear leaves it out.</summary>
    public Colour BackColour { get; set; } = Colour.FromBytes(40, 44, 52);

    /// <summary>Where the filled part runs along x, in metres of the object's space (From ≤ To).</summary>
    public (float From, float To) FilledSpan
    {
        get
        {
            float half = Length / 2f, filled = Length * _fill;
            return Reversed ? (half - filled, half) : (-half, -half + filled);
        }
    }

    /// <summary>Where the unfilled part runs along x, in metres of the object's space (From ≤ To).</summary>
    public (float From, float To) EmptySpan
    {
        get
        {
            float half = Length / 2f;
            (float from, float to) = FilledSpan;
            return Reversed ? (-half, from) : (to, half);
        }
    }
}
