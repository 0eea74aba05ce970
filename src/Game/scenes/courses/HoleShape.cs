using System.Numerics;
using System.Runtime.CompilerServices;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The ground of one hole worked out from its data, in the hole's frame (metres, normal tee at the
/// origin at height 0, x right, z ahead): the centre line and its length, the surface at each spot and
/// the terrain height. The builder and the course checks both read it, so they agree by construction.
/// </summary>
public sealed class HoleShape
{
    /// <summary>Half the side of a tee box, metres (x across, z along).</summary>
    public static readonly Vector2 TeeHalfSize = new(3f, 4f);

    /// <summary>Width of the mown collar around a green, metres.</summary>
    public const float FringeWidth = 1.5f;

    /// <summary>How far beyond the green's edge the ground keeps the green's plane, metres.</summary>
    public const float GreenPlaneMargin = 3f;

    /// <summary>Depth of a bunker's floor below the ground around it unless the hole says otherwise, metres.</summary>
    public const float BunkerDepth = 0.6f;

    /// <summary>Depth of a pond's bed below the ground around it, metres.</summary>
    public const float PondDepth = 1.6f;

    /// <summary>How far the ground reaches beyond the last thing on the hole, metres.</summary>
    public const float Margin = 45f;

    private const float GreenBlend = 10f;
    private const float TeeBlend = 5f;
    private readonly Vector2[] _line;
    private readonly float[] _widths;
    private readonly float[] _lineHeights;
    private readonly float _seedX;
    private readonly float _seedZ;
    private readonly float[] _waterLevels;
    // Worked out once from the data: every terrain vertex and triangle asks for them several times over.
    private readonly Placed[] _bunkers;
    private readonly Placed[] _ponds;
    private readonly Placed _green;
    private readonly Placed _fringe;
    private readonly Placed _greenPlane;
    private readonly Vector2 _greenFall;
    private readonly float _greenDrop;

    /// <summary>Works out the ground of a hole; seed is the course's seed.</summary>
    public HoleShape(HoleData hole, int seed)
    {
        Hole = hole;
        _bunkers = hole.Bunkers.Select(Placed.Of).ToArray();
        _ponds = hole.Water.Select(Placed.Of).ToArray();
        _green = Placed.Of(hole.Green.Shape);
        _fringe = Placed.Of(Grow(hole.Green.Shape, FringeWidth));
        _greenPlane = Placed.Of(Grow(hole.Green.Shape, GreenPlaneMargin));
        _greenFall = Direction(hole.Green.Fall);
        _greenDrop = MathF.Tan(hole.Green.Slope * MathF.PI / 180f);
        var points = new List<Vector2> { Vector2.Zero };
        var widths = new List<float> { 0f };
        var heights = new List<float?> { 0f };
        foreach (LinePoint point in hole.Line)
        {
            points.Add(new Vector2(point.X, point.Z));
            widths.Add(point.Width);
            heights.Add(point.Height);
        }
        points.Add(hole.Green.Middle);
        widths.Add(0f);
        heights.Add(hole.Green.Height);
        _line = points.ToArray();
        _widths = widths.ToArray();
        _lineHeights = FillHeights(heights);
        var random = new Random(seed * 31 + hole.Hole);
        _seedX = random.NextSingle() * 1000f;
        _seedZ = random.NextSingle() * 1000f;
        Length = 0f;
        for (int i = 1; i < _line.Length; i++) Length += Vector2.Distance(_line[i - 1], _line[i]);
        BeginnerTee = PointAlong(hole.BeginnerTee, out Vector2 direction);
        BeginnerTeeDirection = direction;
        BeginnerTeeHeight = BaseHeight(BeginnerTee);
        _waterLevels = hole.Water.Select(WaterLevelOf).ToArray();
        Bounds = FindBounds();
    }

    /// <summary>The hole's data.</summary>
    public HoleData Hole { get; }

    /// <summary>The centre line as the length is measured: the normal tee, the listed points, the middle pin.</summary>
    public IReadOnlyList<Vector2> Line => _line;

    /// <summary>Length of the centre line from the normal tee to the middle pin, metres.</summary>
    public float Length { get; }

