using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// A course's data turned into its mirror image: every hole mirrored across its own forward axis (x to
/// −x) and turned by the opposite heading, so that the whole course is mirrored across the world's
/// forward axis. The holes keep their numbers, pars and lengths; a dogleg right becomes a dogleg left.
/// </summary>
public static class MirroredCourse
{
    /// <summary>The mirror image of a course; it keeps the course's name, which names its column of the hole table.</summary>
    public static CourseData Of(CourseData course) => course with
    {
        Holes = course.Holes.Select(Mirror).ToList(),
        End = course.End with { Trees = course.End.Trees.Select(Mirror).ToList(), Light = Mirror(course.End.Light) },
    };

    private static HoleData Mirror(HoleData hole) => hole with
    {
        Heading = Turn(-hole.Heading),
        Line = hole.Line.Select(p => p with { X = -p.X }).ToList(),
        Green = hole.Green with
        {
            Shape = Mirror(hole.Green.Shape),
            Fall = Turn(-hole.Green.Fall),
            Back = Mirror(hole.Green.Back),
            Middle = Mirror(hole.Green.Middle),
            Front = Mirror(hole.Green.Front),
        },
        Bunkers = hole.Bunkers.Select(Mirror).ToList(),
        Water = hole.Water.Select(Mirror).ToList(),
        Trees = hole.Trees.Select(Mirror).ToList(),
        Woods = hole.Woods.Select(w => w with { Area = Mirror(w.Area) }).ToList(),
        Rocks = hole.Rocks.Select(r => r with { X = -r.X }).ToList(),
        Planks = hole.Planks.Select(p => p with { X = -p.X, Angle = Turn(-p.Angle) }).ToList(),
        OutOfBounds = hole.OutOfBounds.Select(line => (IReadOnlyList<Vector2>)line.Select(Mirror).ToList()).ToList(),
        DropZones = hole.DropZones.Select(z => z with { Area = Mirror(z.Area), Areas = z.Areas.Select(Mirror).ToList() }).ToList(),
        SatCam = Mirror(hole.SatCam),
        Light = Mirror(hole.Light),
    };

    private static Ellipse Mirror(Ellipse e) => e with { X = -e.X, Angle = Turn(-e.Angle) };

    private static Vector2 Mirror(Vector2 at) => at with { X = -at.X };

    private static Vector3 Mirror(Vector3 at) => at with { X = -at.X };

    // An angle in degrees brought into 0 to 360.
    private static float Turn(float degrees) => (degrees % 360f + 360f) % 360f;
}
