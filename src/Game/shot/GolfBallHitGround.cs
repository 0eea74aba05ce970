using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>The ball's contact behaviour on <c>GolfballReal</c>: its contact flags, read by the flight forces, the stop test, the backspin and the lie marker.</summary>
public sealed class GolfBallHitGround : Behaviour
{
    /// <summary>1 while the wind may push the ball.</summary>
    public int AllowWind;

    /// <summary>1 while hook or slice may curve the ball.</summary>
    public int AllowHookSlice;

    /// <summary>1 while the ball lies on or rolls along the ground.</summary>
    public int OnGround;

    /// <summary>1 when a contact off the green has forbidden backspin.</summary>
    public int BackSpinCancelled;
}
