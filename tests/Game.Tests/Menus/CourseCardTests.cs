using Golf.Game.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The course card of a course scene, reached from the clubhouse's menus with the window's mouse: it rides on the club
/// hand, its button shows and hides it, and a practice green or a single hole has no card button.
/// </summary>
public sealed class CourseCardTests
{
    [Theory]
    [InlineData("VrController=1", "RightController")]
    [InlineData("VrController=2", "LeftController")]
    public void The_card_rides_on_the_club_hand_and_its_button_shows_and_hides_it(string keys, string hand)
    {
        using var desk = new ClubHouseDesk(keys + ";Yards=1");
        desk.Click("ButtonCourse5", "ButtonSkillAM", "ButtonModePractice", "ButtonPracticePlay");
        OnTheCourse(desk);
        desk.Click("Player1Button");
        Assert.True(desk.Shows("ButtonGolfCard") && !desk.Shows("ControllerCard"));

        desk.Click("ButtonGolfCard");
        Assert.Equal(hand, desk.Game.Find("ControllerCard")!.Transform.Parent!.GameObject.Name);
        // The holes of the course played, from the tees chosen, in the unit chosen: OC's first from its beginner tee.
        Assert.StartsWith("1  par 4  213m", desk.Game.Find("ControllerCardNine1")!.GetComponent<TextPanel>()!.Text);
        desk.Click("ButtonGolfCard");
        Assert.False(desk.Shows("ControllerCard"));
        Assert.Equal(0, desk.Game.UnhandledErrors);
    }

    [Fact]
    public void A_single_hole_has_no_card_button()
    {
        using var desk = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        foreach (string button in new[] { "ButtonSkip", "ButtonGolfCourse", "Button1Player", "ButtonPracticeAHole", "C1Hole3" })
        {
            desk.Click(button);
            desk.Game.RunSeconds(0.3f);
        }
        OnTheCourse(desk);
        Assert.False(desk.Shows("CardParent"));
    }

    [Fact]
    public void The_practice_green_has_no_card_button()
    {
        using var desk = new ClubHouseDesk();
        desk.Click("ButtonMainPractise", "ButtonPracticeGreen");
        OnTheCourse(desk);
        Assert.Equal(1, StoredKeys.PracticeGreen.Get(desk.Game.Prefs));
        Assert.False(desk.Shows("CardParent"));
    }

    private static void OnTheCourse(ClubHouseDesk desk)
    {
        desk.Game.RunSeconds(2.5f);
        Assert.True(GameScenes.IsCourse(desk.Game.Scenes.Active.Name), desk.Game.Scenes.Active.Name);
        desk.Game.RunSeconds(1f);
    }
}
