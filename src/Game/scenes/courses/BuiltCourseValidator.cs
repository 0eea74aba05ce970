using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Checks a built course in its physics world, as authored or after the course root was mirrored:
/// every hole has the objects the round looks for, its normal tee is the ground at the world origin,
/// its pins stand on the green layer on a slope of 0.5° to 3°, its drop areas on the ground, and its
/// length measured in the world still matches the hole table. Each hole is shown while it is checked.
/// </summary>
public static class BuiltCourseValidator
{
    private const float Probe = 0.5f;
    private const float OnSurface = 0.05f;
    private const float BallRadius = 0.0214f;

    /// <summary>The paths, below <c>GolfHole&lt;n&gt;</c>, of the objects every hole must have.</summary>
    public static IReadOnlyList<string> RequiredObjects(int n) => new[]
    {
        $"Hole{n}Terrain", "HoleTerrain", "Fairway", "Green", "HolePlacement1", "HolePlacement2", "HolePlacement3",
        "OriginalHoleLoc", $"OriginalHoleLoc/GolfHole{n}Flag", "OriginalHoleLoc/NewHoleParent",
        "OriginalHoleLoc/NewHoleParent/HoleCylinder", $"OriginalHoleLoc/NewHoleParent/FlagPole{n}/HoleFlag", "OriginalHoleLoc/NewHoleParent/CupTrigger",
        "OriginalHoleLoc/NewHoleParent/HoleCollider", "OriginalHoleLoc/NewHoleParent/RealHole", $"OriginalHoleLoc/NewHoleParent/FlagPole{n}",
        $"BeginnerTee{n}", "TeeMarkers/Pro", "TeeMarkers/Am", $"Hole{n}Boundary", "ThroughGround",
        $"SatCamParent{n}", $"SatCamParent{n}/VideoSatCamHole{n}", $"LightParentHole{n}",
    };

    /// <summary>Every fault of the built course under root; file names the course file in the messages.</summary>
    public static IReadOnlyList<CourseDataException> Check(GameObject root, CourseData course, string file)
    {
        var faults = new List<CourseDataException>();
        CourseColumn column = Enum.Parse<CourseColumn>(course.Name);
        foreach (HoleData data in course.Holes)
        {
            int n = data.Hole;
            void Fault(string field, string reason) => faults.Add(new CourseDataException(file, n, field, reason));
            Transform? hole = root.Transform.Find($"GolfHole{n}");
            if (hole is null)
            {
                Fault($"GolfHole{n}", "the hole object is missing");
                continue;
            }
            List<string> missing = RequiredObjects(n).Where(path => hole.Find(path) is null).ToList();
            foreach (string path in missing) Fault(path, "the object is missing");
            if (missing.Count > 0) continue;

            bool wasOn = hole.GameObject.IsOn;
            hole.GameObject.SwitchOn();
            PhysicsWorld physics = root.Context.Physics;
            if (!Down(physics, Vector3.Zero, CourseLayers.GroundMask, out RaycastHit tee) || MathF.Abs(tee.Point.Y) > OnSurface || !tee.GameObject.Transform.IsChildOf(hole))
                Fault("tee", "the normal tee is not this hole's ground at the world origin");
            for (int i = 1; i <= 3; i++)
            {
                Vector3 pin = hole.Find($"HolePlacement{i}")!.Position;
                if (!Down(physics, pin, CourseLayers.GreenMask, out RaycastHit green) || MathF.Abs(green.Distance - Probe) > OnSurface || !green.GameObject.Transform.IsChildOf(hole))
                {
                    Fault($"HolePlacement{i}", "the pin is not on this hole's green layer");
                    continue;
                }
                float slope = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(green.Normal), Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
                if (slope < CourseValidator.MinGreenSlope - 0.05f || slope > CourseValidator.MaxGreenSlope + 0.05f)
                    Fault($"HolePlacement{i}", $"the green slopes {slope:0.00}° at the pin");
            }
            // The ball counts as on the fairway from the tee to the cup, so the first shot and the putts are not played from the rough.
            foreach ((string place, Vector3 at) in new[] { ("tee", Vector3.Zero), ($"BeginnerTee{n}", hole.Find($"BeginnerTee{n}")!.Position), ("HolePlacement2", hole.Find("HolePlacement2")!.Position) })
            {
                if (!InVolume(physics, at, hole.Find("Fairway")!)) Fault(place, "does not lie in the hole's fairway volume");
                if (place == "HolePlacement2" && !InVolume(physics, at, hole.Find("Green")!)) Fault(place, "does not lie in the hole's green volume");
            }
            foreach (GameObject area in hole.GameObject.SelfAndDescendants().Where(o => o.Name.StartsWith("DropArea", StringComparison.Ordinal)))
                if (!Down(physics, area.Transform.Position, CourseLayers.GroundMask, out RaycastHit ground) || MathF.Abs(ground.Distance - Probe) > OnSurface)
                    Fault(area.Name, "the drop area does not lie on the ground");
            CheckLength(Fault, hole, data, HoleTable.Length(column, TeeSet.Normal, n).Metres, HoleTable.Length(column, TeeSet.Beginner, n).Metres, course.Seed);
            hole.GameObject.Switch(wasOn);
        }
        return faults;
    }

    private static void CheckLength(Action<string, string> fault, Transform hole, HoleData data, int normal, int beginner, int seed)
    {
        var shape = new HoleShape(data, seed);
        var points = shape.Line.Take(shape.Line.Count - 1).Select(p => hole.ToWorldPoint(new Vector3(p.X, 0f, p.Y))).ToList();
        points.Add(hole.Find("HolePlacement2")!.Position);
        float length = 0f;
        for (int i = 1; i < points.Count; i++) length += Flat(points[i] - points[i - 1]);
        if (MathF.Abs(length - normal) > normal * CourseValidator.LengthTolerance)
            fault("line", $"the hole measures {length:0.0} m in the world; the hole table says {normal} m");
        Vector3 beginnerTee = hole.ToWorldPoint(new Vector3(shape.BeginnerTee.X, 0f, shape.BeginnerTee.Y));
        if (Flat(hole.Find($"BeginnerTee{data.Hole}")!.Position - beginnerTee) > 0.1f)
            fault($"BeginnerTee{data.Hole}", "the beginner tee is not on the centre line");
        else if (MathF.Abs(length - data.BeginnerTee - beginner) > beginner * CourseValidator.LengthTolerance)
            fault($"BeginnerTee{data.Hole}", $"the hole measures {length - data.BeginnerTee:0.0} m from the beginner tee; the hole table says {beginner} m");
    }

    private static bool InVolume(PhysicsWorld physics, Vector3 at, Transform volume)
    {
        var found = new List<Collider>();
        physics.OverlapSphere(at + Vector3.UnitY * BallRadius, BallRadius, found, 1 << CourseLayers.Volumes);
        return found.Any(collider => collider.GameObject.Transform == volume);
    }

    /// <summary>A ray down onto the surface at a spot.</summary>
    private static bool Down(PhysicsWorld physics, Vector3 at, int mask, out RaycastHit hit) =>
        physics.Raycast(at + Vector3.UnitY * Probe, -Vector3.UnitY, out hit, 5f, mask, hitTriggers: false);

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
