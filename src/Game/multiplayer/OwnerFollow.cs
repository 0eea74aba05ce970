using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>How the owner's copy of an older networked object keeps up with the local object it shows the others.</summary>
internal static class OwnerFollow
{
    /// <summary>
    /// One step of follower toward followed: the position by a lerp with the factor seconds × followspeed (clamped to
    /// 0..1, so a speed of 100 lands on it at any step of 0.01 s or more), the rotation taken as it is.
    /// </summary>
    public static void Step(Transform follower, Transform followed, float followspeed, float seconds) =>
        follower.SetPositionAndRotation(Vector3.Lerp(follower.Position, followed.Position, Math.Clamp(seconds * followspeed, 0f, 1f)), followed.Rotation);
}
