using System.Globalization;

namespace Golf.Game.Shot;

// A hole's heading: its number, par and length for the course and the tee set, with the pin it is measured to.
public sealed partial class BallHit
{
    /// <summary>
    /// The course column of the headings for a stored <c>GolfCourseChosen</c>: 12 and 50 (speed golf, played on OC) are
    /// OC, 15 is IL, anything else RidoRivad. Speed golf once took RidoRivad's lengths, naming lengths its holes do not have.
    /// </summary>
    public static CourseColumn HeadingColumn(int golfCourseChosen) => golfCourseChosen switch
    {
        12 or 50 => CourseColumn.OC,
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
}
