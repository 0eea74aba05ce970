using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// The hand menu's club panel on the first course, reached from a fresh data folder through the start scene and the
/// clubhouse and clicked with the window's mouse: its club buttons put clubs in hand through the bag's own club
/// change, its picture follows the club in hand whatever changed it, and its other buttons open their pages.
/// </summary>
public sealed class HandMenuClubPanelTests
{
    private static readonly string[] Pictures =
        ["DriverPic", "Wood3Pic", "Wood5Pic", "Iron3Pic", "Iron4Pic", "Iron5Pic", "Iron6Pic", "Iron7Pic", "Iron8Pic", "Iron9Pic", "IronPWPic", "IronSWPic"];

    [Fact]
    [Trait("Category", "slow")]
    public void The_club_panel_changes_the_club_in_hand_as_the_bag_does_and_shows_whichever_club_is_in_hand()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameContext game = course.Game;
        var mouse = TheWindowsMouse(game);
        Assert.Equal(1, course.Hub.CurrentClub);
        AssertPictured(game, 1);

        // A lit button shows the panel's face with that button lit in place of the unlit one.
        mouse.Hover("PanelClubUp");
        Assert.True(Shown(game, "MenuButtonClubUp") && !Shown(game, "MenuButtonBlank"));
        mouse.MoveAway();
        Assert.True(Shown(game, "MenuButtonBlank") && !Shown(game, "MenuButtonClubUp"));

        // Up, and down over the driver to the sand wedge: each a real change of club, heads, label and club used.
        (string Button, int Club, string Head)[] steps =
        [
            ("PanelClubUp", 2, "GolfHeadWood3"), ("PanelClubDown", 1, "GolfHeadDriver"), ("PanelClubDown", 12, "GolfHeadSWedge"),
            ("PanelClubUp", 1, "GolfHeadDriver"),
        ];
        string label = Text(game, "ClubSelected");
        foreach ((string button, int club, string head) in steps)
        {
            game.RunSeconds(MenuButton.PressLatchSeconds);
            mouse.Click(button);
            Assert.Equal(club, course.Hub.CurrentClub);
            Assert.Equal(Clubs.InHandOrder[club].ClubUsed, course.Hub.ClubUsed);
            Assert.True(Shown(game, head), $"{head} is not in hand after {button}");
            Assert.Single(game.AllObjects(), o => o.IsShown && o.Tag.StartsWith("GolfHead", StringComparison.Ordinal) && o.Name.StartsWith("GolfHead", StringComparison.Ordinal));
            Assert.NotEqual(label, Text(game, "ClubSelected"));
            label = Text(game, "ClubSelected");
            Assert.StartsWith(Clubs.InHandOrder[club].LabelStem, label);
            AssertPictured(game, club);
        }

        // A second press inside the bag's latch is the bag's to drop, and the picture stays with the club in hand.
        game.RunSeconds(MenuButton.PressLatchSeconds);
        mouse.Click("PanelClubUp");
        mouse.Click("PanelClubUp");
        Assert.Equal(2, course.Hub.CurrentClub);
        AssertPictured(game, 2);

        // The keys change the club through the bag; the panel follows. With the putter in hand its club buttons do nothing.
        mouse.MoveAway();
        PressKey(game, Key.Q);
        game.RunSeconds(MenuButton.PressLatchSeconds);
        PressKey(game, Key.Q);
        Assert.Equal(0, course.Hub.CurrentClub);
        AssertPictured(game, 0);
        game.RunSeconds(MenuButton.PressLatchSeconds);
        mouse.Click("PanelClubUp");
        Assert.Equal(0, course.Hub.CurrentClub);
        Assert.True(Shown(game, "GolfHeadPutter"));
        game.RunSeconds(MenuButton.PressLatchSeconds);
        PressKey(game, Key.Q);
        Assert.Equal(13, course.Hub.CurrentClub);
        AssertPictured(game, 13);
        game.RunSeconds(MenuButton.PressLatchSeconds);
        mouse.Click("PanelClubUp");
        Assert.Equal(1, course.Hub.CurrentClub);
        Assert.False(Shown(game, "GolfHeadLWedge"));
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void The_club_panels_other_buttons_show_the_swing_plane_and_open_the_settings_score_and_clubhouse_pages()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameContext game = course.Game;
        var mouse = TheWindowsMouse(game);

        // The swing plane stands on the golfer's side of the ball, and goes round with the golfer to the other stance.
        mouse.Click("PanelSwingPlane");
        Assert.True(Shown(game, "SwingPlane"));
        game.RunFrame(1f / 60f);
        Assert.True(Object(game, "SwingPlane").Transform.LocalPosition.X < -0.5f, $"the swing plane stands at {Object(game, "SwingPlane").Transform.LocalPosition}");
        mouse.Click("ButtonDext");
        game.RunSeconds(2f);
        Assert.True(game.Headset.Club.LeftHanded);
        Assert.True(Object(game, "SwingPlane").Transform.LocalPosition.X > 0.5f, $"the swing plane stands at {Object(game, "SwingPlane").Transform.LocalPosition}");
        mouse.Click("PanelSwingPlane");
        Assert.False(Object(game, "SwingPlane").IsOn);

        mouse.Click("PanelSettings");
        Assert.True(Shown(game, "MenuOptionsTitle"));
        Assert.False(Shown(game, "ControlsMenu"));
        mouse.Click("PanelScoreSheet");
        Assert.True(Shown(game, "ScorePage"));
        Assert.False(Shown(game, "MenuOptionsTitle"));
        mouse.Click("PanelClubHouse");
        Assert.True(Shown(game, "MenuOptionsClubHouseTitle"));
        Assert.False(Object(game, "ReadyToHit").GetComponent<Collider>()!.Enabled);
        Assert.Equal(0, game.UnhandledErrors);
    }

    private static void AssertPictured(GameContext game, int club)
    {
        for (int i = 1; i <= Pictures.Length; i++)
            Assert.True(Object(game, Pictures[i - 1]).IsOn == (i == club), $"{Pictures[i - 1]} is {(i == club ? "hidden" : "shown")} with club {club} in hand");
    }

    private static ScriptedMouse TheWindowsMouse(GameContext game)
    {
        Pointer pointer = Pointer.Of(game);
        pointer.Aim = null;
        pointer.ButtonOverride = null;
        return new ScriptedMouse(game);
    }

    private static void PressKey(GameContext game, Key key)
    {
        var input = (ScriptedInput)game.Input.Backend;
        input.EnqueueChanged(frame => frame.HeldKeys.Add(key));
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(key));
        game.RunFrames(2, 1f / 60f);
    }

    private static string Text(GameContext game, string name) => Object(game, name).GetComponent<TextPanel>()!.Text;

    private static GameObject Object(GameContext game, string name) => game.AllObjects().First(o => o.Name == name);

    private static bool Shown(GameContext game, string name) => Object(game, name).IsShown;
}
