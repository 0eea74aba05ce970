using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

/// <summary>Keeps its object (the ball camera) with the ball, except while the ball is being put back after out of bounds or water.</summary>
public sealed class GolfBallFollow : Behaviour
{
    /// <summary>The ball followed.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    /// <summary>Catch-up rate, per second: the share of the gap closed in a frame is frame time times this, at most all of it.</summary>
    public float followspeed = 100f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>1 while following, 0 while the ball is out of bounds.</summary>
    public int canfollow = 1;

    protected override void OnFrame()
    {
        canfollow = ShotHub.On(HitPlane) is { OutOfBounds: 1 } ? 0 : 1;
        if (canfollow == 0 || GolfBallReal is null) return;
        float t = Math.Clamp(Context.Clock.DeltaTime * followspeed, 0f, 1f);
        Transform.Position += (GolfBallReal.Transform.Position - Transform.Position) * t;
    }
}
