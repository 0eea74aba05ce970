using System.Globalization;
using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>
/// The green slope reader: every frame it marks the spot of the green below itself, shows the slope
/// there in whole degrees with an arrow pointing downhill, and how far and how much higher or lower the
/// ball lies from the spot. The hub shows it while the player reads a putt.
/// </summary>
public sealed class GreenSlopeDetectorScript : Behaviour
{
    private const float RayLength = 50f;
    private const float TopMarkerRise = 1f, PlateRise = 0.98f;
    private const float MinScale = 0.9f, MaxScale = 1.5f, ScaleDistance = 3f;
    private const int DistancePhase = 1;

    /// <summary>The text of the height difference between the ball and the marked spot.</summary>
    public GameObject? ElevationDistText;

    /// <summary>The signs shown when the putt climbs (ball below the spot) or falls.</summary>
    public GameObject? ELUp, ELDown;

    /// <summary>The stored <c>GreenSlopeDetector</c> setting, read once: 0 the plain reader, any other value with the top marker and the level plate.</summary>
    public int GreenSlopeDetectorType;

    /// <summary>The hub's object (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>The last distance from the marked spot to the ball, in metres.</summary>
    public float dist;

    /// <summary>1 when the stored <c>Yards</c> is 1 (metres shown), else 0; read at each showing.</summary>
    public int Yards;

    /// <summary>The text of the distance from the marked spot to the ball.</summary>
    public GameObject? TextDistance;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The reader's own scale, 0.9 to 1.5, growing with the player's distance from the spot.</summary>
    public float distscale;

    /// <summary>The downhill arrow, shown for any slope that reads above 0°.</summary>
    public GameObject? Arrow;

    /// <summary>The frame interval of the distance text.</summary>
    public int interval = 60;

    /// <summary>The player, whom the degree text faces and whose distance from the spot scales the reader.</summary>
    public GameObject? Player;

    /// <summary>The carrier of the degree text, turned to face the player.</summary>
    public GameObject? TextDegrees;

    /// <summary>The marker laid on the green at the spot read.</summary>
    public GameObject? TestObject;

    /// <summary>The text of the slope in degrees.</summary>
    public GameObject? textAngle;

    /// <summary>The top marker, 1 m above the spot (with the plate setting only).</summary>
    public GameObject? TestObjectTop;

    /// <summary>The layers the reader's ray can hit: the greens.</summary>
    public int Mask;

    /// <summary>The level reference plate, 0.98 m above the spot (with the plate setting only).</summary>
    public GameObject? Horizontal;

    /// <summary>The across-slope and downhill directions of the last reading, in world space.</summary>
    public Vector3 leftb, slopeb;

    /// <summary>Turned so that its forward axis points downhill; rides on the marker.</summary>
    public GameObject? downhill;

    /// <summary>The slope of the last reading, in whole degrees.</summary>
    public float slopeangle;

    /// <summary>The forward offset of the ball marker, growing with the slope, at most 0.5.</summary>
    public float ballslopepos;

    /// <summary>A ball-shaped marker on the downhill arrow.</summary>
    public GameObject? ballpos;

    /// <summary>World positions and Euler angles of the five moving parts, recorded at the first showing and put back at each showing.</summary>
    public Vector3 TestObjectOrigPos, TestObjectOrigRot, TestObjectTopOrigPos, TestObjectTopOrigRot, downhillOrigPos, downhillOrigRot,
        ballposOrigPos, ballposOrigRot, HorizontalOrigPos, HorizontalOrigRot;

    private int _shownDegrees = int.MinValue;
    private (float Metres, int Yards, int OnGreen) _shownHeight = (float.NaN, 0, 0);

    /// <summary>Reads the setting and records where the five parts stand.</summary>
    protected override void OnWoken()
    {
        GreenSlopeDetectorType = StoredKeys.GreenSlopeDetector.Get(Context.Prefs);
        if (GreenSlopeDetectorType == 0)
        {
            TestObjectTop?.SwitchOff();
            Horizontal?.SwitchOff();
        }
        (TestObjectOrigPos, TestObjectOrigRot) = Pose(TestObject);
        (TestObjectTopOrigPos, TestObjectTopOrigRot) = Pose(TestObjectTop);
        (downhillOrigPos, downhillOrigRot) = Pose(downhill);
        (ballposOrigPos, ballposOrigRot) = Pose(ballpos);
        (HorizontalOrigPos, HorizontalOrigRot) = Pose(Horizontal);
    }

    /// <summary>Puts the five parts back where they were recorded and reads the unit.</summary>
    protected override void OnEnabled()
    {
        Place(TestObject, TestObjectOrigPos, TestObjectOrigRot);
        Place(TestObjectTop, TestObjectTopOrigPos, TestObjectTopOrigRot);
        Place(downhill, downhillOrigPos, downhillOrigRot);
        Place(ballpos, ballposOrigPos, ballposOrigRot);
        Place(Horizontal, HorizontalOrigPos, HorizontalOrigRot);
        Yards = StoredKeys.Yards.Get(Context.Prefs) == 1 ? 1 : 0;
    }

