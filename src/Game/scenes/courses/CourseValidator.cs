/*
 * Collects the faults of a course's data in one list instead of stopping at the first. Check
 * matches the course's name to a column of the hole table, then walks the holes in order, builds a
 * HoleShape for each and hands both to CheckHole. The small helpers there report through a
 * callback that already knows the file and the hole number. Lengths and surfaces come from the
 * HoleShape, so the checks judge the same ground the builder uses. ThrowIfInvalid runs the whole
 * check and throws the earliest fault, so the order of the checks decides which one is thrown.
 */
using System.Numerics;
using Golf.Game.Shot;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Checks a course's data against the hole table and the rules a playable hole needs: eighteen holes in
/// order, the table's pars, lengths along the centre line within 3 % for both tee sets, greens that
/// slope 0.5° to 3° with their pins on them, and drop zones with one to ten spots on dry ground.
/// </summary>
public static class CourseValidator
{
    /// <summary>The largest difference allowed between a hole's measured length and the table's, as a fraction.</summary>
    public const float LengthTolerance = 0.03f;

    /// <summary>The flattest and steepest green allowed, degrees.</summary>
    public const float MinGreenSlope = 0.5f, MaxGreenSlope = 3f;

    /// <summary>The highest roll of the ground (as a share of parkland rolls) and the deepest bunker (metres) a hole may ask for.</summary>
    public const float MaxRoll = 4f, MaxBunkerDepth = 2f;

    /// <summary>How far inside the green's edge a pin must stand, metres.</summary>
    public const float PinMargin = 2f;

    /// <summary>Every fault of a course's data; empty when it can be built. file names the course file in the messages.</summary>
    public static IReadOnlyList<CourseDataException> Check(CourseData course, string file)
    {
        var faults = new List<CourseDataException>();
        // The column selects the table lengths each hole is compared with, so an unknown name ends
        // the check with this single fault.
        if (!Enum.TryParse(course.Name, ignoreCase: false, out CourseColumn column))
        {
            faults.Add(new CourseDataException(file, null, "name", $"'{course.Name}' is no course of the hole table ({string.Join(", ", Enum.GetNames<CourseColumn>())})"));
            return faults;
        }
        // A wrong count does not end the check; the holes that are present are still examined.
        if (course.Holes.Count != HoleTable.HoleCount)
            faults.Add(new CourseDataException(file, null, "holes", $"a course has {HoleTable.HoleCount} holes, this one {course.Holes.Count}"));
        for (int i = 0; i < course.Holes.Count; i++)
        {
            HoleData hole = course.Holes[i];
            // Number and place must agree before anything else is checked, because par, length and
            // the shape's random rolls all depend on the number. With number 4 in place 3, hole 3
            // gets this one fault and no misleading ones about par or length.
            if (hole.Hole != i + 1)
            {
                faults.Add(new CourseDataException(file, i + 1, "hole", $"the holes must come in order; found number {hole.Hole} in place {i + 1}"));
                continue;
            }
            CheckHole(faults, file, column, hole, new HoleShape(hole, course.Seed));
        }
        if (course.PracticeGreen is { } practice) PracticeGreenValidator.Check(faults, file, practice);
        return faults;
    }

    /// <summary>Throws the first fault of a course's data, if it has one.</summary>
    public static void ThrowIfInvalid(CourseData course, string file)
    {
        IReadOnlyList<CourseDataException> faults = Check(course, file);
        if (faults.Count > 0) throw faults[0];
    }

