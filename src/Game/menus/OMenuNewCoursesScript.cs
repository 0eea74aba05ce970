using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Menus;

/// <summary>
/// A button of the course page: lit, it gives the menu tick and shows the course's preview; pressed, it writes the
/// keys of its course (after the new-round keys, except for the chip challenge) and opens the next page, or, for
/// the moon course and the chip challenge, saves the store and starts the course loader. Every course button binds
/// the same highlight handlers and the press handler of its own course.
/// </summary>
public sealed class OMenuNewCoursesScript : CoursePreviewButton
{
    /// <summary>The next page (the skill page).</summary>
    public GameObject? MenuToLoad;

    /// <summary>This page.</summary>
    public GameObject? MenuToUnload;

    private sealed record Course(int Chosen, bool NewRound, (IntKey Key, int Value)[] Keys, bool Loads);

    private static readonly Course Course1 = new(1, true, new[]
        { (GolfCourseChosen, 1), (OCM, 0), (ILM, 0), (PractisePlayGround, 0), (PlayNormal, 1), (VodoZevir, 0), (Escape, 0), (PelkoChipChallenge, 0) }, false);

    private static readonly Course Course2 = new(2, true, new[]
        { (PlayNormal, 2), (GolfCourseChosen, 1), (OCM, 0), (ILM, 0), (PractisePlayGround, 0), (VodoZevir, 0), (Escape, 0), (PelkoChipChallenge, 0) }, false);

    private static readonly Course Course3 = new(3, true, new[]
    {
        (GolfCourseChosen, 11), (OCM, 0), (ILM, 0), (Escape, 0), (VodoZevir, 1), (PractisePlayGround, 0), (PlayNormal, 1), (LeaderBoard, 0),
        (ClubDifficulty, 0), (PuttingDifficulty, 0), (ProModePlus, 0), (BeginnerTees, 1), (PelkoChipChallenge, 0),
    }, true);

    private static readonly Course Course4 = new(4, false, new[]
        { (PracticeGreen, 1), (OCM, 0), (ILM, 0), (GolfCourseChosen, 99), (PractisePlayGround, 0), (VodoZevir, 0), (LeaderBoard, 0), (PelkoChipChallenge, 1) }, true);

    private static readonly Course Course5 = new(1, true, OtherCourse(12, ocm: 0, ilm: 0), false);

    private static readonly Course Course6 = new(1, true, OtherCourse(12, ocm: 1, ilm: 0), false);

    private static readonly Course Course15 = new(1, true, OtherCourse(15, ocm: 0, ilm: 0), false);

    private static readonly Course Course16 = new(1, true, OtherCourse(15, ocm: 0, ilm: 1), false);

    /// <summary>The tick, the lit face, the preview and the hover sound unless it plays.</summary>
    public void ButtonHighLight() => LightWithPreview();

    /// <summary>The plain face; the preview hidden.</summary>
    public void ButtonHighLightOFF() => UnlightWithPreview();

    /// <summary>RidoRivad in its normal order; the next page.</summary>
    public void ButtonPressedCourse1() => Press(Course1);

    /// <summary>RidoRivad in its mirrored order; the next page.</summary>
    public void ButtonPressedCourse2() => Press(Course2);

    /// <summary>The moon course, from the beginner tees with the amateur rules and no leaderboard; saves and starts the loader.</summary>
    public void ButtonPressedCourse3() => Press(Course3);

    /// <summary>The chip and putt challenge on the practice green, leaving the online and saved-round keys alone; saves and starts the loader.</summary>
    public void ButtonPressedCourse4() => Press(Course4);

    /// <summary>The OC course; the next page.</summary>
    public void ButtonPressedCourse5() => Press(Course5);

    /// <summary>The OC course mirrored; the next page.</summary>
    public void ButtonPressedCourse6() => Press(Course6);

    /// <summary>The IL course; the next page.</summary>
    public void ButtonPressedCourse15() => Press(Course15);

    /// <summary>The IL course mirrored; the next page.</summary>
    public void ButtonPressedCourse16() => Press(Course16);

    private void Press(Course course)
    {
        SelectPress();
        if (MenuController?.GetComponent<MenuControllerScript>() is { } record) record.CourseChosen = course.Chosen;
        if (course.NewRound) NewRoundKeys.Write(Context.Prefs);
        foreach ((IntKey key, int value) in course.Keys) key.Set(Context.Prefs, value);
        if (!course.Loads)
        {
            MenuButton.Show(MenuToLoad);
            MenuButton.Hide(MenuToUnload);
            return;
        }
        Context.Prefs.RequestSave();
        MenuButton.Show(LoadCourse);
    }

    // The OC and IL buttons differ only in the course code and the mirror flags.
    private static (IntKey Key, int Value)[] OtherCourse(int code, int ocm, int ilm) => new[]
        { (GolfCourseChosen, code), (OCM, ocm), (ILM, ilm), (PractisePlayGround, 0), (PlayNormal, 1), (VodoZevir, 0), (Escape, 0), (PelkoChipChallenge, 0) };
}
