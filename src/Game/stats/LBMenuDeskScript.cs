using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>
/// A button of the leaderboard desk: a group button (<see cref="ButtonType"/> 1, of group <see cref="ThisLB"/>), a
/// level button (2 to 4 for levels 1 to 3) or a board button (5, 6). The pointer gives the menu tick and lights it;
/// a press plays the select sound unless it plays and has the desk show the view the press leads to. No press is refused.
/// </summary>
public sealed class LBMenuDeskScript : MenuButtonA
{
    /// <summary>The object carrying the desk's <see cref="LBMenuScript"/>.</summary>
    public GameObject? LBController;

    /// <summary>The object carrying the <see cref="MenuControllerScript"/> whose hand feels the tick.</summary>
    public GameObject? MenuController;

    /// <summary>1 group, 2 to 4 level 1 to 3, 5 and 6 board 1 and 2.</summary>
    public int ButtonType;

    /// <summary>A group button's group: 1 to 6 or 12.</summary>
    public int ThisLB;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The tick, the lit face and the hover sound unless it plays.</summary>
    public override void ButtonHighLight()
    {
        MenuButton.Tick(this, MenuController);
        MenuButton.Light(ButtonON, ButtonOFF);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The select sound unless it plays; the desk shows the view of this button.</summary>
    public override void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        LBController?.GetComponent<LBMenuScript>()?.Press(ButtonType, ThisLB);
    }
}
