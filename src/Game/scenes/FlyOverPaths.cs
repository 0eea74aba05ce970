using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;

namespace Golf.Game.Scenes;

/// <summary>
/// The fly-over's paths of a course, made from each hole's own tee, landing area and green rather than placed by hand:
/// from high behind the tee, over the landing area, down towards the green, the carrier looking at the middle pin all
/// the way, at the speed that brings it to the green as the flight's time runs out. <c>FlyOver</c>n flies hole n of
/// the course as built; <c>FlyOver</c>nR flies it on the course mirrored for the mirrored order. All hidden.
/// </summary>
internal static class FlyOverPaths
{
    // Behind the tee, and short of the green where the flight ends; heights over the higher of tee and green (metres).
    private const float BehindTee = 25f, ShortOfGreen = 45f;
    private const float OverTee = 22f, OverLanding = 38f, OverGreen = 28f;
    // A long hole's landing area: the drive's, at most this far out; a par three's is half way.
    private const float DriveShare = 0.6f, LongestDrive = 240f;

    /// <summary>The seconds in which a path flies from its start to its end.</summary>
    public const float FlightSeconds = Clubhouse.FlyOver.GolfButtonFlyOver.FlightStartSeconds + Clubhouse.FlyOver.GolfButtonFlyOver.FlightSeconds;

    /// <summary>Builds both paths of every hole of course, built under root, carrying carrier; marker is shown as each flight starts.</summary>
    public static void Build(SceneKit kit, CourseData course, GameObject root, GameObject carrier, GameObject marker)
    {
        foreach (HoleData data in course.Holes)
        {
            Transform hole = root.Transform.Find($"GolfHole{data.Hole}")!;
            (Vector3[] points, Vector3 pin) = Route(hole, data);
            Path(kit, $"FlyOver{data.Hole}", points, pin, carrier, marker);
            Path(kit, $"FlyOver{data.Hole}R", points.Select(MirroredScript.Mirrored).ToArray(), MirroredScript.Mirrored(pin), carrier, marker);
        }
    }

    // The hole's route in the world, and its middle pin.
    private static (Vector3[] Points, Vector3 Pin) Route(Transform hole, HoleData data)
    {
        Vector3 tee = hole.Find($"NormalTee{data.Hole}")!.LocalPosition, pin = hole.Find("HolePlacement2")!.LocalPosition;
        float length = Vector2.Distance(Vector2.Zero, new Vector2(pin.X, pin.Z));
        float landingAt = data.Par == 3 ? length / 2f : MathF.Min(length * DriveShare, LongestDrive);
        Vector2 landing = Along(data.Line, new Vector2(pin.X, pin.Z), landingAt);
        Vector3 ahead = Vectors.Normalized(new Vector3(pin.X - tee.X, 0f, pin.Z - tee.Z));
        float ground = MathF.Max(tee.Y, pin.Y);
        Vector3[] local =
        {
            tee - ahead * BehindTee + new Vector3(0f, ground - tee.Y + OverTee, 0f),
            new(landing.X, ground + OverLanding, landing.Y),
            pin - ahead * ShortOfGreen + new Vector3(0f, ground - pin.Y + OverGreen, 0f),
        };
        return (local.Select(hole.ToWorldPoint).ToArray(), hole.ToWorldPoint(pin));
    }

    // The point this far along the hole's centre line from the tee, on to the pin beyond its last point.
    private static Vector2 Along(IReadOnlyList<LinePoint> line, Vector2 pin, float distance)
    {
        Vector2 from = Vector2.Zero;
        foreach (Vector2 to in line.Select(point => new Vector2(point.X, point.Z)).Append(pin))
        {
            float leg = Vector2.Distance(from, to);
            if (leg >= distance && leg > 0f) return Vector2.Lerp(from, to, distance / leg);
            distance -= leg;
            from = to;
        }
        return pin;
    }

    private static void Path(SceneKit kit, string name, Vector3[] points, Vector3 pin, GameObject carrier, GameObject marker)
    {
        var path = kit.Add(null, name);
        var target = kit.Add(path, "FlyOverTarget", pin);
        var animator = path.Add(new PathAnimator { Moved = carrier.Transform, Smooth = true, Facing = PathFacing.Target, LookTarget = target.Transform });
        animator.Add(points[0], marker.SwitchOn);
        for (int i = 1; i < points.Length; i++) animator.Add(points[i]);
        animator.Speed = animator.Length / FlightSeconds;
        path.SwitchOff();
    }
}
