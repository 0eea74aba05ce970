/*
 * Drives the gamepad swing through whole-game runs on scripted input, with no real pad attached.
 * Each test queues one input frame per game frame, presses F2 and waits until the gamepad binding
 * is in force, then moves the sticks and trigger and reads the club, aim and ball back from the
 * scene. The first test loads the course directly from stored settings; the second takes over a
 * course already started by a fixture. Queued frames are consumed in order, so the number queued
 * and the number run have to be kept in step.
 */
using Golf.Game;
using System.Numerics;
using Golf.Game.Rig.Bag;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Swing;

namespace Golf.Game.Tests.Rig;

/// <summary>A gamepad swing on the first tee starts from wherever the right stick is when the trigger goes down, along the aim the left stick turned.</summary>
public sealed class GamepadSwingOnCourseTests
{
    [Fact]
    public void A_stick_already_held_back_when_the_trigger_goes_down_takes_the_club_back_and_neither_turns_the_aim_nor_changes_the_club()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        GameScenes.RegisterAll(game);
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        StoredKeys.NumberOfPlayers.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        input.Enqueue(Pad(frame => frame.HeldKeys.Add(Key.F2)));
        for (int i = 0; i < 90; i++) input.Enqueue(Pad(_ => { }));
        game.RunSeconds(1.5f);
        Assert.Equal("Gamepad", game.Headset.Binding.Name);

        // The stick goes back a moment before the trigger, as a player's thumb often does.
        for (int i = 0; i < 3; i++) input.Enqueue(Pad(frame => frame.PadAxes[(int)PadAxis.RightY] = -0.9f));
        game.RunFrames(3);
        // Club step and aim are read after the stick has gone back but before the trigger goes
        // down, so the later comparisons cover just the frames with the trigger held.
        int step = game.Find("ClubsR")!.GetComponent<ClubAdjustScript>()!.positionnumber;
        Quaternion aim = game.Find("LocalPlayerPOS")!.Transform.Rotation;
        for (int i = 0; i < 60; i++)
            input.Enqueue(Pad(frame =>
            {
                frame.PadAxes[(int)PadAxis.RightY] = -0.9f;
                // The sideways push gives the stick something that could turn the aim or step the
                // club if the swing did not claim it.
                frame.PadAxes[(int)PadAxis.RightX] = 0.4f;
                frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
            }));
        game.RunFrames(60);

        Assert.Equal(SwingPhase.Driven, game.Headset.Club.Phase);
        Assert.True(game.Headset.Club.Angle < -2f, $"the club stands at {game.Headset.Club.Angle:F2} rad, not on the backswing");
        Assert.Equal(step, game.Find("ClubsR")!.GetComponent<ClubAdjustScript>()!.positionnumber);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // 0.99999 allows a turn of about half a degree.
        Assert.True(Quaternion.Dot(aim, game.Find("LocalPlayerPOS")!.Transform.Rotation) > 0.99999f, "the aim turned during the swing");

        for (int i = 0; i < 40; i++)
            input.Enqueue(Pad(frame =>
            {
                frame.PadAxes[(int)PadAxis.RightY] = 1f;
                frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
            }));
        game.RunFrames(40);
        Assert.Equal(1, hub.ShotNumber);
    }

    [Fact]
    public void The_aim_turned_with_the_left_stick_stays_through_arming_and_the_drive_leaves_along_it()
    {
        using var course = new Golf.Game.Tests.EndToEnd.CourseFromTheStart(hole: 1);
        var input = (ScriptedInput)course.Game.Input.Backend;
        input.Enqueue(Pad(frame => frame.HeldKeys.Add(Key.F2)));
        for (int i = 0; i < 30; i++) input.Enqueue(Pad(_ => { }));
        course.Game.RunFrames(31);
        Assert.Equal("Gamepad", course.Game.Headset.Binding.Name);
        // This first aim is the zero from which both the turned angle and the launch angle are
        // measured.
        Vector3 tee = course.Golfer.Aim;

        for (int i = 0; i < 40; i++) input.Enqueue(Pad(frame => frame.PadAxes[(int)PadAxis.LeftX] = 1f));
        // The stick is let go before the angle is read, so the aim is at rest when it is compared
        // again after arming.
        for (int i = 0; i < 10; i++) input.Enqueue(Pad(_ => { }));
        course.Game.RunFrames(50);
        float turned = Vectors.SignedAngle(tee, course.Golfer.Aim, Vector3.UnitY);
        Assert.InRange(turned, 10f, 30f);

        // The trigger held at address arms the shot; let go, and held again for a swing of the right stick.
        for (int i = 0; i < 10; i++) input.Enqueue(Pad(frame => frame.PadAxes[(int)PadAxis.RightTrigger] = 1f));
        for (int i = 0; i < 10; i++) input.Enqueue(Pad(_ => { }));
        course.Game.RunFrames(20);
        Assert.Equal(turned, Vectors.SignedAngle(tee, course.Golfer.Aim, Vector3.UnitY), 0.1f);

        RigidBody ball = course.Hub.GolfBall!.GetComponent<RigidBody>()!;
        // The start position is kept because the launch direction is worked out from the distance
        // travelled, not from a velocity.
        Vector3 from = ball.Position;
        for (int i = 0; i < 80; i++)
            input.Enqueue(Pad(frame =>
            {
                frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
                // Frames 0 to 14 hold the trigger alone, 15 to 54 draw the stick back, and 55 to
                // 79 push it forward through the ball.
                frame.PadAxes[(int)PadAxis.RightY] = i < 15 ? 0f : i < 55 ? -1f : 1f;
            }));
        input.Enqueue(Pad(_ => { }));
        course.Golfer.WaitForStroke();
        course.Game.RunFrames(20);
        float launched = Vectors.SignedAngle(tee, Vectors.Flat(ball.Position - from), Vector3.UnitY);
        Assert.Equal(turned, launched, 1f);
    }

    /// <summary>
    /// The callback runs before the frame is returned, so a lambda that reads a loop counter sees
    /// the value of its own pass.
    /// </summary>
    private static InputFrame Pad(Action<InputFrame> change)
    {
        var frame = new InputFrame { GamepadConnected = true };
        change(frame);
        return frame;
    }
}
