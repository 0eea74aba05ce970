/*
 * Builds a small physics scene for cup tests on top of BallFixture, which owns the game context,
 * hub and ball. The constructor assembles the terrain, cup, flag pole and hole-out handler, hands
 * them to the cup script and runs one step, so a test can roll the ball at once. A test then calls
 * Roll, advances time and reads the exposed parts. Disposing this fixture disposes the BallFixture
 * beneath it.
 */
using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

/// <summary>A flat putting surface with a cup at the origin: its catching volume, inner collider, hole-out handler and a flag pole stood aside.</summary>
internal sealed class CupFixture : IDisposable
{
    public CupFixture(bool secondVariant = false)
    {
        Game = new BallFixture();
        Terrain = Game.Block("HoleTerrain", "Ground", Vector3.Zero, new Vector3(6f, 1f, 2f));
        var cup = new GameObject(Context, "NewHoleParent");
        Inner = new GameObject(Context, "HoleCollider", cup.Transform) { Tag = "Pin" };
        // The cup's floor: its top lies at y = -0.1, where the four walls below, reaching from 0
        // down to -0.1, meet it.
        Inner.Add(new BoxCollider { Center = new Vector3(0f, -0.105f, 0f), Size = new Vector3(0.13f, 0.01f, 0.13f) });
        foreach (Vector3 side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The horizontal axis along the wall. For a side on x this is z, giving a wall 0.012
            // thick and 0.132 long, so neighbouring walls overlap at the corners.
            Vector3 across = new(MathF.Abs(side.Z), 0f, MathF.Abs(side.X));
            Inner.Add(new BoxCollider { Center = side * 0.06f + new Vector3(0f, -0.05f, 0f), Size = new Vector3(0.012f, 0.1f, 0.012f) + across * 0.12f });
        }
        // Off at first, so the ball meets the unbroken terrain until this object is switched on.
        Inner.SwitchOff();
        var real = new GameObject(Context, "RealHole", cup.Transform);
        var ballInHole = new GameObject(Context, "BallInHole", real.Transform);
        CupSound = ballInHole.Add(new AudioSource { Clip = Game.Sounds.BallInCup });
        HoleOut = real.Add(new GolfClapSound { HitPlane = Game.HitPlane, GolfBall = Game.Ball.GameObject, BallInHole = ballInHole });
        // The pole stands off the ball's line so that a ball can roll over the cup.
        var stand = new GameObject(Context, "PoleStand");
        stand.Transform.Position = new Vector3(0f, 0f, 0.8f);
        var pole = new GameObject(Context, "FlagPole1", stand.Transform) { Tag = "FlagPole" };
        Pole = pole.Add(new CapsuleCollider { Radius = 0.02f, Height = 2.9f });

        var trigger = new GameObject(Context, "CupTrigger", cup.Transform);
        // Spans y from -0.06 to 0.01, so it stands 1 cm above the surface and a ball rolling
        // across the cup enters it.
        trigger.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, -0.025f, 0f), Size = new Vector3(0.09f, 0.07f, 0.09f) });
        CupTrigger script = secondVariant ? new GolfBallDetectHoleScript2() : new GolfBallDetectHoleScript();
        // The references are filled in before the script is added to its object, so it has them
        // from its first run.
        script.GolfBall = Game.Ball.GameObject;
        script.HoleTerrain = Terrain.GameObject;
        script.FlagPole = pole;
        script.HitPlane = Game.HitPlane;
        script.HoleCollider = Inner;
        script.RealHole = real;
        Cup = trigger.Add(script);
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
        // A kinematic body isn't moved by its velocity, so this comes before the launch.
        Game.Ball.IsKinematic = false;
        Game.Launch(new Vector3(-0.3f, 0.0214f, z), new Vector3(speed, 0f, 0f));
        // Spin of speed over radius, negative about z for travel towards positive x: 1 m/s needs
        // about -46.8 rad/s. Without it the ball would skid first and lose speed before the cup.
        Game.Ball.AngularVelocity = new Vector3(0f, 0f, -speed / 0.02135f);
    }

    /// <summary>
    /// Advances by the ball fixture's own step, so timed runs use its step length.
    /// </summary>
    public void RunSeconds(float seconds) => Context.RunSeconds(seconds, BallFixture.Step);

    public void Dispose() => Game.Dispose();
}
