using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>
/// The older five-level green-speed panel: steps the stored <c>GREENSPEED</c> within 1 to 5, lights five
/// segments and sets the hub's putting drag from the five-level table as it stands. It writes the key
/// without saving the store, and its buttons work while the ball moves.
/// </summary>
public sealed class GREENSPEEDCourseScript : StepperPanel
{

    /// <summary>Segments 1 to 5, each shown alone for its level.</summary>
    public GameObject? REALFEEL1, REALFEEL2, REALFEEL3, REALFEEL4, REALFEEL5;

    /// <summary>Shows the stored level and applies its drag when the level is 1 to 5.</summary>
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
        CurrentFeel = Stepped(CurrentFeel, step, GreenSpeeds.OlderTopLevel);
        ApplyLevel();
        StoredKeys.GREENSPEED.Set(Context.Prefs, CurrentFeel);
    }

    private void ApplyLevel()
    {
        if (GreenSpeeds.OlderPuttingDrag(CurrentFeel) is not { } drag) return;
        Light(CurrentFeel, new[] { REALFEEL1, REALFEEL2, REALFEEL3, REALFEEL4, REALFEEL5 });
        if (Hub is { } hub) hub.CurrentPuttingDrag = drag;
    }
}
