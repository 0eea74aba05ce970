using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Toggles;

/// <summary>The hand menu's automatic club choice: the hub's <c>GlobalClubAuto</c> 0 (on) or 1 (off), for this scene only; which of its four plates is shown holds its state.</summary>
public sealed class GolfButtonAutoClub : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>Objects with the hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>Automatic on, idle and under the pointer; automatic off, idle and under the pointer. Exactly one is shown.</summary>
    public GameObject? MenuAutoClubONOFF, MenuAutoClubONON, MenuAutoClubOFFOFF, MenuAutoClubOFFON;

    /// <summary>Hover on: the hovered plate of the state shown; the hover sound on every hover.</summary>
    public void ButtonHighLight()
    {
        MenuButton.Play(PlaySoundHighLight);
        MenuButton.LightShown((MenuAutoClubONON, MenuAutoClubONOFF), (MenuAutoClubOFFON, MenuAutoClubOFFOFF));
    }

    /// <summary>Hover off: the idle plate of the state shown.</summary>
    public void ButtonHighLightOFF() => MenuButton.UnlightShown((MenuAutoClubONON, MenuAutoClubONOFF), (MenuAutoClubOFFON, MenuAutoClubOFFOFF));

    /// <summary>Press on a hovered plate: switches the automatic choice; with neither hovered plate shown only the sound plays.</summary>
    public void ButtonPressed()
    {
        MenuButton.Play(PlaySoundSelect);
        BallHit? hub = ShotHub.On(HitPlane);
        if (MenuButton.IsShown(MenuAutoClubONON))
        {
            if (hub is not null) hub.GlobalClubAuto = 1;
            MenuButton.Swap(MenuAutoClubONON, MenuAutoClubOFFON);
        }
        else if (MenuButton.IsShown(MenuAutoClubOFFON))
        {
            if (hub is not null) hub.GlobalClubAuto = 0;
            MenuButton.Swap(MenuAutoClubOFFON, MenuAutoClubONON);
        }
    }
}
