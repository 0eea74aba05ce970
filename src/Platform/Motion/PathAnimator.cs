using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Platform.Motion;

/// <summary>
/// Moves an object along a prepared path at a steady speed: <see cref="Play"/>, <see cref="Pause"/> and
/// <see cref="Stop"/>, and a handler per waypoint called when the object reaches it. The waypoints are in
/// the space of the animator's own object (the path object), so moving the path moves the route.
/// </summary>
/// <remarks>
/// Travel is per rendered frame by the scaled frame time, so a hidden path object or a disabled animator
/// holds its place. A waypoint handler runs with the object standing exactly on its waypoint; a handler
/// that pauses or stops the animator keeps it there, even when the frame's step would have carried it on.
/// </remarks>
public sealed class PathAnimator : Behaviour
{
    private const int SamplesPerSmoothSegment = 16;

    private readonly List<PathWaypoint> _waypoints = new();
    private readonly List<Vector3> _samples = new();
    private readonly List<float> _sampleDistances = new();
    private readonly List<float> _waypointDistances = new();
    private bool _tableBuilt;
    private float _distance;
    private int _nextWaypoint;

    /// <summary>The object the path moves; its own object when null.</summary>
    public Transform? Moved { get; set; }

    /// <summary>Metres per second along the path (scaled game time), in the path object's space.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True: a smooth curve through the waypoints; false: straight lines between them.</summary>
    public bool Smooth
    {
        get => _smooth;
        set { _smooth = value; _tableBuilt = false; }
    }
    private bool _smooth;

    /// <summary>How the moved object is turned as it travels.</summary>
    public PathFacing Facing { get; set; } = PathFacing.Keep;

    /// <summary>What the moved object looks at when <see cref="Facing"/> is <see cref="PathFacing.Target"/>.</summary>
    public Transform? LookTarget { get; set; }

    /// <summary>True: each time the animator's object shows, the path plays (from its start unless paused).</summary>
    public bool PlayWhenShown { get; set; }

    /// <summary>The path's points in order.</summary>
    public IReadOnlyList<PathWaypoint> Waypoints => _waypoints;

    /// <summary>True from <see cref="Play"/> until the last waypoint, a <see cref="Pause"/> or a <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True after <see cref="Pause"/> until the next <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Metres travelled from the first waypoint (0 after <see cref="Stop"/>).</summary>
    public float Distance => _distance;

    /// <summary>Metres from the first waypoint to the last, along the path.</summary>
    public float Length
    {
        get
        {
            BuildTable();
            return _sampleDistances.Count == 0 ? 0f : _sampleDistances[^1];
        }
    }

    /// <summary>Called with the waypoint's index each time the moved object reaches a waypoint, after that waypoint's own handler.</summary>
    public event Action<int>? WaypointReached;

    /// <summary>Adds a waypoint at this point of the path object's space; returns the animator.</summary>
    public PathAnimator Add(Vector3 position, Action? reached = null) => Add(position, Quaternion.Identity, reached);

    /// <summary>Adds a waypoint with the rotation the moved object has there (path object's space); returns the animator.</summary>
    public PathAnimator Add(Vector3 position, Quaternion rotation, Action? reached = null)
    {
        _waypoints.Add(new PathWaypoint(position, rotation, reached));
        _tableBuilt = false;
        return this;
    }

    /// <summary>
    /// Starts the path from its first waypoint, putting the object there and calling that waypoint's handler;
    /// after a <see cref="Pause"/> it carries on from where it was. Does nothing while playing or without waypoints.
    /// </summary>
    public void Play()
    {
        if (IsPlaying || _waypoints.Count == 0) return;
        IsPlaying = true;
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        _distance = 0f;
        _nextWaypoint = 0;
        Advance(0f);
    }

