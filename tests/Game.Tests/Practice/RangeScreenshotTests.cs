using Golf.Game.Scenes;

namespace Golf.Game.Tests.Practice;

[CollectionDefinition(nameof(RangeScreenshotTests), DisableParallelization = true)]
public sealed class RangeWindow;

/// <summary>
/// Photographs the ranges in a window at 1280×720, each reached from the clubhouse with the mouse: the desk's Ranges
/// page, each of the nine escapes from its spot 1, the range's escape menu, the driving range and the practice area.
/// The pictures stay in the temp folder's golf-ranges folder for a person to look at.
/// </summary>
[Collection(nameof(RangeScreenshotTests))]
public sealed class RangeScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void Each_escape_is_photographed_from_the_first_hitting_spot()
    {
        using PictureWindow window = PictureWindow.Open("golf-ranges");
        foreach (string escape in new[] { "Space", "Moon", "Range", "Cliff", "Beach", "Mars", "City", "Room", "Yacht" })
        {
            using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToEscape(escape, headless: false,
                escape == "Space" ? desk => window.Photograph(desk.Game, "clubhouse-ranges-page") : null);
            window.Photograph(range.Game, "escape-" + escape.ToLowerInvariant());
            if (escape == "Range")
            {
                range.Press("ButtonRangeEscapesChoose");
                window.Photograph(range.Game, "escape-menu");
            }
            Assert.Equal((0, 0), (range.Game.UnhandledErrors, range.Game.Log.ErrorCount));
        }
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_driving_range_and_the_practice_area_are_photographed_from_the_first_hitting_spot()
    {
        using PictureWindow window = PictureWindow.Open("golf-ranges");
        foreach ((string button, string scene, string name) in new[]
        {
            ("ButtonGolfCourseDemo", GameScenes.DrivingRange, "driving-range"), ("ButtonGolfCourseRange", GameScenes.PracticeArea, "practice-area"),
        })
        {
            using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToBoardChoice(button, scene, headless: false);
            window.Photograph(range.Game, name);
            Assert.Equal((0, 0), (range.Game.UnhandledErrors, range.Game.Log.ErrorCount));
        }
    }
}
