using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>The room leader's "everyone is here" button: the room page's next screen, with the round's start, in place of this one.</summary>
public sealed class OMenuMultiAllPlayersJoined : MultiMenuButton
{
    // Scene references: the screen a press opens and the one it closes.
    public GameObject? NextScreen, ThisScreen;

    /// <summary>Shows <see cref="NextScreen"/> in place of <see cref="ThisScreen"/>.</summary>
    public void Pressed()
    {
        SelectPress();
        NextScreen?.SwitchOn();
        ThisScreen?.SwitchOff();
    }
}
