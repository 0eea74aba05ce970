using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// Makes its object follow the club named <see cref="ClubToTrackName"/> closely: each frame its position moves toward
/// the club's by a lerp with the factor frame time × <see cref="followspeed"/> (clamped to 0..1, so the default 100
/// lands on it at any frame of 0.01 s or more) and it takes the club's rotation. The owner's copies of the older
/// networked hand and ball keep up with the local hand, club set and ball by the same step (<see cref="Follow"/>).
/// </summary>
public sealed class MultiClubPosScript : Behaviour
{
    /// <summary>The name of the club to follow (scene data).</summary>
    public string ClubToTrackName = string.Empty;

    /// <summary>How fast the object follows, a lerp factor per second.</summary>
    public float followspeed = 100f;

    /// <summary>The club followed, found by its name when enabled.</summary>
    public GameObject? ClubToTrack { get; private set; }

    /// <inheritdoc />
    protected override void OnEnabled() => ClubToTrack = Context.Find(ClubToTrackName);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (ClubToTrack is not null) Follow(Transform, ClubToTrack.Transform, followspeed, Context.Clock.DeltaTime);
    }

    /// <summary>One step of follower toward followed: the position by a lerp with the factor seconds × followspeed (clamped to 0..1), the rotation taken as it is.</summary>
    public static void Follow(Transform follower, Transform followed, float followspeed, float seconds) =>
        follower.SetPositionAndRotation(System.Numerics.Vector3.Lerp(follower.Position, followed.Position, Math.Clamp(seconds * followspeed, 0f, 1f)), followed.Rotation);
}
