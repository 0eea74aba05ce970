using System.Numerics;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

/// <summary>A headless game with the hub on <c>HitPlane</c>, the ball with its contact behaviour and helpers for grounds and volumes.</summary>
internal sealed class BallFixture : IDisposable
{
    public const float Step = 1f / 60f;

    public BallFixture()
    {
        Context = new GameContext(new GameOptions { Headless = true });
        HitPlane = new GameObject(Context, "HitPlane");
        Hub = HitPlane.Add(new BallHit());
        var ball = new GameObject(Context, "GolfballReal") { Tag = "GolfBallReal" };
        // Well away from every fixture until a test puts it in play.
        ball.Transform.Position = new Vector3(0f, 10f, -50f);
        ball.Add(new SphereCollider { Radius = 0.02135f });
        Ball = ball.Add(new RigidBody { Drag = 0.21f, MaxAngularSpeed = 2000f, ContinuousCollision = true, CanSleep = false });
        Bounce = ball.Add(new AudioSource { Clip = Sounds.Bounce });
        Contact = ball.Add(new GolfBallHitGround { HitPlane = HitPlane });
    }

    public GameContext Context { get; }

    public GameSounds Sounds { get; } = new();

    public GameObject HitPlane { get; }

    public BallHit Hub { get; }

    public RigidBody Ball { get; }

    public AudioSource Bounce { get; }

    public GolfBallHitGround Contact { get; }

    public void RunSteps(int steps) => Context.RunFrames(steps, Step);

    /// <summary>Puts the ball at a point with a velocity, as a moving shot, with gravity on or off.</summary>
    public void Launch(Vector3 at, Vector3 velocity, bool gravity = true)
    {
        Ball.Transform.Position = at;
        Ball.UseGravity = gravity;
        Ball.Velocity = velocity;
        Hub.GolfBallMoving = 1;
    }

    /// <summary>A solid box with a tag, its top face at the given height.</summary>
    public BoxCollider Block(string name, string tag, Vector3 topCentre, Vector3 size)
    {
        var block = new GameObject(Context, name) { Tag = tag };
        block.Transform.Position = topCentre - new Vector3(0f, size.Y / 2f, 0f);
        return block.Add(new BoxCollider { Size = size });
    }

    /// <summary>An object with one trigger box per (centre, size) pair, in world space.</summary>
    public GameObject Volume(string name, params (Vector3 Centre, Vector3 Size)[] boxes)
    {
        var volume = new GameObject(Context, name);
        foreach ((Vector3 centre, Vector3 size) in boxes) volume.Add(new BoxCollider { IsTrigger = true, Center = centre, Size = size });
        return volume;
    }

    public void Dispose() => Context.Dispose();
}
