using System.Numerics;
using Golf.Platform.Maths;

namespace Golf.Platform.Swing;

/// <summary>
/// The circle a straight lever of arm and club sweeps about the shoulder pivot, in tracking space.
/// Angle 0 puts the head on the impact point moving along the path; negative angles lie on the
/// backswing, positive ones on the follow-through. The club frame has its forward axis along the face
/// and its up axis up the shaft; the head sits at (0, -club length, 0) in it.
/// </summary>
internal readonly struct SwingArc
{
    private readonly Vector3 _lever;
    private readonly Vector3 _travel;
    private readonly Vector3 _axis;
    private readonly Quaternion _clubAtZero;

    private SwingArc(Vector3 pivot, Vector3 lever, Vector3 travel, float radius, float arm, Quaternion clubAtZero)
    {
        Pivot = pivot;
        _lever = lever;
        _travel = travel;
        _axis = Vector3.Normalize(Vector3.Cross(lever, travel));
        Radius = radius;
        ArmLength = arm;
        _clubAtZero = clubAtZero;
    }

    /// <summary>The shoulder pivot in tracking space.</summary>
    public Vector3 Pivot { get; }

    /// <summary>Shoulder to club head, in metres.</summary>
    public float Radius { get; }

    /// <summary>Shoulder to hand, in metres.</summary>
    public float ArmLength { get; }

    /// <summary>
    /// The arc through impact point, set up for a golfer who faces the ball side-on (the ball on the right
    /// of the aim for a right-handed stance, on the left for a left-handed one). The path and face are
    /// headings in degrees to the right of the aim; faceAngle is the arc angle in radians at which the face
    /// reads that heading exactly (the pose the game sees when the head goes through the ball).
    /// </summary>
    public static SwingArc Build(in SwingSetup setup, float pathDegrees, float faceDegrees, float faceAngle)
    {
        Vector3 aim = Vectors.Normalized(Vectors.Flat(setup.Aim));
        if (aim == Vector3.Zero) aim = Vector3.UnitZ;
        float radius = setup.ArmLength + setup.ClubLength;
        float sinLie = MathF.Sin(setup.LieDegrees * Scalar.Deg2Rad), cosLie = MathF.Cos(setup.LieDegrees * Scalar.Deg2Rad);
        Vector3 toBall = Rotations.Rotate(Rotations.AngleAxis(setup.LeftHanded ? -90f : 90f, Vector3.UnitY), aim);
        Vector3 lever = cosLie * toBall - sinLie * Vector3.UnitY;
        Vector3 travel = AlongHeading(aim, pathDegrees, lever);
        Vector3 pivot = setup.Ball - radius * lever;
        var arc = new SwingArc(pivot, lever, travel, radius, setup.ArmLength, Quaternion.Identity);
        Vector3 shaftAtFace = arc.LeverAt(faceAngle);
        Quaternion clubAtFace = Rotations.LookRotation(AlongHeading(aim, faceDegrees, shaftAtFace), -shaftAtFace);
        Quaternion clubAtZero = Quaternion.Normalize(arc.Turn(-faceAngle) * clubAtFace);
        return new SwingArc(pivot, lever, travel, radius, setup.ArmLength, clubAtZero);
    }

    /// <summary>The unit direction from the pivot along the lever at an arc angle in radians.</summary>
    public Vector3 LeverAt(float angle) => MathF.Cos(angle) * _lever + MathF.Sin(angle) * _travel;

    /// <summary>The club head's centre at an arc angle.</summary>
    public Vector3 HeadAt(float angle) => Pivot + Radius * LeverAt(angle);

    /// <summary>The hand (the grip end of the club) at an arc angle.</summary>
    public Vector3 HandAt(float angle) => Pivot + ArmLength * LeverAt(angle);

    /// <summary>The club frame's rotation at an arc angle: it turns rigidly with the lever.</summary>
    public Quaternion ClubAt(float angle) => Quaternion.Normalize(Turn(angle) * _clubAtZero);

    private Quaternion Turn(float angle) => Quaternion.CreateFromAxisAngle(_axis, angle);

    /// <summary>The unit direction square to the shaft whose heading lies the given degrees right of the aim.</summary>
    private static Vector3 AlongHeading(Vector3 aim, float degrees, Vector3 shaft)
    {
        Vector3 heading = Rotations.Rotate(Rotations.AngleAxis(degrees, Vector3.UnitY), aim);
        // Tilting the heading up or down by just enough keeps it square to the shaft without turning it.
        float lift = -Vector3.Dot(heading, shaft) / shaft.Y;
        return Vector3.Normalize(heading + lift * Vector3.UnitY);
    }
}
