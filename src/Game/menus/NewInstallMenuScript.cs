using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The first-install choice of the main menu, the first time it is shown: the round is no training round
/// (<c>Tutorial</c> 0), and the first start after installation (<c>NewInstall2</c> 1) gets the menu for new players in
/// place of the usual one.
/// </summary>
public sealed class NewInstallMenuScript : Behaviour
{
    /// <summary>The menu for a new player, and the usual one.</summary>
    public GameObject? TrainingMenu, SingleMenu;

    protected override void OnWoken()
    {
        StoredKeys.Tutorial.Set(Context.Prefs, 0);
        bool newInstall = StoredKeys.NewInstall2.Get(Context.Prefs) == 1;
        MenuButton.ShowEither(TrainingMenu, SingleMenu, newInstall);
    }
}
