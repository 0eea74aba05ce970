using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Puts the course menu back on its course page each time the menu is shown, with the page choices of the menu record reset and the semi-pro, OC-mirrored and speed-golf keys cleared and saved.</summary>
public sealed class OMenuNewCoursesResetScript : Behaviour
{
    /// <summary>The object carrying <see cref="MenuControllerScript"/>.</summary>
    public GameObject? MenuController;

    /// <summary>The course page, shown.</summary>
    public GameObject? CourseMenu;

    /// <summary>The later pages, hidden.</summary>
    public GameObject? SkillMenu, GameModeMenu, PracticeMenu, SpeedGolfMenu;

    protected override void OnEnabled()
    {
        if (MenuController?.GetComponent<MenuControllerScript>() is { } record) (record.CourseChosen, record.SkillChosen, record.GameMode) = (1, 1, 1);
        MenuButton.Show(CourseMenu);
        MenuButton.Hide(SkillMenu, GameModeMenu, PracticeMenu, SpeedGolfMenu);
        StoredKeys.SEMIPRO.Set(Context.Prefs, 0);
        StoredKeys.OCM.Set(Context.Prefs, 0);
        StoredKeys.SpeedGolf.Set(Context.Prefs, 0);
        Context.Prefs.RequestSave();
    }
}
