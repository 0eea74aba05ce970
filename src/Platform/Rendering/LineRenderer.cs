using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>A strip through a list of points that always faces the camera, its width and colour blended from the first point to the last.</summary>
public sealed class LineRenderer : Visual
{
    private Vector3[] _points = Array.Empty<Vector3>();

    /// <summary>How many points the line has.</summary>
    public int PointCount { get; private set; }

    /// <summary>True when the points are in world space; false when they are in the object's own space.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>The line's material; its <see cref="Rendering.Material.LineSize"/> multiplies both widths.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Width in metres at the first point.</summary>
    public float StartWidth { get; set; } = 0.05f;

    /// <summary>Width in metres at the last point.</summary>
    public float EndWidth { get; set; } = 0.05f;

    /// <summary>The least width in pixels of the view the strip is drawn with, however far it is; 0 lets it thin with distance.</summary>
    public float MinimumPixelWidth { get; set; }

    /// <summary>Colour at the first point.</summary>
    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>Colour at the last point.</summary>
    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>Replaces every point.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        SetPointCount(points.Length);
        points.CopyTo(_points);
    }

    /// <summary>Sets how many points there are; new ones start at the origin.</summary>
    public void SetPointCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > _points.Length) Array.Resize(ref _points, Math.Max(count, _points.Length * 2));
        for (int i = PointCount; i < count; i++) _points[i] = Vector3.Zero;
        PointCount = count;
    }

    /// <summary>Moves one point.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        if ((uint)index >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {PointCount} points.");
        _points[index] = point;
    }

    /// <summary>One point as set.</summary>
    public Vector3 GetPoint(int index) =>
        (uint)index < (uint)PointCount ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {PointCount} points.");

    /// <summary>A point in world space.</summary>
    internal Vector3 WorldPoint(int index) => WorldSpace ? _points[index] : Transform.ToWorldPoint(_points[index]);

    private protected override void ResetForCopy() => _points = (Vector3[])_points.Clone();
}
