using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Turns <see cref="rotationObject"/> about its own x axis by <see cref="speed"/> degrees per second, every frame.</summary>
public sealed class Rotate : Behaviour
{
    /// <summary>The object turned.</summary>
    public GameObject? rotationObject;

    /// <summary>Turn, degrees per second.</summary>
    public int speed;

    protected override void OnFrame() => rotationObject?.Transform.Rotate(Vector3.UnitX, Context.Clock.DeltaTime * speed, Space.Self);
}
