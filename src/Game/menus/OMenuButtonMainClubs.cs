using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's clubs button: opens the club skin menu; when it first appears it writes out the default skin.</summary>
public sealed class OMenuButtonMainClubs : WideMainMenuButton
{
    /// <summary>The object carrying the lobby manager, whose connection a press drops.</summary>
    public GameObject? NetworkManager;

    /// <summary>The stored club skin as the button first read it.</summary>
    public int ClubMatDefault;

    /// <inheritdoc />
    protected override GameObject? Lobby => NetworkManager;

    protected override void OnStarted()
    {
        ClubMatDefault = StoredKeys.ClubMat.Get(Context.Prefs);
        if (ClubMatDefault != 1) return;
        StoredKeys.ClubMat.Set(Context.Prefs, 1);
        Context.Prefs.RequestSave();
    }
}