    /// <summary>Length of the centre line from the beginner tee to the middle pin, metres.</summary>
    public float BeginnerLength => Length - Hole.BeginnerTee;

    /// <summary>Where the beginner tee lies (x, z).</summary>
    public Vector2 BeginnerTee { get; }

    /// <summary>The direction of play from the beginner tee (x, z), unit length.</summary>
    public Vector2 BeginnerTeeDirection { get; }

    /// <summary>Ground height of the beginner tee box.</summary>
    public float BeginnerTeeHeight { get; }

    /// <summary>The ground's extent: minimum and maximum (x, z).</summary>
    public (Vector2 Min, Vector2 Max) Bounds { get; }

    /// <summary>The water level of each pond, metres, in the order of the data.</summary>
    public IReadOnlyList<float> WaterLevels => _waterLevels;

    /// <summary>The green's surface normal (a unit vector in the hole's frame).</summary>
    public Vector3 GreenNormal => Vector3.Normalize(new Vector3(_greenFall.X * _greenDrop, 1f, _greenFall.Y * _greenDrop));

    /// <summary>The point at a distance along the centre line, and the direction of the line there.</summary>
    public Vector2 PointAlong(float distance, out Vector2 direction)
    {
        for (int i = 1; i < _line.Length; i++)
        {
            float segment = Vector2.Distance(_line[i - 1], _line[i]);
            direction = segment > 0f ? (_line[i] - _line[i - 1]) / segment : Vector2.UnitY;
            if (distance <= segment || i == _line.Length - 1) return _line[i - 1] + direction * MathF.Min(distance, segment);
            distance -= segment;
        }
        direction = Vector2.UnitY;
        return _line[0];
    }

    /// <summary>The height of the green's plane at a spot.</summary>
    public float GreenPlaneHeight(Vector2 at)
    {
        GreenData green = Hole.Green;
        return green.Height - Vector2.Dot(at - new Vector2(green.Shape.X, green.Shape.Z), _greenFall) * _greenDrop;
    }

    /// <summary>What covers the ground at a spot.</summary>
    // Sampled millions of times while a course loads: compiled optimised at once rather than after the load.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Surface SurfaceAt(Vector2 at)
    {
        foreach (Placed pond in _ponds)
            if (pond.Reach(at) < 1f) return Surface.Water;
        foreach (Placed bunker in _bunkers)
            if (bunker.Reach(at) < 1f) return Surface.Sand;
        if (_green.Reach(at) < 1f) return Surface.Green;
        if (_fringe.Reach(at) < 1f) return Surface.Fringe;
        if (InTee(at, Vector2.Zero, Vector2.UnitY) || InTee(at, BeginnerTee, BeginnerTeeDirection)) return Surface.Tee;
        return FairwayReach(at) < 1f ? Surface.Fairway : Surface.Rough;
    }

    /// <summary>The terrain height at a spot, metres above the normal tee.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Height(Vector2 at)
    {
        float height = BaseHeight(at);
        for (int i = 0; i < _bunkers.Length; i++)
        {
            float reach = _bunkers[i].Reach(at);
            if (reach < 1f) height -= Hole.BunkerDepth * Smooth(MathF.Min(1f, (1f - reach) * 4f));
            else if (reach < 1.5f) height += 0.2f * Smooth(1f - MathF.Abs(reach - 1.2f) / 0.3f);
        }
        for (int i = 0; i < _ponds.Length; i++)
        {
            float reach = _ponds[i].Reach(at);
            if (reach < 1f) height = MathF.Min(height, _waterLevels[i] + 0.35f) - PondDepth * Smooth(MathF.Min(1f, (1f - reach) * 3f));
        }
        return height;
    }

    /// <summary>The ground before bunkers and ponds are dug: rolling terrain, the line's rise, flat tees and the green's plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float BaseHeight(Vector2 at)
    {
        // Fairways roll less than the rough, so a drive finds a fair lie.
        float height = LineHeight(at) + Undulation(at) * Lerp(0.35f, 1f, Smooth((FairwayReach(at) - 1f) / 0.6f));
        float greenReach = _greenPlane.OutsideDistance(at);
        if (greenReach < GreenBlend) height = Lerp(GreenPlaneHeight(at), height, Smooth(greenReach / GreenBlend));
        height = FlattenTee(height, at, Vector2.Zero, Vector2.UnitY, 0f);
        if (Hole.BeginnerTee > 0f) height = FlattenTee(height, at, BeginnerTee, BeginnerTeeDirection, LineHeight(BeginnerTee));
        return height;
    }

