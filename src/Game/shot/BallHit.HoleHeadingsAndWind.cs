using System.Globalization;
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// The routines both hole set-ups share: the heading of a hole, its wind, and the distance and height
// of the ball against the pin.
public sealed partial class BallHit
{
    /// <summary>The course column of the headings for a stored <c>GolfCourseChosen</c>: 12 is OC, 15 is IL, anything else RidoRivad.</summary>
    public static CourseColumn HeadingColumn(int golfCourseChosen) => golfCourseChosen switch
    {
        12 => CourseColumn.OC,
        15 => CourseColumn.IL,
        _ => CourseColumn.RidoRivad,
    };

    /// <summary>The heading of hole 1 to 18, "HOLE 1 - PAR 4 - 331m" in metres (yards 1) or "HOLE 1 - PAR 4 - 363yd" otherwise.</summary>
    public static string HoleHeading(int hole, CourseColumn course, TeeSet tees, int yards)
    {
        HoleLength length = HoleTable.Length(course, tees, hole);
        string distance = yards == 1 ? length.Metres + "m" : length.Yards + "yd";
        return string.Create(CultureInfo.InvariantCulture, $"HOLE {hole} - PAR {HoleTable.Par(hole)} - {distance}");
    }

    /// <summary>The offline wind of a course hole: a whole number from −5 to 4, a drawn 0 becoming 1.</summary>
    public static int DrawOfflineWind(SeededRandom random)
    {
        int drawn = random.Range(-5, 5);
        return drawn == 0 ? 1 : drawn;
    }

    // Heading step for hole 1 to 18: the pin, the heading text and its copy; the par only when asked,
    // since at a new hole the hole's own cup behaviour brings it.
    private void HeadingStep(int hole, bool setPar)
    {
        if (setPar) ThisHolePar = HoleTable.Par(hole);
        if (GolfHoleFlags[hole] is { } flag) CurrentHolePin = flag.Transform.Position;
        TeeSet tees = StoredKeys.BeginnerTees.Get(Context.Prefs) == 1 ? TeeSet.Beginner : TeeSet.Normal;
        ShowText(TextHoleNumber, HoleHeading(hole, HeadingColumn(StoredKeys.GolfCourseChosen.Get(Context.Prefs)), tees, Yards));
        GlobalHoleString = ReadText(TextHoleNumber);
    }

    // The wind of a course hole: the room's shared value online, a fresh draw offline; never 0.
    private void CourseWindDraw()
    {
        int drawn = OnlineMultiplayer == 1 ? StoredKeys.MultiWind.Get(Context.Prefs) : DrawOfflineWind(Context.Random);
        wind = drawn == 0 ? 1 : drawn;
        ShowText(WindValue, ((int)MathF.Abs(wind)).ToString(CultureInfo.InvariantCulture));
    }

    // The wind of a driving range from its speed and direction settings; an unknown speed keeps the last wind.
    private void RangeWindDraw()
    {
        if (GlobalDRWindSpeed == 0)
        {
            wind = 0f;
            ShowText(WindValue, "0");
        }
        else if (GlobalDRWindSpeed is >= 1 and <= 5)
        {
            wind = GlobalDRWindDir == 1 ? GlobalDRWindSpeed : -GlobalDRWindSpeed;
            ShowText(WindValue, GlobalDRWindSpeed.ToString(CultureInfo.InvariantCulture));
        }
    }

    // The arrow points down the world's forward axis against a negative wind, backward otherwise;
    // one bar per strength, none for a calm, and an unknown strength leaves the bars as they are.
    private void WindIndicator()
    {
        PointWindArrow(WindDirection, forward: wind < 0f);
        ShowWindBar(WindBars(), MathF.Abs(wind));
    }

    /// <summary>The wind with its side changed: each of −5 to −1 and 1 to 5 becomes its negation; any other value (a calm included) stays.</summary>
    public static float FlippedWind(float wind) => IsWholeWind(MathF.Abs(wind)) ? -wind : wind;

    /// <summary>True for a wind strength of 1, 2, 3, 4 or 5.</summary>
    public static bool IsWholeWind(float strength) => strength is 1f or 2f or 3f or 4f or 5f;

    /// <summary>Turns the wind arrow from no rotation onto the world's forward axis (forward true) or its backward axis.</summary>
    public static void PointWindArrow(GameObject? arrow, bool forward)
    {
        if (arrow is null) return;
        arrow.Transform.Rotation = Quaternion.Identity;
        arrow.Transform.Rotation = Rotations.FromToRotation(arrow.Transform.Forward, forward ? Vector3.UnitZ : -Vector3.UnitZ) * arrow.Transform.Rotation;
    }

    /// <summary>Shows only the bar of strength 1 to 5 (bars[0] is strength 1), hides all five for a calm, and leaves them for any other strength.</summary>
    public static void ShowWindBar(GameObject?[] bars, float strength)
    {
        if (strength != 0f && !IsWholeWind(strength)) return;
        for (int i = 0; i < bars.Length; i++) bars[i]?.Switch(i + 1 == strength);
    }

    private void HideWindBars()
    {
        foreach (GameObject? bar in WindBars()) bar?.SwitchOff();
    }

    private GameObject?[] WindBars() => new[] { WindSpeed1, WindSpeed2, WindSpeed3, WindSpeed4, WindSpeed5 };

    // The ball-to-pin distance in every unit, and its text unless the ball is in the cup.
    internal void PinDistanceText(int onGreen)
    {
        Vector3 ball = GolfBall?.Transform.Position ?? Vector3.Zero;
        distancetopin = Vector3.Distance(ball, CurrentHolePin);
        distancetopiny = distancetopin * DistanceText.YardsPerMetre;
        distancetopinf = distancetopin * DistanceText.FeetPerMetre;
        distancetopinffloor = MathF.Floor(distancetopinf);
        distancetopininches = MathF.Abs(distancetopinf - distancetopinffloor) * 12f;
        if (GlobalBallInHole == 1) return;
        ShowText(TextNear, DistanceText.Format(distancetopin, Yards, onGreen));
    }

    // The ball's height against the current hole's flag, with an arrow up when the flag stands higher.
    internal void ElevationText()
    {
        if (GlobalCurrentHole is >= 1 and <= HoleTable.HoleCount && GolfHoleFlags[GlobalCurrentHole] is { } flag)
            holeheight = flag.Transform.Position.Y;
        float diff = (GolfBall?.Transform.Position.Y ?? 0f) - holeheight;
        ELUp?.Switch(diff < 0f);
        ELDown?.Switch(diff > 0f);
        ShowText(ElevationDistText, DistanceText.Format(MathF.Abs(diff), Yards, StillOnGreen));
    }
}
