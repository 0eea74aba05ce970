using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A button of the skill page (amateur, semi-pro or pro): lit, it gives the menu tick and shows its level's
/// information panel; pressed, it writes the level's five keys (unsaved), records the level and opens the game-mode page.
/// </summary>
public sealed class OMEnuNewCoursesSkillScript : PatternButton
{
    /// <summary>The object carrying <see cref="MenuControllerScript"/>.</summary>
    public GameObject? MenuController;

    /// <summary>The lit face.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFF;

    /// <summary>The information panels of the amateur, semi-pro and pro levels.</summary>
    public GameObject? INFOAM, INFOSP, INFOPRO;

    /// <summary>The empty panel shown while no level is lit.</summary>
    public GameObject? INFOBLANK;

    /// <summary>The next page (the game mode).</summary>
    public GameObject? MenuToLoad;

    /// <summary>This page.</summary>
    public GameObject? MenuToUnload;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>Lights the amateur level.</summary>
    public void ButtonHighLightSkillAM() => HighLight(INFOAM);

    /// <summary>Lights the semi-pro level.</summary>
    public void ButtonHighLightSkillSP() => HighLight(INFOSP);

    /// <summary>Lights the pro level.</summary>
    public void ButtonHighLightSkillPRO() => HighLight(INFOPRO);

    /// <summary>The plain face and the empty panel.</summary>
    public void ButtonHighLightOFFSkillAM() => HighLightOff();

    /// <summary>The plain face and the empty panel.</summary>
    public void ButtonHighLightOFFSkillSP() => HighLightOff();

    /// <summary>The plain face and the empty panel.</summary>
    public void ButtonHighLightOFFSkillPRO() => HighLightOff();

    /// <summary>The amateur level: beginner tees, the aim arrow and the putting help.</summary>
    public void ButtonPressedSkillAM() => Press(1, beginnerTees: 1, clubDifficulty: 0, puttingDifficulty: 0, semiPro: 0);

    /// <summary>The semi-pro level: normal tees, no aim arrow.</summary>
    public void ButtonPressedSkillSP() => Press(2, beginnerTees: 0, clubDifficulty: 0, puttingDifficulty: 0, semiPro: 1);

    /// <summary>The pro level: normal tees, the launch by the club face and no putting help.</summary>
    public void ButtonPressedSkillPRO() => Press(3, beginnerTees: 0, clubDifficulty: 1, puttingDifficulty: 1, semiPro: 0);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Blank();
    }

    private void HighLight(GameObject? panel)
    {
        MenuButton.Tick(this, MenuController);
        MenuButton.Light(ButtonON, ButtonOFF);
        MenuButton.ShowOne(Array.IndexOf(new[] { INFOAM, INFOSP, INFOPRO }, panel), INFOAM, INFOSP, INFOPRO);
        MenuButton.Hide(INFOBLANK);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    private void HighLightOff()
    {
        MenuButton.Unlight(ButtonON, ButtonOFF);
        Blank();
    }

    private void Press(int level, int beginnerTees, int clubDifficulty, int puttingDifficulty, int semiPro)
    {
        SelectPress();
        Blank();
        if (MenuController?.GetComponent<MenuControllerScript>() is { } record) record.SkillChosen = level;
        StoredKeys.BeginnerTees.Set(Context.Prefs, beginnerTees);
        StoredKeys.ClubDifficulty.Set(Context.Prefs, clubDifficulty);
        StoredKeys.PuttingDifficulty.Set(Context.Prefs, puttingDifficulty);
        StoredKeys.ProModePlus.Set(Context.Prefs, 0);
        StoredKeys.SEMIPRO.Set(Context.Prefs, semiPro);
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }

    private void Blank()
    {
        MenuButton.Hide(INFOAM, INFOSP, INFOPRO);
        MenuButton.Show(INFOBLANK);
    }
}
