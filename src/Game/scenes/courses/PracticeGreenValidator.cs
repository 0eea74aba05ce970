using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Checks a practice green's data: five drills and four putters; the cup in the middle of a square of the lawn's
/// grid and inside the green; every spot, circle and the drop zone on the lawn; drill circles on the green; the
/// water off the green; the drop zone outside the trap; the challenge's nine gates, three bonus gates, duck, planks and
/// leaderboard stand on the lawn.
/// </summary>
public static class PracticeGreenValidator
{
    /// <summary>The number of drills a practice green has.</summary>
    public const int DrillCount = 5;

    /// <summary>The number of putters in the rack.</summary>
    public const int PutterCount = 4;

    /// <summary>The number of gates of the chip and putt challenge.</summary>
    public const int GateCount = Practice.ChipPuttControllerScript.Gates;

    /// <summary>The number of its bonus gates.</summary>
    public const int BonusGateCount = 3;

    /// <summary>Adds the faults of the practice green's data to faults; file names the course file in the messages.</summary>
    public static void Check(List<CourseDataException> faults, string file, PracticeGreenData green)
    {
        void Fault(string field, string reason) => faults.Add(new CourseDataException(file, null, "practiceGreen." + field, reason));
        bool OnLawn(Vector2 at) => MathF.Abs(at.X) < green.Lawn - 1f && MathF.Abs(at.Y) < green.Lawn - 1f;

        if (green.Drills.Count != DrillCount) Fault("drills", $"a practice green has {DrillCount} drills, this one {green.Drills.Count}");
        if (green.Putters.Count != PutterCount) Fault("putters", $"a practice green has {PutterCount} putters, this one {green.Putters.Count}");
        float cell = green.Lawn + green.Cup.X - 0.5f, row = green.Lawn + green.Cup.Y - 0.5f;
        if (cell != MathF.Round(cell) || row != MathF.Round(row)) Fault("cup", "the cup must lie in the middle of a metre square of the lawn (each of x and z a whole number and a half)");
        if (!Inside(green.Green, green.Cup, 1f)) Fault("cup", "the cup must lie on the green, at least 1 m inside its edge");
        foreach ((string field, SpotData spot) in new[] { ("main", green.Main), ("freePlay", green.FreePlay), ("challenge", green.Challenge) })
            if (!OnLawn(new Vector2(spot.X, spot.Z))) Fault(field, "the spot must lie on the lawn");
        for (int i = 0; i < green.Drills.Count; i++)
        {
            DrillData drill = green.Drills[i];
            Vector2 station = new(drill.Station.X, drill.Station.Z);
            float heading = drill.Station.Heading * MathF.PI / 180f;
            var ahead = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            if (drill.Circles.Count == 0) Fault($"drills[{i}].circles", "a drill needs a circle to count");
            foreach (float distance in drill.Circles)
                if (distance <= 0f || !Inside(green.Green, station + ahead * distance, 0.6f))
                    Fault($"drills[{i}].circles", $"the circle {distance} m from the station must lie on the green");
            if (!Inside(green.Green, station, 0f)) Fault($"drills[{i}].station", "the station must lie on the green");
        }
        if (Enumerable.Range(0, 48).Any(i => Inside(green.Green, HoleShape.EllipsePoint(green.Water, i * MathF.Tau / 48f, 1f), 0f)))
            Fault("water", "the water must lie off the green");
        if (!OnLawn(green.DropZone) || Inside(green.Trap, green.DropZone, 0f)) Fault("dropZone", "the drop zone must lie on the lawn, outside the trap");

        ChipChallengeData challenge = green.ChipChallenge;
        if (challenge.Gates.Count != GateCount) Fault("chipChallenge.gates", $"the challenge has {GateCount} gates, this one {challenge.Gates.Count}");
        if (challenge.BonusGates.Count != BonusGateCount) Fault("chipChallenge.bonusGates", $"the challenge has {BonusGateCount} bonus gates, this one {challenge.BonusGates.Count}");
        var places = challenge.Gates.Select((at, i) => ($"chipChallenge.gates[{i}]", at))
            .Concat(challenge.BonusGates.Select((gate, i) => ($"chipChallenge.bonusGates[{i}]", new Vector2(gate.X, gate.Z))))
            .Concat(challenge.Planks.Select((plank, i) => ($"chipChallenge.planks[{i}]", new Vector2(plank.X, plank.Z))))
            .Append(("chipChallenge.duck", challenge.Duck)).Append(("chipChallenge.boards", new Vector2(challenge.Boards.X, challenge.Boards.Z)));
        foreach ((string field, Vector2 at) in places)
            if (!OnLawn(at)) Fault(field, "it must lie on the lawn");
        for (int i = 0; i < challenge.Planks.Count; i++)
            if (challenge.Planks[i].Length <= 0f) Fault($"chipChallenge.planks[{i}]", "a plank needs a length above 0");
    }

    // Whether a point lies inside the ellipse shrunk by margin metres.
    private static bool Inside(Ellipse shape, Vector2 at, float margin)
    {
        Vector2 local = at - new Vector2(shape.X, shape.Z);
        float turn = -shape.Angle * MathF.PI / 180f;
        float x = local.X * MathF.Cos(turn) - local.Y * MathF.Sin(turn), z = local.X * MathF.Sin(turn) + local.Y * MathF.Cos(turn);
        float rx = shape.RadiusX - margin, rz = shape.RadiusZ - margin;
        return rx > 0f && rz > 0f && x * x / (rx * rx) + z * z / (rz * rz) <= 1f;
    }
}
