using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Menus;

/// <summary>The clubhouse's main menu board as a player reaches it at the desk: the view turned left to it by dragging with the right mouse button, as the desktop looks around.</summary>
internal static class ClubHouseMainMenu
{
    // The board stands this far left of the desk, seen from where the player arrives.
    private const float TurnDegrees = 93f;

    // The desktop turns the view this far for each pixel the mouse moves with its right button held.
    private const float DegreesPerPixel = 0.15f;

    /// <summary>Turns the view from the desk to the main menu board.</summary>
    public static void TurnToBoard(GameContext game) => Turn(game, -TurnDegrees);

    /// <summary>Turns the view back from the main menu board to the desk.</summary>
    public static void TurnToDesk(GameContext game) => Turn(game, TurnDegrees);

    private static void Turn(GameContext game, float degrees)
    {
        var input = (ScriptedInput)game.Input.Backend;
        const int steps = 20;
        Vector2 start = new(640f, 360f), step = new(degrees / DegreesPerPixel / steps, 0f);
        // The cursor comes to the middle first, so the drag starts from where it rests.
        input.EnqueueChanged(frame => frame.MousePosition = start);
        input.EnqueueChanged(frame => frame.HeldButtons.Add(MouseButton.Right));
        for (int i = 1; i <= steps; i++)
        {
            Vector2 at = start + step * i;
            input.EnqueueChanged(frame => frame.MousePosition = at);
        }
        input.EnqueueChanged(frame => frame.HeldButtons.Remove(MouseButton.Right));
        for (int i = 0; i < steps + 3; i++) game.RunFrame(1f / 60f);
    }
}
