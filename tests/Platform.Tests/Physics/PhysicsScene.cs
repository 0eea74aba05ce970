using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>A headless game instance with helpers that build grounds, balls and volumes for physics tests.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 1f / 60f;

    public PhysicsScene() => Context = new GameContext(new GameOptions { Headless = true });

    public GameContext Context { get; }

    public PhysicsWorld World => Context.Physics;

    public void RunSteps(int steps) => Context.RunFrames(steps, Context.Clock.FixedDeltaTime);

    /// <summary>A flat square of triangles, size metres across, centred on the object, facing up.</summary>
    public MeshCollider Ground(float size = 40f, int cells = 8, Transform? parent = null, string name = "Ground")
    {
        var ground = new GameObject(Context, name, parent);
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        float cell = size / cells, start = -size / 2f;
        for (int i = 0; i <= cells; i++)
            for (int j = 0; j <= cells; j++)
                vertices.Add(new Vector3(start + i * cell, 0f, start + j * cell));
        for (int i = 0; i < cells; i++)
        {
            for (int j = 0; j < cells; j++)
            {
                int a = i * (cells + 1) + j, b = a + cells + 1, c = b + 1, d = a + 1;
                indices.AddRange([a, d, c, a, c, b]);
            }
        }
        var collider = new MeshCollider();
        collider.SetTriangles(vertices.ToArray(), indices.ToArray());
        return ground.Add(collider);
    }

    /// <summary>A dynamic ball of the game's size (2.1 cm radius, 1 kg) that never sleeps and is swept, as the game's ball.</summary>
    public RigidBody Ball(Vector3 position, float radius = 0.021f, string name = "Ball")
    {
        var ball = new GameObject(Context, name) { Tag = "Ball" };
        ball.Transform.Position = position;
        ball.Add(new SphereCollider { Radius = radius });
        return ball.Add(new RigidBody { CanSleep = false, ContinuousCollision = true, AngularDrag = 0f, MaxAngularSpeed = 2000f });
    }

    /// <summary>A static box, solid or a trigger.</summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var box = new GameObject(Context, name, parent);
        box.Transform.Position = position;
        return box.Add(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    public void Dispose() => Context.Dispose();
}

/// <summary>Counts the trigger and contact events its object gets, by phase and by the other side's name.</summary>
internal sealed class EventRecorder : Behaviour
{
    public readonly List<string> Log = new();
    public readonly List<Collision> Contacts = new();
    public Vector3 FirstContactNormal;
    public Vector3 FirstContactVelocity;
    public int FirstContactPoints;

    public int Count(string what) => Log.Count(entry => entry == what);

    protected override void OnTriggerEntered(Collider other) => Log.Add($"trigger enter {other.Name}");

    protected override void OnTriggerStaying(Collider other) => Log.Add($"trigger stay {other.Name}");

    protected override void OnTriggerExited(Collider other) => Log.Add($"trigger exit {other.Name}");

    protected override void OnContactEntered(Collision collision)
    {
        if (Count($"contact enter {collision.OtherName}") == 0)
        {
            FirstContactNormal = collision.Normal;
            FirstContactVelocity = collision.RelativeVelocity;
            FirstContactPoints = collision.Points.Count;
        }
        Log.Add($"contact enter {collision.OtherName}");
    }

    protected override void OnContactStaying(Collision collision) => Log.Add($"contact stay {collision.OtherName}");

    protected override void OnContactExited(Collision collision) => Log.Add($"contact exit {collision.OtherName}");
}

/// <summary>Writes the trigger events its object gets into a list shared by several objects, as "own name, phase, other name".</summary>
internal sealed class SharedLog : Behaviour
{
    public List<string> Into = new();

    protected override void OnTriggerEntered(Collider other) => Into.Add($"{Name} enter {other.Name}");

    protected override void OnTriggerStaying(Collider other) => Into.Add($"{Name} stay {other.Name}");

    protected override void OnTriggerExited(Collider other) => Into.Add($"{Name} exit {other.Name}");
}
