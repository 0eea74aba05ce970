using System.Numerics;
using Golf.Platform.Input;

namespace Golf.Platform.Headset;

/// <summary>
/// Keyboard and mouse as the two controllers: WASD the left stick, the arrows the right stick, Q and E
/// the face buttons, Space button One, Shift the grip, Tab the stick press, Escape back, M the hand menu, the left mouse
/// button the club hand's index trigger, the right one held to look around; in flight Space is both index triggers. Dragging with the left
/// (trigger held) or middle button (a practice swing) swings the club; Ctrl turns the face instead of
/// setting the path; F plays the assisted swing. A left press that starts on a menu button is the pointer's
/// click and neither arms nor swings the club until the button is let go.
/// </summary>
public sealed class KeyboardMouseBinding : IControllerBinding
{
    private const float LookDegreesPerPixel = 0.15f;
    private const float FaceDegreesPerPixel = 0.05f;

    // What each control does in the game, in the desktop's own words.
    private static readonly BindingHelpLine[] Lines =
    {
        new("A, D", "turn the aim left or right"),
        new("W, S", "on a course, lengthen or shorten the club a step (5 cm); elsewhere, walk or teleport"),
        new("Left, Right arrows", "turn round"),
        new("Up, Down arrows", "lengthen or shorten the club a step (5 cm)"),
        new("Left mouse held", "address the ball and arm the shot"),
        new("Left drag", "swing: pull down to take the club back, push up through the ball (push speed sets head speed, drift sets the path)"),
        new("Middle drag", "practice swing, not armed"),
        new("Ctrl + drag sideways", "open (right) or close (left) the club face"),
        new("F hold, release", "assisted swing: the power meter fills while held"),
        new("Putting with a drag", "the push's speed sets the roll: about 280 pixels a second for 1 m, 570 for 3 m, 1250 for 10 m"),
        new("Putting with F", "a tap rolls about 30 cm; held a quarter of a second about 1 m, 0.7 s about 3 m, 2.5 s about 10 m"),
        new("Right mouse held", "look around"),
        new("E", "next club up the bag"),
        new("Q", "next club down the bag"),
        new("Space", "crouch; with a tool out, use it"),
        new("Shift held", "grip the club (arms the shot where shots are armed by the grip)"),
        new("Tab held", "slope and distance tools: point with the mouse to measure"),
        new("Escape", "back"),
        new("Flying (explorer)", "Space thrusts where you look (right mouse looks round), Shift pushes down, A and D turn, W walks on, Q stops and hovers"),
        new("M", "open or close the hand menu (lower left); click its buttons with the mouse"),
        new("V", "view from the golfer's eyes or from behind the ball"),
        new("T", "in flight, the view flies after the ball or stays at the tee, kept for next time"),
        new("C", "show or hide the score card"),
        new("F1", "show or hide this help"),
        new("F2", "switch to the gamepad"),
        new("F3", "reduced or normal quality (shadows and ground detail), kept for next time"),
        new("F11, Alt + Enter", "fullscreen, or back to the window"),
    };

    // True from a left press that started on a menu button until the button is let go.
    private bool _clicking;

    /// <inheritdoc />
    public string Name => "Keyboard and mouse";

    /// <inheritdoc />
    public IReadOnlyList<BindingHelpLine> Help => Lines;

    /// <inheritdoc />
    public void Read(InputState input, ControllerFrame frame, HeadsetDevice headset)
    {
        HandInput club = frame.Of(headset.ClubHand);
        bool left = input.ButtonHeld(MouseButton.Left);
        if (!left) _clicking = false;
        else if (input.ButtonWentDown(MouseButton.Left) && headset.PointerOnTarget) _clicking = true;
        left &= !_clicking;
        frame.Left.Thumbstick = Stick(input, Key.D, Key.A, Key.W, Key.S);
        frame.Right.Thumbstick = Stick(input, Key.Right, Key.Left, Key.Up, Key.Down);
        frame.Left.ThumbstickPress = input.KeyHeld(Key.Tab);
        club.IndexTrigger = left ? 1f : 0f;
        club.Grip = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift) ? 1f : 0f;
        frame.Right.LowerButton = input.KeyHeld(Key.Space);
        frame.Left.LowerButton = input.KeyHeld(Key.E);
        frame.Right.UpperButton = frame.Left.UpperButton = input.KeyHeld(Key.Q);
        frame.Back = input.KeyHeld(Key.Escape);
        frame.HandMenu = input.KeyHeld(Key.M);
        if (input.ButtonHeld(MouseButton.Right)) frame.Look = input.MouseDelta * LookDegreesPerPixel;
        if (headset.InFlight)
        {
            // Flying: Space is the thrust of both hands and Shift their grips; Q (B and Y) stops.
            bool thrust = input.KeyHeld(Key.Space);
            frame.Right.LowerButton = false;
            if (thrust) frame.Left.IndexTrigger = frame.Right.IndexTrigger = 1f;
            frame.Left.Grip = frame.Right.Grip = club.Grip;
            return;
        }

        Vector2 mouse = input.MouseDelta;
        if (left || input.ButtonHeld(MouseButton.Middle))
        {
            bool turningFace = input.KeyHeld(Key.LeftControl) || input.KeyHeld(Key.RightControl);
            if (turningFace) headset.Club.TurnFace(mouse.X * FaceDegreesPerPixel);
            // Screen y grows downwards: pulling the mouse towards oneself is the backswing.
            headset.Club.Drag(-mouse.Y, turningFace ? 0f : mouse.X);
        }
        else
        {
            headset.Club.LetGo();
        }
        headset.Club.Charge(input.KeyHeld(Key.F));
    }

    private static Vector2 Stick(InputState input, Key right, Key left, Key up, Key down) => new(
        (input.KeyHeld(right) ? 1f : 0f) - (input.KeyHeld(left) ? 1f : 0f),
        (input.KeyHeld(up) ? 1f : 0f) - (input.KeyHeld(down) ? 1f : 0f));
}
