using System.Numerics;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Fixtures.Shot;

/// <summary>A headless game with the hub on <c>HitPlane</c>, the ball with its contact behaviour and helpers for grounds and volumes.</summary>
public sealed class BallFixture : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(BallFixture);

    /// <summary>Opens the ball's scene, or a scene built on it.</summary>
    public BallFixture(ISceneBuilder? scene = null)
    {
        Context = new GameContext(new GameOptions { Headless = true });
        FixtureScenes.Open(Context, scene ?? new Builder());
        HitPlane = FixtureScenes.Object(Context, "HitPlane");
        Hub = HitPlane.GetComponent<BallHit>()!;
        GameObject ball = FixtureScenes.Object(Context, "GolfballReal");
        Ball = ball.GetComponent<RigidBody>()!;
        Bounce = ball.GetComponent<AudioSource>()!;
        Contact = ball.GetComponent<GolfBallHitGround>()!;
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
    public BoxCollider Block(string name, string tag, Vector3 topCentre, Vector3 size) => Block(Context, name, tag, topCentre, size);

    /// <summary>A solid box with a tag in a game, its top face at the given height.</summary>
    public static BoxCollider Block(GameContext context, string name, string tag, Vector3 topCentre, Vector3 size)
    {
        var block = new GameObject(context, name) { Tag = tag };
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

    /// <summary>The hub on <c>HitPlane</c> and the ball, a real rigid body with its bounce sound and its contact behaviour.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public bool WiresByName => false;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            var hitPlane = new GameObject(context, "HitPlane");
            hitPlane.Add(new BallHit());
            var ball = new GameObject(context, "GolfballReal") { Tag = "GolfBallReal" };
            // Well away from every fixture until a test puts it in play.
            ball.Transform.Position = new Vector3(0f, 10f, -50f);
            ball.Add(new SphereCollider { Radius = 0.02135f });
            ball.Add(new RigidBody { Drag = 0.21f, MaxAngularSpeed = 2000f, ContinuousCollision = true, CanSleep = false });
            ball.Add(new AudioSource { Clip = new GameSounds().Bounce });
            ball.Add(new GolfBallHitGround { HitPlane = hitPlane });
        }
    }
}
