using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>The online video camera that follows the ball of the player on the tee while a tee shot is played.</summary>
public sealed class GolfBallFollowMP : Behaviour
{
    /// <summary>The ball followed.</summary>
    public GameObject? GolfBallReal { get; private set; }

    /// <summary>Catch-up rate of the follow, per second.</summary>
    public float followspeed = 100f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The network hub's object.</summary>
    public GameObject? NetworkManager;

    /// <summary>The seat 1 to 4 of the ball to watch.</summary>
    public int BallToFollow = 1;

    protected override void OnEnabled()
    {
        if (NetworkManager?.GetComponent<NetworkPlayerSpawner>() is not { } hub) return;
        BallToFollow = hub.TeeOffTurn;
        FindBall();
    }

    /// <summary>After 3 s, follows the ball of seat <see cref="BallToFollow"/>.</summary>
    public void MPSetBall() => StartSequence(SetBallLater);

    private IEnumerator<Wait> SetBallLater()
    {
        yield return Wait.Seconds(3f);
        FindBall();
    }

    private void FindBall()
    {
        if (BallToFollow is >= 1 and <= 4 && Context.FindWithTag($"P{BallToFollow}Ball") is { } ball) GolfBallReal = ball;
    }

    protected override void OnFrame()
    {
        if (ShotHub.On(HitPlane) is not { OnTee: 1 } || GolfBallReal is null) return;
        float t = Math.Clamp(Context.Clock.DeltaTime * followspeed, 0f, 1f);
        Transform.Position += (GolfBallReal.Transform.Position - Transform.Position) * t;
    }
}
