using Golf.Game.Scenes;
using Golf.Platform.Hosting;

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
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "golf-ranges");

    [DisplayFact]
    [Trait("Category", "slow")]
    public void Each_escape_is_photographed_from_the_first_hitting_spot()
    {
        foreach (string escape in new[] { "Space", "Moon", "Range", "Cliff", "Beach", "Mars", "City", "Room", "Yacht" })
            InWindow(() => RangeFromTheClubHouse.ToEscape(escape, headless: false), (range, photograph) =>
            {
                photograph("escape-" + escape.ToLowerInvariant());
                if (escape != "Range") return;
                range.Press("ButtonRangeEscapesChoose");
                photograph("escape-menu");
            });
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_driving_range_and_the_practice_area_are_photographed_from_the_first_hitting_spot()
    {
        InWindow(() => RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseDemo", GameScenes.DrivingRange, headless: false), (_, photograph) => photograph("driving-range"));
        InWindow(() => RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseRange", GameScenes.PracticeArea, headless: false), (_, photograph) => photograph("practice-area"));
    }

    private static void InWindow(Func<RangeFromTheClubHouse> arrive, Action<RangeFromTheClubHouse, Action<string>> look)
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            using RangeFromTheClubHouse range = arrive();
            look(range, name =>
            {
                string picture = Path.Combine(Pictures, name + ".png");
                range.Game.RunFrame(1f / 60f);
                Assert.True(window.Draw(range.Game, picture), $"the picture could not be written to {picture}");
            });
            Assert.Equal((0, 0), (range.Game.UnhandledErrors, range.Game.Log.ErrorCount));
        }
        finally
        {
            window.Dispose();
        }
    }
}
