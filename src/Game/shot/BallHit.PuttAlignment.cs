using Golf.Platform.Maths;

namespace Golf.Game.Shot;

// The putting alignment of a ball put back on its spot.
public sealed partial class BallHit
{
    /// <summary>Turns the ball so its aim marker lines up for the putt: the player's rotation, then (0, 90, −90) degrees in the ball's own frame.</summary>
    public void AlignPuttingBall()
    {
        if (GolfBall is null || LocalPlayer is null) return;
        GolfBall.Transform.Rotation = LocalPlayer.Transform.Rotation * Rotations.Euler(0f, 90f, -90f);
    }
}
