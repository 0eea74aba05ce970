using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Practice;

/// <summary>
/// The clubhouse's practice playground button: pressed, it writes the playground's keys (course code 6 with
/// <c>PractisePlayGround</c> 1 and the range rules) and starts the course loader 0.1 s later; the round starts at the
/// first hitting spot. Every press is taken.
/// </summary>
public sealed class OMenuButtonPPPractise : MenuButtonA
{
    /// <summary>The wait before the loader, in seconds.</summary>
    public const float LoadSeconds = 0.1f;

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The playground's keys, then the loader.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        PractisePlayGround.Set(Context.Prefs, 1);
        GolfCourseChosen.Set(Context.Prefs, 6);
        PuttingGreen.Set(Context.Prefs, 0);
        DrivingRange.Set(Context.Prefs, 1);
        PlayHole.Set(Context.Prefs, 0);
        Escape.Set(Context.Prefs, 0);
        StartSequence(Load());
    }

    private IEnumerator<Wait> Load()
    {
        LoadLastGame.Set(Context.Prefs, 0);
        yield return Wait.Seconds(LoadSeconds);
        MenuButton.Show(LoadCourse);
    }
}
