using Golf.Game.Practice;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The desk's Ranges page clicked with the mouse from the start: an escape button lights while pointed at, and its press
/// hides the other eight at once, stores the range scene's course code and the escape's number with the load keys,
/// hides the pointers, and only a tenth of a second later shows the course loader and hides the last button.
/// </summary>
public sealed class ClubHouseEscapesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-escapes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Space", 1)]
    [InlineData("Mars", 6)]
    [InlineData("Yacht", 9)]
    public void A_press_hides_the_other_escapes_at_once_stores_its_keys_and_loads_a_tenth_of_a_second_later(string name, int number)
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        StoredKeys.VodoZevir.Set(game.Prefs, 1);
        StoredKeys.LoadLastGame.Set(game.Prefs, 1);
        StoredKeys.PractisePlayGround.Set(game.Prefs, 1);
        clubhouse.Mouse.Click("ButtonMainRanges");
        game.RunSeconds(0.5f);

        clubhouse.Mouse.Hover("ButtonGolfCourseEscape" + name);
        Assert.True(clubhouse.Shows("ButtonONGolfCourseEscape" + name) && !clubhouse.Shows("ButtonOFFGolfCourseEscape" + name), "the pointed-at escape is lit");
        clubhouse.Mouse.Press();
        clubhouse.Mouse.Release();

        for (int n = 1; n <= RangeEscapes.Count; n++)
            Assert.Equal(n == number, clubhouse.Shows("ButtonGolfCourseEscape" + RangeEscapes.All[n]!.Environment));
        Assert.Equal((10, number), (clubhouse.Stored("GolfCourseChosen"), clubhouse.Stored("Escape")));
        Assert.Equal((0, 0, 0), (clubhouse.Stored("PractisePlayGround"), clubhouse.Stored("VodoZevir"), clubhouse.Stored("LoadLastGame")));
        Assert.False(clubhouse.Shows("PointerL") || clubhouse.Shows("PointerR"), "the pointers are put away before the load");
        Assert.False(clubhouse.Shows("LoadCourse"), "the loader waits a tenth of a second");

        game.RunSeconds(0.12f);
        Assert.True(clubhouse.Shows("LoadCourse"));
        Assert.False(clubhouse.Shows("ButtonGolfCourseEscape" + name), "the chosen escape's button goes with the others");
    }
}
