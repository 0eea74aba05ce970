using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// One skin button of the clubhouse clubs menu. A standard skin can always be chosen; a reward skin
/// (1001 to 1010) only once its reward key <c>ClubR1</c> to <c>ClubR10</c> is 1, and until then the
/// button shows its locked plate and a press does nothing.
/// </summary>
public sealed class NewClubScript : Behaviour
{
    /// <summary>The skin this button chooses: 1 to 9 standard, 1001 to 1010 reward.</summary>
    public int ClubNumber = 1;

    /// <summary>The object with the menu's <see cref="NewClubResetScript"/>.</summary>
    public GameObject? MenuClubParent;

    /// <summary>The object with the <see cref="MenuControllerScript"/>, whose hand gets the hover tick.</summary>
    public GameObject? MenuController;

    /// <summary>The lit plate, the plain plate and the locked plate.</summary>
    public GameObject? ButtonON, ButtonOFF, ButtonOFFL;

    /// <summary>The hover sound and the select sound (audio sources).</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    protected override void OnEnabled()
    {
        MenuButton.Unlight(ButtonON, ButtonOFF);
        if (ClubNumber is > 1000 and <= 1010 && !Unlocked(ClubNumber - 1000)) ButtonOFFL?.SwitchOn();
    }

    /// <summary>The pointer came onto the button: a haptic tick on the menu hand, the lit plate and the hover sound.</summary>
    public void ButtonHighLight()
    {
        MenuButton.Tick(this, MenuController);
        MenuButton.HighLight(ButtonON, ButtonOFF, PlaySoundHighLight);
    }

    /// <summary>The pointer left the button: the plain plate.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(ButtonON, ButtonOFF);

    /// <summary>The button was pressed: chooses its skin and shows it on the display, unless the skin is a locked reward.</summary>
    public void ButtonPressed()
    {
        bool accepted = ClubNumber < 1000 || (ClubNumber <= 1010 && ClubNumber > 1000 && Unlocked(ClubNumber - 1000));
        if (!accepted) return;
        if (MenuClubParent?.GetComponent<NewClubResetScript>() is { } display)
        {
            display.DisplayClub(ClubNumber);
            display.SetDisplayHead(ClubNumber);
        }
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
    }

    private bool Unlocked(int reward) => StoredKeys.ClubReward(reward).Get(Context.Prefs) == 1;
}
