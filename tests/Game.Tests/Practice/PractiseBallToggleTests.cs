/*
 * Clicks the practice-ball toggle on the practice green and on hole 1 of a course, and follows it
 * through the hub's NewPractiseBallOn and samepos: one press sets both to 1, the next sets both
 * back to 0. The green's test also putts in each mode and compares resting places, while the
 * course's test plays no stroke and compares the ball's colour. Both finish by requiring that the
 * game counted no unhandled errors.
 */
using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Tests.EndToEnd;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Input;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using Xunit.Abstractions;

namespace Golf.Game.Tests.Practice;

/// <summary>The hand menu's practice-ball toggle, clicked with the window's mouse on the practice green and on the course.</summary>
public sealed class PractiseBallToggleTests(ITestOutputHelper output)
{
    [Fact]
    public void On_the_practice_green_the_toggle_brings_each_putt_back_to_its_spot_until_it_is_pressed_again()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        green.TakePutter();
        // Taken before the first putt, because both later putts are measured against this spot.
        Vector3 spot = green.Ball.Position;
        green.Mouse.Click("ButtonPractiseBall");
        Assert.Equal((1, 1), (green.Hub.NewPractiseBallOn, green.Hub.samepos));
        green.Mouse.MoveAway();
        green.Game.RunSeconds(0.3f);
        Assert.True(Shown(green.Game, "ButtonONPractiseBall"), "the toggle should stay lit while the mode is on");
        // Here the ball stays white with the mode on, whereas on the course it takes the practice
        // ball's colour.
        Assert.Equal(Colour.White, BallLook(green.Game));

        output.WriteLine($"practice ball: stopped at {green.Putt(2.5f)}");
        Assert.True(Vector3.Distance(spot, green.Ball.Position) < 0.05f, $"the practice ball should be back at {spot}, lies at {green.Ball.Position}");

        green.Mouse.Click("ButtonPractiseBall");
        Assert.Equal((0, 0), (green.Hub.NewPractiseBallOn, green.Hub.samepos));
        // The same 2.5 putt with the mode off. The ball must also lie over 1 m from the spot, or a
        // putt that never rolled would pass.
        Vector3 stopped = green.Putt(2.5f);
        Assert.True(Vector3.Distance(stopped, green.Ball.Position) < 0.05f && Vector3.Distance(spot, green.Ball.Position) > 1f,
            $"the ball should lie where it stopped, at {stopped}, lies at {green.Ball.Position}");

        // In a drill the toggle is out of play.
        green.Press("ButtonPracticeGreenDrills");
        green.Mouse.Click("ButtonPractiseBall");
        // Both flags were 0 before the drill button, and must read 1 after this click.
        Assert.Equal((1, 1, 1), (green.Hub.DrillCircuit, green.Hub.NewPractiseBallOn, green.Hub.samepos));
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void On_the_course_the_toggle_turns_the_ball_into_a_practice_ball_and_back()
    {
        using var course = new CourseFromTheStart(hole: 1);
        Pointer pointer = Pointer.Of(course.Game);
        // Clears any aim and button set on the pointer, so that the scripted mouse drives it.
        pointer.Aim = null;
        pointer.ButtonOverride = null;
        // Like the menu's other boxes, the toggle's takes the pointer and touches nothing else.
        Assert.Equal(HandMenuLayout.Layer, course.Game.Find("ButtonPractiseBall")!.GetComponentInChildren<Collider>()!.GameObject.Layer);
        var mouse = new ScriptedMouse(course.Game);
        mouse.Click("ButtonPractiseBall");
        Assert.Equal((1, 1), (course.Hub.NewPractiseBallOn, course.Hub.samepos));
        Assert.Equal(course.Hub.GolfBallPractise!.Colour, BallLook(course.Game));
        // The quarter-second latch passes before the second press.
        course.Game.RunSeconds(0.3f);
        mouse.Click("ButtonPractiseBall");
        Assert.Equal((0, 0), (course.Hub.NewPractiseBallOn, course.Hub.samepos));
        Assert.Equal(Colour.White, BallLook(course.Game));
        Assert.Equal(0, course.Game.UnhandledErrors);
    }

    /// <summary>
    /// Single throws if the name is missing or duplicated.
    /// </summary>
    private static Colour BallLook(GameContext game) => game.AllObjects().Single(o => o.Name == "GolfballReal").GetComponent<MeshRenderer>()!.Material.Colour;

    private static bool Shown(GameContext game, string name) => game.AllObjects().Single(o => o.Name == name).IsShown;
}
