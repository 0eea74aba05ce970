using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Fixtures.Shot;

/// <summary>Notes where the ball it sits on first touched the ground in flight, from its first ground contact.</summary>
public sealed class TouchdownWatch : Behaviour
{
    /// <summary>The ball's centre as it met the ground, or null until it has.</summary>
    public Vector3? Touchdown { get; private set; }

    /// <summary>Forgets the last touchdown, for the next flight.</summary>
    public void Reset() => Touchdown = null;

    protected override void OnContactEntered(Collision collision)
    {
        if (Touchdown is not null || collision.OtherName != "Ground" || collision.Points.Count == 0) return;
        Touchdown = collision.Points[0] + collision.Normal * GolfBallRadius;
    }

    private const float GolfBallRadius = Golf.Game.Scenes.GolfBallBody.Radius;
}
