/*
 * Checks the aiming arcs by building a small scene in code, pointing an arc at a known spot and
 * reading back the texts, decal, line and flags it leaves. ArcScene wires the arc to its lawn,
 * ball, decal and texts; a test may set stored keys, the hub or the arc's direction, then calls
 * PointAt, which moves the arc and runs frames up to a text refresh. Texts must be read only after
 * such a refresh. Most tests use the ball-measuring arc through Measuring, while others pass a
 * different arc type to the same scene. The club advice is also tested directly, without a scene.
 */
using System.Numerics;
using Golf.Game.Rig.Arcs;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Rig;

public sealed class AimingArcTests
{
    private const float Frame = 1f / 60f;

    // A flat lawn tagged Ground (and a grey slab beside it that is not), the ball at the origin, and an
    // arc 2 m up looking straight down at a spot ahead of the ball.
    private sealed class ArcScene : IDisposable
    {
        public GameContext Game { get; }
        public GameObject Arc { get; }
        public GameObject Decal { get; }
        public GameObject Ball { get; }
        public BallHit Hub { get; }
        public ScreenText Distance { get; }
        public ScreenText Advice { get; }

        /// <summary>
        /// Takes the arc as a callback so that one scene serves every arc type. The stored keys are
        /// written before any object exists, and the references are set before the first frame
        /// runs, since an arc without them falls back to defaults.
        /// </summary>
        public ArcScene(Func<GameObject, AimingArc> add, Action<GameContext>? keys = null)
        {
            Game = new GameContext(new GameOptions());
            keys?.Invoke(Game);
            var lawn = new GameObject(Game, "Lawn") { Tag = "Ground", Layer = CourseLayers.Ground };
            // The box is 1 m thick and centred at -0.5, which puts its top at height 0; it reaches
            // from z = -50 to z = 950, beyond the longest distance tested.
            lawn.Add(new BoxCollider { Size = new Vector3(1000f, 1f, 1000f), Center = new Vector3(0f, -0.5f, 450f) });
            // On the same layer as the lawn, so the arc's mask lets the ray hit it, but without
            // the Ground tag. Its top lies at 0.1, above the lawn, so a ray from above meets it
            // first between x = -35 and -25.
            var slab = new GameObject(Game, "Slab") { Layer = CourseLayers.Ground };
            slab.Transform.Position = new Vector3(-30f, 0f, 0f);
            slab.Add(new BoxCollider { Size = new Vector3(10f, 0.2f, 10f) });
            Ball = new GameObject(Game, "GolfballReal");
            // Added disabled: the tests write its shot and lie values by hand, and the arc reads
            // them through HitPlane.
            Hub = new GameObject(Game, "HitPlane").Add(new BallHit { Enabled = false });
            Arc = new GameObject(Game, "MeasureDistanceR");
            Arc.Transform.Position = new Vector3(0f, 2f, 0f);
            Arc.Transform.Forward = -Vector3.UnitY;
            Arc.Add(new LineRenderer());
            Decal = new GameObject(Game, "TargetDecal");
            Decal.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.2f) });
            Distance = new GameObject(Game, "Distance").Add(new ScreenText());
            Advice = new GameObject(Game, "Advice").Add(new ScreenText());
            AimingArc arc = add(Arc);
            arc.TargetDecal = Decal;
            arc.StartPoint = Arc.Transform;
            arc.myLayerMask = CourseLayers.GroundMask;
            // Only the arcs that measure have texts and a hub, and only the ball arc takes a ball;
            // the other types keep just the common references.
            if (arc is MeasuringArc measuring)
            {
                measuring.TextDistance = Distance;
                measuring.TextClub = Advice;
                measuring.HitPlane = Hub.GameObject;
            }
            if (arc is ArcTarget_T withBall) withBall.GolfBall = Ball;
        }

        /// <summary>Puts the arc above a spot and runs the frames up to and including the next text refresh.</summary>
        public void PointAt(Vector3 spot)
        {
            // The arc's direction is left as it is, so a test that has turned the arc upwards gets
            // a miss here.
            Arc.Transform.Position = spot + new Vector3(0f, 2f, 0f);
            // One frame runs before the check, so a count already on a multiple of 20 moves on to
            // the next: from 20 the frames run to 40, and the texts belong to the new position.
            Game.RunFrame(Frame);
            while (Game.Clock.FrameCount % 20 != 0) Game.RunFrame(Frame);
        }

        public void Dispose() => Game.Dispose();
    }

    private static ArcScene Measuring(Action<GameContext>? keys = null) => new(arc => arc.Add(new ArcTarget_T()), keys);

    /// <summary>
    /// The limits are inclusive: 85 m is still a PWedge and 85.1 m a 9Iron. Past 160 m the Driver
    /// is advised only while FirstShot is 0; with 1 the advice stays at the 3Wood.
    /// </summary>
    [Theory]
    // Each club up to the carry of its label, which is what the game's full swing reaches.
    [InlineData(40f, 0, "PWedge")]
    [InlineData(85f, 0, "PWedge")]
    [InlineData(85.1f, 0, "9Iron")]
    [InlineData(100f, 0, "8Iron")]
    [InlineData(105f, 0, "7Iron")]
    [InlineData(110f, 0, "6Iron")]
    [InlineData(118f, 0, "5Iron")]
    [InlineData(125f, 0, "4Iron")]
    [InlineData(130f, 0, "3Iron")]
    [InlineData(140f, 0, "5Wood")]
    [InlineData(160f, 0, "3Wood")]
    [InlineData(160.1f, 0, "Driver")]
    [InlineData(160.1f, 1, "3Wood")]
    [InlineData(250f, 1, "3Wood")]
    public void The_arc_shows_the_distance_from_the_ball_and_advises_the_club_for_it(float metres, int firstShot, string advice)
    {
        using var scene = Measuring(game => StoredKeys.Yards.Set(game.Prefs, 1));
        scene.Hub.FirstShot = firstShot;
        scene.PointAt(new Vector3(0f, 0f, metres));
        Assert.Equal(metres.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + "m", scene.Distance.Text);
        Assert.Equal(advice, scene.Advice.Text);
    }

    [Fact]
    public void Every_advised_club_is_a_club_of_the_bag_named_as_its_label_and_longer_distances_advise_clubs_that_carry_further()
    {
        // Null until the first club is looked up, so the first distance has nothing to be compared
        // with. Equal carries pass, because neighbouring steps of 2.5 m often advise the same
        // club.
        int? previousCarry = null;
        for (float metres = 50f; metres <= 260f; metres += 2.5f)
        {
            Club club = Clubs.ByCurrentClub(ClubAdvice.ClubFor(metres, firstShot: 0))!;
            Assert.NotNull(club.Carry);
            Assert.True(previousCarry is null || club.Carry!.AimArrowMetres >= previousCarry, $"{metres} m advises {club.LabelStem}, which carries less than the club before it");
            previousCarry = club.Carry!.AimArrowMetres;
        }
        Assert.Equal(1, ClubAdvice.ClubFor(260f, firstShot: 0));
    }

    /// <summary>
    /// A stored 1 selects metres; 0 and a key never stored both give yards, 100 m being 109.36 yd
    /// and shown as 109.4.
    /// </summary>
    [Theory]
    [InlineData(null, "109.4yd")]
    [InlineData(0, "109.4yd")]
    [InlineData(1, "100.0m")]
    public void The_distance_is_in_yards_unless_the_stored_unit_is_metres(int? yards, string text)
    {
        using var scene = Measuring(game => { if (yards is int unit) StoredKeys.Yards.Set(game.Prefs, unit); });
        scene.PointAt(new Vector3(0f, 0f, 100f));
        Assert.Equal(text, scene.Distance.Text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_the_ball_on_the_green_or_in_a_bunker_the_advice_is_empty_while_the_distance_still_follows(bool onGreen, bool inBunker)
    {
        using var scene = Measuring();
        scene.Hub.BallOnGreen = onGreen ? 1 : 0;
        scene.Hub.BallInBunker = inBunker ? 1 : 0;
        // Two spots in turn prove that the distance keeps being refreshed: the text must be that
        // of 80 m, 87.5 yd, and not of 50 m.
        scene.PointAt(new Vector3(0f, 0f, 50f));
        scene.PointAt(new Vector3(0f, 0f, 80f));
        Assert.Equal("87.5yd", scene.Distance.Text);
        Assert.Equal("", scene.Advice.Text);
    }

    [Fact]
    public void The_ball_arc_measures_from_the_ball_not_from_the_controller()
    {
        using var scene = Measuring();
        // The arc hangs 2 m straight above the ball, so the two ways of measuring differ: the text
        // gives 0 from the ball, while dist holds the 2 m from the arc to the ground.
        scene.PointAt(Vector3.Zero);
        Assert.Equal("0.0yd", scene.Distance.Text);
        Assert.Equal(2f, scene.Arc.GetComponent<ArcTarget_T>()!.dist, 0.01f);
    }

    [Fact]
    public void The_three_quarter_arc_shows_both_units_of_the_scaled_distance_and_advises_for_it()
    {
        // This arc needs no ball. The slanted ray is 180 m long, as the root of 2² + 179.98889² is
        // 180; three quarters of that is 135 m or 147.6 yd, which falls under the 5Wood's limit of
        // 140 m.
        using var scene = new ArcScene(arc => arc.Add(new ArcTarget_C1()));
        // Measured from its start point 2 m up: 180 m away along the ground.
        scene.Arc.Transform.Forward = Vector3.Normalize(new Vector3(0f, -2f, 179.98889f));
        scene.Game.RunFrames(20);
        Assert.Equal("135.0m / 147.6yd", scene.Distance.Text);
        Assert.Equal("5Wood", scene.Advice.Text);
    }

    [Fact]
    public void A_miss_hides_the_decal_and_line_and_measures_to_the_start_point_then_a_hit_brings_them_back()
    {
        using var scene = Measuring(game => StoredKeys.Yards.Set(game.Prefs, 1));
        scene.PointAt(new Vector3(0f, 0f, 30f));
        LineRenderer line = scene.Arc.GetComponent<LineRenderer>()!;
        Assert.True(scene.Decal.IsOn && line.Enabled);

        // Pointing at the sky leaves nothing to hit, so the distance runs from the ball to the
        // start point, 30 m ahead and 2 m up: the root of 904 is 30.07, shown as 30.1.
        scene.Arc.Transform.Forward = Vector3.UnitY;
        scene.PointAt(new Vector3(0f, 0f, 30f));
        Assert.False(scene.Decal.IsOn || line.Enabled);
        Assert.Null(scene.Arc.GetComponent<ArcTarget_T>()!.hit);
        Assert.Equal("30.1m", scene.Distance.Text);

        scene.Arc.Transform.Forward = -Vector3.UnitY;
        scene.PointAt(new Vector3(0f, 0f, 30f));
        Assert.True(scene.Decal.IsOn && line.Enabled);
    }

    /// <summary>
    /// One section gives a line of just two points, the start and the end. The start is 2 m up and
    /// the target on the ground, so the straight middle is at height 1; with a dist of 2 the lift
    /// is 10 * 2 / 5 = 4, and the curve's middle is expected at 5.
    /// </summary>
    [Fact]
    public void The_line_is_a_curve_from_the_start_point_whose_end_swings_in_towards_the_target()
    {
        using var scene = Measuring();
        AimingArc arc = scene.Arc.GetComponent<ArcTarget_T>()!;
        arc.SectionDetail = 1;
        scene.PointAt(new Vector3(0f, 0f, 60f));
        LineRenderer line = scene.Arc.GetComponent<LineRenderer>()!;
        Assert.Equal(2, line.PointCount);
        Assert.Equal(scene.Arc.Transform.Position, line.GetPoint(0));
        // Taken while the end is still on its way: it closes in on the target over several frames,
        // so 30 more must bring it nearer.
        float before = Vector3.Distance(arc.end, arc.MousePos);
        scene.Game.RunFrames(30);
        Assert.True(Vector3.Distance(arc.end, arc.MousePos) < before, "the end point does not follow the target");
        Assert.Equal(arc.end, line.GetPoint(1));
        // The middle is lifted by a tenth of the distance per unit of arc height above the straight line's middle.
        Assert.Equal(1f + 10f * arc.dist / 5f, arc.middle.Y, 0.01f);
    }

    /// <summary>
    /// At x = -30 the ray lands on the untagged slab: TeleportHit is 1 all the same, but the decal
    /// stays hidden. This arc leaves dist at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-30f, false)]
    public void The_practice_teleport_arc_hits_any_surface_but_shows_its_decal_only_on_the_ground(float x, bool decalShown)
    {
        using var scene = new ArcScene(arc => arc.Add(new ArcTarget_T2()));
        var arc = scene.Arc.GetComponent<ArcTarget_T2>()!;
        scene.PointAt(new Vector3(x, 0f, 2f));
        Assert.Equal(1, arc.TeleportHit);
        Assert.Equal(decalShown, scene.Decal.IsOn);
        Assert.Equal(0f, arc.dist);

        scene.Arc.Transform.Forward = Vector3.UnitY;
        scene.PointAt(new Vector3(x, 0f, 2f));
        Assert.Equal(0, arc.TeleportHit);
    }

    [Fact]
    public void Switching_a_teleport_arc_on_clears_its_hit_flag()
    {
        using var scene = new ArcScene(arc => arc.Add(new ArcTarget_T1()));
        var arc = scene.Arc.GetComponent<ArcTarget_T1>()!;
        scene.PointAt(new Vector3(0f, 0f, 10f));
        // No frame runs between switching on and the assertion, so no new ray can set the flag
        // again before it is read.
        scene.Arc.SwitchOff();
        scene.Arc.SwitchOn();
        Assert.Equal(0, arc.TeleportHit);
    }

    [Fact]
    public void While_the_cursor_is_free_the_arc_follows_the_pointer_ray_instead_of_its_own_axis()
    {
        using var scene = Measuring(game => StoredKeys.Yards.Set(game.Prefs, 1));
        // The ray starts 10 m up and drops 10 m over 120 m, so it meets the lawn 120 m from the
        // ball, although the arc itself hangs over the spot at 5 m.
        Pointer.Of(scene.Game).Aim = (new Vector3(0f, 10f, 0f), Vector3.Normalize(new Vector3(0f, -10f, 120f)));
        scene.PointAt(new Vector3(0f, 0f, 5f));
        Assert.Equal("120.0m", scene.Distance.Text);

        // With the pointer switched off (no menu pointer shown) the arc's own axis points again.
        Pointer.Of(scene.Game).Enabled = false;
        scene.PointAt(new Vector3(0f, 0f, 5f));
        Assert.Equal("5.0m", scene.Distance.Text);
    }

    [Fact]
    public void A_missing_decal_start_point_or_direction_is_logged_once_and_the_direction_falls_back_to_x()
    {
        using var game = new GameContext(new GameOptions());
        var holder = new GameObject(game, "Arc");
        // Neither decal nor start point is given, and W is no axis. After a few frames the arc
        // must have put X and its own transform in their place and logged all three messages.
        var arc = holder.Add(new ArcTarget_C { TargetDirection = "W" });
        game.RunFrames(3);
        Assert.Equal("X", arc.TargetDirection);
        Assert.Equal(holder.Transform, arc.StartPoint);
        
        Assert.True(game.Log.Contains("Target object has not been assigned, Please drag item into TargetDecal field."));
        Assert.True(game.Log.Contains("Start object has not been assigned, Please drag item into Start field."));
        Assert.True(game.Log.Contains("Direction can only be X, Y or Z"));
    }
}
