using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The course card a golfer carries on the club hand: each time the button is shown the card goes to the club hand's
/// controller (the right one unless the club is in the left hand) and keeps its place there, and on the practice green
/// or in a single-hole round the button and its frame go away; a press shows the card or hides it. The hover sound
/// plays unless it plays; the select sound starts afresh on every press.
/// </summary>
public sealed class GolfNewCourseMenuCardScript : PatternButton
{
    /// <summary>The lit picture, shown while the pointer rests on the button, and the plain picture.</summary>
    public GameObject? ButtonOn, ButtonOff;

    /// <summary>The controllers the card rides on.</summary>
    public GameObject? RightController, LeftController;

    /// <summary>The card.</summary>
    public GameObject? GolfCard;

    /// <summary>The card's button and frame.</summary>
    public GameObject? CardParent;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonOn;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOff;

    /// <inheritdoc />
    protected override bool RestartsSelectSound => true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GameObject? hand = StoredKeys.VrController.Get(Context.Prefs) == 1 ? RightController : LeftController;
        if (hand is not null) GolfCard?.Transform.SetParent(hand.Transform, keepWorld: false);
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1 || StoredKeys.PlayAllHoles.Get(Context.Prefs) == 2) CardParent?.SwitchOff();
    }

    /// <summary>The pointer came onto the button: the hover sound unless it plays, and the lit picture.</summary>
    public void ButtonHighLight() => LightUp();

    /// <summary>The pointer left the button: the plain picture.</summary>
    public void ButtonHighLightOff() => LightDown();

    /// <summary>The select sound, then the card shown, or hidden when it was shown.</summary>
    public void ButtonPressed()
    {
        SelectPress();
        if (MenuButton.IsShown(GolfCard)) GolfCard!.SwitchOff();
        else GolfCard?.SwitchOn();
    }
}
