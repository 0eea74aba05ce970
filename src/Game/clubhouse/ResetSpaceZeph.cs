using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The space escape's reset, each time its object is shown: the ball and the golfer back at the scene's start and the
/// moon escape left; from the second showing on, the four barrels the ball may have knocked over stand again where they
/// first stood, at rest.
/// </summary>
public sealed class ResetSpaceZeph : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The golfer's stance object.</summary>
    public GameObject? LocalPlayerPOS;

    /// <summary>The barrels.</summary>
    public GameObject? Barrel1, Barrel2, Barrel3, Barrel4;

    /// <summary>Where each barrel first stood, and its angles then.</summary>
    public Vector3 Barrel1Pos, Barrel2Pos, Barrel3Pos, Barrel4Pos, Barrel1Rot, Barrel2Rot, Barrel3Rot, Barrel4Rot;

    /// <summary>1 after the first showing.</summary>
    public int firststart;

    protected override void OnStarted()
    {
        (Barrel1Pos, Barrel1Rot) = PoseOf(Barrel1, Barrel1Pos, Barrel1Rot);
        (Barrel2Pos, Barrel2Rot) = PoseOf(Barrel2, Barrel2Pos, Barrel2Rot);
        (Barrel3Pos, Barrel3Rot) = PoseOf(Barrel3, Barrel3Pos, Barrel3Rot);
        (Barrel4Pos, Barrel4Rot) = PoseOf(Barrel4, Barrel4Pos, Barrel4Rot);
    }

    protected override void OnEnabled()
    {
        if (firststart == 1)
        {
            Restore(Barrel1, Barrel1Pos, Barrel1Rot);
            Restore(Barrel2, Barrel2Pos, Barrel2Rot);
            Restore(Barrel3, Barrel3Pos, Barrel3Rot);
            Restore(Barrel4, Barrel4Pos, Barrel4Rot);
        }
        if (ShotHub.On(HitPlane) is { } hub)
        {
            if (GolfBall is not null) GolfBall.Transform.Position = hub.GolfBallStartPos;
            // The stance keeps the turn the rig was built with, side-on to the range.
            if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = hub.LocalPlayerStartPos;
            hub.moonescape = 0;
        }
        firststart = 1;
    }

    private static (Vector3, Vector3) PoseOf(GameObject? barrel, Vector3 position, Vector3 angles) =>
        barrel is null ? (position, angles) : (barrel.Transform.Position, barrel.Transform.EulerAngles);

    private static void Restore(GameObject? barrel, Vector3 position, Vector3 angles)
    {
        if (barrel is null) return;
        if (barrel.GetComponent<RigidBody>() is { } body) body.Velocity = body.AngularVelocity = Vector3.Zero;
        barrel.Transform.Position = position;
        barrel.Transform.EulerAngles = angles;
    }
}
