using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>The preview button of the IL course: lit, it ticks and shows the preview; pressed, it chooses IL with the variant, skill and mode keys already stored, saves and starts the loader.</summary>
public sealed class OMenuPreviewScript : CoursePreviewButton
{
    /// <summary>The tick, the lit face, the preview and the hover sound unless it plays.</summary>
    public void ButtonHighLightPreview1() => LightWithPreview();

    /// <summary>The plain face; the preview hidden.</summary>
    public void ButtonHighLightOFFPreview1() => UnlightWithPreview();

    /// <summary>The select sound unless it plays; <c>GolfCourseChosen</c> 15, saved; the loader.</summary>
    public void ButtonPressedPreview1()
    {
        SelectPress();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 15);
        Context.Prefs.RequestSave();
        MenuButton.Show(LoadCourse);
    }
}
