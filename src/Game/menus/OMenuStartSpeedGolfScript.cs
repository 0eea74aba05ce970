using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>The speed-golf page's start: pressed, it chooses speed golf (course code 50, whose keys the course loader sets), saves and starts the loader.</summary>
public sealed class OMenuStartSpeedGolfScript : CoursePreviewButton
{
    /// <summary>The tick, the lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLightPreview1() => LightWithPreview();

    /// <summary>The plain face.</summary>
    public void ButtonHighLightOFFPreview1() => UnlightWithPreview();

    /// <summary>The select sound unless it plays; <c>GolfCourseChosen</c> 50, saved; the loader.</summary>
    public void ButtonPressedPreview1()
    {
        SelectPress();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 50);
        Context.Prefs.RequestSave();
        MenuButton.Show(LoadCourse);
    }
}
