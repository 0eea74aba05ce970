using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Xunit.Abstractions;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>In the club-face mode the path the desktop club takes through the ball, measured by the club's tracker, bends the drive, and a straight swing drives straight.</summary>
public sealed class SwingPathTests(ITestOutputHelper output)
{
    [Fact]
    public void A_drive_swung_out_to_in_with_a_square_face_fades_right_of_one_swung_in_to_out()
    {
        (float outToIn, float outToInSwing) = Drive(path: -8f);
        (float inToOut, float inToOutSwing) = Drive(path: 8f);
        output.WriteLine(FormattableString.Invariant($"right of the aim: out to in {outToIn:F1} m (face to path {outToInSwing:F1}), in to out {inToOut:F1} m (face to path {inToOutSwing:F1})"));

        Assert.True(MathF.Abs(outToInSwing) > 2f && MathF.Abs(inToOutSwing) > 2f, "the swing path was not measured");
        Assert.True(MathF.Sign(outToInSwing) == -MathF.Sign(inToOutSwing), "both swings measured the same way");
        // The face, open to an out-to-in path, curves the ball right; closed to an in-to-out one, left.
        Assert.True(outToIn - inToOut > 5f, $"the out-to-in drive came to rest {outToIn - inToOut:F1} m right of the in-to-out one");
    }

    public enum Control { Mouse, Gamepad, Assisted }

    [Theory]
    [InlineData(Control.Mouse)]
    [InlineData(Control.Gamepad)]
    public void A_straight_mouse_or_stick_drive_lands_on_the_line_as_the_assisted_swing_does(Control control)
    {
        (Vector3 landed, Vector3 aim) = StraightDrive(control);
        (Vector3 assisted, _) = StraightDrive(Control.Assisted);
        Vector3 right = Vector3.Cross(Vector3.UnitY, aim);
        output.WriteLine(FormattableString.Invariant($"{control}: {Vector3.Dot(landed, aim):F1} m out, {Vector3.Dot(landed, right):F2} m right; assisted {Vector3.Dot(assisted, aim):F1} m out, {Vector3.Dot(assisted, right):F2} m right"));

        // The wind blows the same on both drives; the swing's own error is what is left.
        Assert.InRange(Vector3.Dot(landed - assisted, right), -1f, 1f);
        Assert.InRange(Vector3.Dot(landed - assisted, aim), -3f, 3f);
    }

    // A full drive from the first tee in the club-face mode through the input backend's mouse, pad or assisted key, straight down the aim; returns where it came to rest, from the tee, and the aim.
    private static (Vector3 Landed, Vector3 Aim) StraightDrive(Control control)
    {
        using var course = new CourseFromTheStart(hole: 1, (StoredKeys.ClubDifficulty, 1));
        Assert.Equal(0, course.Hub.GlobalClubAngle);
        course.Golfer.StepBagTo(1);
        var input = (ScriptedInput)course.Game.Input.Backend;
        if (control == Control.Gamepad)
        {
            input.Enqueue(Pad(frame => frame.HeldKeys.Add(Key.F2)));
            for (int i = 0; i < 30; i++) input.Enqueue(Pad(_ => { }));
            course.Game.RunFrames(31);
            Assert.Equal("Gamepad", course.Game.Headset.Binding.Name);
        }
        RigidBody ball = course.Hub.GolfBall!.GetComponent<RigidBody>()!;
        Vector3 tee = ball.Position;
        Vector3 aim = course.Golfer.Aim;
        var mouse = new Vector2(640f, 360f);
        for (int i = 0; i < 90; i++)
        {
            if (control == Control.Mouse) mouse.Y += i < 15 ? 0f : i < 45 ? 12f : -60f;
            Vector2 at = mouse;
            input.Enqueue(Pad(frame =>
            {
                frame.MousePosition = at;
                switch (control)
                {
                    case Control.Mouse: frame.HeldButtons.Add(MouseButton.Left); break;
                    case Control.Gamepad:
                        frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
                        frame.PadAxes[(int)PadAxis.RightY] = i < 15 ? 0f : i < 65 ? -1f : 1f;
                        break;
                    case Control.Assisted: frame.HeldKeys.Add(Key.F); break;
                }
            }));
        }
        input.Enqueue(Pad(frame => frame.MousePosition = mouse));
        course.Golfer.WaitForStroke();
        course.Golfer.WaitUntilReady();
        return (Vectors.Flat(ball.Position - tee), aim);
    }

    private static InputFrame Pad(Action<InputFrame> change)
    {
        var frame = new InputFrame { GamepadConnected = true };
        change(frame);
        return frame;
    }

    // A drive from the first tee in the club-face mode; returns how far right of the aim it came to rest and the face's angle to the path measured at contact.
    private static (float Right, float FaceToPath) Drive(float path)
    {
        using var course = new CourseFromTheStart(hole: 1, (StoredKeys.ClubDifficulty, 1));
        BallHit hub = course.Hub;
        Assert.Equal(0, hub.GlobalClubAngle);
        course.Golfer.StepBagTo(1);
        RigidBody ball = hub.GolfBall!.GetComponent<RigidBody>()!;
        Vector3 tee = ball.Position;
        Vector3 aim = course.Golfer.Aim;
        course.Game.Headset.Script.Swing(24f, path: path, face: 0f, addressFrames: 10);
        course.Golfer.WaitForStroke();
        float faceToPath = hub.swingAngle;
        course.Game.RunFrames(2);
        // The hand menu's dials: the face needle upright for the square face, the path needle leaning by the path.
        Assert.Equal(180f, course.Game.AllObjects().First(o => o.Name == "ClubAngleBar").Transform.LocalEulerAngles.Z, 0);
        float pathNeedle = course.Game.AllObjects().First(o => o.Name == "SwingPathIndicator").Transform.LocalEulerAngles.Z;
        Assert.True(MathF.Abs(pathNeedle - 90f) > 2f, $"the path needle stands at {pathNeedle:F1} degrees after a swing {path} degrees off the aim");
        course.Golfer.WaitUntilReady();
        Vector3 went = Vectors.Flat(ball.Position - tee);
        return (Vector3.Dot(went, Vector3.Cross(Vector3.UnitY, aim)), faceToPath);
    }
}
