using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// A small particle system: camera-facing squares thrown out of the object's position within a cone
/// around its up axis, falling under gravity, shrinking and fading over their lifetime. It emits at a
/// steady rate while playing and in bursts on demand; it runs on game time.
/// </summary>
public sealed class ParticleEmitter : Visual, IFrameStepped
{
    private Particle[] _particles = new Particle[64];
    // Where particles met the colliders they stop at in this frame's step.
    private List<Vector3> _hits = new();
    private float _owed;
    private float _emittedFor;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }

    /// <summary>True while it emits at <see cref="Rate"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True when it starts playing as soon as it is active.</summary>
    public bool PlayWhenShown { get; set; }

    /// <summary>Particles per game second while playing.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>How long each particle lives, in game seconds.</summary>
    public float Lifetime { get; set; } = 1.5f;

    /// <summary>Start speed in metres per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave in.</summary>
    public float SpreadDegrees { get; set; } = 25f;

    /// <summary>Downward acceleration in metres per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Edge length in metres when born.</summary>
    public float StartSize { get; set; } = 0.15f;

    /// <summary>Edge length in metres when it dies.</summary>
    public float EndSize { get; set; } = 0.05f;

    /// <summary>Colour when born.</summary>
    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>Colour when it dies (its alpha usually 0).</summary>
    public Colour EndColour { get; set; } = Colour.White.WithAlpha(0f);

    /// <summary>The most particles alive at once; more are not born.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>The layers of the colliders a particle stops at, as a mask (0, the default, for none): a particle whose step crosses one dies at the crossing, which is reported to <see cref="Collided"/>.</summary>
    public int CollidesWith { get; set; }

    /// <summary>Called after a frame's step in which particles met <see cref="CollidesWith"/>, with the world points where they met it (a list kept for the next frame).</summary>
    public event Action<IReadOnlyList<Vector3>>? Collided;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Game seconds an emission lasts after <see cref="Play"/> before it stops by itself; 0 emits until stopped.</summary>
    public float Duration { get; set; }

    /// <summary>Starts emitting at the rate (for <see cref="Duration"/> when it is set), from the start of the duration again when already emitting.</summary>
    public void Play()
    {
        IsPlaying = true;
        _emittedFor = 0f;
    }

    /// <summary>Stops emitting; with clear, the living particles vanish too, else they live out their time.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        _owed = 0f;
        if (clear) ParticleCount = 0;
    }

    /// <summary>Throws out count particles at once (fewer at low quality).</summary>
    public void Burst(int count)
    {
        if (!IsActive) return;
        RenderWorld world = RenderWorld.Of(Context);
        if (world.DrawnQuality == QualityLevel.Low) count = (count + 1) / 2;
        for (int i = 0; i < count; i++) Spawn(world);
    }

    /// <summary>A living particle's world position, age in game seconds and edge length in metres, and its colour.</summary>
    internal (Vector3 Position, float Size, Colour Colour) GetParticle(int index)
    {
        Particle p = _particles[index];
        float t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
        return (p.Position, StartSize + (EndSize - StartSize) * t, Colour.Lerp(StartColour, EndColour, t));
    }

    /// <summary>Joins the instance's drawing, playing at once when asked to.</summary>
    protected internal override void Activate()
    {
        base.Activate();
        if (PlayWhenShown) Play();
    }

    void IFrameStepped.Step(float dt)
    {
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the living ones packed: the last takes the dead one's place and is looked at again.
                _particles[i--] = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += fall;
            Vector3 step = p.Velocity * dt;
            if (CollidesWith != 0 && step != Vector3.Zero
                && Context.Physics.Raycast(p.Position, Vector3.Normalize(step), out Physics.RaycastHit hit, step.Length(), CollidesWith, hitTriggers: false))
            {
                _hits.Add(hit.Point);
                _particles[i--] = _particles[--ParticleCount];
                continue;
            }
            p.Position += step;
        }
        if (_hits.Count > 0)
        {
            Collided?.Invoke(_hits);
            _hits.Clear();
        }
        if (!IsPlaying) return;
        _emittedFor += dt;
        if (Duration > 0f && _emittedFor > Duration)
        {
            Stop();
            return;
        }
        RenderWorld world = RenderWorld.Of(Context);
        _owed += Rate * dt * (world.DrawnQuality == QualityLevel.Low ? 0.5f : 1f);
        while (_owed >= 1f)
        {
            _owed -= 1f;
            Spawn(world);
        }
    }

    private void Spawn(RenderWorld world)
    {
        if (ParticleCount >= MaxParticles) return;
        if (ParticleCount == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        float spread = SpreadDegrees * Maths.Scalar.Deg2Rad;
        float tilt = MathF.Acos(1f - world.Random.Value * (1f - MathF.Cos(spread)));
        float turn = world.Random.Value * 2f * MathF.PI;
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn));
        _particles[ParticleCount++] = new Particle
        {
            Position = Transform.Position,
            Velocity = Transform.ToWorldDirection(local) * Speed * (0.75f + 0.5f * world.Random.Value),
            Lifetime = Lifetime * (0.8f + 0.4f * world.Random.Value),
        };
    }

    private protected override void ResetForCopy()
    {
        _hits = new List<Vector3>();
        Collided = null;
        _particles = new Particle[64];
        ParticleCount = 0;
        _owed = _emittedFor = 0f;
    }
}
