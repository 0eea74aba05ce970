namespace Golf.Platform.Swing;

/// <summary>The ranges of one kind of swing. Angles are arc angles in radians (0 at the ball), speeds in m/s.</summary>
internal sealed record SwingLimits
{
    /// <summary>The lever's angle below the horizontal at impact, in degrees; shorter clubs bring the shoulders lower rather than change it, so the address pose is the same for every club.</summary>
    public required float LieDegrees { get; init; }

    /// <summary>The resting angle behind the ball, far enough back that the head is clear of the hitting volume.</summary>
    public required float AddressAngle { get; init; }

    /// <summary>The furthest the backswing goes.</summary>
    public required float TopLimit { get; init; }

    /// <summary>The furthest the follow-through goes.</summary>
    public required float FinishLimit { get; init; }

    /// <summary>The fastest the head moves.</summary>
    public required float MaxSpeed { get; init; }

    /// <summary>Arc angle per pixel of mouse travel.</summary>
    public required float DragGain { get; init; }

    /// <summary>A played swing at this head speed or faster takes the longest backswing, slower ones a proportionally shorter one.</summary>
    public required float PlayReferenceSpeed { get; init; }

    /// <summary>The backswing of a played swing at the reference speed.</summary>
    public required float PlayTop { get; init; }

    /// <summary>Seconds a played swing takes to reach the top.</summary>
    public required float BackswingSeconds { get; init; }

    /// <summary>Seconds the assisted swing's power meter takes to fill.</summary>
    public required float FillSeconds { get; init; }

    /// <summary>The head speed of the assisted swing at full power.</summary>
    public required float AssistedMaxSpeed { get; init; }

    /// <summary>The head speed of the assisted swing let go at once, with the meter empty.</summary>
    public required float AssistedMinSpeed { get; init; }

    /// <summary>
    /// True when the meter sets the square of the head speed rather than the speed: a putt's roll grows with
    /// the square of its speed, so each moment the button is held adds about the same length of roll, short
    /// putts as finely as long ones.
    /// </summary>
    public required bool MeterSetsRoll { get; init; }

    /// <summary>Seconds the meter stays empty after the button goes down, so a quick tap plays the gentlest stroke.</summary>
    public required float MeterWaitSeconds { get; init; }

    /// <summary>The assisted swing's head speed for a meter at power 0 to 1.</summary>
    public float AssistedSpeed(float power) => MeterSetsRoll
        ? MathF.Sqrt(AssistedMinSpeed * AssistedMinSpeed + power * (AssistedMaxSpeed * AssistedMaxSpeed - AssistedMinSpeed * AssistedMinSpeed))
        : MathF.Max(AssistedMinSpeed, power * AssistedMaxSpeed);

    /// <summary>How far back from address the chosen path and face are fully applied (at address the face is square to the aim, so arming reads the aim).</summary>
    public required float BlendArc { get; init; }

    /// <summary>How far back from address a driven swing must go before it may come forward, so that a click or a nudge at address cannot push the head into the ball.</summary>
    public required float BackswingBeforeForward { get; init; }

    /// <summary>The largest path, in degrees either side of the aim, that mouse drift or the stick can set.</summary>
    public required float MaxPath { get; init; }

    /// <summary>The largest face angle, in degrees either side of the aim.</summary>
    public required float MaxFace { get; init; }

    /// <summary>The ranges for a kind of swing.</summary>
    public static SwingLimits For(SwingKind kind) => kind == SwingKind.Putt ? Putt : Full;

    private const float Degree = MathF.PI / 180f;

    private static readonly SwingLimits Full = new()
    {
        LieDegrees = 60f, AddressAngle = -0.09f, TopLimit = -250f * Degree, FinishLimit = 240f * Degree, MaxSpeed = 35f,
        DragGain = 0.0145f, PlayReferenceSpeed = 30f, PlayTop = -250f * Degree, BackswingSeconds = 0.8f, FillSeconds = 1.2f,
        AssistedMaxSpeed = 35f, AssistedMinSpeed = 0.5f, MeterSetsRoll = false, MeterWaitSeconds = 0f, BlendArc = 0.5f, BackswingBeforeForward = 0.2f, MaxPath = 15f, MaxFace = 20f,
    };

    private static readonly SwingLimits Putt = new()
    {
        // The meter waits a moment, so a tap rolls the ball about 30 cm, then fills over five seconds to a putt
        // of about 20 m on the course's greens: under 10 cm more roll for each frame the button is held.
        LieDegrees = 72f, AddressAngle = -0.07f, TopLimit = -30f * Degree, FinishLimit = 40f * Degree, MaxSpeed = 8f,
        DragGain = 0.0026f, PlayReferenceSpeed = 5f, PlayTop = -30f * Degree, BackswingSeconds = 0.6f, FillSeconds = 5f,
        AssistedMaxSpeed = 7.5f, AssistedMinSpeed = 0.3f, MeterSetsRoll = true, MeterWaitSeconds = 0.15f, BlendArc = 0.05f, BackswingBeforeForward = 0.03f, MaxPath = 10f, MaxFace = 10f,
    };
}
