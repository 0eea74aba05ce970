namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse training screens' words: the start page and pages 1 to 15, each a title and a few lines for the
/// upper screen and a line of keys for the lower one, and the seventeen voice-overs with their captions. They tell
/// how this game is played on the desktop: pointing, the club, the mouse swing, the pad swing, the assisted swing,
/// putting, reading greens and the hand menu. Pages 9, 11 and 12 have a voice for a golfer who has not chosen a playing
/// hand yet (G) and one for a golfer who has (Q); pages 11 and 12 are the two forms of one page of the walk.
/// </summary>
internal static class TrainingPages
{
    /// <summary>A page: its title and lines on the upper screen, its keys on the lower one.</summary>
    public readonly record struct Page(string Title, string Text, string Keys);

    /// <summary>A voice-over: its object's name and the words of its caption.</summary>
    public readonly record struct VoiceOver(string Name, string Caption)
    {
        /// <summary>How long the voice speaks, in seconds: as long as its words take to say at an easy pace.</summary>
        public double Seconds => 0.6 + Caption.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length / 2.6;
    }

    /// <summary>The page the screens open on.</summary>
    public static readonly Page Start = new("Training",
        "A few short pages on how this game is played\non the desktop: the mouse swing, the pad swing,\nthe assisted swing, reading greens and the hand menu.",
        "Play: begin\nStop, or Escape: end training on any page");

    /// <summary>Pages 1 to 15 by number (element 0 is unused).</summary>
    public static readonly Page[] Pages =
    {
        default,
        new("1. Pointing at buttons",
            "Move the mouse over a button to light it up,\nand click to press it. The same pointer works\nthe boards in the clubhouse and, on a course,\nthe hand menu.",
            "Mouse: point   |   Left click: press"),
        new("2. Looking and walking",
            "Hold the right mouse button and move the mouse\nto look around. In the clubhouse W and S walk\nand the arrow keys turn; hold Shift to point\na teleport across the hall.",
            "Right mouse held: look   |   W, S: walk\nArrows: turn   |   Shift: teleport"),
        new("3. Choosing a club",
            "Q takes the next club down the bag, E the next\none up. A long club for a long shot: the driver\noff the tee, an iron from the fairway, a wedge\nnear the green and the putter on it.",
            "Q: club down   |   E: club up"),
        new("4. Taking aim",
            "A and D turn your aim left and right.\nIf the club sits too high or too low over the\nball, W and S (or the Up and Down arrows)\nmake it 5 cm longer or shorter a step.",
            "A, D: aim   |   W, S or Up, Down: club length"),
        new("5. Addressing the ball",
            "Hold the left mouse button to address the ball\nand arm the shot. Keep it held for the whole\nswing, from the takeaway to the finish.",
            "Left mouse held: address and arm"),
        new("6. The mouse swing",
            "With the left button held, pull the mouse down\nto take the club back, then push it up through\nthe ball. The speed of the push is the speed\nof the club head: faster hits further.",
            "Pull down: backswing\nPush up: through the ball"),
        new("7. Path and face",
            "Drifting sideways as you push sets the path\nof the swing. Hold Ctrl and drag sideways to\nopen the face (right) or close it (left).\nA square face on a straight path flies straight.",
            "Sideways drift: path\nCtrl + sideways drag: face"),
        new("8. A practice swing",
            "Drag with the middle mouse button for a\npractice swing: the club moves as in a real\nswing, but the shot is not armed and the ball\nstays where it lies.",
            "Middle drag: practice swing"),
        new("9. The pad swing",
            "On a gamepad (F2 switches to it), hold the\ntrigger of your club hand and swing with the\nright stick: pull it back, then push it forward\nthrough the ball; push right or left for the path.",
            "Club hand's trigger + right stick: swing\nD-pad left, right: face"),
        new("10. The assisted swing",
            "Hold F, then let go: the power meter fills while\nyou hold it, and the club swings by itself at\nthat strength when you let go. On a gamepad,\nhold the d-pad down and let go.",
            "F: hold, let go\nGamepad: d-pad down, hold, let go"),
        new("11. Putting",
            "On the green, push gently: about 280 pixels a\nsecond rolls the ball 1 m, 570 rolls it 3 m.\nWith F, a tap rolls 30 cm, 0.7 s held about 3 m.\nChoose your playing hand in the settings.",
            "A gentle push, or F: putt"),
        new("11. Putting",
            "On the green, push gently: about 280 pixels a\nsecond rolls the ball 1 m, 570 rolls it 3 m.\nWith F, a tap rolls about 30 cm, and held\nfor 0.7 s about 3 m.",
            "A gentle push, or F: putt"),
        new("12. Reading greens",
            "Hold Tab and point with the mouse to measure\nthe slope and the distance. Grid, on the hand\nmenu, lays a metre grid over the greens, so you\ncan see how the ground falls to the cup.",
            "Tab held: slope and distance\nGrid: the greens' grid"),
        new("13. The hand menu",
            "M opens and closes the hand menu at the lower\nleft (Menu on a gamepad). Click its buttons:\nthe options, the satellite view, the swing,\nthe grid and the way back to the clubhouse.",
            "M: hand menu   |   C: score card\nF1: every control"),
        new("14. Ready to play",
            "That is all. Press Stop to close training, then\nchoose a course at the desk, or take the\nTraining round on this board's Practice and\ntraining page to try it all on a real hole.",
            "Stop, or Escape: close training"),
    };

    /// <summary>The start's voice-over.</summary>
    public static readonly VoiceOver StartVoice = new("VOStart", "Welcome to training. When you are ready, press Play.");

    /// <summary>
    /// The pages' voice-overs, in page order: one per page, two for page 9, pages 11 and 12 one each. Page 9's two say
    /// as many words, so that they last as long: the page has one prompt, which brings the right button back as either ends.
    /// </summary>
    public static readonly VoiceOver[] PageVoices =
    {
        new("VOScreen1", "Point at a button with the mouse to light it, and click to press it."),
        new("VOScreen2", "Hold the right mouse button to look around. W and S walk, and the arrow keys turn."),
        new("VOScreen3", "Q and E step down and up the bag. Take a long club for a long shot."),
        new("VOScreen4", "A and D turn your aim. W and S make the club a little longer or shorter."),
        new("VOScreen5", "Hold the left mouse button to address the ball, and keep it held while you swing."),
        new("VOScreen6", "Pull the mouse down to take the club back, then push it up through the ball. A faster push hits further."),
        new("VOScreen7", "Drift sideways for the path, and hold Control while you drag sideways to turn the face."),
        new("VOScreen8", "The middle mouse button makes a practice swing, which never hits the ball."),
        new("VOScreen9G", "On a gamepad, hold the club hand's trigger and swing with the right stick. Choose your playing hand in the settings, and the trigger on that side is the one to hold."),
        new("VOScreen9Q", "On a gamepad, hold the trigger on the side of the hand you chose, and swing with the right stick: pull it back, push it forward through the ball for the shot."),
        new("VOScreen10", "For the assisted swing, hold F and let go: the longer you hold, the harder the swing."),
        new("VOScreen11G", "On the green, push gently, or tap F. Once you choose your playing hand in the settings, the putter sits in it."),
        new("VOScreen12Q", "On the green, push gently, or tap F: a slow push rolls the ball a metre."),
        new("VOScreen13", "Hold Tab to read the slope, and lay the grid over the green from the hand menu."),
        new("VOScreen14", "Press M for the hand menu, and C for the score card."),
        new("VOScreen15", "That is all. Press Stop, and enjoy your round."),
    };
}
