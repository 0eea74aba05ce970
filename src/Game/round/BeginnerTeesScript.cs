using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>The front tee of one hole, on its hole object: puts the player rig, the body and the ball on the hole's beginner tee.</summary>
public sealed class BeginnerTeesScript : Behaviour
{
    /// <summary>The tee marker of the front tee: at the ball's centre as it rests on the tee, looking at the middle pin.</summary>
    public GameObject? BeginnerTee;

    /// <summary>The player rig's root.</summary>
    [WiredTo("PlayerParent")] public GameObject? Player;

    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The player's body under the rig: the stance object, whose tee offset the hub keeps.</summary>
    [WiredTo("LocalPlayerPOS")] public GameObject? LocalPlayer;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The ball's parent, which stands on the tee the ball is played from.</summary>
    [WiredTo("GolfBallParent")] public GameObject? BallParent;

    /// <summary>The world position of the front tee, as last copied.</summary>
    public float PlayerPOSx, PlayerPOSy, PlayerPOSz;

    /// <summary>The Euler angles of the front tee's world rotation, in degrees, as last copied.</summary>
    public float PlayerROTx, PlayerROTy, PlayerROTz;

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>
    /// Puts the rig on the front tee, the body and the ball at the hub's tee offsets, and records the ball's spot in the hub's
    /// <c>LocalGolfBallPos</c>. Called by the hub on the hole being set up when the front tees are played.
    /// </summary>
    public void SetBeginnerTee()
    {
        MoveRigToTee();
        if (Hub is not { } hub) return;
        if (LocalPlayer is not null)
        {
            LocalPlayer.Transform.LocalPosition = hub.LocalPlayerLocalStartPos;
            LocalPlayer.Transform.LocalRotation = Rotations.Euler(0f, StoredKeys.PlayNormal.Get(Context.Prefs) == 1 ? 90f : -90f, 0f);
        }
        if (GolfBall is null) return;
        GolfBall.Transform.LocalPosition = hub.LocalGolfBallLocalStartPos;
        hub.LocalGolfBallPos = GolfBall.Transform.Position;
    }

    protected override void OnEnabled()
    {
        if (Hub is not { GlobalCurrentHole: 1 } hub) return;
        if (LoadGameScript.Resumes(Context.Prefs) || StoredKeys.BeginnerTees.Get(Context.Prefs) != 1) return;
        MoveRigToTee();
        hub.AutoClub();
    }

    // The rig's root and the ball's parent carry the body and the ball along, so both keep their offsets until placed.
    private void MoveRigToTee()
    {
        if (BeginnerTee is null) return;
        (PlayerPOSx, PlayerPOSy, PlayerPOSz) = (BeginnerTee.Transform.Position.X, BeginnerTee.Transform.Position.Y, BeginnerTee.Transform.Position.Z);
        // The marker's heading as the course draws it, so that on the mirrored course the rig faces down the mirrored hole.
        var angles = Rotations.ToEuler(NormalTeeScript.Facing(BeginnerTee.Transform));
        (PlayerROTx, PlayerROTy, PlayerROTz) = (angles.X, angles.Y, angles.Z);
        var position = new Vector3(PlayerPOSx, PlayerPOSy, PlayerPOSz);
        // Turned as on the normal tee, so the stance that the course's order sets faces down the hole from either tee.
        Player?.Transform.SetPositionAndRotation(position, NormalTeeScript.RigRotation(Rotations.Euler(PlayerROTx, PlayerROTy, PlayerROTz), StoredKeys.PlayNormal.Get(Context.Prefs)));
        // Unturned, as on the normal tee, so the ball's world spots pass through its parent untouched.
        BallParent?.Transform.SetPositionAndRotation(position, Quaternion.Identity);
    }
}
