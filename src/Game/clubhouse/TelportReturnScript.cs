using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The return marker of the course's teleport: while it shows (the player has teleported away from the ball), a
/// press of A or X brings the player back to stand at the ball, turned as before the first jump, and ends the teleport.
/// </summary>
public sealed class TelportReturnScript : Behaviour
{
    /// <summary>The rig moved back to the ball.</summary>
    public GameObject? Player;

    /// <summary>The rig's part turned back as it was before the first jump.</summary>
    public GameObject? XRParent;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")]
    public GameObject? GolfBall;

    /// <summary>The aim's arrow, shown again where the aiming help is on.</summary>
    public GameObject? DirectionArrow;

    /// <summary>The hand menu's origin, shown again.</summary>
    public GameObject? MenuOrigin;

    /// <summary>The object carrying the shot hub.</summary>
    public GameObject? HitPlane;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!Context.Headset.A.WentDown && !Context.Headset.X.WentDown) return;
        BallHit? hub = HitPlane?.GetComponent<BallHit>();
        MenuOrigin?.SwitchOn();
        if (XRParent is not null && hub is not null) XRParent.Transform.EulerAngles = hub.XRPlayerROT;
        // The rig stands just above the ball, as the carry to the ball leaves it.
        if (Player is not null && GolfBall is not null) Player.Transform.Position = GolfBall.Transform.Position + new System.Numerics.Vector3(0f, BallHit.RigAboveBall, 0f);
        if (hub is not null)
        {
            hub.Teleport = 0;
            hub.TeleportReturn = 0;
            if (hub.GlobalClubAngle == 1 && hub.BallOnGreen != 1) DirectionArrow?.SwitchOn();
        }
        GameObject.SwitchOff();
    }
}
