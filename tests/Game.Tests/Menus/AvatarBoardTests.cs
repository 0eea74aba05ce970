/*
 * Clicks through the avatar page and checks what is shown against what is stored. OpenAvatars
 * starts the game on a data folder and opens the page; ShownFigures and the Toggles table then
 * give the tests names to check. The restart test disposes its first game before opening a second
 * on the same folder, so whatever the second shows has come from disk.
 */
namespace Golf.Game.Tests.Menus;

/// <summary>The clubhouse's avatar page, reached from the start scene with the window's mouse: the avatar choice and the four small toggles, kept when the game starts again on the same data folder.</summary>
public sealed class AvatarBoardTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("golf-avatar-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static readonly string[] Figures = Enumerable.Range(1, 11).Select(n => "Avatar" + n).ToArray();

    // The toggles' buttons, keys and on objects.
    private static readonly (string Button, string Key, string On)[] Toggles =
    {
        ("ButtonMeters", "Yards", "YardsOn"), ("ButtonGravity", "ExplorerGravity", "GravityOn"), ("ButtonHandTrigger", "hand", "HandOn"), ("ButtonHaptic", "haptic", "HapticOn"),
    };

    /// <summary>
    /// Fails at once if the page does not open, so later failures concern its contents. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static ClubHouseFromTheStart OpenAvatars(string data)
    {
        var desk = new ClubHouseFromTheStart(data);
        desk.Mouse.Click("ButtonMainAvatar");
        desk.Game.RunSeconds(0.3f);
        Assert.True(desk.Shows("MenuAvatar"));
        return desk;
    }

    /// <summary>
    /// Joining the names catches too many figures as well as too few: two shown would give "Avatar1
    /// Avatar11", none gives an empty string.
    /// </summary>
    private static string ShownFigures(ClubHouseFromTheStart desk) => string.Join(' ', Figures.Where(desk.Shows));

    [Fact]
    public void The_chosen_avatar_shows_alone_and_it_and_the_small_toggles_are_kept_across_a_restart()
    {
        using (var first = OpenAvatars(_data))
        {
            Assert.Equal("Avatar1", ShownFigures(first));
            first.Mouse.Click("ButtonAvatar11");
            Assert.Equal("Avatar11", ShownFigures(first));
            Assert.Equal(11, first.Stored("Avatar"));

            foreach ((string button, string key, string on) in Toggles)
            {
                // Starting from off is what lets the check after the presses show that exactly one
                // was taken; two would end at off again.
                Assert.False(first.Shows(on));
                first.Mouse.Click(button);
                // A second press while the select sound still plays is dropped whole.
                first.Mouse.Click(button);
                Assert.True(first.Stored(key) == 1 && first.Shows(on), $"{button} is on after one press taken");
                // Lets the select sound finish, or the next press would be dropped as well.
                first.Game.RunSeconds(0.5f);
            }
            // Switches Yards off and on again, so both directions are tried and the value left for
            // the restart is 1.
            first.Mouse.Click("ButtonMeters");
            Assert.Equal(0, first.Stored("Yards"));
            first.Game.RunSeconds(0.5f);
            first.Mouse.Click("ButtonMeters");
            first.Game.RunSeconds(0.5f);
        }

        using var second = OpenAvatars(_data);
        Assert.Equal("Avatar11", ShownFigures(second));
        foreach ((string button, string key, string on) in Toggles)
        {
            // The explorer's gravity is switched off at every start of the game, by design.
            int kept = key == "ExplorerGravity" ? 0 : 1;
            Assert.True(second.Stored(key) == kept && second.Shows(on) == (kept == 1), $"{key} kept as {kept}");
        }
    }

    [Fact]
    public void A_stored_value_other_than_one_shows_on_and_the_spectator_shows_no_avatar()
    {
        // Opened without OpenAvatars, because the odd values must be stored before the page is
        // shown.
        using var desk = new ClubHouseFromTheStart(_data);
        desk.Game.Prefs.SetInt("Yards", 2);
        desk.Game.Prefs.SetInt("Avatar", 999);
        desk.Mouse.Click("ButtonMainAvatar");
        desk.Game.RunSeconds(0.3f);
        Assert.Equal("", ShownFigures(desk));
        // Opening the page leaves the stored 999 as it is, though no figure matches it.
        Assert.Equal(999, desk.Stored("Avatar"));
        Assert.True(desk.Shows("YardsOn"));
        // A press takes the stored 2 to 0, so it counts as on for the press as well as for the
        // display.
        desk.Mouse.Click("ButtonMeters");
        Assert.Equal(0, desk.Stored("Yards"));
        Assert.True(desk.Shows("YardsOff"));
    }

    [Fact]
    public void Back_leads_to_the_course_menu_and_shows_plain_when_the_page_opens_again()
    {
        using var desk = OpenAvatars(_data);
        desk.Mouse.Click("ButtonMenuAvatarBack");
        Assert.True(!desk.Shows("MenuAvatar") && desk.Shows("MenuCourses"));
        // Takes the pointer off the buttons, so that no hover lights the Back button when the page
        // returns.
        desk.Mouse.MoveAway();
        desk.Mouse.Click("ButtonMainAvatar");
        Assert.True(desk.Shows("ButtonOFFMenuAvatarBack") && !desk.Shows("ButtonONMenuAvatarBack"));
    }
}
