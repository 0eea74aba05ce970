using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>
/// The six-level green-speed panel: steps the stored <c>GREENSPEED</c>, lights six segments and sets the
/// hub's putting drag from the six-level table, eased as the hub eases it when it wakes. Its buttons
/// rest while the ball moves.
/// </summary>
public sealed class GreenSpeedCourseScript2 : StepperPanel
{
    /// <summary>The text shown while either button is lit.</summary>
    public GameObject? PopUpText;

    /// <summary>The lit objects of segments 1 to 6.</summary>
    public GameObject? REALFEEL1, REALFEEL2, REALFEEL3, REALFEEL4, REALFEEL5, REALFEEL6;

    /// <summary>The plain objects of segments 1 to 6.</summary>
    public GameObject? REALFEEL1Off, REALFEEL2Off, REALFEEL3Off, REALFEEL4Off, REALFEEL5Off, REALFEEL6Off;

    /// <inheritdoc />
    protected override bool Resting => Hub is { GolfBallMoving: 1 };

    /// <inheritdoc />
    protected override GameObject? PopUp => PopUpText;

    /// <summary>Shows the stored level and applies its eased drag; an unknown level leaves the drag in hand, which was eased when it was set. Nothing is stored.</summary>
    protected override void OnEnabled()
    {
        ReadStored(StoredKeys.GREENSPEED);
        ApplyLevel();
    }

    /// <inheritdoc />
    protected override void Pressed(int step)
    {
        PlaySelect();
        ReadStored(StoredKeys.GREENSPEED);
        CurrentFeel = Stepped(CurrentFeel, step, GreenSpeeds.TopLevel);
        ApplyLevel();
        StoredKeys.GREENSPEED.Set(Context.Prefs, CurrentFeel);
        Context.Prefs.Save();
    }

    // The level's drag is eased as it is set, once: easing again a drag that an unknown level left in hand would
    // slow the greens a little more at every showing of the panel.
    private void ApplyLevel()
    {
        if (GreenSpeeds.PuttingDrag(CurrentFeel) is not { } drag) return;
        Light(CurrentFeel, new[] { REALFEEL1, REALFEEL2, REALFEEL3, REALFEEL4, REALFEEL5, REALFEEL6 },
            new[] { REALFEEL1Off, REALFEEL2Off, REALFEEL3Off, REALFEEL4Off, REALFEEL5Off, REALFEEL6Off });
        if (Hub is { } hub) hub.CurrentPuttingDrag = drag * GreenSpeeds.Easing;
    }
}
