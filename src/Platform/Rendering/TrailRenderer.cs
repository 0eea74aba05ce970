using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// A ribbon left behind by its moving object: while emitting it drops a point each time the object has
/// moved a set distance, and every point fades out after a lifetime in game seconds. Width and colour
/// blend from the newest point (start) to the oldest (end).
/// </summary>
public sealed class TrailRenderer : Visual, IFrameStepped
{
    /// <summary>The most points a trail keeps; the oldest go first.</summary>
    public const int Capacity = 256;

    private Vector3[] _positions = new Vector3[Capacity];
    private float[] _ages = new float[Capacity];
    private int _first;

    /// <summary>How long a point lasts, in game seconds.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>How far the object moves, in metres, before a new point is dropped.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>True while new points are dropped; the existing ones fade either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The least width in pixels of the view the strip is drawn with, however far it is; 0 lets it thin with distance.</summary>
    public float MinimumPixelWidth { get; set; }

    /// <summary>Width in metres at the newest point.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width in metres at the oldest point.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour at the newest point.</summary>
    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>Colour at the oldest point (its alpha usually 0).</summary>
    public Colour EndColour { get; set; } = Colour.White.WithAlpha(0f);

    /// <summary>Points the trail has now, the object's own position included while emitting.</summary>
    public int PointCount { get; private set; }

    /// <summary>Removes every point at once (after a teleport, so no streak is drawn across).</summary>
    public void Clear() => PointCount = 0;

    /// <summary>Point index (0 = newest) in world space, with its age in game seconds.</summary>
    public (Vector3 Position, float Age) GetPoint(int index)
    {
        if ((uint)index >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {PointCount} points.");
        int slot = Slot(PointCount - 1 - index);
        return (_positions[slot], _ages[slot]);
    }

    /// <summary>Joins the instance's drawing with no old points.</summary>
    protected internal override void Activate()
    {
        Clear();
        base.Activate();
    }

    void IFrameStepped.Step(float dt)
    {
        for (int i = 0; i < PointCount; i++) _ages[Slot(i)] += dt;
        while (PointCount > 0 && _ages[Slot(0)] > Lifetime)
        {
            _first = (_first + 1) % Capacity;
            PointCount--;
        }
        if (!Emitting) return;
        // Where the object is drawn: a body drawn between its physics steps keeps its trail's head on it.
        Vector3 here = RenderWorld.Of(Context).DrawnLocalToWorld(Transform).Translation;
        // The newest point rides along with the object until it is far enough from the one before to stay.
        if (PointCount >= 2 && Vector3.Distance(_positions[Slot(PointCount - 2)], here) < MinVertexDistance)
        {
            int head = Slot(PointCount - 1);
            _positions[head] = here;
            _ages[head] = 0f;
            return;
        }
        if (PointCount == Capacity)
        {
            _first = (_first + 1) % Capacity;
            PointCount--;
        }
        int slot = Slot(PointCount);
        _positions[slot] = here;
        _ages[slot] = 0f;
        PointCount++;
    }

    private int Slot(int index) => (_first + index) % Capacity;

    private protected override void ResetForCopy()
    {
        _positions = new Vector3[Capacity];
        _ages = new float[Capacity];
        _first = 0;
        PointCount = 0;
    }
}
