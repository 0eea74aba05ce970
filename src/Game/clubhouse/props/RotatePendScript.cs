using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// A pendulum: it swings about its own x axis between the x angles of <see cref="m_from"/> and <see cref="m_to"/>,
/// <see cref="m_frequency"/> / 2 times a second of real time, and keeps the yaw and roll it had when it was shown.
/// With the default angles (both x angles 0) it stays still.
/// </summary>
public sealed class RotatePendScript : Behaviour
{
    /// <summary>One end of the swing; only x is read, degrees.</summary>
    public Vector3 m_from = new(0f, 45f, 0f);

    /// <summary>The other end of the swing; only x is read, degrees.</summary>
    public Vector3 m_to = new(0f, -45f, 0f);

    /// <summary>The swing's pace: one swing there and back takes 2 / m_frequency seconds.</summary>
    public float m_frequency = 1f;

    /// <summary>The local angles it had when shown, degrees.</summary>
    public Vector3 CurrRot;

    protected override void OnEnabled() => CurrRot = Transform.LocalEulerAngles;

    protected override void OnFrame()
    {
        Quaternion from = Rotations.Euler(m_from.X, CurrRot.Y, CurrRot.Z);
        Quaternion to = Rotations.Euler(m_to.X, CurrRot.Y, CurrRot.Z);
        float t = (MathF.Sin((float)Context.Clock.RealTimeSinceStart * MathF.PI * m_frequency) + 1f) / 2f;
        Transform.LocalRotation = Rotations.Lerp(from, to, t);
    }
}
