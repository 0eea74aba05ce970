using Golf.Game.Practice;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// The clubhouse's escape buttons, one for each of the nine escapes: a press hides the other eight at once, chooses
/// the range scene (course code 10) with that escape (unsaved), hides the pointers and starts the course loader a
/// tenth of a second later.
/// </summary>
public sealed class GolfButtonEscapes : Behaviour
{
    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The two pointer rays, hidden before the load.</summary>
    public GameObject? PointerL, PointerR;

    /// <summary>Each escape's lit and plain pictures and whole button, 1 to 9 (index 0 unused).</summary>
    public GameObject?[] ButtonONGolfCourseEscape = new GameObject?[RangeEscapes.Count + 1],
        ButtonOFFGolfCourseEscape = new GameObject?[RangeEscapes.Count + 1],
        ButtonGolfCourseEscape = new GameObject?[RangeEscapes.Count + 1];

    /// <summary>The pointer came onto escape n's button: its lit picture, and the hover sound unless it plays.</summary>
    public void ButtonHighLight(int escape)
    {
        MenuButton.Light(ButtonONGolfCourseEscape[escape], ButtonOFFGolfCourseEscape[escape]);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left escape n's button: its plain picture.</summary>
    public void ButtonHighLightOFF(int escape) => MenuButton.Unlight(ButtonONGolfCourseEscape[escape], ButtonOFFGolfCourseEscape[escape]);

    /// <summary>Chooses escape n (1 to 9) and loads the range scene.</summary>
    public void ButtonPressed(int escape)
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        for (int n = 1; n <= RangeEscapes.Count; n++)
            if (n != escape) ButtonGolfCourseEscape[n]?.SwitchOff();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 10);
        StoredKeys.Escape.Set(Context.Prefs, escape);
        StartSequence(Load());
    }

    private IEnumerator<Wait> Load()
    {
        StoredKeys.PractisePlayGround.Set(Context.Prefs, 0);
        StoredKeys.VodoZevir.Set(Context.Prefs, 0);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
        MenuButton.Hide(PointerL, PointerR);
        yield return Wait.Seconds(0.1f);
        MenuButton.Show(LoadCourse);
        MenuButton.Hide(ButtonGolfCourseEscape);
    }
}
