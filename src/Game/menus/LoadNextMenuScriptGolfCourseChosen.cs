using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A next-page button that also chooses the main course: both of its press handlers write <c>GolfCourseChosen</c> 1 (unsaved) and open the next page.</summary>
public sealed class LoadNextMenuScriptGolfCourseChosen : PatternButton
{
    /// <summary>The lit face.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFF;

    /// <summary>The page a press shows.</summary>
    public GameObject? MenuToLoad;

    /// <summary>The page a press hides.</summary>
    public GameObject? MenuToUnload;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    /// <summary>The lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLight() => LightUp();

    /// <summary>The plain face.</summary>
    public void ButtonHighLightOFF() => LightDown();

    /// <summary>The main course, and the next page.</summary>
    public void ButtonPressedRidoRivad() => ChooseAndGoOn();

    /// <summary>The same as <see cref="ButtonPressedRidoRivad"/>: the main course, and the next page.</summary>
    public void ButtonPressedVodoZevir() => ChooseAndGoOn();

    private void ChooseAndGoOn()
    {
        SelectPress();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 1);
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }
}
