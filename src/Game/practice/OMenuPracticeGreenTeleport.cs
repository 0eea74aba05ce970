using System.Numerics;
using Golf.Game.Rig.Arcs;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Rendering;

namespace Golf.Game.Practice;

/// <summary>
/// The practice green's teleport on the player rig's parent: with either thumbstick forward and either grip held the
/// club hand's arc aims; letting go jumps the rig to where the arc ends on ground, which is then the spot the next
/// practice ball comes back to. Off unless the scene is the practice green; idle while the ball moves or the challenge runs.
/// </summary>
public sealed class OMenuPracticeGreenTeleport : Behaviour
{
    /// <summary>The stick's forward reach beyond which it aims.</summary>
    public const float StickForward = 0.8f;

    /// <summary>How far above the arc's end the rig lands, metres.</summary>
    public const float JumpHeight = 0.0278f;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The right hand's arc.</summary>
    public GameObject? TeleportRPutting;

    /// <summary>The left hand's arc.</summary>
    public GameObject? TeleportLPutting;

    /// <summary>The ball.</summary>
    [Golf.Platform.Scenes.WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The putting trail behind the ball.</summary>
    public GameObject? PuttingTrail;

    /// <summary>The primary (left) thumbstick this frame.</summary>
    public Vector2 primaryTouchpad;

    /// <summary>The secondary (right) thumbstick this frame.</summary>
    public Vector2 primaryTouchpad2;

    /// <summary>1 while an arc is shown.</summary>
    public int canteleport;

    /// <summary>The club hand: 1 right, 2 left.</summary>
    public int ControllerHand = 1;

    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) != 1)
        {
            Enabled = false;
            return;
        }
        ControllerHand = ShotHub.On(HitPlane) is { VrController: 2 } ? 2 : 1;
    }

    protected override void OnFrame()
    {
        HeadsetDevice headset = Context.Headset;
        primaryTouchpad = headset.PrimaryThumbstick;
        primaryTouchpad2 = headset.SecondaryThumbstick;
        if (ShotHub.On(HitPlane) is not { } hub || hub.PracticeGreenFollow == 1 || hub.GolfBallMoving == 1) return;
        bool forward = primaryTouchpad.Y > StickForward || primaryTouchpad2.Y > StickForward;
        if (forward && (headset.Left.Grip.Held || headset.Right.Grip.Held))
        {
            canteleport = 1;
            hub.PracticeGreenTeleport = 1;
            (ControllerHand == 1 ? TeleportRPutting : TeleportLPutting)?.SwitchOn();
            return;
        }
        if (canteleport != 1) return;
        canteleport = 0;
        hub.PracticeGreenTeleport = 0;
        GameObject? arc = ControllerHand == 2 ? TeleportLPutting : TeleportRPutting;
        if (arc?.GetComponent<ArcTarget_T2>() is { TeleportHit: 1, hit: { } target } && target.GameObject.Tag == "Ground")
        {
            Transform.Position = target.Point + new Vector3(0f, JumpHeight, 0f);
            PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
            GolfBall?.GetComponent<TrailRenderer>()?.Clear();
            hub.LocalGolfBallPos = Transform.Position;
        }
        arc?.SwitchOff();
    }
}
