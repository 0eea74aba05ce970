using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Practice;

/// <summary>
/// The keys the practice playground's buttons write, the clubhouse's and the playground's spot menu alike: course code 6
/// under the range rules with no single hole and no escape, and, for a fresh load of the playground, its own mode key;
/// and the load that follows a fresh start.
/// </summary>
public static class PracticePlaygroundKeys
{
    /// <summary>The wait before the loader, in seconds.</summary>
    public const float LoadSeconds = 0.1f;

    /// <summary>Writes the playground's keys; freshLoad also writes <c>PractisePlayGround</c> 1, which only a load of the playground at its first spot writes.</summary>
    public static void Write(PreferenceStore prefs, bool freshLoad)
    {
        if (freshLoad) PractisePlayGround.Set(prefs, 1);
        GolfCourseChosen.Set(prefs, 6);
        PuttingGreen.Set(prefs, 0);
        DrivingRange.Set(prefs, 1);
        PlayHole.Set(prefs, 0);
        Escape.Set(prefs, 0);
    }

    /// <summary>The load of a fresh start: no saved game resumed, then the loader switched on 0.1 s later.</summary>
    public static IEnumerator<Wait> Load(PreferenceStore prefs, GameObject? loadCourse)
    {
        LoadLastGame.Set(prefs, 0);
        yield return Wait.Seconds(LoadSeconds);
        MenuButton.Show(loadCourse);
    }
}
