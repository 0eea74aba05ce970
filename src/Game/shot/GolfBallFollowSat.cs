using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

/// <summary>Keeps its object (the satellite marker) above the ball at its own height.</summary>
public sealed class GolfBallFollowSat : Behaviour
{
    /// <summary>The ball followed.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    protected override void OnEnabled() => Follow();

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (GolfBallReal is null) return;
        Vector3 ball = GolfBallReal.Transform.Position;
        Transform.Position = new Vector3(ball.X, Transform.Position.Y, ball.Z);
    }
}
