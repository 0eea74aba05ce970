/*
 * Checks the two panels that step a club's stored feel level and turn it into the hub's launch
 * factor, REALFEEL. The tests set the club on the hub, show a panel over a list of named parts,
 * call its button or update methods, and read back the key, the lit segments and the factor. A
 * panel reads the club's level as it is shown, so a stored level has to be written before Show.
 * The newer panel has nine levels with an ON and an OFF object each, the older one five single
 * segments.
 */
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Storage;
using Golf.Tests;

namespace Golf.Game.Tests.Round;

public sealed class ClubFeelPanelTests
{
    /// <summary>
    /// Six fixed parts and an ON and OFF pair for each of nine levels make 24 names. They have to
    /// match the patterns given to Shown, such as REALFEEL{0}ON.
    /// </summary>
    private static readonly string[] NineLevelParts = new[] { "NegOff", "NegOn", "PosOn", "PosOff", "PopUpTextFEEL", "ClubInfo" }
        .Concat(Enumerable.Range(1, 9).SelectMany(n => new[] { $"REALFEEL{n}ON", $"REALFEEL{n}OFF" })).ToArray();

    private static readonly string[] FiveLevelParts = new[] { "NegOff", "NegOn", "PosOn", "PosOff" }
        .Concat(Enumerable.Range(1, 5).Select(n => $"REALFEEL{n}")).ToArray();

