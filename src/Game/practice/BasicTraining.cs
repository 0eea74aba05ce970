using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;

namespace Golf.Game.Practice;

/// <summary>The clubhouse's training round button: pressed, it chooses course code 20 (the tutorial round on the OC course), saves and starts the course loader at once.</summary>
public sealed class BasicTraining : TickingButton
{
    /// <summary>The tick, the lit face and the hover sound unless it plays.</summary>
    public void ButtonHighLightPreview1() => LightWithTick();

    /// <summary>The plain face.</summary>
    public void ButtonHighLightOFFPreview1() => LightDown();

    /// <summary>The select sound unless it plays; <c>GolfCourseChosen</c> 20, saved; the loader.</summary>
    public void ButtonPressedPreview1()
    {
        SelectPress();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 20);
        Context.Prefs.RequestSave();
        MenuButton.Show(LoadCourse);
    }
}
