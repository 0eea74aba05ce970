using Golf.Platform.Services;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The pin setting the server serves, fetched as the clubhouse opens and used by the course played next.</summary>
public sealed class PinSettingTests
{
    [Fact]
    public void The_clubhouse_fetches_the_pin_setting_and_the_course_then_places_its_pins_by_it()
    {
        var web = new ScriptedWebTexts
        {
            Respond = address => address.AbsolutePath.EndsWith("/pins", StringComparison.Ordinal) ? ServiceResult<string>.Answer("3") : ServiceResult<string>.Failure("404"),
        };

        using var course = new CourseFromTheStart(hole: 1, web, inClubHouse: null);

        Assert.Contains(web.Requests, address => address.AbsolutePath == "/pins");
        Assert.Equal(3, StoredKeys.HolePosition.Get(course.Game.Prefs));
        Assert.Equal(3, course.Hub.HoleLocation);
    }
}
