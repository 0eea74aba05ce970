/*
 * Loads a real course through Course, which stores the hole choice before the scene loads and then
 * runs five frames to let it settle. The tests drive the rig through scripted headset or window
 * input, or through the headset type, and read the results from named scene objects, the clock,
 * the audio system and the render world. Each caller owns the returned game and disposes of it.
 */
using System.Globalization;
using System.Numerics;
using Golf.Game.Rig.Arcs;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Rig;

/// <summary>The aiming, pausing and quality parts of the rig on hole 1 of the first course.</summary>
public sealed class CourseRigControlsTests
{
    private const float Frame = 1f / 60f;

    private static GameContext Course(int headsetType = 9, IInputBackend? input = null)
    {
        var options = new GameOptions { HeadsetType = headsetType };
        if (input is not null) options = options with { InputBackend = input };
        var game = new GameContext(options);
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunFrames(5);
        return game;
    }

    [Fact]
    public void Holding_the_distance_tool_and_pointing_down_the_hole_shows_the_distance_from_the_ball_and_the_club_for_it()
    {
        using GameContext game = Course();
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        Vector3 ball = hub.GolfBall!.Transform.Position;
        Vector3 along = Vectors.Normalized(Vectors.Flat(game.Find("Location")!.Transform.Forward));
        Vector3 spot = ball + along * 112f;
        // Aims straight down from 60 m above the spot, so the ray meets the ground there whatever
        // the slope between ball and target.
        Pointer.Of(game).Aim = (spot + new Vector3(0f, 60f, 0f), -Vector3.UnitY);
        // The press is held for 60 frames but only 40 are run, so the tool is still out when it is
        // checked.
        game.Headset.Script.Hold(60, frame => frame.Left.ThumbstickPress = true);
        game.RunFrames(40);

        Assert.True(game.Find("MeasureDistanceR") is { IsShown: true }, "the distance tool is not out");
        var arc = game.Find("MeasureDistanceR")!.GetComponent<ArcTarget_T>()!;
        string distance = game.Find("MeasureDistanceText")!.GetComponent<ScreenText>()!.Text;
        Assert.EndsWith("yd", distance);
        float yards = float.Parse(distance[..^2], CultureInfo.InvariantCulture);
        // Compares the label with the arc's own measurement, allowing 0.2 yd for rounding in the
        // text; 112 m is about 122.5 yd.
        Assert.Equal(arc.distmeasure * DistanceText.YardsPerMetre, yards, 0.2f);
        Assert.InRange(arc.distmeasure, 110f, 116f);
        Assert.Equal("6Iron", game.Find("MeasureClubText")!.GetComponent<ScreenText>()!.Text);
        Assert.True(game.Find("TargetDecal") is { IsShown: true });
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    public void The_course_pauses_when_the_window_loses_focus_and_resumes_when_it_comes_back()
    {
        var input = new ScriptedInput();
        using GameContext game = Course(input: input);
        input.Enqueue(new InputFrame { WindowFocused = false });
        game.RunFrame(Frame);
        // Read after the frame that loses focus, so only the following 30 frames must leave game
        // time standing still.
        double before = game.Clock.TimeAsDouble;
        game.RunFrames(30);
        Assert.Equal(0f, game.Clock.TimeScale);
        Assert.Equal(0f, AudioSystem.Of(game).MasterVolume);
        Assert.Equal(before, game.Clock.TimeAsDouble, 3);

        input.Enqueue(new InputFrame());
        game.RunFrames(2);
        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Equal(1f, AudioSystem.Of(game).MasterVolume);
        Assert.True(game.Clock.TimeAsDouble > before);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_first_generation_headset_plays_the_course_without_clouds_divots_or_tree_shadows_under_a_static_sky(int type, bool full)
    {
        using GameContext game = Course(type);
        Assert.Equal(full, game.Find("Clouds") is not null);
        Assert.Equal(full, game.Find("DivotParent") is not null);
        Assert.Equal(full, game.FindAllWithTag("Shadow").Count > 0);
        // The expectation is reversed here: the full course has no Sky set, and the reduced one
        // gets the static sky.
        Assert.Equal(full, RenderWorld.Of(game).Sky is null);
        Assert.Equal(full ? 1 : 2, RenderWorld.Of(game).QualityLevelIndex);
        Assert.True(game.FindAllWithTag("Tree").Count > 0);
    }
}
