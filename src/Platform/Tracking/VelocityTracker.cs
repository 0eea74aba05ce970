using System.Numerics;
using Golf.Platform.Maths;

namespace Golf.Platform.Tracking;

/// <summary>
/// Estimates how fast a tracked point moves from timed samples of its pose over a trailing window
/// (an eighth of a second by default): the mean velocity across the window, in metres per second,
/// and the mean turn rate, in radians per second.
/// </summary>
public sealed class VelocityTracker
{
    private const int Capacity = 64;
    private readonly double[] _times = new double[Capacity];
    private readonly Vector3[] _positions = new Vector3[Capacity];
    private readonly Quaternion[] _rotations = new Quaternion[Capacity];
    private int _head;
    private int _count;
    private double _now;

    /// <summary>A tracker averaging over windowSeconds.</summary>
    public VelocityTracker(float windowSeconds = 0.125f) => WindowSeconds = windowSeconds;

    /// <summary>The length of the trailing window, in seconds.</summary>
    public float WindowSeconds { get; }

    /// <summary>Mean velocity over the window, world units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Mean angular velocity over the window, radians per second about a world axis.</summary>
    public Vector3 AngularVelocity { get; private set; }

    /// <summary>The length of <see cref="Velocity"/>, metres per second.</summary>
    public float Speed => Velocity.Length();

    /// <summary>Forgets every sample and starts again at rest at this pose.</summary>
    public void Reset(Vector3 position, Quaternion rotation)
    {
        _head = 0;
        _count = 0;
        _now = 0;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        Push(position, rotation);
    }

    /// <summary>Adds the pose reached after deltaSeconds and refreshes the estimates; a step of no time changes nothing.</summary>
    public void Update(Vector3 position, Quaternion rotation, float deltaSeconds)
    {
        if (deltaSeconds <= 0f) return;
        if (_count == 0)
        {
            Reset(position, rotation);
            return;
        }
        _now += deltaSeconds;
        Push(position, rotation);
        int oldest = Oldest();
        int newest = (_head - 1 + Capacity) % Capacity;
        double span = _times[newest] - _times[oldest];
        if (span <= 0)
        {
            Velocity = Vector3.Zero;
            AngularVelocity = Vector3.Zero;
            return;
        }
        Velocity = (_positions[newest] - _positions[oldest]) / (float)span;
        Quaternion turn = _rotations[newest] * Quaternion.Inverse(_rotations[oldest]);
        Rotations.ToAngleAxis(turn, out float degrees, out Vector3 axis);
        if (degrees > 180f) degrees -= 360f;
        AngularVelocity = axis * (degrees * Scalar.Deg2Rad / (float)span);
    }

    private void Push(Vector3 position, Quaternion rotation)
    {
        _times[_head] = _now;
        _positions[_head] = position;
        _rotations[_head] = rotation;
        _head = (_head + 1) % Capacity;
        _count = Math.Min(_count + 1, Capacity);
    }

    /// <summary>The oldest sample still needed: the newest one at or before the window's start, so the window is always spanned.</summary>
    private int Oldest()
    {
        double start = _now - WindowSeconds;
        int index = (_head - 1 + Capacity) % Capacity;
        for (int i = 1; i < _count; i++)
        {
            int previous = (index - 1 + Capacity) % Capacity;
            index = previous;
            if (_times[index] <= start + 1e-9) break;
        }
        return index;
    }
}
