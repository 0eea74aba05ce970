using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's avatar button: opens the avatar menu; when it first appears it puts a spectator's avatar back to the one held before.</summary>
public sealed class OMenuButtonMainAvatar : WideMainMenuButton
{
    /// <summary>The object carrying the lobby manager, whose connection a press drops.</summary>
    public GameObject? NetworkManager;

    /// <summary>The stored avatar as the button first read it.</summary>
    public int AvatarDefault;

    /// <summary>The avatar held before the spectator, read when the stored avatar was the spectator's.</summary>
    public int PreviousAvatar;

    /// <inheritdoc />
    protected override GameObject? Lobby => NetworkManager;

    // The spectator (999) goes back to the avatar held before it; the default avatar is written out; both are saved.
    protected override void OnStarted()
    {
        AvatarDefault = StoredKeys.Avatar.Get(Context.Prefs);
        if (AvatarDefault == 999)
        {
            PreviousAvatar = StoredKeys.PreviousAvatar.Get(Context.Prefs);
            StoredKeys.Avatar.Set(Context.Prefs, PreviousAvatar);
            Context.Prefs.RequestSave();
        }
        else if (AvatarDefault == 1)
        {
            StoredKeys.Avatar.Set(Context.Prefs, 1);
            Context.Prefs.RequestSave();
        }
    }
}
