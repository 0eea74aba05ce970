using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A back button between two pages of the full-course flow: the earlier page and its back button come back in place of this page and this button.</summary>
public abstract class NewMainMenuBackPageButton : NewMainMenuBackButton
{
    /// <summary>The page shown and the page hidden.</summary>
    protected abstract (GameObject? Page, GameObject? Back) Shown { get; }

    /// <summary>The back button shown and the back button hidden.</summary>
    protected abstract (GameObject? Page, GameObject? Back) Hidden { get; }

    /// <inheritdoc />
    protected override void SwitchPages()
    {
        Shown.Page?.SwitchOn();
        Hidden.Page?.SwitchOff();
        Shown.Back?.SwitchOn();
        Hidden.Back?.SwitchOff();
    }
}
