using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A clubhouse button that gives the menu tick: lit, it ticks on the menu hand, lights its face and plays the hover
/// sound unless it plays; unlit, the plain face, which is also how it looks each time it is shown. Its press (the
/// class's own) mostly ends at the course loader.
/// </summary>
public abstract class TickingButton : PatternButton
{
    /// <summary>The object carrying <see cref="MenuControllerScript"/>.</summary>
    public GameObject? MenuController;

    /// <summary>The lit face.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFF;

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The tick, the lit face and the hover sound unless it plays.</summary>
    protected void LightWithTick()
    {
        MenuButton.Tick(this, MenuController);
        MenuButton.Light(ButtonON, ButtonOFF);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }
}
