using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Multiplayer;

/// <summary>The jet pack's speed cap, on the jet-pack body: every drawn frame a body faster than <see cref="maxSpeed"/> is slowed to it, its direction kept.</summary>
public sealed class HBO_MAXSPEED2 : Behaviour
{
    /// <summary>The top speed, m/s: 50 when made, 20 once started.</summary>
    public float maxSpeed = 50f;

    protected override void OnStarted() => maxSpeed = 20f;

    protected override void OnFrame()
    {
        if (GameObject.GetComponent<RigidBody>() is not { } body) return;
        System.Numerics.Vector3 velocity = body.Velocity;
        float speed = velocity.Length();
        if (speed > maxSpeed) body.Velocity = velocity * (maxSpeed / speed);
    }
}
