using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The hole and course choice menu's start state, each time the menu is shown: the round keys back to a one-player
/// round of all holes on the course (unsaved), and, once a course has been played or the welcome page seen since the
/// game started (<c>FirstTime</c> not 0), the intro skipped for the course page with the Golf tab open.
/// </summary>
public sealed class HUDONOFF : Behaviour
{
    /// <summary>The display the menu hides.</summary>
    public GameObject? HUD;

    /// <summary>The tab bar: the pages, the tab buttons and their plain pictures.</summary>
    public GameObject? GolfParent, ButtonOFFGolf, GolfButton, LeaderParent, ButtonOFFLeader, LeaderButton, HowParent, ButtonOFFHow, ParentButton;

    /// <summary>The intro's how-to-play and skip buttons with their plain pictures.</summary>
    public GameObject? ButtonHowToPlay, ButtonHowToPlayOFF, ButtonSkip, ButtonSkipOFF;

    /// <summary>The three course buttons with their plain pictures.</summary>
    public GameObject? ButtonGolfCourse1, ButtonGolfCourse2, ButtonGolfCourse3, ButtonGolfCourse1OFF, ButtonGolfCourse2OFF, ButtonGolfCourse3OFF;

    /// <summary>The info button and its plain picture.</summary>
    public GameObject? Buttoni, ButtoniOFF;

    protected override void OnEnabled()
    {
        MenuButton.Hide(HUD);
        var prefs = Context.Prefs;
        StoredKeys.DrivingRange.Set(prefs, 0);
        StoredKeys.PuttingGreen.Set(prefs, 0);
        StoredKeys.NumberOfPlayers.Set(prefs, 1);
        StoredKeys.PlayAllHoles.Set(prefs, 1);
        if (StoredKeys.FirstTime.Get(prefs) == 0) return;

        MenuButton.Hide(ButtonHowToPlay, ButtonHowToPlayOFF, ButtonSkip, ButtonSkipOFF);
        MenuButton.Show(ButtonGolfCourse1, ButtonGolfCourse1OFF, ButtonGolfCourse2, ButtonGolfCourse2OFF, ButtonGolfCourse3, ButtonGolfCourse3OFF);
        MenuButton.Show(Buttoni, ButtoniOFF);
        MenuButton.Show(GolfParent, ButtonOFFGolf, GolfButton);
        MenuButton.Hide(LeaderParent);
        MenuButton.Show(ButtonOFFLeader, LeaderButton);
        MenuButton.Hide(HowParent);
        MenuButton.Show(ButtonOFFHow, ParentButton);
    }
}
