using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// What the first tee's start buttons share: a press wakes the shot hub by showing its object, makes the round one
/// for this button's number of players (whatever the hub read from the store), and gives the golfer the hand menu's
/// buttons in place of the tee's start menu (the player buttons also the hole's map and the hand menu's first page).
/// The select sound always plays; there is no lock.
/// </summary>
public abstract class TeePlayerButton : MenuButtonA
{
    /// <summary>The object that carries the shot hub; showing it wakes the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The start menu's heading, hidden by a press.</summary>
    public GameObject? Instructions;

    /// <summary>The two player buttons.</summary>
    public GameObject? Player1Button, Player2Button;

    /// <summary>The hand menu's buttons a press shows.</summary>
    public GameObject? DexterityButton, FlyOverButton, VideoButton, ScoreButton, OptionsButton, ClubHouseButton;

    /// <summary>The plain pictures of the hand menu's buttons a press shows.</summary>
    public GameObject? DexterityButtonPic, FlyOverButtonPic, VideoButtonPic, ScoreButtonPic, OptionsButtonPic, ClubHouseButtonPic;

    /// <summary>The players the round is played by: 1 or 2.</summary>
    protected abstract int Players { get; }

    /// <summary>The other player button, hidden by a press.</summary>
    protected abstract GameObject? OtherButton { get; }

    /// <summary>The other player button's picture, hidden by a press.</summary>
    protected abstract GameObject? OtherButtonPic { get; }

    /// <summary>This button's own object, hidden last.</summary>
    protected abstract GameObject? OwnButton { get; }

    /// <summary>What a press shows before the hub's object: the player buttons' hole map and first page, or nothing.</summary>
    protected virtual GameObject?[] FirstPage => Array.Empty<GameObject?>();

    /// <summary>Wakes the hub and takes the start menu away; the two-player button shows the hub's object before it hides the heading.</summary>
    public override void ButtonPressed()
    {
        if (Players == 2) HitPlane?.SwitchOn();
        Instructions?.SwitchOff();
        MenuButton.Show(FirstPage);
        HitPlane?.SwitchOn();
        MenuButton.Play(PlaySoundSelect);
        if (ShotHub.On(HitPlane) is { } hub) hub.GlobalNumberOfPlayers = Players;
        OtherButton?.SwitchOff();
        MenuButton.Show(DexterityButton, FlyOverButton, ScoreButton, OptionsButton, ClubHouseButton, VideoButton);
        OtherButtonPic?.SwitchOff();
        MenuButton.Show(DexterityButtonPic, FlyOverButtonPic, ScoreButtonPic, OptionsButtonPic, ClubHouseButtonPic, VideoButtonPic);
        MenuButton.Hide(ButtonON, OwnButton);
    }
}
