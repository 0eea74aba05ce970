/*
 * Drives the two green-speed panels through their plus and minus buttons and checks the stored
 * level, the hub's putting drag and the segments on show. A test sets any stored level and ball
 * state first and then shows the panel, because showing it already applies the stored level. The
 * six-level panel ignores presses while the ball moves; the five-level one takes them even then
 * and has other drags for the same levels.
 */
using Golf.Game.Round;
using Golf.Tests;

namespace Golf.Game.Tests.Round;

public sealed class GreenSpeedPanelTests
{
    /// <summary>
    /// Each level has a lit part and an Off part here, which makes 5 + 12 = 17 names.
    /// </summary>
    private static readonly string[] SixLevelParts = new[] { "NegOff", "NegOn", "PosOn", "PosOff", "PopUpText" }
        .Concat(Enumerable.Range(1, 6).SelectMany(n => new[] { $"REALFEEL{n}", $"REALFEEL{n}Off" })).ToArray();

    /// <summary>
    /// This panel has neither PopUpText nor Off parts, so 4 + 5 = 9 names do.
    /// </summary>
    private static readonly string[] FiveLevelParts = new[] { "NegOff", "NegOn", "PosOn", "PosOff" }
        .Concat(Enumerable.Range(1, 5).Select(n => $"REALFEEL{n}")).ToArray();

    // The level stored before (-1 none), the button, the level after, the putting drag after.
    [Theory]
    [InlineData(-1, +1, 5f, 0.48f)]
    [InlineData(-1, -1, 3f, 0.72f)]
    [InlineData(2, -1, 1f, 1.6f)]
    [InlineData(1, -1, 1f, 1.6f)]
    [InlineData(5, +1, 6f, 0.32f)]
    [InlineData(6, +1, 6f, 0.32f)]
    public void The_six_level_panel_steps_within_one_to_six_stores_and_saves_the_level_and_sets_the_eased_drag(int stored, int step, float level, float drag)
    {
        // The folder gives the prefs a file, which is read back at the end. Being declared before
        // the scene, it is disposed after it.
        using var data = new ScratchFolder("golf-green");
        using var scene = new PanelScene(data.Path);
        // A -1 leaves the key unset, and the panel then counts from level 4: one up is 5, one down
        // is 3.
        if (stored > 0) StoredKeys.GREENSPEED.Set(scene.Game.Prefs, stored);
        var panel = scene.Show<GreenSpeedCourseScript2>(SixLevelParts);

        if (step < 0) panel.NegPressed();
        else panel.PosPressed();

        Assert.Equal(level, StoredKeys.GREENSPEED.Get(scene.Game.Prefs));
        Assert.Equal(drag, scene.Hub.CurrentPuttingDrag, 5);
        // Just one segment is lit, and the Off parts show for the other five.
        Assert.Equal(new[] { (int)level }, scene.Shown("REALFEEL{0}", 6));
        Assert.Equal(Enumerable.Range(1, 6).Where(n => n != (int)level), scene.Shown("REALFEEL{0}Off", 6));
        Assert.True(scene.Playing("PlaySoundSelect"));
        // The press asks for a save; the frame hands it to the writer as it ends.
        scene.Game.RunFrame(1f / 60f);
        scene.Game.Prefs.WaitForSaves();
        Assert.Contains("\"GREENSPEED\"", File.ReadAllText(scene.Game.Prefs.FilePath!));
    }

