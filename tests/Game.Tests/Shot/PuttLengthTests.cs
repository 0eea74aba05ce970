using System.Numerics;
using Golf.Platform.Input;
using Xunit.Abstractions;

namespace Golf.Game.Tests.Shot;

/// <summary>Putts of 1, 3 and 10 m on a green of the course, played as the controls help says: the mouse pushed at the pace it gives for the length, or the gamepad's d-pad held for it.</summary>
public sealed class PuttLengthTests(ITestOutputHelper output)
{
    public enum Control { Mouse, Gamepad }

    [Theory]
    // the length, and the pace the help gives for it: the mouse's push in pixels a second, or the seconds the d-pad is held
    [InlineData(Control.Mouse, 1f, 280f)]
    [InlineData(Control.Mouse, 3f, 570f)]
    [InlineData(Control.Mouse, 10f, 1250f)]
    [InlineData(Control.Gamepad, 1f, 0.25f)]
    [InlineData(Control.Gamepad, 3f, 0.7f)]
    [InlineData(Control.Gamepad, 10f, 2.5f)]
    public void A_putt_paced_as_the_help_says_rolls_about_its_length(Control control, float metres, float pace)
    {
        using var green = new LevelPuttOnCourse();
        ScriptedInput input = green.Input;
        if (control == Control.Mouse)
        {
            var cursor = new Vector2(640f, 360f);
            // The button held still addresses the ball and arms the putt; a short draw back, then the push through the ball.
            Mouse(input, ref cursor, 10, 0f);
            Mouse(input, ref cursor, 15, 4f);
            Mouse(input, ref cursor, 60, -pace / 60f);
            input.Enqueue(new InputFrame { MousePosition = cursor });
        }
        else
        {
            input.Enqueue(Pad(frame => frame.HeldKeys.Add(Key.F2)));
            for (int i = 0; i < 30; i++) input.Enqueue(Pad(_ => { }));
            green.Game.RunFrames(31);
            Assert.Equal("Gamepad", green.Game.Headset.Binding.Name);
            for (int i = 0; i < (int)MathF.Round(pace * 60f); i++) input.Enqueue(Pad(frame => frame.HeldPadButtons.Add(PadButton.DPadDown)));
            input.Enqueue(Pad(_ => { }));
        }

        float rolled = green.Roll();
        output.WriteLine($"{control} {metres} m: rolled {rolled:F2} m");
        Assert.InRange(rolled, metres * 0.7f, metres * 1.3f);
    }

    private static void Mouse(ScriptedInput input, ref Vector2 cursor, int frames, float downPerFrame)
    {
        for (int i = 0; i < frames; i++)
        {
            cursor.Y += downPerFrame;
            var frame = new InputFrame { MousePosition = cursor };
            frame.HeldButtons.Add(MouseButton.Left);
            input.Enqueue(frame);
        }
    }

    private static InputFrame Pad(Action<InputFrame> change)
    {
        var frame = new InputFrame { GamepadConnected = true };
        change(frame);
        return frame;
    }
}
