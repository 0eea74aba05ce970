using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// The hand menu as a new player meets it on the first course, reached from a fresh data folder through the
/// start scene and the clubhouse: hung at the lower left of the view, every page driven by the window's mouse
/// (and the menu key) during a played hole, the shot hub's state checked after each, and back to the clubhouse.
/// </summary>
public sealed class HandMenuTests
{
    [Fact]
    [Trait("Category", "slow")]
    public void Every_page_of_the_hand_menu_works_from_the_mouse_during_a_played_hole_and_its_clubhouse_button_leads_home()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameContext game = course.Game;
        var mouse = TheWindowsMouse(game);
        course.Golfer.Swing(28f, 0f);
        course.Golfer.WaitForStroke();
        course.Golfer.WaitUntilReady();
        Assert.Equal(1, course.Hub.ShotNumber);

        // The menu hangs open at the lower left of the view, its cube in the corner.
        GolfButtonExpand expand = Component<GolfButtonExpand>(game, "GolfMenuExpand");
        Assert.Equal(0, expand.cubeexpansion);
        Assert.True(Shown(game, "Expander"));
        Vector2 cube = mouse.PixelOf("ExpanderCube"), page = mouse.PixelOf("ButtonControls");
        Assert.True(cube.X < 200f && cube.Y > 560f, $"the cube is at {cube}");
        Assert.True(page.X < 640f && page.Y > 160f, $"the page buttons are at {page}");

        // Satellite: the view from above, of this hole's camera alone.
        mouse.Click("SatButton");
        Assert.Equal(1, course.Hub.BallSatCam);
        Assert.True(Object(game, "VideoSatScreen").IsOn && !Object(game, "VideoBallScreen").IsOn);
        Assert.False(Shown(game, "ControlsMenu"));

        // Video: the screen opens at once; a second later the menu is back on it with the hole's map.
        mouse.Click("ButtonVideo");
        Assert.True(Shown(game, "VideoSatScreen"));
        Assert.True(Object(game, "VideoSatCamHole1").GetComponent<Camera>()!.IsActive);
        Assert.All(Enumerable.Range(2, 17), hole => Assert.False(Object(game, $"VideoSatCamHole{hole}").GetComponent<Camera>()!.IsActive));
        game.RunSeconds(GolfShowVideo.DelaySeconds + 0.1f);
        Assert.True(Shown(game, "Hole1Map"));
        Assert.False(Object(game, "GolfShowVideo").IsOn);
        mouse.Click("SatButton");
        Assert.Equal(0, course.Hub.BallSatCam);
        Assert.True(Shown(game, "VideoBallScreen") && Shown(game, "VideoBallCam"));

        // Options: the page over the hole's map, the video screen closed, the faces of the settings in use.
        mouse.Click("ButtonOptions");
        Assert.True(Shown(game, "MenuOptionsTitle"));
        Assert.False(Shown(game, "VideoScreenParent"));
        Assert.True(Shown(game, course.Hub.GlobalClubAngle == 0 ? "MenuDifficultyONOFF" : "MenuDifficultyOFFOFF"));
        Assert.True(Shown(game, "MenuDayTimeONOFF"));

        // Day time: from the lit day face to night and back.
        GolfButtonDayTime dayTime = Component<GolfButtonDayTime>(game, "GolfButtonDayTimeButton");
        Atmosphere sky = RenderWorld.Of(game).Atmosphere!;
        Colour daySky = sky.SkyTop;
        mouse.Click("GolfButtonDayTimeButton");
        Assert.Equal(1, dayTime.Daytime);
        Assert.NotEqual(daySky, sky.SkyTop);
        Assert.All(game.AllObjects().Select(o => o.GetComponent<SunLight>()).OfType<SunLight>(), sun => Assert.Equal(GolfButtonDayTime.NightLight, sun.Intensity));
        mouse.MoveAway();
        mouse.Click("GolfButtonDayTimeButton");
        Assert.Equal(0, dayTime.Daytime);
        Assert.Equal(daySky, sky.SkyTop);

        // Grid: the green's grid shown, and hidden again once the lock has passed.
        mouse.Click("ButtonGrid");
        Assert.Equal(1, Component<GolfButtonGrid>(game, "ButtonGrid").gridonoff);
        Assert.True(Shown(game, "Grid1"));
        game.RunSeconds(0.3f);
        mouse.Click("ButtonGrid");
        Assert.Equal(0, Component<GolfButtonGrid>(game, "ButtonGrid").gridonoff);
        Assert.False(Object(game, "Grid1").IsOn);

        // Controls: the controls page in place of the video screen, and back after its half-second lock.
        mouse.Click("ButtonVideo");
        mouse.Click("ButtonControls");
        Assert.True(Shown(game, "ControlsMenu"));
        Assert.False(Shown(game, "VideoScreenParent"));
        game.RunSeconds(GolfButtonControls.LockSeconds);
        mouse.Click("ButtonControls");
        Assert.False(Shown(game, "ControlsMenu"));
        Assert.True(Shown(game, "VideoScreenParent"));

