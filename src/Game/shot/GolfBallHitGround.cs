using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>The ball's contact behaviour on <c>GolfballReal</c>: the ground, tree, rock and flag contacts of the ball in play.</summary>
public sealed class GolfBallHitGround : Behaviour
{
    /// <summary>1 lets the flight add the wind push; set shortly after each club contact.</summary>
    public int AllowWind = 1;

    /// <summary>1 lets the flight add the hook, slice and club-face curve.</summary>
    public int AllowHookSlice = 1;

    /// <summary>1 while the ball touches the ground; the flight forces act only while it is not 1.</summary>
    public int OnGround = 1;

    /// <summary>1 when the ball's last contact forbids the landing's spin (a tree or rock took it).</summary>
    public int BackSpinCancelled;

    /// <summary>1 once the wind has been cut for this flight.</summary>
    public int AllowWindOnce;

    /// <summary>1 once the ground has slowed the ball for this shot.</summary>
    public int slowdown;
}
