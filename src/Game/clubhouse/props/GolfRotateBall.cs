using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Turns a display ball about its own up axis by 10 degrees per second.</summary>
public sealed class GolfRotateBall : Behaviour
{
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, 10f * Context.Clock.DeltaTime, Space.Self);
}