    // Club in hand, club reported, its key, the level stored before (-1 none), the button, the level after, the launch factor after.
    [Theory]
    [InlineData(1, 1, "REALFEELDRIVER", -1, +1, 4f, 1.2f)]
    [InlineData(0, 13, "REALFEELPUTTER", -1, +1, 4f, 1.45f)]
    [InlineData(8, 8, "REALFEEL7IRON", 1, -1, 1f, 0.8f)]
    [InlineData(8, 8, "REALFEEL7IRON", 9, +1, 9f, 1.8f)]
    [InlineData(8, 8, "REALFEEL7IRON", 9, -1, 8f, 1.7f)]
    [InlineData(0, 13, "REALFEELPUTTER", 1, -1, 1f, 1.2f)]
    [InlineData(13, 14, "REALFEELLWEDGE", 5, -1, 4f, 1.2f)]
    [InlineData(12, 12, "REALFEELSWEDGE", 6, +1, 7f, 1.6f)]
    public void A_press_steps_the_club_in_hands_stored_level_within_one_to_nine_lights_it_and_sets_the_launch_factor(
        int currentClub, int clubUsed, string key, int stored, int step, float level, float factor)
    {
        // Declared before the scene, so it is disposed after the scene that was given its path.
        using var data = new ScratchFolder("golf-feel");
        using var scene = new PanelScene(data.Path);
        // With -1 the key stays unset and the panel counts from level 3, which is why one press up
        // gives 4.
        if (stored > 0) ((FloatKey)CatalogueKeys.Named(key)).Set(scene.Game.Prefs, stored);
        (scene.Hub.CurrentClub, scene.Hub.ClubUsed) = (currentClub, clubUsed);
        // The two club numbers do not count alike: 13 is the lob wedge in hand but the putter as
        // reported. The same level can also give different factors, as level 4 is 1.2 for the
        // driver and 1.45 for the putter.
        var panel = scene.Show<NMCourseREALFEELScript>(NineLevelParts);

        if (step < 0) panel.NegPressed();
        else panel.PosPressed();

        Assert.Equal(level, ((FloatKey)CatalogueKeys.Named(key)).Get(scene.Game.Prefs));
        Assert.Equal(level, panel.CurrentFeel);
        Assert.Equal(factor, scene.Hub.REALFEEL);
        // Just one ON part may be lit, and the OFF parts of the other eight levels must be
        // showing.
        Assert.Equal(new[] { (int)level }, scene.Shown("REALFEEL{0}ON", 9));
        Assert.Equal(Enumerable.Range(1, 9).Where(n => n != (int)level), scene.Shown("REALFEEL{0}OFF", 9));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Text("PowerLevel"));
        Assert.True(scene.Playing("PlaySoundSelect"));
        // The press asks for a save; the frame hands it to the writer as it ends.
        scene.Game.RunFrame(1f / 60f);
        // The file is read only once the writer has finished. The check looks for the key's quoted
        // name, not for its value.
        scene.Game.Prefs.WaitForSaves();
        Assert.Contains($"\"{key}\"", File.ReadAllText(scene.Game.Prefs.FilePath!));
    }

    [Fact]
    public void A_level_beyond_nine_stays_and_keeps_the_segments_and_factor_while_the_club_information_shows_it()
    {
        using var scene = new PanelScene();
        // The stored 12 is out of the panel's range, and 1.33 is set by hand so that applying a
        // level would be noticed.
        StoredKeys.RealFeel(Clubs.InHandOrder[1]).Set(scene.Game.Prefs, 12f);
        (scene.Hub.CurrentClub, scene.Hub.ClubUsed, scene.Hub.REALFEEL) = (1, 1, 1.33f);
        var panel = scene.Show<NMCourseREALFEELScript>(NineLevelParts);
        // Taken before the press, so the test can demand no change without saying which segments
        // are lit.
        int[] lit = scene.Shown("REALFEEL{0}ON", 9);

        panel.PosPressed();

        Assert.Equal(12f, StoredKeys.RealFeel(Clubs.InHandOrder[1]).Get(scene.Game.Prefs));
        Assert.Equal(1.33f, scene.Hub.REALFEEL);
        Assert.Equal(lit, scene.Shown("REALFEEL{0}ON", 9));
        Assert.Equal("12", scene.Text("PowerLevel"));
    }

    [Fact]
    public void Showing_the_panel_shows_the_stored_level_and_leaves_the_launch_factor_until_the_next_update()
    {
        using var scene = new PanelScene();
        StoredKeys.RealFeel(Clubs.InHandOrder[6]).Set(scene.Game.Prefs, 7f);
        (scene.Hub.CurrentClub, scene.Hub.ClubUsed, scene.Hub.REALFEEL) = (6, 6, 1.1f);
        var panel = scene.Show<NMCourseREALFEELScript>(NineLevelParts);

        Assert.Equal(new[] { 7 }, scene.Shown("REALFEEL{0}ON", 9));
        Assert.Equal("7", scene.Text("PowerLevel"));
        // Level 7 stands for 1.6, so an untouched 1.1 shows that opening the panel only displays
        // the level.
        Assert.Equal(1.1f, scene.Hub.REALFEEL);

        panel.REALFEELUpdate();
        Assert.Equal(1.6f, scene.Hub.REALFEEL);
    }

    [Fact]
    public void While_the_ball_moves_the_buttons_neither_light_nor_sound_nor_step_but_an_update_still_applies_the_level()
    {
        using var scene = new PanelScene();
        (scene.Hub.CurrentClub, scene.Hub.ClubUsed, scene.Hub.GolfBallMoving) = (1, 1, 1);
        var panel = scene.Show<NMCourseREALFEELScript>(NineLevelParts);
        // Both parts are switched off by hand, so that a highlight which got through would be
        // visible in the checks below.
        scene.Object("PosOn").SwitchOff();
        scene.Object("PopUpTextFEEL").SwitchOff();

        panel.PosHighLight();
        panel.PosPressed();
        Assert.False(scene.On("PosOn"));
        Assert.False(scene.On("PopUpTextFEEL"));
        Assert.False(scene.Playing("PlaySoundHighLight") || scene.Playing("PlaySoundSelect"));
        // No level was stored beforehand, so an unset key proves that the press wrote nothing.
        Assert.False(StoredKeys.RealFeel(Clubs.InHandOrder[1]).IsSetIn(scene.Game.Prefs));

        StoredKeys.RealFeel(Clubs.InHandOrder[1]).Set(scene.Game.Prefs, 2f);
        // The update does not look at whether the ball moves: level 2 becomes 0.95 at once.
        panel.REALFEELUpdate();
        Assert.Equal(0.95f, scene.Hub.REALFEEL);
    }

    [Fact]
    public void Highlighting_a_button_lights_it_and_shows_the_pop_up_and_leaving_it_puts_both_back()
    {
        using var scene = new PanelScene();
        var panel = scene.Show<NMCourseREALFEELScript>(NineLevelParts);

        panel.NegHighLight();
        Assert.True(scene.On("NegOn") && !scene.On("NegOff") && scene.On("PopUpTextFEEL"));
        Assert.True(scene.Playing("PlaySoundHighLight"));
        panel.NegHighLightOFF();
        Assert.True(!scene.On("NegOn") && scene.On("NegOff") && !scene.On("PopUpTextFEEL"));
    }

    // Club in hand, the level stored before, the button, the level after, the factor after, the segment lit (0: none changed).
    [Theory]
    [InlineData(1, 3, +1, 4f, 1.075f, 4)]
    [InlineData(0, 3, -1, 2f, 0.925f, 2)]
    [InlineData(4, 1, -1, 1f, 0.85f, 1)]
    [InlineData(4, 5, +1, 5f, 1.15f, 5)]
    [InlineData(11, 9, -1, 8f, 0f, 0)]
    [InlineData(11, 9, +1, 9f, 0f, 0)]
    [InlineData(11, 6, -1, 5f, 1.15f, 5)]
    public void The_older_panel_steps_within_one_to_five_and_leaves_levels_above_five_unlit_and_unapplied(
        int currentClub, int stored, int step, float level, float factor, int segment)
    {
        using var scene = new PanelScene();
        FloatKey key = StoredKeys.RealFeelFor(currentClub)!;
        // The factor starts at 0, so a level that is not applied leaves 0 behind. For levels 1 to
        // 5 the expected factor is 1 + (level - 3) * 0.075, so level 4 gives 1.075.
        key.Set(scene.Game.Prefs, stored);
        (scene.Hub.CurrentClub, scene.Hub.REALFEEL) = (currentClub, 0f);
        var panel = scene.Show<REALFEELCourseScript>(FiveLevelParts);

        if (step < 0) panel.NegPressed();
        else panel.PosPressed();

        // A stored 9 can still step down to 8 but not up, and neither is applied. From 6 a press
        // down reaches 5, which lights its segment and gives 1.15 again.
        Assert.Equal(level, key.Get(scene.Game.Prefs));
        Assert.Equal(factor, scene.Hub.REALFEEL);
        // The parts are built shown, so a level that lights nothing leaves all five as they were.
        Assert.Equal(segment == 0 ? new[] { 1, 2, 3, 4, 5 } : new[] { segment }, scene.Shown("REALFEEL{0}", 5));
        Assert.True(scene.Playing("PlaySoundSelect"));
    }

    [Fact]
    public void The_older_panel_has_no_lob_wedge_key_so_a_press_with_it_reapplies_the_last_level()
    {
        using var scene = new PanelScene();
        scene.Hub.CurrentClub = 1;
        var panel = scene.Show<REALFEELCourseScript>(FiveLevelParts);
        // Nothing is stored for club 1, so the panel falls back to level 3.
        Assert.Equal(new[] { 3 }, scene.Shown("REALFEEL{0}", 5));

        // The club changes while the panel is up, so the panel still holds level 3. The press
        // finds no key for club 13, stores nothing and applies 3 again, a factor of 1.0.
        scene.Hub.CurrentClub = 13;
        panel.PosPressed();

        Assert.False(StoredKeys.RealFeel(Clubs.InHandOrder[13]).IsSetIn(scene.Game.Prefs));
        Assert.Equal(3f, panel.CurrentFeel);
        Assert.Equal(1.0f, scene.Hub.REALFEEL);
    }
}