    /// <summary>One reading of the green straight below the reader; over nothing within 50 m every part and text stays as it was.</summary>
    protected override void OnFrame()
    {
        if (!Context.Physics.Raycast(Transform.Position, -Transform.Up, out var hit, RayLength, Mask, hitTriggers: false)) return;
        Vector3 normal = Vectors.Normalized(hit.Normal);
        if (TestObject is { } marker)
        {
            marker.Transform.Position = hit.Point;
            AlignUp(marker, normal);
        }
        if (GreenSlopeDetectorType != 0 && TestObjectTop is { } top)
        {
            top.Transform.Position = hit.Point + Vectors.Up * TopMarkerRise;
            AlignUp(top, normal);
        }

        leftb = Vector3.Cross(normal, Vectors.Up);
        slopeb = Vector3.Cross(normal, leftb);
        // Set whole rather than turned from last frame's pose: a turn by the shortest rotation takes the
        // arrow's up off the surface when downhill lies straight behind it.
        if (downhill is not null && slopeb.LengthSquared() > 1e-12f) downhill.Transform.Rotation = Rotations.LookRotation(slopeb, normal);

        // The slope is the surface's own tilt, read from its normal, whatever the arrow's last pose.
        float degrees = Vectors.Angle(Vectors.Up, normal);
        ballslopepos = MathF.Min((degrees * 0.5f - 5f) / 10f, 0.5f);
        if (ballpos is not null) ballpos.Transform.LocalPosition = new Vector3(0f, 0f, ballslopepos);
        slopeangle = WholeDegrees(degrees);
        ShowDegrees((int)slopeangle);
        if (TextDegrees is not null && Player is not null) TextDegrees.Transform.LookAt(Player.Transform.Position);

        if (GreenSlopeDetectorType != 0 && Horizontal is { } plate)
            plate.Transform.SetPositionAndRotation(hit.Point + Vectors.Up * PlateRise, Quaternion.Identity);
        Arrow?.Switch(slopeangle != 0f);

        Vector3 spot = TestObject?.Transform.Position ?? hit.Point;
        Vector3 ball = GolfBall?.Transform.Position ?? spot;
        if (FramePhase.Runs(Context.Clock.FrameCount, interval, DistancePhase))
        {
            dist = Vector3.Distance(spot, ball);
            BallHit.ShowText(TextDistance, DistanceText.Format(dist, Yards, stillOnGreen: 1));
        }

        if (Player is not null)
        {
            distscale = Scalar.Clamp(Vector3.Distance(Player.Transform.Position, spot) / ScaleDistance, MinScale, MaxScale);
            Transform.LocalScale = new Vector3(distscale);
        }

        float height = ball.Y - spot.Y;
        ELUp?.Switch(height < 0f);
        ELDown?.Switch(height > 0f);
        ShowHeight(MathF.Abs(height));
    }

    /// <summary>A slope in degrees to the whole degree shown, halves going to the even neighbour (2.5 reads 2, 3.5 reads 4).</summary>
    public static int WholeDegrees(float degrees) => (int)MathF.Round(degrees, MidpointRounding.ToEven);

    /// <summary>The slope text of a whole number of degrees, "2°".</summary>
    public static string DegreesText(int degrees) => degrees.ToString(CultureInfo.InvariantCulture) + "°";

    // The texts are written only when what they show changed, so holding the reader still costs no new strings.
    private void ShowDegrees(int degrees)
    {
        if (degrees == _shownDegrees) return;
        _shownDegrees = degrees;
        BallHit.ShowText(textAngle, DegreesText(degrees));
    }

    private void ShowHeight(float metres)
    {
        BallHit? hub = ShotHub.On(HitPlane);
        var shown = (metres, hub?.Yards ?? 0, hub?.BallOnGreen ?? 0);
        if (shown == _shownHeight) return;
        _shownHeight = shown;
        BallHit.ShowText(ElevationDistText, DistanceText.Format(metres, shown.Item2, shown.Item3));
    }

    private static void AlignUp(GameObject part, Vector3 normal) =>
        part.Transform.Rotation = Rotations.FromToRotation(part.Transform.Up, normal) * part.Transform.Rotation;

    private static (Vector3 Position, Vector3 Euler) Pose(GameObject? part) =>
        part is null ? (Vector3.Zero, Vector3.Zero) : (part.Transform.Position, part.Transform.EulerAngles);

    private static void Place(GameObject? part, Vector3 position, Vector3 euler)
    {
        if (part is null) return;
        part.Transform.Position = position;
        part.Transform.EulerAngles = euler;
    }
}