    private float FlattenTee(float height, Vector2 at, Vector2 tee, Vector2 forward, float teeHeight)
    {
        Vector2 local = ToTee(at, tee, forward);
        float outside = MathF.Max(MathF.Abs(local.X) - TeeHalfSize.X, MathF.Abs(local.Y) - TeeHalfSize.Y);
        if (outside >= TeeBlend) return height;
        return Lerp(teeHeight, height, Smooth(MathF.Max(0f, outside) / TeeBlend));
    }

    private bool InTee(Vector2 at, Vector2 tee, Vector2 forward)
    {
        Vector2 local = ToTee(at, tee, forward);
        return MathF.Abs(local.X) <= TeeHalfSize.X && MathF.Abs(local.Y) <= TeeHalfSize.Y;
    }

    private static Vector2 ToTee(Vector2 at, Vector2 tee, Vector2 forward)
    {
        Vector2 d = at - tee;
        return new Vector2(d.X * forward.Y - d.Y * forward.X, Vector2.Dot(d, forward));
    }

    /// <summary>Below 1 inside the fairway: the distance to the nearest fairway segment over the half-width there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float FairwayReach(Vector2 at)
    {
        float best = float.MaxValue;
        for (int i = 1; i < _line.Length; i++)
        {
            if (_widths[i - 1] <= 0f || _widths[i] <= 0f) continue;
            float t = Project(at, _line[i - 1], _line[i], out float distance);
            float half = Lerp(_widths[i - 1], _widths[i], t) / 2f;
            best = MathF.Min(best, distance / half);
        }
        return best;
    }

    /// <summary>The distance from a spot to the nearest point of the centre line, metres.</summary>
    public float DistanceToLine(Vector2 at)
    {
        float best = float.MaxValue;
        for (int i = 1; i < _line.Length; i++)
        {
            Project(at, _line[i - 1], _line[i], out float distance);
            best = MathF.Min(best, distance);
        }
        return best;
    }

    /// <summary>The fairway segments: start, end and the widths at both ends.</summary>
    public IEnumerable<(Vector2 From, Vector2 To, float FromWidth, float ToWidth)> FairwaySegments()
    {
        for (int i = 1; i < _line.Length; i++)
            if (_widths[i - 1] > 0f && _widths[i] > 0f) yield return (_line[i - 1], _line[i], _widths[i - 1], _widths[i]);
    }

    /// <summary>The centre-line height at a spot: the line's heights blended by nearness to each segment.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float LineHeight(Vector2 at)
    {
        float sum = 0f, weights = 0f;
        for (int i = 1; i < _line.Length; i++)
        {
            float t = Project(at, _line[i - 1], _line[i], out float distance);
            float weight = 1f / MathF.Pow(distance * distance + 400f, 2f);
            sum += weight * Lerp(_lineHeights[i - 1], _lineHeights[i], t);
            weights += weight;
        }
        return sum / weights;
    }

    /// <summary>Rolls of the ground from the hole's seed: up to about a metre and a half, times the hole's roll.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Undulation(Vector2 at)
    {
        float x = at.X + _seedX, z = at.Y + _seedZ;
        return Hole.Roll * (0.7f * MathF.Sin(x * 0.045f + MathF.Sin(z * 0.021f) * 2f)
             + 0.5f * MathF.Sin(z * 0.037f + MathF.Cos(x * 0.029f) * 1.5f)
             + 0.25f * MathF.Sin((x + z) * 0.11f) * MathF.Cos((x - z) * 0.083f));
    }

    private float WaterLevelOf(Ellipse pond)
    {
        float lowest = float.MaxValue;
        for (int i = 0; i < 48; i++)
            lowest = MathF.Min(lowest, BaseHeight(EllipsePoint(pond, i * MathF.Tau / 48f, 1f)));
        return lowest - 0.35f;
    }

