using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A players button: chooses one or two players and opens the next menu.</summary>
public sealed class GolfPlayersChosenScript : MenuButtonA
{
    /// <summary>The number of players this button chooses: 1, or 2 for any other value.</summary>
    public int Players = 1;

    /// <summary>The menu a press shows.</summary>
    public GameObject? MenuToLoad;

    /// <summary>The menu a press hides.</summary>
    public GameObject? MenuToUnload;

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.BusySound;

    /// <summary>Dropped while the select sound still plays; otherwise the sound, then <c>NumberOfPlayers</c> (unsaved) and the menus.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        StoredKeys.NumberOfPlayers.Set(Context.Prefs, Players == 1 ? 1 : 2);
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }
}
