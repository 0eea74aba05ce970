using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Rig;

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
        MenuSound.Play(PlaySoundHighLight);
        if (Shown(MenuAutoClubONOFF)) Swap(MenuAutoClubONOFF, MenuAutoClubONON);
        else if (Shown(MenuAutoClubOFFOFF)) Swap(MenuAutoClubOFFOFF, MenuAutoClubOFFON);
    }

    /// <summary>Hover off: the idle plate of the state shown.</summary>
    public void ButtonHighLightOFF()
    {
        if (Shown(MenuAutoClubONON)) Swap(MenuAutoClubONON, MenuAutoClubONOFF);
        else if (Shown(MenuAutoClubOFFON)) Swap(MenuAutoClubOFFON, MenuAutoClubOFFOFF);
    }

    /// <summary>Press on a hovered plate: switches the automatic choice; with neither hovered plate shown only the sound plays.</summary>
    public void ButtonPressed()
    {
        MenuSound.Play(PlaySoundSelect);
        BallHit? hub = ShotHub.On(HitPlane);
        if (Shown(MenuAutoClubONON))
        {
            if (hub is not null) hub.GlobalClubAuto = 1;
            Swap(MenuAutoClubONON, MenuAutoClubOFFON);
        }
        else if (Shown(MenuAutoClubOFFON))
        {
            if (hub is not null) hub.GlobalClubAuto = 0;
            Swap(MenuAutoClubOFFON, MenuAutoClubONON);
        }
    }

    private static bool Shown(GameObject? plate) => plate is { IsOn: true };

    private static void Swap(GameObject? hide, GameObject? show)
    {
        show?.SwitchOn();
        hide?.SwitchOff();
    }
}
