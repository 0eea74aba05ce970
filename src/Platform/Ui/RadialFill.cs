using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>
/// A ring in its object's x–y plane, seen from a viewer looking along its forward axis, filled as a
/// sector from a start angle (0 = top) clockwise or anticlockwise; the rest is drawn in the back colour.
/// Used for dwell timers and charging gauges. Drawn unlit.
/// </summary>
public sealed class RadialFill : Visual
{
    private float _fill;
    private Mesh? _fillMesh;
    private Mesh? _backMesh;
    private (float, float, bool, int, Colour, Colour) _shape;
    private (float Fill, float Start) _bent = (float.NaN, float.NaN);

    /// <summary>How full the ring is, 0 to 1 (clamped).</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Inner radius in metres; 0 gives a pie.</summary>
    public float InnerRadius { get; set; } = 0.08f;

    /// <summary>Outer radius in metres.</summary>
    public float OuterRadius { get; set; } = 0.1f;

    /// <summary>Where the fill starts, in degrees clockwise from the top as its viewer sees it.</summary>
    public float StartDegrees { get; set; }

    /// <summary>True when the fill grows clockwise as its viewer sees it.</summary>
    public bool Clockwise { get; set; } = true;

    /// <summary>Segments of a full ring.</summary>
    public int Segments { get; set; } = 48;

    /// <summary>Colour of the filled sector.</summary>
    public Colour FillColour { get; set; } = Colour.White;

    /// <summary>Colour of the rest of the ring; clear leaves it out.</summary>
    public Colour BackColour { get; set; } = Colour.FromBytes(0, 0, 0, 90);

    /// <summary>The angle in degrees the filled sector covers, signed: positive clockwise.</summary>
    public float SweepDegrees => 360f * _fill * (Clockwise ? 1f : -1f);

    /// <summary>The meshes of the filled sector and of the rest: made again only when the ring's shape or colours change, bent in place when only the fill or start moves.</summary>
    internal (Mesh Fill, Mesh Back) Meshes()
    {
        var shape = (InnerRadius, OuterRadius, Clockwise, Segments, FillColour, BackColour);
        float full = Clockwise ? 360f : -360f;
        if (_fillMesh is null || _backMesh is null || !shape.Equals(_shape))
        {
            _fillMesh = Shapes.Ring(InnerRadius, OuterRadius, 0f, full, Segments, FillColour);
            _backMesh = Shapes.Ring(InnerRadius, OuterRadius, 0f, full, Segments, BackColour);
            _shape = shape;
            _bent = (float.NaN, float.NaN);
        }
        if (_bent != (_fill, StartDegrees))
        {
            float sweep = SweepDegrees;
            Shapes.PlaceRing(_fillMesh.Positions, InnerRadius, OuterRadius, StartDegrees, sweep);
            Shapes.PlaceRing(_backMesh.Positions, InnerRadius, OuterRadius, StartDegrees + sweep, full - sweep);
            _fillMesh.MarkChanged();
            _backMesh.MarkChanged();
            _bent = (_fill, StartDegrees);
        }
        return (_fillMesh, _backMesh);
    }
}