    private (Vector2, Vector2) FindBounds()
    {
        var points = new List<Vector2>(_line) { BeginnerTee };
        void AddEllipse(Ellipse e)
        {
            float r = MathF.Max(e.RadiusX, e.RadiusZ);
            points.Add(new Vector2(e.X - r, e.Z - r));
            points.Add(new Vector2(e.X + r, e.Z + r));
        }
        AddEllipse(Hole.Green.Shape);
        foreach (Ellipse e in Hole.Bunkers) AddEllipse(e);
        foreach (Ellipse e in Hole.Water) AddEllipse(e);
        foreach (TreeClump clump in Hole.Woods) AddEllipse(clump.Area);
        foreach (DropZoneData zone in Hole.DropZones) AddEllipse(zone.Area);
        points.AddRange(Hole.Trees);
        foreach (IReadOnlyList<Vector2> line in Hole.OutOfBounds) points.AddRange(line);
        var min = new Vector2(points.Min(p => p.X), points.Min(p => p.Y)) - new Vector2(Margin);
        var max = new Vector2(points.Max(p => p.X), points.Max(p => p.Y)) + new Vector2(Margin);
        return (min, max);
    }

    private static float[] FillHeights(List<float?> heights)
    {
        var filled = new float[heights.Count];
        int last = 0;
        filled[0] = heights[0] ?? 0f;
        for (int i = 1; i < heights.Count; i++)
        {
            if (heights[i] is not float known) continue;
            for (int j = last + 1; j <= i; j++) filled[j] = Lerp(filled[last], known, (j - last) / (float)(i - last));
            last = i;
        }
        return filled;
    }

    /// <summary>A compass direction in the hole's frame: degrees clockwise from forward (z), seen from above.</summary>
    public static Vector2 Direction(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>Below 1 inside an ellipse, 1 on its edge; grows with the distance outside.</summary>
    public static float Reach(Ellipse e, Vector2 at) => Placed.Of(e).Reach(at);

    /// <summary>A point of an ellipse at an angle around it (radians), scaled by reach (1 = on the edge).</summary>
    public static Vector2 EllipsePoint(Ellipse e, float angle, float reach)
    {
        var local = new Vector2(MathF.Cos(angle) * e.RadiusX * reach, MathF.Sin(angle) * e.RadiusZ * reach);
        Vector2 across = Direction(e.Angle + 90f), along = Direction(e.Angle);
        return new Vector2(e.X, e.Z) + across * local.X + along * local.Y;
    }

    /// <summary>An ellipse with both half-axes longer by a distance.</summary>
    public static Ellipse Grow(Ellipse e, float by) => e with { RadiusX = e.RadiusX + by, RadiusZ = e.RadiusZ + by };

    /// <summary>An ellipse with its own axes worked out.</summary>
    private readonly record struct Placed(Ellipse Shape, Vector2 Across, Vector2 Along)
    {
        public static Placed Of(Ellipse e) => new(e, Direction(e.Angle + 90f), Direction(e.Angle));

        /// <summary>Below 1 inside, 1 on the edge; grows with the distance outside.</summary>
        public float Reach(Vector2 at)
        {
            Vector2 d = at - new Vector2(Shape.X, Shape.Z);
            var local = new Vector2(Vector2.Dot(d, Across), Vector2.Dot(d, Along));
            return MathF.Sqrt(local.X * local.X / (Shape.RadiusX * Shape.RadiusX) + local.Y * local.Y / (Shape.RadiusZ * Shape.RadiusZ));
        }

        /// <summary>Roughly how far a spot lies outside, metres (0 inside).</summary>
        public float OutsideDistance(Vector2 at)
        {
            float reach = Reach(at);
            return reach <= 1f ? 0f : (reach - 1f) * MathF.Min(Shape.RadiusX, Shape.RadiusZ);
        }
    }

    private static float Project(Vector2 at, Vector2 a, Vector2 b, out float distance)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(at - a, ab) / lengthSquared, 0f, 1f) : 0f;
        distance = Vector2.Distance(at, a + ab * t);
        return t;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
