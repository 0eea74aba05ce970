using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Round;

/// <summary>The front tee of one hole, on its hole object: puts the player rig, the body and the ball on the hole's beginner tee.</summary>
public sealed class BeginnerTeesScript : Behaviour
{
    /// <summary>The tee marker of the front tee.</summary>
    public GameObject? BeginnerTee;

    /// <summary>The player rig's root.</summary>
    [Scenes.WiredTo("PlayerParent")] public GameObject? Player;

    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The player's body under the rig.</summary>
    public GameObject? LocalPlayer;

    /// <summary>The ball in play.</summary>
    [Scenes.WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The world position of the front tee, as last copied.</summary>
    public float PlayerPOSx, PlayerPOSy, PlayerPOSz;

    /// <summary>The Euler angles of the front tee's world rotation, as last copied.</summary>
    public float PlayerROTx, PlayerROTy, PlayerROTz;

    private BallHit? Hub => HitPlane?.GetComponent<BallHit>();

    /// <summary>Puts the rig on the front tee, the body and the ball at the hub's tee offsets, and records the ball's spot in the hub's <c>LocalGolfBallPos</c>.</summary>
    public void SetBeginnerTee()
    {
        MoveRigToTee();
        if (Hub is not { } hub) return;
        if (LocalPlayer is not null)
        {
            LocalPlayer.Transform.LocalPosition = hub.LocalPlayerLocalStartPos;
            LocalPlayer.Transform.LocalRotation = Rotations.Euler(0f, Context.Prefs.GetInt("PlayNormal") == 1 ? 90f : -90f, 0f);
        }
        if (GolfBall is null) return;
        GolfBall.Transform.LocalPosition = hub.LocalGolfBallLocalStartPos;
        hub.LocalGolfBallPos = GolfBall.Transform.Position;
    }

    protected override void OnEnabled()
    {
        if (Hub is not { GlobalCurrentHole: 1 } hub) return;
        if (Context.Prefs.GetInt("LoadLastGame") == 1 || Context.Prefs.GetInt("BeginnerTees") != 1) return;
        MoveRigToTee();
        hub.AutoClub();
    }

    private void MoveRigToTee()
    {
        if (BeginnerTee is null) return;
        (PlayerPOSx, PlayerPOSy, PlayerPOSz) = (BeginnerTee.Transform.Position.X, BeginnerTee.Transform.Position.Y, BeginnerTee.Transform.Position.Z);
        var angles = BeginnerTee.Transform.EulerAngles;
        (PlayerROTx, PlayerROTy, PlayerROTz) = (angles.X, angles.Y, angles.Z);
        Player?.Transform.SetPositionAndRotation(new(PlayerPOSx, PlayerPOSy, PlayerPOSz), Rotations.Euler(PlayerROTx, PlayerROTy, PlayerROTz));
    }
}
