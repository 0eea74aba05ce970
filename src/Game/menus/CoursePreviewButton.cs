using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A course button with a preview: lit, it gives the menu tick, lights its face, shows the course's preview and
/// plays the hover sound unless it plays; unlit, the plain face without the preview, which is also how it looks
/// each time it is shown. The course page's buttons and the preview button share it.
/// </summary>
public abstract class CoursePreviewButton : TickingButton
{
    /// <summary>The course's preview, shown while the button is lit.</summary>
    public GameObject? Preview;

    /// <summary>The tick, the lit face, the preview and the hover sound unless it plays.</summary>
    protected void LightWithPreview()
    {
        LightWithTick();
        MenuButton.Show(Preview);
    }

    /// <summary>The plain face; the preview hidden.</summary>
    protected void UnlightWithPreview()
    {
        MenuButton.Unlight(ButtonON, ButtonOFF);
        MenuButton.Hide(Preview);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MenuButton.Hide(Preview);
    }
}
