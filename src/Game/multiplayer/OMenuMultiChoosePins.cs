using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>The room leader's pin button: shown, the pins go back to the front; each press moves them on, front, middle, back and front again, stored as <c>HolePosition</c> 1 to 3.</summary>
public sealed class OMenuMultiChoosePins : MultiMenuButton
{
    /// <summary>The text that names the pin placement.</summary>
    public GameObject? PinChosen;

    private static readonly string[] Placements = { "Front", "Middle", "Back" };

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show(0);
        StoredKeys.HolePosition.Set(Context.Prefs, 1);
        Context.Prefs.Save();
    }

    /// <summary>The next placement; a text that names none only saves.</summary>
    public void Pressed()
    {
        SelectPress();
        int at = Array.IndexOf(Placements, PinChosen?.GetComponent<TextPanel>()?.Text);
        if (at >= 0)
        {
            int next = (at + 1) % Placements.Length;
            Show(next);
            StoredKeys.HolePosition.Set(Context.Prefs, next + 1);
        }
        Context.Prefs.Save();
    }

    private void Show(int placement)
    {
        if (PinChosen?.GetComponent<TextPanel>() is { } text) text.Text = Placements[placement];
    }
}
