using Golf.Platform.Hosting;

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
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "golf-practice-green");

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_practice_green_and_a_drill_board_are_photographed_from_where_the_player_stands()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            using var green = new PracticeGreenFromTheClubHouse(headless: false, inClubHouse: clubhouse =>
            {
                clubhouse.Mouse.Hover("ButtonPracticeGreen");
                Photograph(clubhouse, window, "clubhouse-practice-page");
            });
            Photograph(green, window, "green-main-spot");
            green.Press("ButtonPracticeGreenDrills");
            green.TakePutter();
            green.Putt(2.2f);
            Photograph(green, window, "drill-1-board");
            Assert.Equal("1", green.Text("Drill1InCircleText"));
            Assert.Equal(0, green.Game.UnhandledErrors);
        }
        finally
        {
            window.Dispose();
        }
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_chip_and_putt_challenge_is_photographed_from_its_start_to_the_boards_with_its_score()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            using var green = new PracticeGreenFromTheClubHouse(headless: false);
            green.Mouse.Hover("ButtonPractiseBall");
            Photograph(green, window, "practice-ball-toggle");
            green.Mouse.MoveAway();
            green.Press("PelkoChipChallengeButton");
            green.Game.RunSeconds(2f);
            Photograph(green, window, "challenge-start");
            green.Golfer.PlayChipChallenge(stroke =>
            {
                if (stroke == 2) Photograph(green, window, "challenge-bonus-gate");
            });
            Photograph(green, window, "challenge-last-gate");
            green.Game.RunSeconds(3.5f);
            Photograph(green, window, "challenge-reward");
            green.Game.RunSeconds(4.5f);
            Photograph(green, window, "challenge-boards");
            Assert.Equal(0, green.Hub.ChipChallenge);
            Assert.Equal(0, green.Game.UnhandledErrors);
        }
        finally
        {
            window.Dispose();
        }
    }

    private static void Photograph(PracticeGreenFromTheClubHouse green, DesktopWindow window, string name)
    {
        string picture = Path.Combine(Pictures, name + ".png");
        green.Game.RunFrame(1f / 60f);
        Assert.True(window.Draw(green.Game, picture), $"the picture could not be written to {picture}");
    }
}
