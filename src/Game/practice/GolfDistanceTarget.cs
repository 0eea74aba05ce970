using System.Globalization;
using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>A range sign by a target: when the ball enters its volume it shows the ball's distance from the target's hole, divided by 3, with one decimal.</summary>
public sealed class GolfDistanceTarget : Behaviour
{
    /// <summary>The ball's object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    /// <summary>The target's hole.</summary>
    public GameObject? ThisHole;

    /// <summary>The sign's text panel.</summary>
    public GameObject? TextNear;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != HazardBall.BallTag || GolfBallReal is null || ThisHole is null) return;
        float distance = Vector3.Distance(GolfBallReal.Transform.Position, ThisHole.Transform.Position) / 3f;
        BallHit.ShowText(TextNear, distance.ToString("F1", CultureInfo.InvariantCulture));
    }
}
