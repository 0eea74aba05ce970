using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Turns its object about the world's up axis by <see cref="speed"/> degrees per second, every frame.</summary>
public class RotateObjectSimple : Behaviour
{
    /// <summary>Turn, degrees per second.</summary>
    public float speed = 1f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, Context.Clock.DeltaTime * speed, Space.World);
}
