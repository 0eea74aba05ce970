using Golf.Game.Rig.View;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Round;

/// <summary>
/// The course loader on <c>LoadCourse</c>: each time its object is shown it darkens and silences the view,
/// sets the mode keys for the stored course code <c>GolfCourseChosen</c> and loads the scene that code plays.
/// A code it does not know takes the player back to the clubhouse.
/// </summary>
public sealed class LoadCourseScript1 : Behaviour
{
    /// <summary>Scene of the main course in its normal order, and of the practice green (codes 1 and 99).</summary>
    public string levelName = string.Empty;

    /// <summary>Scene of the main course in its mirrored order (code 1, mirrored).</summary>
    public string levelNameR = string.Empty;

    /// <summary>Scene of code 5, the driving range.</summary>
    public string levelName2 = string.Empty;

    /// <summary>Scene of code 6, the practice area and its playground.</summary>
    public string levelName3 = string.Empty;

    /// <summary>Scene of codes 10 and 11: the themed ranges and the moon course.</summary>
    public string levelName10 = string.Empty;

    /// <summary>Scene of the OC course, the training round (code 20) and speed golf (code 50).</summary>
    public string levelName12 = string.Empty;

    /// <summary>Scene of the mirrored OC course.</summary>
    public string levelName13 = string.Empty;

    /// <summary>Scene of the IL course.</summary>
    public string levelName15 = string.Empty;

    /// <summary>Scene of the mirrored IL course.</summary>
    public string levelName16 = string.Empty;

    /// <summary>The clubhouse scene, loaded for a course code the loader does not know.</summary>
    public string levelNameClubHouse = string.Empty;

    /// <summary>The fade sphere, carrying its <see cref="ObjectFadeMenu"/>.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The loading caption, shown just before the load starts.</summary>
    public GameObject? LoadingText;

    /// <summary>The scene load this loader started last, or null before it started one.</summary>
    public SceneLoad? asyncOperation;

    // Most codes clear the keys of the mode played before, so that nothing of it leaks into the new one.
    private static readonly (IntKey Key, int Value)[] CommonReset =
    {
        (WasDrivingRange, 0), (PuttingGreen, 0), (DrivingRange, 0), (Escape, 0), (VodoZevir, 0),
        (PracticeGreen, 0), (PelkoChipChallenge, 0), (NewInstall2, 0), (SpeedGolf, 0),
    };

    // What each course code writes and loads; the first row of the code whose condition holds is the one taken.
    private static readonly CourseCode[] Codes =
    {
        new(1, MirroredScript.IsMirroredChosen, Reset((PlayNormal, 2)), false, l => l.levelNameR),
        new(1, null, Reset(), false, l => l.levelName),
        new(5, null, Reset((DrivingRange, 1), (PlayHole, 0)), false, l => l.levelName2),
        new(6, null, Reset((DrivingRange, 1), (PlayHole, 0)), false, l => l.levelName3),
        // The themed range keeps the menu's choice of surroundings; the moon course keeps that and its own flag too.
        new(10, null, Reset((WasDrivingRange, 1), (DrivingRange, 1), (PlayHole, 0)).Where(k => k.Key != Escape).ToArray(), false, l => l.levelName10),
        new(11, null, Reset((PlayHole, 0)).Where(k => k.Key != Escape && k.Key != VodoZevir).ToArray(), false, l => l.levelName10),
        new(12, p => OCM.Get(p) == 1, Reset(), false, l => l.levelName13),
        new(12, null, Reset(), false, l => l.levelName12),
        new(15, p => ILM.Get(p) == 1, Reset(), false, l => l.levelName16),
        new(15, null, Reset(), false, l => l.levelName15),
        // The training round is played on the OC scene but tells the playing scene it is the main course.
        new(20, null, Reset(
            (Observer, 0), (OnlineMultiPlayer, 0), (LoadLastGame, 0), (SaveGame, 0), (PlayNormal, 1), (OCM, 0), (ILM, 0),
            (BeginnerTees, 0), (ClubDifficulty, 0), (PuttingDifficulty, 0), (ProModePlus, 0), (SEMIPRO, 1), (LeaderBoard, 0),
            (TournamentNoScore, 1), (PlayHole, 1), (PlayAllHoles, 1), (GolfCourseChosen, 1), (Tutorial, 1)), true, l => l.levelName12),
        new(50, null, Reset(
            (SpeedGolf, 1), (Observer, 0), (OnlineMultiPlayer, 0), (LoadLastGame, 0), (SaveGame, 0), (PlayNormal, 1), (OCM, 0), (ILM, 0),
            (BeginnerTees, 0), (ClubDifficulty, 1), (PuttingDifficulty, 1), (ProModePlus, 0), (SEMIPRO, 0), (LeaderBoard, 1),
            (TournamentNoScore, 1), (PlayHole, 0), (PlayAllHoles, 1)), true, l => l.levelName12),
        // The practice green leaves its own two keys as the menu wrote them.
        new(99, null, new[]
        {
            (BeginnerTees, 0), (WasDrivingRange, 0), (PuttingGreen, 0), (Escape, 0), (VodoZevir, 0), (LeaderBoard, 0),
            (PlayHole, 0), (PractisePlayGround, 0), (DrivingRange, 0), (SEMIPRO, 0), (PlayNormal, 1), (ClubDifficulty, 1),
            (SaveGame, 0), (LoadLastGame, 0), (TournamentNoScore, 1), (PlayAllHoles, 1), (NewInstall2, 0), (SpeedGolf, 0),
        }, true, l => l.levelName),
    };

