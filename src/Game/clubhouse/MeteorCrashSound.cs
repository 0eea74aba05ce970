using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The meteors' impacts, on the meteor shower's particle system: for every meteor that strikes the ground a copy of the
/// crash effect <see cref="m_pPrefab"/> stands where it struck, under the shower's object, for 7.5 seconds.
/// </summary>
public sealed class MeteorCrashSound : Behaviour
{
    /// <summary>How long a crash effect stays, seconds.</summary>
    public const float CrashSeconds = 7.5f;

    /// <summary>The crash effect's template (hidden).</summary>
    public GameObject? m_pPrefab;

    // The frame's impacts: room for 16 at first, grown to as many as the shower reports.
    private readonly List<Vector3> _collisionEvents = new(16);
    private Action<IReadOnlyList<Vector3>>? _onCollided;

    protected override void OnEnabled()
    {
        _onCollided ??= Crash;
        if (GameObject.GetComponent<ParticleEmitter>() is { } shower) shower.Collided += _onCollided;
    }

    protected override void OnDisabled()
    {
        if (_onCollided is not null && GameObject.GetComponent<ParticleEmitter>() is { } shower) shower.Collided -= _onCollided;
    }

    private void Crash(IReadOnlyList<Vector3> impacts)
    {
        if (m_pPrefab is null) return;
        _collisionEvents.Clear();
        _collisionEvents.AddRange(impacts);
        foreach (Vector3 point in _collisionEvents)
        {
            GameObject crash = Context.Instantiate(m_pPrefab, point, Quaternion.Identity, Transform);
            crash.SwitchOn();
            Context.Destroy(crash, CrashSeconds);
        }
    }
}