    /// <summary>Holds the object where it is; <see cref="Play"/> carries on from there.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>
    /// Ends the travel and rewinds the path, so the next <see cref="Play"/> starts at the first waypoint.
    /// The object stays where it is until then.
    /// </summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _distance = 0f;
        _nextWaypoint = 0;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (PlayWhenShown) Play();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (IsPlaying) Advance(Speed * Context.Clock.DeltaTime);
    }

    private void Advance(float metres)
    {
        BuildTable();
        float target = _distance + Math.Max(0f, metres);
        while (_nextWaypoint < _waypoints.Count && _waypointDistances[_nextWaypoint] <= target)
        {
            int index = _nextWaypoint++;
            _distance = _waypointDistances[index];
            Pose();
            if (_nextWaypoint == _waypoints.Count) IsPlaying = false;
            _waypoints[index].Reached?.Invoke();
            WaypointReached?.Invoke(index);
            if (!IsPlaying) return;
        }
        _distance = target;
        Pose();
    }

    private void Pose()
    {
        Transform moved = Moved ?? Transform;
        int sample = SampleAt(_distance, out float fraction);
        Vector3 local = Vector3.Lerp(_samples[sample], _samples[Math.Min(sample + 1, _samples.Count - 1)], fraction);
        moved.Position = Transform.ToWorldPoint(local);
        switch (Facing)
        {
            case PathFacing.AlongPath:
                Vector3 along = Transform.ToWorldVector(Heading(sample));
                if (along != Vector3.Zero) moved.Rotation = Rotations.LookRotation(along);
                break;
            case PathFacing.Waypoints:
                int leg = LegAt(_distance, out float legFraction);
                Quaternion from = _waypoints[leg].Rotation, to = _waypoints[Math.Min(leg + 1, _waypoints.Count - 1)].Rotation;
                moved.Rotation = Transform.Rotation * Rotations.Slerp(from, to, legFraction);
                break;
            case PathFacing.Target when LookTarget is not null:
                moved.LookAt(LookTarget.Position);
                break;
        }
    }

    // The direction of the sample segment, or of the last one at the path's end.
    private Vector3 Heading(int sample)
    {
        for (int i = Math.Min(sample, _samples.Count - 2); i >= 0; i--)
            if (_samples[i + 1] != _samples[i]) return _samples[i + 1] - _samples[i];
        return Vector3.Zero;
    }

    private int SampleAt(float distance, out float fraction)
    {
        int i = 0;
        while (i < _samples.Count - 2 && _sampleDistances[i + 1] < distance) i++;
        float span = i + 1 < _samples.Count ? _sampleDistances[i + 1] - _sampleDistances[i] : 0f;
        fraction = span > 0f ? Scalar.Clamp01((distance - _sampleDistances[i]) / span) : 0f;
        return i;
    }

    private int LegAt(float distance, out float fraction)
    {
        int i = 0;
        while (i < _waypoints.Count - 2 && _waypointDistances[i + 1] < distance) i++;
        float span = i + 1 < _waypoints.Count ? _waypointDistances[i + 1] - _waypointDistances[i] : 0f;
        fraction = span > 0f ? Scalar.Clamp01((distance - _waypointDistances[i]) / span) : 0f;
        return i;
    }

    // Walks the route once into a polyline with the distance of every sample and every waypoint from the start.
    private void BuildTable()
    {
        if (_tableBuilt) return;
        _tableBuilt = true;
        _samples.Clear();
        _sampleDistances.Clear();
        _waypointDistances.Clear();
        if (_waypoints.Count == 0) return;
        AddSample(_waypoints[0].Position);
        _waypointDistances.Add(0f);
        for (int leg = 0; leg + 1 < _waypoints.Count; leg++)
        {
            int steps = _smooth ? SamplesPerSmoothSegment : 1;
            for (int step = 1; step <= steps; step++) AddSample(PointOnLeg(leg, step / (float)steps));
            _waypointDistances.Add(_sampleDistances[^1]);
        }
    }

    private void AddSample(Vector3 point)
    {
        _sampleDistances.Add(_samples.Count == 0 ? 0f : _sampleDistances[^1] + Vector3.Distance(_samples[^1], point));
        _samples.Add(point);
    }

    // A Catmull-Rom curve when smooth (it passes through every waypoint); the straight leg otherwise.
    private Vector3 PointOnLeg(int leg, float t)
    {
        Vector3 p1 = _waypoints[leg].Position, p2 = _waypoints[leg + 1].Position;
        if (!_smooth) return Vector3.Lerp(p1, p2, t);
        Vector3 p0 = leg > 0 ? _waypoints[leg - 1].Position : p1 - (p2 - p1);
        Vector3 p3 = leg + 2 < _waypoints.Count ? _waypoints[leg + 2].Position : p2 + (p2 - p1);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
