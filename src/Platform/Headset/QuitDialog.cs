using Golf.Platform.Input;

namespace Golf.Platform.Headset;

/// <summary>The game's own confirm-quit screen: opened on request; Enter or Y quits, Escape, Backspace or N carries on.</summary>
public sealed class QuitDialog
{
    /// <summary>The question the screen asks.</summary>
    public const string Question = "Quit the game?";

    /// <summary>The answers the screen offers, with their keys.</summary>
    public const string Answers = "Enter or Y: quit    Escape or N: keep playing";

    /// <summary>True while the screen is up.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True once the player chose to quit; the window closes at the end of the frame.</summary>
    public bool QuitChosen { get; private set; }

    /// <summary>Puts the screen up (the headset's confirm-quit request).</summary>
    public void Open() => IsOpen = true;

    /// <summary>Quits without asking, as the runtime does when the game ends itself; the window closes at the end of the frame.</summary>
    public void QuitWithoutAsking()
    {
        IsOpen = false;
        QuitChosen = true;
    }

    /// <summary>Answers the screen: true quits, false closes it and play goes on.</summary>
    public void Answer(bool quit)
    {
        if (!IsOpen) return;
        IsOpen = false;
        QuitChosen |= quit;
    }

    /// <summary>Reads the answer keys while the screen is up.</summary>
    internal void Update(InputState input)
    {
        if (!IsOpen) return;
        if (input.KeyWentDown(Key.Enter) && !input.AltHeld || input.KeyWentDown(Key.Y)) Answer(true);
        else if (input.KeyWentDown(Key.Escape) || input.KeyWentDown(Key.Backspace) || input.KeyWentDown(Key.N)) Answer(false);
    }
}
