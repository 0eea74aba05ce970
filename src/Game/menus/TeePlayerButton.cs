using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// What the first tee's two player buttons share: a press wakes the shot hub by showing its object, makes the round
/// one for this button's number of players (whatever the hub read from the store), and gives the golfer the hole's
/// map, the hand menu's first page and its buttons in place of the tee's start menu. The select sound always plays;
/// there is no lock.
/// </summary>
public abstract class TeePlayerButton : MenuButtonA
{
    /// <summary>The object that carries the shot hub; showing it wakes the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The hand menu's first page, shown by a press.</summary>
    public GameObject? Video;

    /// <summary>The map of the hole the round starts on, shown by a press.</summary>
    public GameObject? Hole1Map;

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

    /// <summary>Wakes the hub and takes the start menu away; the two-player button shows the hub's object before it hides the heading.</summary>
    public override void ButtonPressed()
    {
        if (Players == 2) HitPlane?.SwitchOn();
        Instructions?.SwitchOff();
        MenuButton.Show(Video, Hole1Map, HitPlane);
        MenuButton.Play(PlaySoundSelect);
        if (ShotHub.On(HitPlane) is { } hub) hub.GlobalNumberOfPlayers = Players;
        OtherButton?.SwitchOff();
        MenuButton.Show(DexterityButton, FlyOverButton, ScoreButton, OptionsButton, ClubHouseButton, VideoButton);
        OtherButtonPic?.SwitchOff();
        MenuButton.Show(DexterityButtonPic, FlyOverButtonPic, ScoreButtonPic, OptionsButtonPic, ClubHouseButtonPic, VideoButtonPic);
        MenuButton.Hide(ButtonON, OwnButton);
    }
}
