namespace Golf.Game.Scenes;

/// <summary>How to play the game on the desktop, a line each: the pages of the clubhouse's how-to-play menus.</summary>
internal static class HowToPlayPages
{
    /// <summary>The lines, in the order they are read.</summary>
    public static readonly string[] Lines =
    {
        "Point with the mouse and click to press a button",
        "Hold the right mouse button and move it to look around",
        "WASD and the arrow keys walk, in the clubhouse",
        "On the tee, Q and E choose the club down and up",
        "Hold the left mouse button: the trigger of the club hand",
        "Drag down to take the club back",
        "Push up through the ball: faster hits further",
        "Drift sideways for the path; Ctrl and a sideways drag turn the face",
        "A gamepad's right stick swings the same way",
        "The hand menu at the lower left holds the round's pages",
        "Score shows the card; Hole map the hole from above",
        "On the green, a slow push rolls a putt",
        "Two players take turns, hole by hole",
        "F1 lists every control",
    };
}
