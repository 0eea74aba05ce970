using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The developer's readouts on the hand menu during a round reached from a fresh data folder.</summary>
public sealed class DeveloperAidsTests
{
    [Fact]
    public void The_hand_menu_shows_the_frame_rate()
    {
        using var course = new CourseFromTheStart(hole: 1);
        // The course plays one frame each sixtieth of a second.
        Assert.Equal("60", Text(course.Game, "TextFPS"));
    }

    private static string Text(GameContext game, string name) => game.AllObjects().Single(o => o.Name == name).GetComponent<TextPanel>()!.Text;
}
