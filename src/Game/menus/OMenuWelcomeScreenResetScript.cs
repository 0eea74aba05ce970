using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The clubhouse welcome page, shown on the first arrival since the start only: later arrivals go straight to the course menu.</summary>
public sealed class OMenuWelcomeScreenResetScript : Behaviour
{
    /// <summary>The course menu, shown in the welcome page's place.</summary>
    public GameObject? CourseMenu;

    /// <summary>The welcome page itself.</summary>
    public GameObject? ThisMenu;

    // Every showing: with FirstTime set, the course menu replaces the welcome page; without, the welcome page stays and sets it.
    protected override void OnEnabled()
    {
        if (StoredKeys.FirstTime.Get(Context.Prefs) != 0)
        {
            MenuButton.Show(CourseMenu);
            MenuButton.Hide(ThisMenu);
            return;
        }
        StoredKeys.FirstTime.Set(Context.Prefs, 1);
        StoredKeys.OnlineMultiPlayer.Set(Context.Prefs, 0);
    }
}
