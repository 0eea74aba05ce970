using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// What the rows of the clubhouse configuration board share: a "-" and a "+" button that both light the row (its lit
/// state in place of its plain one, with the hover sound unless it plays) while pointed at, and whose presses first
/// play the select sound unless it plays, then step the row's value.
/// </summary>
public abstract class ConfigBoardRow : PatternButton
{
    /// <summary>The row's lit state, shown while either of its buttons is pointed at.</summary>
    public GameObject? HighLightON;

    /// <summary>The row's plain state.</summary>
    public GameObject? HighLightOFF;

    /// <inheritdoc />
    protected override GameObject? Lit => HighLightON;

    /// <inheritdoc />
    protected override GameObject? Plain => HighLightOFF;

    /// <summary>The pointer came onto the "-" button.</summary>
    public void HighLightNEG() => LightUp();

    /// <summary>The pointer left the "-" button.</summary>
    public void HighlightNEGOFF() => LightDown();

    /// <summary>The pointer came onto the "+" button.</summary>
    public void HighLightPOS() => LightUp();

    /// <summary>The pointer left the "+" button.</summary>
    public void HighlightPOSOFF() => LightDown();

    /// <summary>The "-" button was clicked: the select sound, then the row's step down.</summary>
    public void PressedNEG()
    {
        SelectPress();
        StepDown();
    }

    /// <summary>The "+" button was clicked: the select sound, then the row's step up.</summary>
    public void PressedPOS()
    {
        SelectPress();
        StepUp();
    }

    /// <summary>What the "-" press does after its sound.</summary>
    protected abstract void StepDown();

    /// <summary>What the "+" press does after its sound.</summary>
    protected abstract void StepUp();
}
