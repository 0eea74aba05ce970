using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Checks the moon course's data: nine targets in order, each with a collider of some size, standing
/// apart from the tee and from each other, at the distance over the ground its hole gives (within 1 m),
/// and a stance beside the ball.
/// </summary>
public static class MoonCourseValidator
{
    /// <summary>The number of holes of the moon course.</summary>
    public const int HoleCount = 9;

    /// <summary>How far a target's distance may differ from where it stands, metres.</summary>
    public const float DistanceTolerance = 1f;

    /// <summary>How near the ball the stance must be, metres.</summary>
    public const float MaxStanceReach = 1.5f;

    /// <summary>Every fault of the moon course's data; empty when it can be built. file names the file in the messages.</summary>
    public static IReadOnlyList<CourseDataException> Check(MoonCourseData course, string file)
    {
        var faults = new List<CourseDataException>();
        void Fault(int? hole, string field, string reason) => faults.Add(new CourseDataException(file, hole, field, reason));

        float reach = Flat(course.Stance - course.Ball);
        if (reach <= 0f || reach > MaxStanceReach) Fault(null, "stance", $"the stance must stand beside the ball, within {MaxStanceReach} m; it stands {reach:0.00} m off");
        if (course.Targets.Count != HoleCount)
            Fault(null, "targets", $"the moon course has {HoleCount} targets, this one {course.Targets.Count}");
        for (int i = 0; i < course.Targets.Count; i++)
        {
            MoonTargetData target = course.Targets[i];
            int n = i + 1;
            if (target.Hole != n)
            {
                Fault(n, "hole", $"the targets must come in order; found number {target.Hole} in place {n}");
                continue;
            }
            if (target.Radius <= 0f) Fault(n, "radius", "a target needs a radius above 0");
            float measured = Flat(target.At - course.Ball);
            if (measured <= target.Radius) Fault(n, "at", "the target must stand away from the tee");
            else if (MathF.Abs(measured - target.Distance) > DistanceTolerance)
                Fault(n, "distance", $"the target stands {measured:0.0} m from the tee; the file says {target.Distance} m ({DistanceTolerance} m allowed)");
            for (int j = 0; j < i; j++)
            {
                MoonTargetData other = course.Targets[j];
                if (Flat(target.At - other.At) < target.Radius + other.Radius)
                    Fault(n, "at", $"the target overlaps the target of hole {other.Hole}");
            }
        }
        return faults;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
