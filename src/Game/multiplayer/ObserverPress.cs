using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The index-trigger press of the spectator's wrist-menu pages: a press counts in a frame the page looks at the triggers
/// when either is held and its latch is 0, and sets the latch; a frame it looks with neither held clears it. Each
/// counted press buzzes a controller: the left one while <c>FakeVrLeft</c> is active, else the right, for 0.09 s after 0.03 s.
/// </summary>
internal static class ObserverPress
{
    /// <summary>True when this frame's look at the triggers counts a press (latch updated).</summary>
    public static bool Counted(Behaviour page, ref int latch, GameObject? fakeVrLeft)
    {
        HeadsetDevice headset = page.Context.Headset;
        if (!headset.Left.IndexTrigger.Held && !headset.Right.IndexTrigger.Held)
        {
            latch = 0;
            return false;
        }
        if (latch != 0) return false;
        latch = 1;
        page.StartSequence(Buzz(page.Context, fakeVrLeft is { IsShown: true } ? Hand.Left : Hand.Right));
        return true;
    }

    private static IEnumerator<Wait> Buzz(GameContext context, Hand hand)
    {
        yield return Wait.Seconds(0.03f);
        context.Headset.Vibrate(1f, 1f, hand);
        yield return Wait.Seconds(0.09f);
        context.Headset.Vibrate(0f, 0f, hand);
    }
}
