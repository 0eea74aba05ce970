using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Multiplayer;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>
/// A water hazard's surface: a ball that lands in it after the launch window splashes, costs a stroke
/// and is dropped at the hub's drop point (practice balls go back to their lie without a stroke).
/// Further contacts are ignored until the drop is done.
/// </summary>
public sealed class GolfOutOfBoundsWater : Behaviour
{
    /// <summary>How far the ball's centre sits above a drop point, metres.</summary>
    public const float DropLift = 0.024f;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The message panel shown for 2 s.</summary>
    public GameObject? TextOutOfBounds;

    /// <summary>The network hub's object, found by name when the scene starts.</summary>
    public GameObject? NetworkManager;

    /// <summary>Template of the splash sound object spawned where the ball went in.</summary>
    public GameObject? GolfBallSplashSoundPrefab;

    /// <summary>1 from a water contact until its drop is done.</summary>
    public int hitonce;

    protected override void OnStarted() => NetworkManager = Context.Find("NetworkManager");

    protected override void OnEnabled()
    {
        // A drop cut short by the hole being hidden would otherwise leave the water deaf to the next ball.
        hitonce = 0;
        // Still water online, so every player sees the same surface.
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1 && GameObject.GetComponent<WaveGen>() is { } waves) waves.Enabled = false;
    }

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.CanHitWater != 0 || hitonce != 0) return;

        hitonce = 1;
        hub.onrock = 0;
        hub.OutOfBounds = 1;
        hub.MultiOOB = 1;
        hub.samepos = 1;
        if (hub.moonescape != 1)
        {
            if (GolfBallSplashSoundPrefab is not null)
                // The template waits hidden in the scene; its copy is the live splash.
                Context.Instantiate(GolfBallSplashSoundPrefab, GolfBall.Transform.Position, Quaternion.Identity).SwitchOn();
            if (hub.OnlineMultiplayer == 1)
                hub.MultiSoundEffectWater(GolfBall.Transform.Position.X, GolfBall.Transform.Position.Y, GolfBall.Transform.Position.Z);
            hub.PlayOhNoSound();
        }
        else
        {
            GameObject.GetComponent<AudioSource>()?.Play();
        }
        HazardBall.ShowMessage(hub, TextOutOfBounds);
        HazardBall.Stop(GolfBall);
        if (hub.OnlineMultiplayer == 1 && NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } network) network.GolfBallTrailOff = 1;
        if (hub.NewPractiseBallOn != 1) hub.PenaltyShot();
        StartSequence(Drop(hub, GolfBall));
    }

    private IEnumerator<Wait> Drop(BallHit hub, GameObject ball)
    {
        bool practiceBall = hub.NewPractiseBallOn == 1;
        if (!HazardBall.LeaveToPractice(hub))
        {
            HazardBall.ShowMesh(ball, false);
            if (practiceBall)
            {
                HazardBall.PlaceKinematic(ball, hub.LocalGolfBallPos);
            }
            else
            {
                HazardBall.PlaceKinematic(ball, hub.DropArea + new Vector3(0f, DropLift, 0f));
                hub.samepos = 0;
            }
            HazardBall.ShowMesh(ball, true);
        }
        if (hub.DrivingRangeON == 1) HazardBall.ShowMesh(ball, false);
        if (StoredKeys.Escape.Get(Context.Prefs) == 2)
        {
            // The moon range has no drop points: the ball goes back to its lie.
            HazardBall.ShowMesh(ball, false);
            ball.Transform.Position = hub.LocalGolfBallPos;
            HazardBall.ShowMesh(ball, true);
        }
        if (hub.PlayFullRound == 1 && !practiceBall)
        {
            if (hub.GlobalCurrentPlayer == 2) hub.STATSP2TotalWater++;
            else hub.STATSP1TotalWater++;
        }
        hub.ButtonOn = 0;
        yield return Wait.Seconds(2f);
        TextOutOfBounds?.SwitchOff();
        hub.OutOfBounds = 0;
        hub.SaveAfterEachShot();
        hitonce = 0;
    }
}
