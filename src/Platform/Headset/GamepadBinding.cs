using System.Numerics;
using Golf.Platform.Input;
using Golf.Platform.Swing;

namespace Golf.Platform.Headset;

/// <summary>
/// A gamepad as the two controllers: sticks, stick clicks, the triggers as index triggers, the bumpers as
/// grips, the face buttons as A, B, X and Y, View as back, Menu the hand menu, rumble for vibration; the right stick's click is
/// the desktop's own (where the view goes in flight), so only the left one presses a thumbstick. While the club hand's
/// trigger is held the right stick swings the club (and reads 0 as a thumbstick); the d-pad turns the
/// face and plays the assisted swing.
/// </summary>
public sealed class GamepadBinding : IControllerBinding
{
    private const float FaceStepDegrees = 1f;

    private static readonly BindingHelpLine[] Lines =
    {
        new("Left stick", "left and right turn the aim; up and down lengthen or shorten the club a step (5 cm) on a course, elsewhere walk or teleport"),
        new("Right stick", "left and right turn round; up and down lengthen or shorten the club a step (5 cm)"),
        new("Right trigger, left trigger", "held by the club hand: address the ball and arm the shot"),
        new("Club hand's trigger + right stick", "swing: pull back, push forward through the ball (push speed sets head speed, push right or left sets the path)"),
        new("D-pad left, right", "close or open the club face a degree"),
        new("D-pad down hold, release", "assisted swing: the power meter fills while held"),
        new("Putting with the d-pad", "a tap rolls about 30 cm; held a quarter of a second about 1 m, 0.7 s about 3 m, 2.5 s about 10 m"),
        new("Right bumper, left bumper", "grip the club with the right or left hand"),
        new("A, X", "next club up the bag; A also crouches and uses a tool"),
        new("B, Y", "next club down the bag"),
        new("Left stick click", "slope and distance tools"),
        new("Right stick click", "in flight, the view flies after the ball or stays at the tee, kept for next time"),
        new("View", "back"),
        new("Flying (explorer)", "the triggers thrust where you look, the bumpers push down, either stick turns, B or Y stops and hovers"),
        new("Menu", "open or close the hand menu (lower left)"),
        new("D-pad up", "view from the golfer's eyes or from behind the ball"),
        new("F1", "show or hide this help"),
        new("F2", "switch to keyboard and mouse"),
        new("F3", "reduced or normal quality (shadows and ground detail), kept for next time"),
        new("F11, Alt + Enter", "fullscreen, or back to the window"),
    };

    /// <inheritdoc />
    public string Name => "Gamepad";

    /// <inheritdoc />
    public IReadOnlyList<BindingHelpLine> Help => Lines;

    /// <inheritdoc />
    public void Read(InputState input, ControllerFrame frame, HeadsetDevice headset)
    {
        frame.Left.Connected = frame.Right.Connected = input.GamepadConnected;
        frame.Left.Thumbstick = new Vector2(input.PadValue(PadAxis.LeftX), input.PadValue(PadAxis.LeftY));
        frame.Right.Thumbstick = new Vector2(input.PadValue(PadAxis.RightX), input.PadValue(PadAxis.RightY));
        frame.Left.ThumbstickPress = input.PadHeld(PadButton.LeftStick);
        frame.Left.IndexTrigger = input.PadValue(PadAxis.LeftTrigger);
        frame.Right.IndexTrigger = input.PadValue(PadAxis.RightTrigger);
        frame.Left.Grip = input.PadHeld(PadButton.LeftBumper) ? 1f : 0f;
        frame.Right.Grip = input.PadHeld(PadButton.RightBumper) ? 1f : 0f;
        frame.Right.LowerButton = input.PadHeld(PadButton.South);
        frame.Right.UpperButton = input.PadHeld(PadButton.East);
        frame.Left.LowerButton = input.PadHeld(PadButton.West);
        frame.Left.UpperButton = input.PadHeld(PadButton.North);
        frame.Back = input.PadHeld(PadButton.View);
        frame.HandMenu = input.PadHeld(PadButton.Menu);

        VirtualClub club = headset.Club;
        // Flying, the triggers thrust and both sticks turn and walk: no club swings.
        if (headset.InFlight)
        {
            club.LetGo();
            return;
        }
        if (frame.Of(headset.ClubHand).IndexTrigger > 0.5f) club.Lever(frame.Right.Thumbstick);
        else club.LetGo();
        // The stick that swings is not also a thumbstick, or the swing would turn the aim and change the club.
        if (club.Phase == SwingPhase.Driven) frame.Right.Thumbstick = Vector2.Zero;
        if (input.PadWentDown(PadButton.DPadLeft)) club.TurnFace(-FaceStepDegrees);
        if (input.PadWentDown(PadButton.DPadRight)) club.TurnFace(FaceStepDegrees);
        club.Charge(input.PadHeld(PadButton.DPadDown));
    }
}
