using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>Puts the ball and the golfer back where the scene started them, unturned, and leaves the moon escape, each time its object is shown.</summary>
public sealed class ResetTee : Behaviour
{
    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The player's stance object.</summary>
    public GameObject? LocalPlayerPOS;

    /// <summary>The player's body.</summary>
    public GameObject? LocalPlayer;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    protected override void OnEnabled()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        if (GolfBall is not null) GolfBall.Transform.Position = hub.GolfBallStartPos;
        if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.SetPositionAndRotation(hub.LocalPlayerStartPos, Quaternion.Identity);
        if (LocalPlayer is not null) LocalPlayer.Transform.Rotation = Quaternion.Identity;
        hub.moonescape = 0;
    }
}
