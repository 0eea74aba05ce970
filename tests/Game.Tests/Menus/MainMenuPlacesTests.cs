using Golf.Game.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The main menu board's location menu, reached from the start scene and opened from the carousel's leaderboards page
/// with the window's mouse: its buttons take no pointer just after they are shown, its two panels of places flip
/// with either arrow, its back button drops a press while the select sound still plays, and Back or Escape gives the
/// carousel back on the leaderboards page; nothing is stored on the way.
/// </summary>
public sealed class MainMenuPlacesTests : IDisposable
{
    private static readonly string[] Carousel = { "Menus", "CarouselPages", "ButtonCarouselLeft", "ButtonCarouselRight", "BackButtonFake" };

    private readonly string _data = Directory.CreateTempSubdirectory("golf-places-").FullName;
    private readonly ClubHouseFromTheStart _club;

    public MainMenuPlacesTests() => _club = new ClubHouseFromTheStart(_data);

    [Fact]
    public void The_places_open_from_the_leaderboards_page_flip_with_either_arrow_and_Back_gives_the_carousel_back()
    {
        string stored = Stored();
        ToTheLeaderboardsPage();
        // Just shown, the button takes no pointer: neither its lit face nor a press.
        _club.Mouse.MoveTo("ButtonLeaderboardMenu");
        Assert.Null(Pointer.Of(_club.Game).Lit);
        Assert.False(_club.Shows("ButtonONLeaderboardMenu"));
        _club.Mouse.Press();
        _club.Mouse.Release();
        Assert.False(_club.Shows("LocMenu"));
        _club.Game.RunSeconds(0.2f);

        _club.Mouse.Click("ButtonLeaderboardMenu");
        Assert.True(_club.Shows("LocMenu") && _club.Shows("Location1") && !_club.Shows("Location2") && _club.Shows("Leaderboards"));
        Assert.All(Carousel, name => Assert.False(_club.Shows(name), name));
        // The menu's back button is late too.
        _club.Mouse.MoveTo("ButtonLocMenuBack");
        Assert.Null(Pointer.Of(_club.Game).Lit);
        _club.Game.RunSeconds(0.3f);

        // Either arrow flips the panels, the select sound starting again each time.
        foreach ((string arrow, bool secondShown) in new[] { ("ButtonLocationNext", true), ("ButtonLocationNext", false), ("ButtonLocationBack", true), ("ButtonLocationBack", false) })
        {
            _club.Mouse.Click(arrow);
            Assert.True(_club.Shows("Location2") == secondShown && _club.Shows("Location1") != secondShown, $"{arrow} → second panel {secondShown}");
            Assert.True(SelectSound().IsPlaying && SelectSound().Time < 0.05f);
        }
        // The select sound still plays: the back button drops the press whole.
        _club.Mouse.Click("ButtonLocMenuBack");
        Assert.True(_club.Shows("LocMenu"));
        _club.Game.RunSeconds(0.3f);

        _club.Mouse.Click("ButtonLocMenuBack");
        Assert.True(SelectSound().IsPlaying);
        Assert.False(_club.Shows("LocMenu") || _club.Shows("Leaderboards"));
        Assert.All(Carousel, name => Assert.True(_club.Shows(name), name));
        Assert.True(_club.Shows("Menu9") && _club.Shows("ButtonOFFCarouselRight") && !_club.Shows("ButtonONCarouselRight"));
        _club.Game.RunSeconds(0.3f);
        _club.Mouse.Click("ButtonCarouselRight");
        Assert.Equal(10, MenuShown());
        Assert.Equal(stored, Stored());
        Assert.Equal(0, _club.Game.UnhandledErrors);
    }

    [Fact]
    public void Escape_leaves_the_places_for_the_carousel_and_puts_no_quit_question()
    {
        ToTheLeaderboardsPage();
        _club.Game.RunSeconds(0.3f);
        _club.Mouse.Click("ButtonLeaderboardMenu");
        _club.Mouse.Click("ButtonLocationNext");
        _club.Game.RunSeconds(0.5f);

        _club.Tap(Key.Escape);

        Assert.False(_club.Game.Headset.QuitDialog.IsOpen);
        Assert.False(_club.Shows("LocMenu"));
        Assert.True(_club.Shows("Menu9") && _club.Shows("ButtonCarouselLeft"));
        // Opened again, the panel last shown is still the one shown.
        _club.Game.RunSeconds(0.3f);
        _club.Mouse.Click("ButtonLeaderboardMenu");
        Assert.True(_club.Shows("Location2") && !_club.Shows("Location1"));
    }

    public void Dispose()
    {
        _club.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    // From the home page, four steps right; the last arrow's click leaves the page just shown.
    private void ToTheLeaderboardsPage()
    {
        ClubHouseMainMenu.TurnToBoard(_club.Game);
        for (int step = 0; step < 4; step++)
        {
            if (step > 0) _club.Game.RunSeconds(0.3f);
            _club.Mouse.Click("ButtonCarouselRight");
        }
        Assert.Equal(9, MenuShown());
    }

    private int MenuShown() => _club.Game.Find("NewMainMenu")!.GetComponent<NewMainMenuResetScript>()!.MenuNumberActive;

    private AudioSource SelectSound() =>
        _club.Game.AllObjects().First(o => o.Name == "PlaySoundSelect" && o.Transform.Parent?.GameObject.Name == "NewMainMenu").GetComponent<AudioSource>()!;

    // Every stored key, as the store writes them out.
    private string Stored()
    {
        Assert.True(_club.Game.Prefs.Save());
        return File.ReadAllText(Path.Combine(_data, "prefs.json"));
    }
}
