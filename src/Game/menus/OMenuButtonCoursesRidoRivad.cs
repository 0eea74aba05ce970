using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>A plain course button that only chooses the main course (<c>GolfCourseChosen</c> 1, <c>PractisePlayGround</c> 0, unsaved), switching no page.</summary>
public sealed class OMenuButtonCoursesRidoRivad : MenuButtonA
{
    /// <summary>The select sound unless it plays, and the two keys.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 1);
        StoredKeys.PractisePlayGround.Set(Context.Prefs, 0);
    }
}
