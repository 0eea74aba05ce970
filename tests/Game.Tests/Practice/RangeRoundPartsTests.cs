using System.Globalization;
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// What a range shows of the round's parts, each range reached from the clubhouse with the mouse after a single hole of
/// a course was played: no hole heading, Score, hole map, Skip or pin button of a course, the hole board naming the range
/// and measuring to its flag, and the club panel's score sheet opening no card; a shot there leaves it so.
/// </summary>
public sealed class RangeRoundPartsTests
{
    [Theory]
    [InlineData("board", "ButtonGolfCourseDemo", "DRIVING RANGE")]
    [InlineData("board", "ButtonGolfCourseRange", "PRACTICE AREA")]
    [InlineData("desk", "Beach", "BEACH")]
    public void A_range_offers_no_course_round_buttons_and_its_hole_board_names_the_range_and_measures_to_its_flag(string way, string button, string caption)
    {
        // The keys a single hole of a course leaves behind: the pin button is offered on a single hole.
        static void AfterASingleHole(RangeFromTheClubHouse at)
        {
            StoredKeys.PlayAllHoles.Set(at.Game.Prefs, 2);
            StoredKeys.PlayHole.Set(at.Game.Prefs, 16);
        }
        using RangeFromTheClubHouse range = way == "desk"
            ? RangeFromTheClubHouse.ToEscape(button, onRangesPage: AfterASingleHole)
            : RangeFromTheClubHouse.ToBoardChoice(button, button == "ButtonGolfCourseDemo" ? GameScenes.DrivingRange : GameScenes.PracticeArea, onCoursePage: AfterASingleHole);
        GameContext game = range.Game;
        Assert.Equal(1, range.Hub.DrivingRangeON);

        void HoldsTheRange(string when)
        {
            foreach (string course in new[] { "ButtonScore", "ButtonMap", "ButtonSkip", "GolfButtonFlagPosition", "ScorePage", "TextHoleNumber" })
                Assert.True(game.Find(course) is null, $"{when}: {course} is shown");
            Assert.Equal(caption, BallHit.ReadText(game.Find("RangeHeading")));
            // The distance to the range's own flag, from the ball on its spot.
            Vector3 flag = game.Find("GolfHole1Flag")!.Transform.Position;
            Assert.Equal(flag, range.Hub.CurrentHolePin);
            string toFlag = (Vector3.Distance(range.Ball.Position, flag) * 1.09361f).ToString("F1", CultureInfo.InvariantCulture) + "yd";
            Assert.Equal(toFlag, BallHit.ReadText(game.Find("TextNear")));
            Assert.Equal((1, 0), (range.Hub.GlobalCurrentHole, range.Hub.GlobalBallInHole));
        }
        HoldsTheRange("on arriving");

        // The club panel's score sheet only sounds here: a range has no card to open.
        range.Press("PanelScoreSheet");
        HoldsTheRange("after the score sheet");

        range.Hit(8f);
        HoldsTheRange("after a shot");
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }
}
