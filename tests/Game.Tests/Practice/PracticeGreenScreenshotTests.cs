
namespace Golf.Game.Tests.Practice;

[CollectionDefinition(nameof(PracticeGreenScreenshotTests), DisableParallelization = true)]
public sealed class PracticeGreenWindow;

/// <summary>
/// Photographs the practice green in a window at 1280×720: the clubhouse's Practice page, the green from its main
/// spot, drill 1's board after a putt, the practice-ball toggle, and the chip and putt challenge from its start to
/// its boards. The pictures stay in the temp folder's golf-practice-green folder for a
/// person to look at.
/// </summary>
[Collection(nameof(PracticeGreenScreenshotTests))]
public sealed class PracticeGreenScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_practice_green_and_a_drill_board_are_photographed_from_where_the_player_stands()
    {
        using PictureWindow window = PictureWindow.Open("golf-practice-green");
        using var green = new PracticeGreenFromTheClubHouse(headless: false, inClubHouse: clubhouse =>
        {
            clubhouse.Mouse.Hover("ButtonPracticeGreen");
            window.Photograph(clubhouse.Game, "clubhouse-practice-page");
        });
        window.Photograph(green.Game, "green-main-spot");
        green.Press("ButtonPracticeGreenDrills");
        green.TakePutter();
        green.Putt(2.2f);
        window.Photograph(green.Game, "drill-1-board");
        Assert.Equal("1", green.Text("Drill1InCircleText"));
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_chip_and_putt_challenge_is_photographed_from_its_start_to_the_boards_with_its_score()
    {
        using PictureWindow window = PictureWindow.Open("golf-practice-green");
        using var green = new PracticeGreenFromTheClubHouse(headless: false);
        green.Mouse.Hover("ButtonPractiseBall");
        window.Photograph(green.Game, "practice-ball-toggle");
        green.Mouse.MoveAway();
        green.Press("PelkoChipChallengeButton");
        green.Game.RunSeconds(2f);
        window.Photograph(green.Game, "challenge-start");
        green.Golfer.PlayChipChallenge(stroke =>
        {
            if (stroke == 2) window.Photograph(green.Game, "challenge-bonus-gate");
        });
        window.Photograph(green.Game, "challenge-last-gate");
        green.Game.RunSeconds(3.5f);
        window.Photograph(green.Game, "challenge-reward");
        green.Game.RunSeconds(4.5f);
        window.Photograph(green.Game, "challenge-boards");
        Assert.Equal(0, green.Hub.ChipChallenge);
        Assert.Equal(0, green.Game.UnhandledErrors);
    }
}
