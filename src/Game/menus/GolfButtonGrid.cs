using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>
/// The hand menu's green-grid button: shows or hides the grid over all eighteen greens. Its lock is one flag
/// that every press's quarter-second timer clears, a dropped press's too. On the practice green it takes itself away.
/// </summary>
public sealed class GolfButtonGrid : CaptionedRoundButton
{
    /// <summary>The hover marker.</summary>
    public GameObject? MenuHover;

    /// <summary>0 while a press is taken; 1 while a timer runs.</summary>
    public int PressReady;

    /// <summary>The greens' grids.</summary>
    [WiredFamily("Grid{0}")] public GameObject?[] Grids = new GameObject?[19];

    /// <summary>0 while the grids are hidden (the start), 1 while shown.</summary>
    public int gridonoff;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) GameObject.SwitchOff();
    }

    /// <inheritdoc />
    protected override bool MayLight => Hub?.GolfBallMoving != 1;

    /// <summary>The caption, the lit face, the marker and the hover sound; nothing while the ball moves.</summary>
    public override void ButtonHighLight()
    {
        if (!MayLight) return;
        base.ButtonHighLight();
        MenuButton.Show(MenuHover);
    }

    /// <summary>The face of the grids' state: lit while they are shown.</summary>
    public override void ButtonHighLightOFF()
    {
        Hide(PopUpText, MenuHover);
        if (gridonoff != 0) MenuButton.Light(ButtonON, ButtonOFF);
        else MenuButton.Unlight(ButtonON, ButtonOFF);
    }

    /// <summary>Shows or hides the grids.</summary>
    public override void ButtonPressed()
    {
        if (Hub?.GolfBallMoving == 1) return;
        if (!MenuButton.SharedLatch(this, ref PressReady, MenuButton.PressLatchSeconds, () => PressReady = 0)) return;
        PlaySelect(restart: true);
        bool show = gridonoff == 0;
        for (int hole = 1; hole <= 18; hole++) Grids[hole]?.Switch(show);
        gridonoff = show ? 1 : 0;
    }
}
