using System.Numerics;
using Golf.Platform.Maths;

namespace Golf.Platform.Headset;

/// <summary>One hand's tracked controller as the game reads it this frame: pose and velocity in tracking space, buttons with their edges, stick, connection and vibration.</summary>
public sealed class Controller
{
    internal Controller(Hand hand) => Hand = hand;

    /// <summary>The hand it is held in.</summary>
    public Hand Hand { get; }

    /// <summary>True while connected.</summary>
    public bool Connected { get; private set; } = true;

    /// <summary>Position in tracking space, in metres, as of the last fixed step.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Rotation in tracking space, as of the last fixed step.</summary>
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>Velocity in tracking space over the last fixed step, in m/s (zero at rest).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Angular velocity in tracking space over the last fixed step, in radians per second.</summary>
    public Vector3 AngularVelocity { get; private set; }

    /// <summary>The index trigger.</summary>
    public ControllerButton IndexTrigger { get; } = new();

    /// <summary>The hand grip.</summary>
    public ControllerButton Grip { get; } = new();

    /// <summary>The thumbstick pressed in.</summary>
    public ControllerButton ThumbstickPress { get; } = new();

    /// <summary>The lower face button: A on the right controller, X on the left.</summary>
    public ControllerButton LowerButton { get; } = new();

    /// <summary>The upper face button: B on the right controller, Y on the left.</summary>
    public ControllerButton UpperButton { get; } = new();

    /// <summary>The thumbstick, each axis -1 to 1, y positive pushed forward.</summary>
    public Vector2 Thumbstick { get; private set; }

    /// <summary>The vibration's frequency, 0 to 1, while it vibrates.</summary>
    public float VibrationFrequency { get; private set; }

    /// <summary>The vibration's amplitude, 0 to 1, while it vibrates.</summary>
    public float VibrationAmplitude { get; private set; }

    /// <summary>True while vibrating.</summary>
    public bool Vibrating => VibrationFrequency > 0f || VibrationAmplitude > 0f;

    /// <summary>When the vibration began, in real seconds since start.</summary>
    internal double VibrationStarted { get; private set; }

    /// <summary>True when the connection changed this frame.</summary>
    internal bool ConnectionChanged { get; private set; }

    internal void Apply(HandInput input)
    {
        ConnectionChanged = input.Connected != Connected;
        Connected = input.Connected;
        IndexTrigger.Update(input.IndexTrigger);
        Grip.Update(input.Grip);
        ThumbstickPress.Update(input.ThumbstickPress);
        LowerButton.Update(input.LowerButton);
        UpperButton.Update(input.UpperButton);
        Thumbstick = Vector2.Clamp(input.Thumbstick, -Vector2.One, Vector2.One);
    }

    /// <summary>Moves to a new pose at a fixed step of dt seconds; the velocities are the step's differences.</summary>
    internal void MoveTo(Vector3 position, Quaternion rotation, float dt)
    {
        if (dt > 0f)
        {
            Velocity = (position - Position) / dt;
            Rotations.ToAngleAxis(rotation * Quaternion.Inverse(Rotation), out float degrees, out Vector3 axis);
            // The shorter way round: an angle past half a turn is the same turn the other way.
            if (degrees > 180f) degrees -= 360f;
            AngularVelocity = axis * (degrees * Scalar.Deg2Rad / dt);
        }
        Position = position;
        Rotation = rotation;
    }

    internal void Vibrate(float frequency, float amplitude, double now)
    {
        VibrationFrequency = Math.Clamp(frequency, 0f, 1f);
        VibrationAmplitude = Math.Clamp(amplitude, 0f, 1f);
        VibrationStarted = now;
    }
}
