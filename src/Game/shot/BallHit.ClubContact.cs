using Golf.Platform.Headset;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

public sealed partial class BallHit
{
    /// <summary>A short pulse on the club's controller, when pulses are on and a shot is armed.</summary>
    public void VibrateController()
    {
        if (VibrationStatus == 1 && practiceswing != 0) StartSequence(VibrateControllerWait);
    }

    private IEnumerator<Wait> VibrateControllerWait()
    {
        yield return Wait.Seconds(0.03f);
        bool left = FakeVrLeft is { IsShown: true };
        Hand hand = left ? Hand.Left : Hand.Right;
        Context.Headset.Vibrate(1f, 1f, hand);
        yield return Wait.Seconds(left ? 0.09f : 0.11f);
        Context.Headset.Vibrate(0f, 0f, hand);
    }
}
