/*
 * Builds a putting green in a headless game for tests that roll a ball at a cup and watch the
 * hole-out. The constructor opens the scene through BallFixture, whose game, ball and hub are
 * shared here, and then looks up the cup's objects by name. The nested Builder lays the cup, pole
 * and terrain on top of BallFixture's own scene. A test calls Roll, then RunSeconds, and reads the
 * hub, the sound or the handlers.
 */
using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Fixtures.Shot;

/// <summary>A flat putting surface with a cup at the origin: its catching volume, inner collider, hole-out handler and a flag pole stood aside.</summary>
public sealed class CupFixture : IDisposable
{
    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(CupFixture);

    public CupFixture(bool secondVariant = false)
    {
        Game = new BallFixture(new Builder { SecondVariant = secondVariant });
        // Context reads through Game, so these lookups must come after Game is assigned. The names
        // must match those given in Builder.
        Terrain = FixtureScenes.On<BoxCollider>(Context, "HoleTerrain");
        Inner = FixtureScenes.Object(Context, "HoleCollider");
        CupSound = FixtureScenes.On<AudioSource>(Context, "BallInHole");
        HoleOut = FixtureScenes.On<GolfClapSound>(Context, "RealHole");
        Pole = FixtureScenes.On<CapsuleCollider>(Context, "FlagPole1");
        Cup = FixtureScenes.On<CupTrigger>(Context, "CupTrigger");
        // Set once the scene is open, because the hub loads its state from the stored keys as the
        // scene goes live.
        Game.Hub.ShotNumber = 3;
        Game.RunSteps(1);
    }

    public BallFixture Game { get; }

    public GameContext Context => Game.Context;

    public BallHit Hub => Game.Hub;

    public BoxCollider Terrain { get; }

    public GameObject Inner { get; }

    public CapsuleCollider Pole { get; }

    public AudioSource CupSound { get; }

    public GolfClapSound HoleOut { get; }

    public CupTrigger Cup { get; }

    /// <summary>Rolls the ball along x towards the cup from 30 cm short, already rolling without slip.</summary>
    public void Roll(float speed, float z = 0f)
    {
        Game.Ball.IsKinematic = false;
        // The centre starts 0.05 mm higher than the ball's radius of 0.02135, so it begins just
        // clear of the surface at y = 0.
        Game.Launch(new Vector3(-0.3f, 0.0214f, z), new Vector3(speed, 0f, 0f));
        // Spin about −z cancels the forward speed at the contact point: at 1 m/s it is about −46.8
        // rad/s.
        Game.Ball.AngularVelocity = new Vector3(0f, 0f, -speed / 0.02135f);
    }

    public void RunSeconds(float seconds) => Context.RunSeconds(seconds, BallFixture.Step);

    public void Dispose() => Game.Dispose();

    /// <summary>The ball's scene with the green's terrain, the cup and the pole.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <summary>True for the cup trigger of the second kind.</summary>
        public bool SecondVariant { get; init; }

        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            // Must run first, since the next line finds the hub's plane and the ball by name.
            new BallFixture.Builder().Build(context);
            GameObject hitPlane = FixtureScenes.Object(context, "HitPlane"), ball = FixtureScenes.Object(context, "GolfballReal");
            BoxCollider terrain = BallFixture.Block(context, "HoleTerrain", "Ground", Vector3.Zero, new Vector3(6f, 1f, 2f));
            var cup = new GameObject(context, "NewHoleParent");
            var inner = new GameObject(context, "HoleCollider", cup.Transform) { Tag = "Pin" };
            inner.Add(new BoxCollider { Center = new Vector3(0f, -0.105f, 0f), Size = new Vector3(0.13f, 0.01f, 0.13f) });
            foreach (Vector3 side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                // Picks the horizontal axis along the wall: for the +x side it is z, giving a wall
                // 0.012 × 0.1 × 0.132. The four walls reach from y = −0.1, the top of the floor
                // box, up to the green.
                Vector3 across = new(MathF.Abs(side.Z), 0f, MathF.Abs(side.X));
                inner.Add(new BoxCollider { Center = side * 0.06f + new Vector3(0f, -0.05f, 0f), Size = new Vector3(0.012f, 0.1f, 0.012f) + across * 0.12f });
            }
            inner.SwitchOff();
            var real = new GameObject(context, "RealHole", cup.Transform);
            var ballInHole = new GameObject(context, "BallInHole", real.Transform);
            ballInHole.Add(new AudioSource { Clip = new GameSounds().BallInCup });
            real.Add(new GolfClapSound { HitPlane = hitPlane, GolfBall = ball, BallInHole = ballInHole });
            // The pole stands off the ball's line so that a ball can roll over the cup.
            var stand = new GameObject(context, "PoleStand");
            stand.Transform.Position = new Vector3(0f, 0f, 0.8f);
            var pole = new GameObject(context, "FlagPole1", stand.Transform) { Tag = "FlagPole" };
            pole.Add(new CapsuleCollider { Radius = 0.02f, Height = 2.9f });

            var trigger = new GameObject(context, "CupTrigger", cup.Transform);
            // Spans y = −0.06 to 0.01, so a ball rolling on the green already dips into it within
            // 4.5 cm of the centre.
            trigger.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, -0.025f, 0f), Size = new Vector3(0.09f, 0.07f, 0.09f) });
            CupTrigger script = SecondVariant ? new GolfBallDetectHoleScript2() : new GolfBallDetectHoleScript();
            script.GolfBall = ball;
            script.HoleTerrain = terrain.GameObject;
            script.FlagPole = pole;
            script.HitPlane = hitPlane;
            script.HoleCollider = inner;
            script.RealHole = real;
            // Added last, so the script has its references before it joins the object.
            trigger.Add(script);
        }
    }
}
