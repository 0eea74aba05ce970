using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>A lantern's slow turn: every frame it turns about its own up direction by one physics step's time × <see cref="rot_speed_y"/>, in radians.</summary>
public sealed class LanternScript : Behaviour
{
    /// <summary>Turn per second of physics steps, radians.</summary>
    public float rot_speed_y;

    protected override void OnFrame()
    {
        float radians = Context.Clock.FixedDeltaTime * rot_speed_y;
        // The lantern's up direction, given in world space, is passed as an axis of its own, as the lantern was tuned.
        Transform.Rotate(Transform.Up, radians * 180f / MathF.PI, Space.Self);
    }
}
