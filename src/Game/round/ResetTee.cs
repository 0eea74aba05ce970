using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>Puts the ball and the golfer back where the scene started them and leaves the moon escape, each time its object is shown: on the range, as an escape other than the moon opens.</summary>
public sealed class ResetTee : Behaviour
{
    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The player's stance object.</summary>
    public GameObject? LocalPlayerPOS;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    protected override void OnEnabled()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        if (GolfBall is not null) GolfBall.Transform.Position = hub.GolfBallStartPos;
        // The stance keeps the turn the rig was built with, side-on to the range: turning it to the world's axes would
        // face the golfer down the line.
        if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = hub.LocalPlayerStartPos;
        hub.moonescape = 0;
    }
}