    [Fact]
    public void Showing_the_six_level_panel_applies_the_stored_level_and_an_unknown_level_leaves_the_drag_in_hand()
    {
        using var scene = new PanelScene();
        scene.Show<GreenSpeedCourseScript2>(SixLevelParts);
        Assert.Equal(0.56f, scene.Hub.CurrentPuttingDrag, 5);
        Assert.Equal(new[] { 4 }, scene.Shown("REALFEEL{0}", 6));

        using var unknown = new PanelScene();
        StoredKeys.GREENSPEED.Set(unknown.Game.Prefs, 9f);
        // Level 9 matches no segment, so showing the panel leaves this 0.5 and the six lit parts
        // as they were.
        unknown.Hub.CurrentPuttingDrag = 0.5f;
        unknown.Show<GreenSpeedCourseScript2>(SixLevelParts);
        Assert.Equal(0.5f, unknown.Hub.CurrentPuttingDrag, 5);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, unknown.Shown("REALFEEL{0}", 6));
    }

    [Fact]
    public void While_the_ball_moves_the_six_level_panel_ignores_its_buttons_and_the_five_level_panel_does_not()
    {
        using var scene = new PanelScene();
        scene.Hub.GolfBallMoving = 1;
        var six = scene.Show<GreenSpeedCourseScript2>(SixLevelParts);
        // Switched off after the showing, so that a highlight or press that got through could be
        // seen.
        scene.Object("PosOn").SwitchOff();
        scene.Object("PopUpText").SwitchOff();
        six.PosHighLight();
        six.PosPressed();
        Assert.False(scene.On("PosOn") || scene.On("PopUpText") || scene.Playing("PlaySoundSelect"));
        Assert.False(StoredKeys.GREENSPEED.IsSetIn(scene.Game.Prefs));

        using var older = new PanelScene();
        older.Hub.GolfBallMoving = 1;
        older.Show<GREENSPEEDCourseScript>(FiveLevelParts).PosPressed();
        // The unset key counts as level 4, so one press reaches 5 despite the moving ball.
        Assert.Equal(5f, StoredKeys.GREENSPEED.Get(older.Game.Prefs));
        Assert.Equal(0.7f, older.Hub.CurrentPuttingDrag, 5);
    }

    // The level stored before (-1 none), the button, the level after, the putting drag after, the segment lit (0: none changed).
    [Theory]
    [InlineData(-1, +1, 5f, 0.7f, 5)]
    [InlineData(3, -1, 2f, 1.5f, 2)]
    [InlineData(1, -1, 1f, 2f, 1)]
    [InlineData(5, +1, 5f, 0.7f, 5)]
    [InlineData(6, +1, 6f, 0.25f, 0)]
    [InlineData(6, -1, 5f, 0.7f, 5)]
    public void The_five_level_panel_steps_within_one_to_five_and_sets_its_own_drags_as_they_stand(int stored, int step, float level, float drag, int segment)
    {
        using var scene = new PanelScene();
        if (stored > 0) StoredKeys.GREENSPEED.Set(scene.Game.Prefs, stored);
        var panel = scene.Show<GREENSPEEDCourseScript>(FiveLevelParts);
        // A stored 6 has no segment on this panel, so none is singled out.
        if (stored == 6) Assert.Equal(new[] { 1, 2, 3, 4, 5 }, scene.Shown("REALFEEL{0}", 5));
        // Set after the showing, which applies a drag of its own, so 0.25 marks a press that
        // changed nothing: with 6 stored, plus leaves the level, the drag and the five segments
        // alone.
        scene.Hub.CurrentPuttingDrag = 0.25f;

        if (step < 0) panel.NegPressed();
        else panel.PosPressed();

        Assert.Equal(level, StoredKeys.GREENSPEED.Get(scene.Game.Prefs));
        Assert.Equal(drag, scene.Hub.CurrentPuttingDrag, 5);
        Assert.Equal(segment == 0 ? new[] { 1, 2, 3, 4, 5 } : new[] { segment }, scene.Shown("REALFEEL{0}", 5));
    }

    [Fact]
    public void A_fresh_five_level_panel_shows_level_four_with_its_drag_of_point_eight()
    {
        using var scene = new PanelScene();
        scene.Show<GREENSPEEDCourseScript>(FiveLevelParts);
        Assert.Equal(0.8f, scene.Hub.CurrentPuttingDrag, 5);
        Assert.Equal(new[] { 4 }, scene.Shown("REALFEEL{0}", 5));
    }
}
