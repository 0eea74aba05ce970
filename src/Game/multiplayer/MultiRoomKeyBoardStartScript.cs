using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>The room-name keyboard, each time it is shown, starts from the last room name confirmed (empty when none was), drawn as plain text.</summary>
public sealed class MultiRoomKeyBoardStartScript : Behaviour
{
    /// <summary>The name typed.</summary>
    public GameObject? inputText;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (inputText?.GetComponent<TextPanel>() is not { } name) return;
        name.Text = string.Empty;
        string stored = StoredKeys.MultiLastRoomName.Get(Context.Prefs);
        name.Text = PlainText.Shown(stored, stored.Length);
    }
}
