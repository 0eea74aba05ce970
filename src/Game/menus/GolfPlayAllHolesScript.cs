using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// A two-way menu button: one press handler starts a full round of the course chosen (all holes, nothing resumed,
/// no saved round), the other opens a practice page in place of this one. A press is dropped while the select sound plays.
/// </summary>
public sealed class GolfPlayAllHolesScript : PatternButton
{
    /// <summary>The lit face, and the plain face.</summary>
    public GameObject? ButtonON, ButtonOFF;

    /// <summary>The practice page the practice press shows, and the page it hides.</summary>
    public GameObject? MenuToLoad, MenuToUnload;

    /// <summary>The pointers, hidden before the load.</summary>
    public GameObject? PointerL, PointerR;

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.BusySound;

    /// <summary>The lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLight() => LightUp();

    /// <summary>The plain face.</summary>
    public void ButtonHighLightOFF() => LightDown();

    /// <summary>Unless the select sound plays: the sound, <c>PlayAllHoles</c> 1, <c>LoadLastGame</c> 0, <c>SaveGame</c> 0, the pointers hidden and the loader 0.1 s later.</summary>
    public void ButtonPressedPlayAll()
    {
        if (!SelectPress()) return;
        StoredKeys.PlayAllHoles.Set(Context.Prefs, 1);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
        StoredKeys.SaveGame.Set(Context.Prefs, 0);
        StartSequence(Load());
    }

    /// <summary>Unless the select sound plays: the sound, and the practice page in place of this one.</summary>
    public void ButtonPressedPractise()
    {
        if (!SelectPress()) return;
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }

    private IEnumerator<Wait> Load()
    {
        MenuButton.Hide(PointerL, PointerR);
        yield return Wait.Seconds(0.1f);
        MenuButton.Show(LoadCourse);
    }
}
