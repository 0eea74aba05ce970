/*
 * Checks the object tree that CourseBuilder makes from a course file: the validator's verdict,
 * names, tags, layers, placement, and how a dropped ball settles on it. Tests that only read share
 * one BuiltCourse, which xUnit makes once for the class and disposes after its tests. Tests that
 * mirror, destroy, switch on or simulate something build a course in their own GameContext, so the
 * shared tree stays as the builder left it. Keep to that split when adding tests, or a result may
 * depend on the order in which they run.
 */
using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Scenes.Courses;

/// <summary>The RidoRivad scene as the builder makes it, built once for all the tests here.</summary>
public sealed class CourseBuilderTests : IClassFixture<CourseBuilderTests.BuiltCourse>
{
    private readonly BuiltCourse _built;

    public CourseBuilderTests(BuiltCourse built) => _built = built;

    /// <summary>
    /// The second argument of Range is a count, so this gives 1 to 18, the numbers that appear in
    /// the hole objects' names.
    /// </summary>
    public static TheoryData<int> Holes => new(Enumerable.Range(1, 18));

    [Fact]
    public void The_built_course_passes_its_checks_as_authored()
    {
        IReadOnlyList<CourseDataException> faults = BuiltCourseValidator.Check(_built.Root, _built.Course, "RidoRivad.json");
        // The joined messages make a failure list each fault, where a bare count would hide what
        // went wrong.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Select(f => f.Message)));
    }

    [Fact]
    public void The_built_course_passes_its_checks_when_mirrored()
    {
        using var context = new GameContext(new GameOptions());
        CourseData course = CourseFile.LoadCourse("RidoRivad");
        GameObject root = new CourseBuilder(context, course).Build();
        // Keeps the size of 100 and flips only Z, which mirrors everything under the root.
        root.Transform.LocalScale = new Vector3(100f, 100f, -100f);
        // These objects get a Z flip of their own, and two flips cancel: -1 x -1 = 1. They
        // therefore stay unmirrored under the mirrored root, as the last assertion confirms. Their
        // local scale is overwritten, not multiplied.
        foreach (GameObject kept in root.SelfAndDescendants().Where(o => o.Name.StartsWith("SatCamParent") || o.Name.StartsWith("LightParentHole")).ToList())
            kept.Transform.LocalScale = new Vector3(1f, 1f, -1f);

        IReadOnlyList<CourseDataException> faults = BuiltCourseValidator.Check(root, course, "RidoRivad.json");

        Assert.True(faults.Count == 0, string.Join("\n", faults.Select(f => f.Message)));
        Assert.True(root.Transform.Find("GolfHole1/HoleTerrain")!.IsMirrored);
        Assert.False(root.Transform.Find("GolfHole1/SatCamParent1")!.IsMirrored);
    }

    [Theory]
    [InlineData("OC", false)]
    [InlineData("OC", true)]
    [InlineData("IL", false)]
    [InlineData("IL", true)]
    public void The_other_courses_and_their_mirror_images_pass_the_checks_as_built(string name, bool mirrored)
    {
        using var context = new GameContext(new GameOptions());
        CourseData course = CourseFile.LoadCourse(name);
        // Here the course data is mirrored before building, whereas the test above flips the root
        // of a finished tree.
        if (mirrored) course = MirroredCourse.Of(course);
        GameObject root = new CourseBuilder(context, course).Build();

        IReadOnlyList<CourseDataException> faults = BuiltCourseValidator.Check(root, course, name + ".json");

        Assert.True(faults.Count == 0, string.Join("\n", faults.Select(f => f.Message)));
    }

    [Fact]
    public void A_hole_without_one_of_its_objects_is_named_in_the_checks()
    {
        using var context = new GameContext(new GameOptions());
        CourseData course = CourseFile.LoadCourse("RidoRivad");
        GameObject root = new CourseBuilder(context, course).Build();
        context.Destroy(root.Transform.Find("GolfHole4/HolePlacement3")!.GameObject);
        // The check comes a frame after the destroy, so the test does not rely on the removal
        // being immediate.
        context.RunFrames(1);

        // Single also proves that one missing object does not set off further faults.
        CourseDataException fault = Assert.Single(BuiltCourseValidator.Check(root, course, "RidoRivad.json"));

        Assert.Equal("RidoRivad.json: hole 4, field 'HolePlacement3': the object is missing", fault.Message);
    }

