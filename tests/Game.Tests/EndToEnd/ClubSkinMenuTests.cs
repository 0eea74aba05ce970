using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The clubhouse's clubs menu, clicked with the mouse, dresses the woods of the course played next.</summary>
public sealed class ClubSkinMenuTests
{
    [Fact]
    public void A_standard_skin_chosen_in_the_clubhouse_is_worn_by_the_driver_on_the_course_and_a_locked_reward_skin_is_refused()
    {
        Colour? shown = null;
        using var course = new CourseFromTheStart(hole: 1, webTexts: null, inClubHouse: (game, pointer) =>
        {
            // The main menu's Clubs opens the clubs menu in place of the course menu.
            pointer.Click("ButtonMainClubs");
            Assert.Null(game.Find("MenuCourses"));
            pointer.Click("ButtonClubSkin4");
            pointer.Click("ButtonClubSkinR2");
            game.RunSeconds(0.5f);
            shown = game.Find("DriverDisplayHead")?.GetComponent<MeshRenderer>()?.Material?.Colour;
            Assert.NotNull(game.Find("ClubMat4"));
            Assert.Null(game.Find("ClubMatR2"));
        });

        Assert.Equal(4, StoredKeys.ClubMat.Get(course.Game.Prefs));
        Assert.Equal(ClubSkins.StandardSkin(4).Colour, shown);
        GameObject driver = course.Game.AllObjects().First(o => o.Name == "GolfHeadDriver");
        Assert.Equal(ClubSkins.StandardSkin(4).Colour, driver.GetComponent<MeshRenderer>()!.Material!.Colour);
    }
}
