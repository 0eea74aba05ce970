using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse.Props;

/// <summary>A pointing arrow that bobs: its local height goes from 0 up to 10 and back with game time × <see cref="speed"/>, its x and z kept.</summary>
public sealed class GolfArrowPingPong : Behaviour
{
    /// <summary>Height units per second of game time.</summary>
    public float speed = 0.1f;

    protected override void OnFrame() =>
        Transform.LocalPosition = Transform.LocalPosition with { Y = Scalar.PingPong(Context.Clock.Time * speed, 10f) };
}