    [Theory]
    [InlineData(1, "FairwayTurf")]
    [InlineData(12, "FairwayTurf")]
    public void A_ball_dropped_on_the_tee_comes_to_rest_on_it(int n, string surface)
    {
        using var context = new GameContext(new GameOptions());
        GameObject root = new CourseBuilder(context, CourseFile.LoadCourse("RidoRivad")).Build();
        // The builder leaves the holes switched off, so the hole must be on before the ball can
        // land on it.
        root.Transform.Find($"GolfHole{n}")!.GameObject.SwitchOn();
        var ball = new GameObject(context, "GolfballReal");
        ball.Transform.Position = new Vector3(0.3f, 1.5f, 0.2f);
        ball.Add(new Golf.Platform.Physics.SphereCollider { Radius = 0.0214f });
        ball.Add(new Golf.Platform.Physics.RigidBody { Mass = 0.0459f, Drag = 0.21f, AngularDrag = 3f, ContinuousCollision = true });

        context.RunSeconds(4f);

        // This is the height of the ball's centre. On level ground at height 0 it would rest at
        // its radius, 0.0214, and the range leaves a little room for uneven turf and settling.
        Assert.InRange(ball.Transform.Position.Y, 0.01f, 0.04f);
        // The ray starts at the resting ball, takes only ground layers and ignores triggers, so
        // the name checked next is that of the surface underneath.
        Assert.True(context.Physics.Raycast(ball.Transform.Position, -Vector3.UnitY, out var hit, 1f, CourseLayers.GroundMask, hitTriggers: false));
        Assert.Equal(surface, hit.GameObject.Name);
    }

    [Theory]
    [MemberData(nameof(Holes))]
    public void Every_hole_tags_and_layers_its_ground_pole_and_trees(int n)
    {
        Transform hole = _built.Hole(n);
        Assert.Equal("FlagPole", hole.Find($"OriginalHoleLoc/NewHoleParent/FlagPole{n}")!.GameObject.Tag);
        // Two objects have similar names: "HoleTerrain" is on the green layer, while the one with
        // the hole's number in its name is on the ground layer and carries the ground tag.
        Assert.Equal(CourseLayers.Green, hole.Find("HoleTerrain")!.GameObject.Layer);
        Assert.Equal(CourseLayers.Ground, hole.Find($"Hole{n}Terrain")!.GameObject.Layer);
        Assert.Equal("Ground", hole.Find($"Hole{n}Terrain")!.GameObject.Tag);
        Assert.Contains(hole.GameObject.SelfAndDescendants(), o => o.Name == "Tree" && o.Tag == "Tree");
    }

    [Fact]
    public void No_tree_stands_so_close_to_a_green_that_its_crown_hangs_over_the_putting_surface_or_its_collar()
    {
        foreach (HoleData data in _built.Course.Holes)
        {
            Ellipse collar = HoleShape.Grow(data.Green.Shape, HoleShape.FringeWidth);
            // A tree is recognised by its "Crown" child. Being a direct child of the hole, its
            // local position can be compared with the green's shape without conversion.
            foreach (Transform tree in _built.Hole(data.Hole).Children.Where(t => t.Find("Crown") is not null))
            {
                float crown = tree.Find("Crown")!.LocalScale.X;
                var at = new Vector2(tree.LocalPosition.X, tree.LocalPosition.Z);
                // Growing the collar by the crown's size reduces the question to a single point:
                // the crown is clear when the tree's own position lies on or outside the larger
                // ellipse, where Reach is 1 or more.
                Assert.True(HoleShape.Reach(HoleShape.Grow(collar, crown), at) >= 1f, $"a tree of hole {data.Hole} at {at} hangs over its green");
            }
        }
    }

