using System.Globalization;
using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Builds the moon course from its file, with the tee at the world origin: a grey, cratered plain that rises and
/// falls to meet each target where it stands and lies level at the tee and along the lines played, under a black
/// sky with the Earth and the stars; and the nine holes <c>VodoZevirHole1</c> .. <c>9</c> under
/// <c>VodoZevirHoles</c> (all hidden; the moon controller shows one at a time), each a striped dome to strike,
/// with its collider, its sound and a pole, marked over the view so it can be found from the tee.
/// </summary>
public sealed class MoonCourseBuilder
{
    /// <summary>The name of the moon course's file.</summary>
    public const string File = "VodoZevir";

    // The plain: 3 m cells over the area the targets are played in, and a margin that sinks to the far ground.
    private const float Cell = 3f, MinX = -210f, MaxX = 225f, MinZ = -60f, MaxZ = 360f, EdgeBlend = 36f, FarGround = -1f;
    private const int CraterCount = 70;

    private static readonly Colour Dust = Colour.FromBytes(146, 146, 150), Floor = Colour.FromBytes(104, 104, 110), Rim = Colour.FromBytes(188, 188, 192);
    private static readonly Colour TargetRed = Colour.FromBytes(225, 60, 50), TargetWhite = Colour.FromBytes(240, 240, 236), Marker = Colour.FromBytes(255, 214, 70);

    private readonly GameContext _context;
    private readonly SceneKit _kit;
    private readonly MoonCourseData _course;
    private readonly GameSounds _sounds = new();
    private readonly (Vector2 Centre, float Radius, float Depth)[] _craters;

    /// <summary>A builder of the course for one game instance.</summary>
    public MoonCourseBuilder(GameContext context, MoonCourseData course)
    {
        _context = context;
        _kit = new SceneKit(context);
        _course = course;
        _craters = Craters();
    }

    /// <summary>Reads the moon course's file and checks it; a file that cannot be read or fails the checks throws the fault.</summary>
    public static MoonCourseData Load()
    {
        MoonCourseData course = CourseFile.LoadMoonCourse(File);
        IReadOnlyList<CourseDataException> faults = MoonCourseValidator.Check(course, File + ".json");
        if (faults.Count > 0) throw faults[0];
        return course;
    }

    /// <summary>Builds the plain, the sky's bodies and the holes; returns the holes' parent <c>VodoZevirHoles</c>.</summary>
    public GameObject Build()
    {
        GameObject ground = BuildGround();
        // The plain's collider is cut up on a worker while the rest of the scene is made.
        _context.Physics.Prepare(ground);
        BuildSky();
        var holes = _kit.Add(null, "VodoZevirHoles");
        foreach (MoonTargetData target in _course.Targets) BuildHole(holes, target);
        return holes;
    }

    /// <summary>The plain's height at a point (x, z) of the moon area, metres.</summary>
    public float HeightAt(float x, float z) => Height(x, z, _craters);

    private GameObject BuildGround()
    {
        (Vector2 Centre, float Radius, float Depth)[] craters = _craters;
        int columns = (int)((MaxX - MinX) / Cell) + 1, rows = (int)((MaxZ - MinZ) / Cell) + 1;
        var heights = new float[columns, rows];
        var colours = new Colour[columns, rows];
        var grain = new SeededRandom(11);
        for (int x = 0; x < columns; x++)
            for (int z = 0; z < rows; z++)
            {
                float wx = MinX + x * Cell, wz = MinZ + z * Cell;
                heights[x, z] = Height(wx, wz, craters);
                colours[x, z] = Shade(wx, wz, craters).Scaled(grain.Range(0.93f, 1.05f));
            }
        Mesh mesh = Shapes.Heightfield(heights, Cell, colours);
        GameObject plain = _kit.Add(null, "MoonGround", new Vector3(MinX, 0f, MinZ));
        (plain.Tag, plain.Layer) = ("Ground", CourseLayers.Ground);
        plain.Add(new MeshRenderer { Mesh = mesh, Material = new Material(Colour.White) });
        plain.Add(new MeshCollider { Material = CourseMaterials.Rough }).SetTriangles(mesh.Positions, mesh.Indices);

        // Beyond the plain the ground runs on to the horizon, and catches a ball that leaves the plain.
        GameObject far = _kit.Add(null, "MoonFarGround", new Vector3(0f, FarGround - 0.5f, 150f));
        (far.Tag, far.Layer) = ("Ground", CourseLayers.Ground);
        far.Add(new BoxCollider { Size = new Vector3(6000f, 1f, 6000f) });
        SceneKit.Visual(_kit.Add(far, "MoonFarSurface", new Vector3(0f, 0.5f, 0f)), Shapes.Plane(6000f, 6000f), Dust.Scaled(0.8f));
        return plain;
    }

    // Level at the tee and at each target (at the target's own height), rolling gently between, with craters away from them.
    private float Height(float x, float z, (Vector2 Centre, float Radius, float Depth)[] craters)
    {
        var at = new Vector2(x, z);
        float weights = 0f, sum = 0f, nearest = float.MaxValue;
        foreach ((Vector2 spot, float height) in Anchors())
        {
            float d2 = Vector2.DistanceSquared(at, spot);
            nearest = MathF.Min(nearest, MathF.Sqrt(d2));
            float w = 1f / (d2 + 400f);
            w *= w;
            weights += w;
            sum += w * height;
        }
        float h = sum / weights;
        // Rolling ground, and the craters, fade out near the tee and the targets.
        float open = Smooth(nearest / 30f);
        h += open * (0.9f * MathF.Sin(x / 31f) * MathF.Cos(z / 47f) + 0.4f * MathF.Sin((x + z) / 17f));
        foreach ((Vector2 centre, float radius, float depth) in craters)
        {
            float d = Vector2.Distance(at, centre) / radius;
            if (d < 1f) h -= depth * (1f - d * d);
            else if (d < 1.5f) h += depth * 0.3f * (1f - (d - 1f) / 0.5f);
        }
        // Towards the plain's edges the ground sinks to the far ground's level.
        float edge = MathF.Min(MathF.Min(x - MinX, MaxX - x), MathF.Min(z - MinZ, MaxZ - z));
        float keep = Smooth(edge / EdgeBlend);
        return h * keep + FarGround * (1f - keep);
    }

