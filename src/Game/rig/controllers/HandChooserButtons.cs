using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// The Left, Right and Ready buttons of a club-hand chooser: hovering lights a button that is not the
/// one selected, pressing Left or Right selects that hand, Ready stores the selection and goes on.
/// Each chooser keeps its selection in a place of its own.
/// </summary>
public abstract class HandChooserButtons : Behaviour
{
    /// <summary>The object with the hover sound.</summary>
    public GameObject? PlaySoundHighLight;

    /// <summary>The object with the select sound; presses are ignored while it plays.</summary>
    public GameObject? PlaySoundSelect;

    /// <summary>The lit and plain plates of the three buttons.</summary>
    public GameObject? LeftButtonON, LeftButtonOFF, RightButtonON, RightButtonOFF, ReadyButtonON, ReadyButtonOFF;

    /// <summary>The chooser itself, hidden once the hand is chosen.</summary>
    public GameObject? ChooseControllerCanvas;

    /// <summary>The first-generation controller models of each hand; the one of the other hand is hidden once the hand is chosen.</summary>
    public GameObject? VrControllerLeft, VrControllerRight;

    /// <summary>The hand selected: 1 right, 2 left.</summary>
    protected abstract int Selection { get; set; }

    /// <summary>Hover on Left: lights it unless it is the selected hand.</summary>
    public void ButtonHighLightLeft() => HoverOn(2, LeftButtonON, LeftButtonOFF);

    /// <summary>Hover off Left: shows it plain unless it is the selected hand.</summary>
    public void ButtonHighLightLeftOFF() => HoverOff(2, LeftButtonON, LeftButtonOFF);

    /// <summary>Hover on Right: lights it unless it is the selected hand.</summary>
    public void ButtonHighLightRight() => HoverOn(1, RightButtonON, RightButtonOFF);

    /// <summary>Hover off Right: shows it plain unless it is the selected hand.</summary>
    public void ButtonHighLightRightOFF() => HoverOff(1, RightButtonON, RightButtonOFF);

    /// <summary>Hover on Ready: lights it.</summary>
    public void ButtonHighLightReady() => HoverOn(0, ReadyButtonON, ReadyButtonOFF);

    /// <summary>Hover off Ready: shows it plain.</summary>
    public void ButtonHighLightReadyOFF() => HoverOff(0, ReadyButtonON, ReadyButtonOFF);

    /// <summary>Press on Left: selects the left hand, unless it is selected or the select sound plays.</summary>
    public void ButtonLeftPressed() => Choose(2);

    /// <summary>Press on Right: selects the right hand, unless it is selected or the select sound plays.</summary>
    public void ButtonRightPressed() => Choose(1);

    /// <summary>Press on Ready: stores the selected hand in <c>VrController</c> and goes on; ignored while the select sound plays.</summary>
    public abstract void ButtonReadyPressed();

    /// <summary>True while the select sound plays.</summary>
    protected bool SelectSoundPlaying => MenuButton.IsPlaying(PlaySoundSelect);

    /// <summary>Writes the selection to the stored club hand: 1 when it is 1, otherwise 2.</summary>
    protected void StoreSelection() => StoredKeys.VrController.Set(Context.Prefs, Selection == 1 ? 1 : 2);

    /// <summary>Hides the first-generation model of the hand that does not hold the club.</summary>
    protected void HideOtherHandsModel()
    {
        switch (StoredKeys.VrController.Get(Context.Prefs))
        {
            case 1:
                VrControllerLeft?.SwitchOff();
                break;
            case 2:
                VrControllerRight?.SwitchOff();
                break;
        }
    }

    private void HoverOn(int hand, GameObject? on, GameObject? off)
    {
        if (hand != 0 && Selection == hand) return;
        MenuButton.HighLight(on, off, PlaySoundHighLight);
    }

    private void HoverOff(int hand, GameObject? on, GameObject? off)
    {
        if (hand != 0 && Selection == hand) return;
        MenuButton.HighLightOff(on, off);
    }

    private void Choose(int hand)
    {
        if (Selection == hand || !MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        HandPlates.Light(hand, LeftButtonON, LeftButtonOFF, RightButtonON, RightButtonOFF);
        Selection = hand;
    }
}
