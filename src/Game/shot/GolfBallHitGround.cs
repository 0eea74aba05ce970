using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>The ball's contact flags on <c>GolfballReal</c>, read by the flight forces, the stop test and the after-shot sequence.</summary>
public sealed class GolfBallHitGround : Behaviour
{
    /// <summary>1 while the ball touches the ground.</summary>
    public int OnGround = 1;

    /// <summary>1 while wind and the hook or slice push may act on the ball.</summary>
    public int AllowWind = 1;

    /// <summary>1 once the wind has been cut for this flight.</summary>
    public int AllowWindOnce;

    /// <summary>1 while the club face may curve the flight.</summary>
    public int AllowHookSlice = 1;

    /// <summary>1 once the ball has hit an obstacle: no green-bounce spin and no roll-back.</summary>
    public int BackSpinCancelled;

    /// <summary>1 once the ground has slowed the ball for this shot.</summary>
    public int slowdown;
}
