using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Platform.Ui;

/// <summary>
/// A line chart of one named series across a rectangle of its object's x-y plane (centred, Size metres), drawn
/// by the <see cref="LineRenderer"/> on the same object. The points are spaced evenly from left to right; the
/// values scale between the smallest and largest value above 0, with a margin, and a 0 (no value) lies on the
/// bottom edge. Nothing is drawn until <see cref="Redraw"/>.
/// </summary>
public sealed class LineChart : Behaviour
{
    private float[] _values = Array.Empty<float>();

    /// <summary>The width and height of the chart, metres.</summary>
    public Vector2 Size = new(1f, 0.5f);

    /// <summary>The series' name.</summary>
    public string SeriesName { get; private set; } = "";

    /// <summary>The series' values, first to last.</summary>
    public IReadOnlyList<float> Values => _values;

    /// <summary>The lowest and highest value the chart's height spans, as the last redraw scaled it.</summary>
    public (float Low, float High) Span { get; private set; }

    /// <summary>Replaces the chart's series with one named name holding values.</summary>
    public void SetSeries(string name, IEnumerable<float> values)
    {
        SeriesName = name;
        _values = values.ToArray();
    }

    /// <summary>Draws the series' line anew.</summary>
    public void Redraw()
    {
        if (GameObject.GetComponent<LineRenderer>() is not { } line) return;
        line.WorldSpace = false;
        float[] present = _values.Where(value => value > 0f).ToArray();
        float low = present.Length == 0 ? 0f : present.Min(), high = present.Length == 0 ? 1f : present.Max();
        float margin = Math.Max(1f, (high - low) * 0.15f);
        Span = (Math.Max(0f, low - margin), high + margin);
        var points = new Vector3[_values.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float x = points.Length == 1 ? 0f : -Size.X / 2f + Size.X * i / (points.Length - 1);
            float height = _values[i] <= 0f ? 0f : (_values[i] - Span.Low) / (Span.High - Span.Low);
            points[i] = new Vector3(x, -Size.Y / 2f + Size.Y * height, 0f);
        }
        line.SetPoints(points);
    }
}