        // Swing analysis: the swing camera with the hands' trails and the guide lines, then the ball camera again.
        mouse.Click("ButtonSwingAnalysis");
        Assert.Equal(1, Component<GolfButtonSwingAnalysis>(game, "ButtonSwingAnalysis").Swing);
        Assert.True(Shown(game, "SwingCam") && Shown(game, "guidelines") && !Shown(game, "VideoBallCam"));
        Assert.True(Object(game, "PointerRTrace").GetComponent<TrailRenderer>()!.Enabled);
        mouse.Click("ButtonSwingAnalysis");
        Assert.True(Shown(game, "VideoBallCam") && !Shown(game, "SwingCam") && !Shown(game, "guidelines"));

        // The cube and the menu key close and open the menu, each press holding the cube's lock for two seconds.
        mouse.Click("ExpanderCube");
        Assert.Equal(1, expand.cubeexpansion);
        Assert.False(Shown(game, "Expander"));
        PressMenuKey(game);
        Assert.Equal(1, expand.cubeexpansion);
        game.RunSeconds(GolfButtonExpand.LockSeconds);
        PressMenuKey(game);
        Assert.Equal(0, expand.cubeexpansion);
        Assert.True(Shown(game, "Expander"));
        game.RunSeconds(1.5f);
        Assert.Equal(HandMenuLayout.Scale, Object(game, "Expander").Transform.LocalScale.X, 2);

        // Shrink pulls the open part in to nothing; two presses of the cube bring it back.
        mouse.Click("ButtonShrink");
        game.RunSeconds(1.6f);
        Assert.True(Object(game, "Expander").Transform.LocalScale.X < 0.01f);
        mouse.MoveAway();
        PressMenuKey(game);
        game.RunSeconds(GolfButtonExpand.LockSeconds);
        PressMenuKey(game);
        game.RunSeconds(1.5f);
        Assert.Equal(HandMenuLayout.Scale, Object(game, "Expander").Transform.LocalScale.X, 2);

        // Clubhouse: the return question in place of the pages, the Ready button out of the pointer's way; Go leads home.
        mouse.Click("ButtonClubHouse");
        Assert.True(Shown(game, "MenuOptionsClubHouseTitle"));
        Assert.False(Shown(game, "TopMenu"));
        Assert.False(Object(game, "ReadyToHit").GetComponent<Collider>()!.Enabled);
        mouse.Click("ReturnYes");
        game.RunSeconds(3f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void The_tutorial_walks_a_new_player_through_its_pages_to_the_first_shot_and_ends_for_good()
    {
        using var course = new CourseFromTheStart(1, (StoredKeys.Tutorial, 1));
        GameContext game = course.Game;
        var mouse = TheWindowsMouse(game);
        Assert.Equal(1, course.Hub.TutorialActive);
        string[] pages = { "TutorialStart", "TutorialWind", "TutorialVideoView", "TutorialPower", "TutorialClubs", "TutorialIndicators", "TutorialBottomMenu", "TutorialPracticeSwing" };
        foreach (string page in pages)
        {
            Assert.True(Shown(game, page), $"{page} is not shown");
            mouse.Click(page + "Next");
            Assert.False(Object(game, page).IsOn);
        }
        Assert.True(Shown(game, "TutorialHitBall"));
        Assert.Equal(0, course.Hub.TutorialActive);

        course.Golfer.Swing(25f, 0f);
        course.Golfer.WaitForStroke();
        course.Golfer.WaitUntilReady();
        Assert.True(Shown(game, "TutorialEnd"));
        Assert.Equal(1, course.Hub.TutorialActive);
        mouse.Click("TutorialEndNext");
        Assert.Equal(0, course.Hub.Tutorial);
        Assert.Equal(0, StoredKeys.Tutorial.Get(game.Prefs));
        Assert.False(Shown(game, "TutorialEnd"));
    }

    // The course's way in drives the clubhouse with the pointer driver; from here the window's mouse does.
    private static ScriptedMouse TheWindowsMouse(GameContext game)
    {
        Pointer pointer = Pointer.Of(game);
        pointer.Aim = null;
        pointer.ButtonOverride = null;
        return new ScriptedMouse(game);
    }

    private static void PressMenuKey(GameContext game)
    {
        var input = (ScriptedInput)game.Input.Backend;
        input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.M));
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.M));
        game.RunFrames(2, 1f / 60f);
    }

    private static GameObject Object(GameContext game, string name) => game.AllObjects().First(o => o.Name == name);

    private static bool Shown(GameContext game, string name) => Object(game, name).IsShown;

    private static T Component<T>(GameContext game, string name) where T : Component => Object(game, name).GetComponent<T>()!;
}
