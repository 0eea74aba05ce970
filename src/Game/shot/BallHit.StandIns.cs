namespace Golf.Game.Shot;

// A stand-in for the next-hole set-up, defined in its own file by that work; the hole change and the
// reset collider call it. This file goes when that work is merged.
public sealed partial class BallHit
{
    /// <summary>Makes the current hole ready to be played from its tee.</summary>
    public void NewBall()
    {
    }
}