    /// <summary>
    /// Expects a hole whose number matches its place. The tests do not stop one another, so one
    /// hole can add several faults.
    /// </summary>
    private static void CheckHole(List<CourseDataException> faults, string file, CourseColumn column, HoleData hole, HoleShape shape)
    {
        int n = hole.Hole;
        void Fault(string field, string reason) => faults.Add(new CourseDataException(file, n, field, reason));

        if (hole.Par != HoleTable.Par(n)) Fault("par", $"the hole table's par is {HoleTable.Par(n)}, the file says {hole.Par}");
        // The measured line ends at the middle pin, so moving that pin changes the length as much
        // as moving a line point does.
        CheckLength(Fault, "line", shape.Length, HoleTable.Length(column, TeeSet.Normal, n).Metres, "from the normal tee");
        // The beginner length is the full length minus this distance: 50 m along a 400 m line
        // leaves 350 m. Outside the line that difference means nothing, so the length test is
        // skipped.
        if (hole.BeginnerTee <= 0f || hole.BeginnerTee >= shape.Length)
            Fault("beginnerTee", $"must lie on the centre line, between 0 and {shape.Length:0} m");
        else
            CheckLength(Fault, "beginnerTee", shape.BeginnerLength, HoleTable.Length(column, TeeSet.Beginner, n).Metres, "from the beginner tee");

        if (hole.Roll is < 0f or > MaxRoll) Fault("roll", $"{hole.Roll} is outside 0 to {MaxRoll}");
        // Unlike the roll, which may be 0 for flat ground, the depth must be above 0.
        if (hole.BunkerDepth is <= 0f or > MaxBunkerDepth) Fault("bunkerDepth", $"{hole.BunkerDepth} m is outside 0 to {MaxBunkerDepth} m");
        if (hole.Scatter is < 0f or > 1f) Fault("scatter", $"{hole.Scatter} is outside 0 to 1");
        if (hole.DryRough is < 0f or > 1f) Fault("dryRough", $"{hole.DryRough} is outside 0 to 1");
        // Zero is allowed: HoleShape leaves out a fairway segment when the width at either end is
        // 0, which makes a gap in the fairway.
        for (int i = 0; i < hole.Line.Count; i++)
            if (hole.Line[i].Width < 0f) Fault($"line[{i}]", "a fairway width cannot be negative");

        GreenData green = hole.Green;
        CheckEllipse(Fault, "green.shape", green.Shape);
        if (green.Slope < MinGreenSlope || green.Slope > MaxGreenSlope)
            Fault("green.slope", $"{green.Slope}° is outside {MinGreenSlope}° to {MaxGreenSlope}°");
        foreach ((string name, Vector2 pin) in new[] { ("green.back", green.Back), ("green.middle", green.Middle), ("green.front", green.Front) })
        {
            // Shrinks the green by the margin and requires the pin strictly inside. Half-axes of
            // 12 and 9 m become 10 and 7 m, so a pin 10 m from the centre along the first axis has
            // a reach of 1 and fails.
            if (HoleShape.Reach(HoleShape.Grow(green.Shape, -PinMargin), pin) >= 1f)
                Fault(name, $"the pin must stand on the green, at least {PinMargin} m inside its edge");
        }
        // The normal tee is the origin, so these are straight-line distances from it, not
        // distances along the centre line. Equal distances fail too.
        if (Vector2.Distance(green.Front, Vector2.Zero) >= Vector2.Distance(green.Back, Vector2.Zero))
            Fault("green.front", "the front pin must be nearer the tee than the back pin");

        for (int i = 0; i < hole.Bunkers.Count; i++)
        {
            CheckEllipse(Fault, $"bunkers[{i}]", hole.Bunkers[i]);
            CheckClearOfGreenAndTees(Fault, $"bunkers[{i}]", hole.Bunkers[i], shape);
        }
        for (int i = 0; i < hole.Water.Count; i++)
        {
            CheckEllipse(Fault, $"water[{i}]", hole.Water[i]);
            CheckClearOfGreenAndTees(Fault, $"water[{i}]", hole.Water[i], shape);
        }
        for (int i = 0; i < hole.Woods.Count; i++)
        {
            CheckEllipse(Fault, $"woods[{i}]", hole.Woods[i].Area);
            if (hole.Woods[i].Count == 0) Fault($"woods[{i}]", "a clump needs at least one tree");
        }
        for (int i = 0; i < hole.Rocks.Count; i++)
            if (hole.Rocks[i].Size <= 0f) Fault($"rocks[{i}]", "a rock needs a size above 0");
        for (int i = 0; i < hole.Planks.Count; i++)
            if (hole.Planks[i].Length <= 0f) Fault($"planks[{i}]", "a plank needs a length above 0");
        for (int i = 0; i < hole.OutOfBounds.Count; i++)
            if (hole.OutOfBounds[i].Count < 2) Fault($"outOfBounds[{i}]", "a boundary line needs at least two points");
        for (int i = 0; i < hole.DropZones.Count; i++)
        {
            DropZoneData zone = hole.DropZones[i];
            CheckEllipse(Fault, $"dropZones[{i}].area", zone.Area);
            if (zone.Areas.Count is < 1 or > 10) Fault($"dropZones[{i}].areas", $"a drop zone has 1 to 10 drop areas, this one {zone.Areas.Count}");
            for (int j = 0; j < zone.Areas.Count; j++)
            {
                // Asks the finished shape, so overlaps resolve as they do in play: water before
                // sand, sand before green. Rough, fairway, fringe and tee are accepted.
                Surface surface = shape.SurfaceAt(zone.Areas[j]);
                if (surface is Surface.Water or Surface.Sand or Surface.Green)
                    Fault($"dropZones[{i}].areas[{j}]", $"a drop area must lie on playable ground, not on {surface.ToString().ToLowerInvariant()}");
            }
        }
        if (hole.SatCam.Y <= 0f) Fault("satCam", "the satellite camera must hang above the ground");
    }

    /// <summary>
    /// The allowance grows with the table's length: for 400 m it is 12 m, so 390 m passes and 385 m
    /// is a fault.
    /// </summary>
    private static void CheckLength(Action<string, string> fault, string field, float measured, int table, string from)
    {
        if (MathF.Abs(measured - table) > table * LengthTolerance)
            fault(field, $"the hole measures {measured:0.0} m {from} to the middle pin along the centre line; the hole table says {table} m (3 % allowed)");
    }

    /// <summary>
    /// HoleShape divides by the squares of the radii, so a zero radius has no usable reach and a
    /// negative one would act like a positive one.
    /// </summary>
    private static void CheckEllipse(Action<string, string> fault, string field, Ellipse e)
    {
        if (e.RadiusX <= 0f || e.RadiusZ <= 0f) fault(field, "both radii must be above 0");
    }

    /// <summary>
    /// Adds at most one fault per ellipse, and looks at the tees only when the green is clear.
    /// </summary>
    private static void CheckClearOfGreenAndTees(Action<string, string> fault, string field, Ellipse e, HoleShape shape)
    {
        // Samples the outline every 11.25° and tests each point against the green grown by the
        // margin in which HoleShape keeps the ground in the green's plane.
        for (int i = 0; i < 32; i++)
        {
            Vector2 edge = HoleShape.EllipsePoint(e, i * MathF.Tau / 32f, 1f);
            if (HoleShape.Reach(HoleShape.Grow(shape.Hole.Green.Shape, HoleShape.GreenPlaneMargin), edge) < 1f)
            {
                fault(field, $"must keep {HoleShape.GreenPlaneMargin} m clear of the green's edge");
                return;
            }
        }
        // Here the ellipse is grown and the tee's centre tested against it. The 6 m exceeds the 5
        // m from that centre to a corner of the tee box, whose half sides are 3 and 4 m.
        foreach (Vector2 tee in new[] { Vector2.Zero, shape.BeginnerTee })
            if (HoleShape.Reach(HoleShape.Grow(e, 6f), tee) < 1f)
            {
                fault(field, "must keep clear of the tees");
                return;
            }
    }
}
