using System.Numerics;
using Golf.Platform.Headset;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// What the club-length adjusters share: either thumbstick pushed beyond ±0.8 asks for one step longer or shorter; a
/// step is taken only within the adjuster's range, and the player is always told the new step or that the end is reached
/// (on the desktop the same sticks walk and aim, so a change is never made unseen).
/// </summary>
public static class ClubLengthStick
{
    private const float Threshold = 0.8f;

    /// <summary>1 for a stick pushed up, −1 for one pulled down (the primary first), 0 when neither is pushed far enough.</summary>
    public static int Step(Vector2 primary, Vector2 secondary)
    {
        if (primary.Y < -Threshold || secondary.Y < -Threshold) return -1;
        if (primary.Y > Threshold || secondary.Y > Threshold) return 1;
        return 0;
    }

    /// <summary>Takes the step when both it and the current step lie in the range (moving the rig by it), tells the player, and returns the step the rig now stands at.</summary>
    public static int Take(HeadsetDevice headset, int current, int step, int shortest, int longest, Action<int> move)
    {
        int next = current + step;
        if (current >= shortest && current <= longest && next >= shortest && next <= longest)
        {
            move(step);
            current = next;
        }
        headset.ShowNotice(current != next
            ? $"Club length: already the {(step > 0 ? "longest" : "shortest")} (step {current})"
            : $"Club {(step > 0 ? "longer" : "shorter")}: length step {current} ({shortest} to {longest})");
        return current;
    }
}