    [Fact]
    public void Bunkers_rocks_planks_and_drop_areas_carry_their_names_and_tags()
    {
        Transform two = _built.Hole(2);
        List<GameObject> all = two.GameObject.SelfAndDescendants().ToList();
        Assert.All(all.Where(o => o.Name == "Bunker"), o => Assert.Equal("Bunker", o.Tag));
        // Assert.All passes on an empty sequence, so this count is what proves that the bunkers
        // exist.
        Assert.Equal(4, all.Count(o => o.Name == "Bunker"));
        Assert.Equal(2, all.Count(o => o.Name == "Rock" && o.Tag == "Rock"));
        Assert.Single(all, o => o.Name == "Plank" && o.Tag == "Plank");
        GameObject zone = Assert.Single(all, o => o.Name == "DropZone");
        // Sequences are compared in order, so the drop areas must also be created in this order.
        Assert.Equal(new[] { "DropArea1", "DropArea2", "DropArea3", "DropArea4" }, zone.Transform.Children.Select(c => c.GameObject.Name));
        Assert.All(zone.Transform.Children, area => Assert.False(area.Find("ZoneSprite")!.GameObject.IsOn));
        // Length 5 keeps "Tree" plus one character: "Tree1" passes, while plain "Tree" (4) and a
        // name such as "Tree10" (6) are left out.
        Assert.Equal(new[] { "Tree1", "Tree2", "Tree3", "Tree4", "Tree5" },
            _built.Hole(1).GameObject.SelfAndDescendants().Where(o => o.Name.StartsWith("Tree") && o.Name.Length == 5).Select(o => o.Name));
    }

    [Fact]
    public void The_course_lies_under_a_root_of_scale_100_with_every_hole_hidden_and_teed_off_from_the_origin()
    {
        Assert.Equal(new Vector3(100f), _built.Root.Transform.LocalScale);
        // The 18 holes and "GolfHoleEND" make 19, so any extra child of the root breaks this
        // count.
        Assert.Equal(19, _built.Root.Transform.ChildCount);
        for (int n = 1; n <= 18; n++)
        {
            Transform hole = _built.Hole(n);
            Assert.False(hole.GameObject.IsOn);
            Assert.True(hole.Position.Length() < 1e-3f);
            // A world scale of 1 under a root of 100 means that each hole has to undo the root's
            // scale with 0.01 of its own.
            Assert.True(Vector3.Distance(hole.WorldScale, Vector3.One) < 1e-4f);
        }
        Transform end = _built.Root.Transform.Find("GolfHoleEND")!;
        Assert.False(end.GameObject.IsOn);
        Assert.True(end.Position.Length() < 1e-3f);
    }

    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(2, 1f, 0f)]
    [InlineData(10, 0f, -1f)]
    public void A_hole_runs_along_its_heading_in_the_world(int n, float x, float z)
    {
        // The holes tee off from the world origin, so the pin's position is itself the direction
        // of play.
        Vector3 pin = _built.Hole(n).Find("HolePlacement2")!.Position;
        Vector2 direction = Vector2.Normalize(new Vector2(pin.X, pin.Z));
        // A dot product above 0.9 between unit vectors allows about 25 degrees off the heading,
        // leaving room for a pin that is not straight ahead.
        Assert.True(Vector2.Dot(direction, new Vector2(x, z)) > 0.9f, $"hole {n} points to {direction}");
    }

    /// <summary>
    /// Owns the context in which the shared course lives; disposing it ends the use of Root as
    /// well.
    /// </summary>
    public sealed class BuiltCourse : IDisposable
    {
        private readonly GameContext _context = new(new GameOptions());

        public BuiltCourse()
        {
            Course = CourseFile.LoadCourse("RidoRivad");
            Root = new CourseBuilder(_context, Course).Build();
        }

        public CourseData Course { get; }

        public GameObject Root { get; }

        /// <summary>
        /// Looks the hole up by name under the root. The null warning is silenced, so a number
        /// without a hole shows up only where the caller uses the result.
        /// </summary>
        public Transform Hole(int n) => Root.Transform.Find($"GolfHole{n}")!;

        public void Dispose() => _context.Dispose();
    }
}