    /// <inheritdoc />
    protected override void OnEnabled() => StartSequence(LoadSequence(), nameof(LoadSequence));

    private IEnumerator<Wait> LoadSequence()
    {
        PreferenceStore prefs = Context.Prefs;
        StoredKeys.Elevator.Set(prefs, 1);
        StoredKeys.NumberOfPlayers.Set(prefs, 1);
        yield return Wait.Seconds(0.2f);

        AudioSystem.Of(Context).MasterVolume = 0f;
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(2f);

        LoadingText?.SwitchOn();
        HeadsetDevice headset = Context.Headset;
        if (headset.Type == HeadsetDevice.FirstGeneration)
        {
            headset.ProcessorLevel = 4;
            headset.GraphicsLevel = 4;
        }

        int code = StoredKeys.GolfCourseChosen.Get(prefs);
        CourseCode? row = RowOf(prefs);
        if (row is null)
        {
            // No menu writes such a code; rather than leave the player in the dark, silent, go back to the clubhouse.
            Context.Log.Warning($"The course loader has no scene for course code {code}; returning to the clubhouse.");
            asyncOperation = Context.Scenes.LoadAsync(levelNameClubHouse);
            yield break;
        }
        WriteModeKeys(prefs);
        // Once the code's keys stand: a saved round being resumed keeps its own number of players.
        StoredKeys.NumberOfPlayers.Set(prefs, LoadGameScript.PlayersToLoad(prefs));
        if (row.Save) prefs.RequestSave();
        // A new round on a course begins on its first tee, where the golfers choose how many play.
        if (code is 1 or 12 or 15 && !LoadGameScript.Resumes(prefs)) FirstTeeStart.Of(Context).Ask();
        asyncOperation = Context.Scenes.LoadAsync(row.Scene(this));
    }

    /// <summary>Writes the mode keys that a load of the stored course code <c>GolfCourseChosen</c> writes before its scene loads; a code the loader does not know writes none.</summary>
    public static void WriteModeKeys(PreferenceStore prefs)
    {
        if (RowOf(prefs) is not { } row) return;
        foreach ((IntKey key, int value) in row.Keys) key.Set(prefs, value);
    }

    // The first row of the stored code whose condition holds, or null for a code the loader does not know.
    private static CourseCode? RowOf(PreferenceStore prefs)
    {
        int code = StoredKeys.GolfCourseChosen.Get(prefs);
        return Array.Find(Codes, c => c.Code == code && (c.When is null || c.When(prefs)));
    }

    // The common reset followed by the row's own keys; a later write of a key replaces the reset's value.
    private static (IntKey Key, int Value)[] Reset(params (IntKey Key, int Value)[] own) =>
        CommonReset.Where(k => !own.Any(o => o.Key == k.Key)).Concat(own).ToArray();

    private sealed record CourseCode(int Code, Func<PreferenceStore, bool>? When, (IntKey Key, int Value)[] Keys, bool Save, Func<LoadCourseScript1, string> Scene);
}