    private Colour Shade(float x, float z, (Vector2 Centre, float Radius, float Depth)[] craters)
    {
        var at = new Vector2(x, z);
        foreach ((Vector2 centre, float radius, _) in craters)
        {
            float d = Vector2.Distance(at, centre) / radius;
            if (d < 0.85f) return Floor;
            if (d < 1.4f) return Rim;
        }
        return Dust;
    }

    // Where the ground is held level: the tee, and each target at its own height.
    private IEnumerable<(Vector2 Spot, float Height)> Anchors()
    {
        yield return (new Vector2(_course.Ball.X, _course.Ball.Z), _course.Ball.Y);
        foreach (MoonTargetData target in _course.Targets) yield return (new Vector2(target.At.X, target.At.Z), target.At.Y);
    }

    // Craters placed by a fixed seed, none near the tee, a target or a line played from the tee.
    private (Vector2 Centre, float Radius, float Depth)[] Craters()
    {
        var random = new SeededRandom(7);
        var craters = new List<(Vector2, float, float)>();
        var tee = new Vector2(_course.Ball.X, _course.Ball.Z);
        for (int tries = 0; craters.Count < CraterCount && tries < 2000; tries++)
        {
            var centre = new Vector2(random.Range(MinX + EdgeBlend, MaxX - EdgeBlend), random.Range(MinZ + EdgeBlend, MaxZ - EdgeBlend));
            float radius = random.Range(4f, 22f);
            float clear = radius * 1.5f + 8f;
            bool free = Vector2.Distance(centre, tee) > clear + 10f;
            foreach (MoonTargetData target in _course.Targets)
            {
                var spot = new Vector2(target.At.X, target.At.Z);
                free &= Vector2.Distance(centre, spot) > clear + target.Radius && DistanceToSegment(centre, tee, spot) > clear;
            }
            if (free) craters.Add((centre, radius, radius * random.Range(0.08f, 0.16f)));
        }
        return craters.ToArray();
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // The Earth low in the black sky ahead, and stars all round; both drawn by their own light.
    private void BuildSky()
    {
        GameObject earth = _kit.Add(null, "Earth", new Vector3(-500f, 420f, 1500f));
        earth.Add(new MeshRenderer { Mesh = Shapes.Sphere(70f, 24, 16), Material = new Material(Colour.FromBytes(80, 140, 230)) { Unlit = true } });
        GameObject stars = _kit.Add(null, "Stars");
        var random = new SeededRandom(5);
        var starMesh = Shapes.Box(new Vector3(2.2f));
        for (int n = 0; n < 160; n++)
        {
            float yaw = random.Range(0f, MathF.Tau), rise = random.Range(0.08f, 1.45f);
            GameObject star = _kit.Add(stars, "Star", new Vector3(MathF.Cos(rise) * MathF.Sin(yaw), MathF.Sin(rise), MathF.Cos(rise) * MathF.Cos(yaw)) * 1700f);
            star.Add(new MeshRenderer { Mesh = starMesh, Material = new Material(Colour.White.Scaled(random.Range(0.6f, 1f))) { Unlit = true } });
        }
    }

    private void BuildHole(GameObject holes, MoonTargetData data)
    {
        string number = data.Hole.ToString(CultureInfo.InvariantCulture);
        // On the ground where the target stands, which the plain is shaped to meet.
        GameObject hole = _kit.Add(holes, "VodoZevirHole" + number, data.At with { Y = HeightAt(data.At.X, data.At.Z) });
        // A dome half sunk in the ground, striped like a target; the ball that strikes it holes out.
        float r = data.Radius;
        GameObject target = _kit.Add(hole, "VodoZevirTarget" + number, new Vector3(0f, -0.35f * r, 0f));
        target.Add(new SphereCollider { Radius = r, Material = CourseMaterials.Rock });
        target.Add(new AudioSource { Clip = _sounds.TargetHit });
        target.Add(new GolfPropHitSpaceHole1());
        SceneKit.Visual(target, Shapes.Sphere(r, 24, 12), TargetRed);
        // White bands round the dome, standing a hair proud of it.
        foreach (float up in new[] { 0.45f * r, 0.8f * r })
        {
            SceneKit.Visual(_kit.Add(target, "Band", new Vector3(0f, up, 0f)), Shapes.Cylinder(MathF.Sqrt(r * r - up * up) + 0.03f, 0.09f * r, 24), TargetWhite);
        }
        // The pole on top, and the marker over it that names the hole and can be seen from the tee.
        GameObject pole = SceneKit.Visual(_kit.Add(hole, "VodoZevirPin" + number, new Vector3(0f, 0.65f * r + 1.5f, 0f)), Shapes.Cylinder(0.08f, 3f), TargetWhite);
        pole.Tag = "Pin";
        GameObject flag = _kit.Add(pole, "VodoZevirFlag" + number, new Vector3(0.45f, 1.1f, 0f));
        flag.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(0.9f, 0.6f, 0.02f)), Material = new Material(Marker) { Unlit = true } });
        hole.Add(new ScreenMarker { Height = 0.65f * r + 3.5f, Colour = Marker, PointerSize = 18f, Label = "Target " + number });
        hole.SwitchOff();
    }
}
