using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The course page's speed-golf button: lit, it ticks and shows what speed golf is; pressed, it opens the speed-golf page in place of the course page.</summary>
public sealed class OMenuSpeedGolf : CoursePreviewButton
{
    /// <summary>The speed-golf page a press shows.</summary>
    public GameObject? MenuToLoad;

    /// <summary>The page a press hides.</summary>
    public GameObject? MenuToUnload;

    /// <summary>The tick, the lit face, the preview and the hover sound unless it plays.</summary>
    public void ButtonHighLightCourse1() => LightWithPreview();

    /// <summary>The plain face; the preview hidden.</summary>
    public void ButtonHighLightOFFCourse1() => UnlightWithPreview();

    /// <summary>The select sound unless it plays, and the speed-golf page.</summary>
    public void ButtonPressedCourse1()
    {
        SelectPress();
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }
}
