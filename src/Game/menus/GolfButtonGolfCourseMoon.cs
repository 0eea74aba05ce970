using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// The moon course's own button: a press chooses the moon course (unsaved), hides the pointers, turns off its own
/// box so that it cannot be pressed again, and starts the course loader a tenth of a second later.
/// </summary>
public sealed class GolfButtonGolfCourseMoon : PatternButton
{
    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The two pointer rays, hidden before the load.</summary>
    public GameObject? PointerL, PointerR;

    /// <summary>The lit face.</summary>
    public GameObject? ButtonONGolfCourseMoon;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFFGolfCourseMoon;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonONGolfCourseMoon;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFFGolfCourseMoon;

    /// <summary>The lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLightGolfCourseMoon() => LightUp();

    /// <summary>The plain face.</summary>
    public void ButtonHighLightOFFGolfCourseMoon() => LightDown();

    /// <summary>The select sound unless it plays, the moon course's keys, and the load.</summary>
    public void ButtonPressedGolfCourseMoon()
    {
        SelectPress();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 11);
        StoredKeys.Escape.Set(Context.Prefs, 0);
        StoredKeys.VodoZevir.Set(Context.Prefs, 1);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
        StoredKeys.PractisePlayGround.Set(Context.Prefs, 0);
        StartSequence(LoadMoon());
    }

    private IEnumerator<Wait> LoadMoon()
    {
        MenuButton.Hide(PointerL, PointerR);
        if (GameObject.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        yield return Wait.Seconds(0.1f);
        MenuButton.Show(LoadCourse);
    }
}
