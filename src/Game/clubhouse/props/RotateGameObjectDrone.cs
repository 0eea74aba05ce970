using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>A hovering drone's idle turn: while <see cref="local"/>, every physics step it turns about its own position and up axis by <see cref="rot_speed_y"/> degrees per second.</summary>
public sealed class RotateGameObjectDrone : Behaviour
{
    /// <summary>Turn, degrees per second.</summary>
    public float rot_speed_y;

    /// <summary>False keeps the drone still.</summary>
    public bool local = true;

    protected override void OnPhysicsStep()
    {
        if (local) Transform.RotateAround(Transform.Position, Transform.Up, Context.Clock.FixedDeltaTime * rot_speed_y);
    }
}
