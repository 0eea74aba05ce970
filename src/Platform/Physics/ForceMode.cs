namespace Golf.Platform.Physics;

/// <summary>How a force or torque given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons (torque in N·m), integrated over the next fixed step with the body's mass.</summary>
    Force,
    /// <summary>A continuous acceleration in m/s² (rad/s²), integrated over the next fixed step, mass ignored.</summary>
    Acceleration,
    /// <summary>An impulse in N·s (N·m·s) that changes the velocity at once, divided by the mass (or inertia).</summary>
    Impulse,
    /// <summary>A velocity change in m/s (rad/s) applied at once, mass ignored.</summary>
    VelocityChange,
}
