/*
 * Checks the menu buttons and behaviours that change the wind on the course and on the driving
 * range. Most tests build a PanelScene, show the button with the named objects it works on, set
 * the hub's wind, press, and read back the hub and which objects are on. The sign of the wind is
 * its side and its size is its strength. The last two tests use a full playing scene and call
 * NewBall, to see which changes outlive the setting up of the next ball.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Game.Tests.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Round;

public sealed class WindControlsTests
{
    private static readonly string[] Bars = { "Wind1", "Wind2", "Wind3", "Wind4", "Wind5" };
    /// <summary>
    /// The index is the level, 0 to 5. The bars start at level 1, so level zero has no bar of its
    /// own.
    /// </summary>
    private static readonly string[] Levels = { "WindSpeedZeroON", "WindSpeedOneON", "WindSpeedTwoON", "WindSpeedThreeON", "WindSpeedFourON", "WindSpeedFiveON" };

    /// <summary>
    /// Leaves exactly one of the group on, or none when shown is null, since no name equals null.
    /// </summary>
    private static void ShowOnly(PanelScene scene, IEnumerable<string> group, string? shown)
    {
        foreach (string name in group) scene.Object(name).Switch(name == shown);
    }

    /// <summary>
    /// GlobalWind runs opposite to its name: 0 lets the wind blow and 1 turns it off. What a press
    /// does depends on the face that is showing.
    /// </summary>
    [Fact]
    public void The_wind_switch_turns_the_push_off_from_its_lit_on_face_with_the_display_hidden_and_a_zero_shown_and_back_on()
    {
        using var scene = new PanelScene();
        string[] faces = { "MenuWindONOFF", "MenuWindONON", "MenuWindOFFOFF", "MenuWindOFFON" };
        var button = scene.Show<GolfButtonWind>(faces.Append("Wind").Append("WindValue").ToArray());
        ShowOnly(scene, faces, "MenuWindONOFF");
        scene.Object("WindValue").GetComponent<Golf.Platform.Ui.TextPanel>()!.Text = "3";

        // Pressed on the unlit face, the button leaves the wind on; the highlight has to swap in
        // the lit face before a press counts.
        button.ButtonPressed();
        Assert.Equal(0, scene.Hub.GlobalWind);
        button.ButtonHighLight();
        Assert.True(scene.On("MenuWindONON") && !scene.On("MenuWindONOFF"));
        button.ButtonPressed();
        Assert.Equal(1, scene.Hub.GlobalWind);
        // The press goes straight to the lit off face, so the next press can turn the wind on
        // again without a new highlight.
        Assert.Equal(new[] { "MenuWindOFFON" }, faces.Where(scene.On));
        Assert.False(scene.On("Wind"));
        Assert.Equal("0", scene.Text("WindValue"));

        button.ButtonPressed();
        Assert.Equal(0, scene.Hub.GlobalWind);
        Assert.Equal(new[] { "MenuWindONON" }, faces.Where(scene.On));
        Assert.True(scene.On("Wind"));
        button.ButtonHighLightOFF();
        Assert.Equal(new[] { "MenuWindONOFF" }, faces.Where(scene.On));
    }

    // The level shown, the range side, the level after, the wind after and the bar shown (0 none).
    [Theory]
    [InlineData(5, 1, 0, 0f, 0)]
    [InlineData(2, 2, 3, -3f, 3)]
    [InlineData(0, 1, 1, 1f, 1)]
    [InlineData(4, 1, 5, 5f, 5)]
    public void The_range_strength_steps_to_the_next_level_five_wrapping_to_zero_signed_by_the_side(int shown, int side, int level, float wind, int bar)
    {
        using var scene = new PanelScene();
        var button = scene.Show<GolfButtonWindStrength>(Levels.Concat(Bars).Append("WindButtonHighlightON").Append("WindButtonHighlightOFF").Append("PopUpText").ToArray());
        // The label that is on is the only thing that tells the button its starting level; the
        // hub's speed is not set here.
        ShowOnly(scene, Levels, Levels[shown]);
        scene.Hub.GlobalDRWindDir = side;

        button.ButtonPressed();

        Assert.Equal(level, scene.Hub.GlobalDRWindSpeed);
        // From level 2 on side 2 the press gives level 3 and a wind of -3; on side 1 the wind
        // keeps a plus sign.
        Assert.Equal(wind, scene.Hub.wind);
        Assert.Equal(new[] { Levels[level] }, Levels.Where(scene.On));
        // After the wrap from 5 to 0 every bar must be off.
        Assert.Equal(bar == 0 ? Array.Empty<string>() : new[] { $"Wind{bar}" }, Bars.Where(scene.On));
    }

    [Fact]
    public void The_range_side_changes_the_side_the_sign_and_the_arrow_and_takes_one_press_a_quarter_second()
    {
        using var scene = new PanelScene();
        var button = scene.Show<GolfButtonWindDirection>("WindDirRightWord", "WindDirLeftWord", "WindDirON", "WindDirOFF", "Wind", "PopUpText");
        ShowOnly(scene, new[] { "WindDirRightWord", "WindDirLeftWord" }, "WindDirLeftWord");
        scene.Hub.wind = 3f;

        button.ButtonPressed();
        // The press turns the 3 into -3 and moves from side 1 to side 2; the arrow then points
        // along positive z, and back again for side 1.
        Assert.Equal((2, -3f), (scene.Hub.GlobalDRWindDir, scene.Hub.wind));
        Assert.True(scene.On("WindDirRightWord") && !scene.On("WindDirLeftWord"));
        Assert.Equal(1f, scene.Object("Wind").Transform.Forward.Z, 4);

        // This press comes at once and must be dropped; if it counted, the wind would be back at
        // 3.
        button.ButtonPressed();
        Assert.Equal(-3f, scene.Hub.wind);
        // Waits longer than the quarter second, so the next press is taken.
        scene.Game.RunSeconds(0.3f, 1f / 60f);
        button.ButtonPressed();
        Assert.Equal((1, 3f), (scene.Hub.GlobalDRWindDir, scene.Hub.wind));
        Assert.True(scene.On("WindDirLeftWord"));
        Assert.Equal(-1f, scene.Object("Wind").Transform.Forward.Z, 4);
    }

    // The hole's wind before, after, and where the arrow points along the world's z axis.
    [Theory]
    [InlineData(-1f, 1f, -1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(3f, -3f, 1f)]
    [InlineData(-5f, 5f, -1f)]
    [InlineData(2.5f, 2.5f, -1f)]
    public void The_course_side_flips_a_whole_wind_and_points_the_arrow_forward_below_one(float before, float after, float arrowZ)
    {
        using var scene = new PanelScene();
        // The course buttons work only for a single hole, which the value 2 selects.
        StoredKeys.PlayAllHoles.Set(scene.Game.Prefs, 2);
        var button = scene.Show<GolfButtonWindDirectionCourse>("WindDirON", "WindDirOFF", "Wind", "WindDirParent");
        scene.Hub.wind = before;

        button.ButtonPressed();

        // A wind of 2.5 is not whole and stays as it is, and zero has no side to change.
        Assert.Equal(after, scene.Hub.wind);
        // The arrow follows the wind after the press: -3 and 0 are below one and point to +1,
        // while 1, 5 and the unchanged 2.5 point to -1.
        Assert.Equal(arrowZ, scene.Object("Wind").Transform.Forward.Z, 4);
    }

    // The hole's wind before, after, and the bar shown (0: the bars stay as they were).
    [Theory]
    [InlineData(-5f, -1f, 1)]
    [InlineData(4f, 5f, 5)]
    [InlineData(5f, 1f, 1)]
    [InlineData(-2f, -3f, 3)]
    [InlineData(0f, 0f, 0)]
    public void The_course_strength_steps_the_size_of_a_whole_wind_one_to_five_and_round_keeping_its_side(float before, float after, int bar)
    {
        using var scene = new PanelScene();
        StoredKeys.PlayAllHoles.Set(scene.Game.Prefs, 2);
        var button = scene.Show<GolfButtonWindStrengthCourse>(Bars.Append("WindButtonHighlightON").Append("WindButtonHighlightOFF").Append("WindSTRParent").ToArray());
        scene.Hub.wind = before;

        button.ButtonPressed();

        // The size steps and the sign stays: -2 becomes -3, and -5 wraps to -1 rather than to
        // zero, unlike on the range.
        Assert.Equal(after, scene.Hub.wind);
        // A calm hole gives the button no level to step, so all five bars remain on as the scene
        // made them.
        Assert.Equal(bar == 0 ? Bars : new[] { $"Wind{bar}" }, Bars.Where(scene.On));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_course_wind_buttons_are_offered_for_a_single_hole_only(int playAllHoles, bool offered)
    {
        using var scene = new PanelScene();
        StoredKeys.PlayAllHoles.Set(scene.Game.Prefs, playAllHoles);
        scene.Show<GolfButtonWindDirectionCourse>("WindDirParent");
        scene.Show<GolfButtonWindStrengthCourse>("WindSTRParent");
        Assert.Equal(offered, scene.On("WindDirParent"));
        Assert.Equal(offered, scene.On("WindSTRParent"));
        // The button's own object is hidden along with its parent panel, not just the panel.
        Assert.Equal(offered, scene.On(nameof(GolfButtonWindStrengthCourse)));
    }

    [Fact]
    public void The_course_wind_buttons_drop_presses_while_the_ball_moves()
    {
        using var scene = new PanelScene();
        StoredKeys.PlayAllHoles.Set(scene.Game.Prefs, 2);
        var side = scene.Show<GolfButtonWindDirectionCourse>("Wind");
        var strength = scene.Show<GolfButtonWindStrengthCourse>(Bars);
        (scene.Hub.wind, scene.Hub.GolfBallMoving) = (2f, 1);

        side.ButtonPressed();
        strength.ButtonPressed();

        Assert.Equal(2f, scene.Hub.wind);
        // A dropped press must leave no trace: the ready flag stays 0 and the select sound does
        // not play.
        Assert.Equal(0, side.PressReady);
        Assert.False(scene.Playing("PlaySoundSelect"));
    }

    [Fact]
    public void No_wind_stills_the_wind_and_keeps_the_wind_it_found_once_shown_again_and_wind_on_blows_one()
    {
        using var scene = new PanelScene();
        var store = scene.Show<WindStore>();
        scene.Hub.wind = 3f;
        var calm = scene.Show<NoWind>("WindParent");
        // At its first showing the wind is stilled before the store keeps it.
        Assert.Equal((0f, 0f), (scene.Hub.wind, store.GetWindCurrentValue));
        Assert.False(scene.On("WindParent"));

        // On a later showing the order is the other way round: the store takes the -4 first and
        // then the wind is stilled.
        scene.Hub.wind = -4f;
        calm.GameObject.SwitchOff();
        calm.GameObject.SwitchOn();
        Assert.Equal((0f, -4f), (scene.Hub.wind, store.GetWindCurrentValue));

        var on = scene.Show<WindON>();
        on.WindParent = scene.Object("WindParent");
        // WindParent is assigned after Show has already switched the object on, so it is switched
        // off and on again to run with the parent in place.
        on.GameObject.SwitchOff();
        on.GameObject.SwitchOn();
        Assert.Equal(1f, scene.Hub.wind);
        Assert.True(scene.On("WindParent"));
    }

    // How each button's change carries to the next hole or range ball that the hub sets up.
    [Fact]
    public void After_the_switch_the_next_hole_keeps_the_wind_off_while_the_course_buttons_last_only_until_the_next_holes_draw()
    {
        // Two scenes start from the same keys, and only the first has its buttons pressed. The
        // second shows the wind the next hole draws when nothing was touched.
        using var flipped = PlayingSceneFixture.Start(keys => StoredKeys.PlayAllHoles.Set(keys, 2));
        using var plain = PlayingSceneFixture.Start(keys => StoredKeys.PlayAllHoles.Set(keys, 2));
        // The lit face is on from the start, so one press turns the wind off without a highlight.
        var wind = new GameObject(flipped.Game, "WindSwitch").Add(new GolfButtonWind { HitPlane = flipped.Hub.GameObject, MenuWindONON = new GameObject(flipped.Game, "Lit") });
        var side = new GameObject(flipped.Game, "Side").Add(new GolfButtonWindDirectionCourse { HitPlane = flipped.Hub.GameObject });
        flipped.Hub.wind = 3f;
        side.ButtonPressed();
        wind.ButtonPressed();
        Assert.Equal((-3f, 1), (flipped.Hub.wind, flipped.Hub.GlobalWind));

        foreach (PlayingSceneFixture scene in new[] { flipped, plain })
        {
            scene.Hub.GlobalCurrentHole = 2;
            scene.Hub.NewBall();
        }

        Assert.Equal(1, flipped.Hub.GlobalWind);
        // The -3 left by the side button is replaced by the draw, so both scenes agree, while the
        // switch above is still at 1.
        Assert.Equal(plain.Hub.wind, flipped.Hub.wind);
    }

    /// <summary>
    /// Two presses climb two levels: 2 to 4 on side 1 gives 4, and 3 to 5 on side 2 gives -5.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4f)]
    [InlineData(3, 2, -5f)]
    public void On_the_range_the_next_ball_blows_the_strength_and_side_the_buttons_set(int shownLevel, int side, float nextWind)
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.DrivingRange.Set(keys, 1));
        var strength = new GameObject(scene.Game, "Strength").Add(new GolfButtonWindStrength { HitPlane = scene.Hub.GameObject });
        var levels = Enumerable.Range(0, 6).Select(n => new GameObject(scene.Game, Levels[n])).ToArray();
        (strength.WindSpeedZeroON, strength.WindSpeedOneON, strength.WindSpeedTwoON, strength.WindSpeedThreeON, strength.WindSpeedFourON, strength.WindSpeedFiveON) =
            (levels[0], levels[1], levels[2], levels[3], levels[4], levels[5]);
        foreach (GameObject level in levels) level.Switch(level == levels[shownLevel]);
        scene.Hub.GlobalDRWindDir = side;
        strength.ButtonPressed();
        scene.Game.RunSeconds(0.3f, 1f / 60f);
        strength.ButtonPressed();

        // Clearing the wind proves that NewBall works it out again from the stored strength and
        // side, instead of keeping what the press left.
        scene.Hub.wind = 0f;
        scene.Hub.NewBall();

        Assert.Equal(nextWind, scene.Hub.wind);
        // The display shows the size without the sign, so -5 reads "5".
        Assert.Equal(Math.Abs((int)nextWind).ToString(), scene.Text("WindValue"));
    }
}
