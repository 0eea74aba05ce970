using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Scenes.Courses;

/// <summary>The first course's playing scene on hole 1: the course, the hub, the ball and the rig, wired as the game wires them.</summary>
public sealed class CourseHoleFixture : IDisposable
{
    public CourseHoleFixture()
    {
        Context = new GameContext(new GameOptions { Headless = true });
        Context.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(Context.Scenes.LoadNow("RidoRivad"));
        Context.RunFrames(2);
        Hub = Context.Find("HitPlane")!.GetComponent<BallHit>()!;
        Ball = Context.Find("GolfballReal")!.GetComponent<RigidBody>()!;
        Contact = Ball.GameObject.GetComponent<GolfBallHitGround>()!;
        Hole = Context.Find("GolfHole1")!;
    }

    public GameContext Context { get; }

    public BallHit Hub { get; }

    public RigidBody Ball { get; }

    public GolfBallHitGround Contact { get; }

    public GameObject Hole { get; }

    public Vector3 At(string name) => Hole.Transform.FindDeep(name)!.Position;

    /// <summary>The ground under a point, from a ray cast down through everything solid.</summary>
    public float GroundHeight(Vector3 above)
    {
        Assert.True(Context.Physics.Raycast(above + new Vector3(0f, 20f, 0f), -Vector3.UnitY, out RaycastHit hit, 60f, hitTriggers: false));
        return hit.Point.Y;
    }

    /// <summary>Puts the ball in play afresh: a moving shot from a point, after the launch window.</summary>
    public void Shoot(Vector3 from, Vector3 velocity)
    {
        (Hub.BallOnGreen, Hub.BallInBunker, Hub.HitSand, Hub.GlobalBallInHole, Hub.CanHitWater, Hub.CanHitDirt) = (0, 0, 0, 0, 0, 0);
        Hub.GolfBallMoving = 1;
        Ball.IsKinematic = false;
        Ball.Transform.Position = from;
        Ball.Velocity = velocity;
        Ball.AngularVelocity = Vector3.Zero;
    }

    public void RunSeconds(float seconds) => Context.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds, at most for the given time; true when it came to hold.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            Context.RunFrames(1);
            if (condition()) return true;
        }
        return false;
    }

    public void Dispose() => Context.Dispose();
}

public sealed class HoleBehavioursTests(CourseHoleFixture course) : IClassFixture<CourseHoleFixture>
{
    private BallHit Hub => course.Hub;

    private void RunSeconds(float seconds) => course.RunSeconds(seconds);

    // Shoots the ball from a point and lets it fly straight, without gravity or drag, for a while.
    private void FlyStraight(Vector3 from, Vector3 velocity, float seconds)
    {
        course.Shoot(from, velocity);
        course.Ball.UseGravity = false;
        course.Ball.Drag = 0f;
        RunSeconds(seconds);
        course.Ball.UseGravity = true;
        course.Ball.Drag = 0.21f;
    }

    [Fact]
    public void The_shown_hole_hands_its_par_to_the_hub()
    {
        int par = CourseFile.LoadCourse("RidoRivad").Holes[0].Par;
        Assert.Equal(par, course.Hole.Transform.FindDeep("RealHole")!.GameObject.GetComponent<GolfClapSound>()!.ThisHolePar);
        Assert.Equal(par, Hub.ThisHolePar);
    }

    [Fact]
    public void A_ball_landing_on_the_green_is_on_the_green_with_the_putting_drag()
    {
        Hub.CurrentClub = 0;
        Hub.CurrentPuttingDrag = 0.56f;
        Vector3 green = course.At("Green");
        course.Shoot(green + new Vector3(0f, 1f, 0f), new Vector3(0f, -3f, 0f));
        Assert.True(course.RunUntil(() => Hub.BallOnGreen == 1, 0.5f));

        Assert.Equal(0.56f, course.Ball.AngularDrag);
        Assert.True(course.RunUntil(() => course.Contact.OnGround == 1, 0.5f));
    }

    [Fact]
    public void A_ball_landing_in_a_bunker_is_in_the_sand_and_slowed()
    {
        Hub.ClubUsed = 12;
        Vector3 bunker = course.At("Bunker");
        course.Shoot(bunker + new Vector3(0f, 1.2f, 0f), new Vector3(4f, -3f, 0f));
        // The volume reaches above the sand, so the ball is in it from the first step, and the sand takes
        // its speed in that frame.
        Assert.True(course.RunUntil(() => Hub.BallInBunker == 1, 0.5f));

        Assert.Equal(1, Hub.HitSand);
        Assert.Equal(1, course.Contact.BackSpinCancelled);
        Assert.Equal(5f * 0.35f, course.Ball.Velocity.Length(), 0.1f);
    }

    [Fact]
    public void A_ball_flying_into_a_tree_crown_is_knocked_down_in_speed()
    {
        Vector3 crown = course.At("Crown");
        FlyStraight(crown - new Vector3(8f, 0f, 0f), new Vector3(20f, 0f, 0f), 0.45f);

        Assert.InRange(course.Ball.Velocity.Length(), 0.6f * 20f - 0.05f, 14.01f);
        Assert.Equal(1, course.Contact.BackSpinCancelled);
    }

    [Fact]
    public void A_tree_of_the_hole_stops_a_ray_holds_an_overlap_and_throws_back_a_ball_flying_at_its_trunk()
    {
        // The hole shown now: the tests before may have holed out into the next.
        GameObject trunk = course.Context.Find("Trunk")!;
        Vector3 at = trunk.Transform.Position;
        // Rays and overlaps meet the tree before any body has come near it.
        Assert.True(course.Context.Physics.Raycast(at - new Vector3(3f, 0f, 0f), Vector3.UnitX, out RaycastHit hit, 6f, hitTriggers: false));
        Assert.Same(trunk, hit.GameObject);
        var near = new List<Collider>();
        course.Context.Physics.OverlapSphere(course.Context.Find("Crown")!.Transform.Position, 0.1f, near);
        Assert.Contains(near, collider => collider.GameObject.Name == "Crown" && collider.IsTrigger);

        FlyStraight(at - new Vector3(3f, 0f, 0f), new Vector3(15f, 0f, 0f), 0.3f);

        Assert.True(course.Ball.Position.X < at.X, "the ball went through the trunk");
        Assert.True(course.Ball.Velocity.X < 0f, "the trunk did not throw the ball back");
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(1.5f, true)]
    public void A_ball_rolling_at_the_cup_lips_out_above_the_limit_and_drops_in_below(float speed, bool holed)
    {
        Vector3 cup = course.At(CupParts.TriggerName);
        // Beside the flag pole, well inside the cup's width.
        Vector3 start = cup + new Vector3(-0.4f, 0f, 0.04f);
        start.Y = course.GroundHeight(start) + 0.0215f;
        course.Shoot(start, new Vector3(speed, 0f, 0f));
        course.Ball.AngularVelocity = new Vector3(0f, 0f, -speed / 0.02135f);
        RunSeconds(1f);

        Assert.Equal(holed ? 1 : 0, Hub.GlobalBallInHole);
        if (holed) Assert.True(course.Ball.Position.Y < cup.Y - 0.03f);
        else Assert.True(course.Ball.Position.X > cup.X + 0.3f, "the ball rolled over the cup");
        RunSeconds(6f);
        // Passing that close, the crowd reacted once (only while the ball was not in the cup).
        Assert.Equal(1, Hub.JustMissed);
    }
}
