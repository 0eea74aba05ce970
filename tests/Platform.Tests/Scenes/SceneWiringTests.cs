/*
 * Checks how a loaded scene's behaviours get their object references filled by name. Hub holds one
 * field for each case, and the tests build scenes around it, load them and compare both the filled
 * fields and the list of references left empty. Wiring runs after the builder, so what the builder
 * set itself is kept. It can be turned off by the builder, or run on a single behaviour through
 * SceneWiring.Wire.
 */
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Platform.Tests.Scenes;

public sealed class SceneWiringTests
{
    public sealed class Hub : Behaviour
    {
        public GameObject? Ball;
        /// <summary>
        /// The attribute's name is looked up in place of the field's own.
        /// </summary>
        [WiredTo("GolfballReal")] public GameObject? Renamed;
        public GameObject? Missing;
        public GameObject? SetByBuilder;
        /// <summary>
        /// The slot's index goes into the pattern, so Holes[2] takes "Hole2". Slot 0 may stay empty
        /// without being reported, as the expected lists below show.
        /// </summary>
        [WiredFamily("Hole{0}", count: 4)] public GameObject?[] Holes = new GameObject?[4];
    }

    [Fact]
    public void A_load_wires_each_behaviour_by_name_hidden_objects_included_and_reports_every_reference_left_empty()
    {
        using GameContext game = TestGame.Create();
        Hub? first = null, second = null;
        // No field or attribute carries this name, so wiring could not have found the object by
        // itself.
        var kept = new GameObject(game, "Builder's choice");
        game.Scenes.Register(new TestGame.Builder("Course", c =>
        {
            // Switched off before wiring, to show that hidden objects are found as well.
            new GameObject(c, "Ball").SwitchOff();
            new GameObject(c, "GolfballReal");
            new GameObject(c, "Hole2");
            first = new GameObject(c, "HitPlane").Add(new Hub { SetByBuilder = kept });
            // A second Hub with the same gaps: the list below still has three entries, not six.
            second = new GameObject(c, "Other").Add(new Hub { SetByBuilder = kept });
        }));

        Assert.Null(game.Scenes.LoadNow("Course"));

        Assert.Equal("Ball", first!.Ball?.Name);
        Assert.Equal("GolfballReal", first.Renamed?.Name);
        Assert.Same(kept, first.SetByBuilder);
        Assert.Equal(new[] { null, null, "Hole2", null }, first.Holes.Select(h => h?.Name));
        Assert.Equal("Ball", second!.Ball?.Name);
        // Each class and field once, however many behaviours share the gap.
        Assert.Equal(
            new[]
            {
                new UnresolvedReference("Course", "Hub", "Missing", "Missing"),
                new UnresolvedReference("Course", "Hub", "Holes[1]", "Hole1"),
                new UnresolvedReference("Course", "Hub", "Holes[3]", "Hole3"),
            },
            game.Scenes.Active.UnresolvedReferences);
        Assert.True(game.Log.Contains("Scene 'Course': Hub.Missing found no object named 'Missing'."));
        Assert.True(game.Log.Contains("Scene 'Course': Hub.Holes[3] found no object named 'Hole3'."));
        Assert.Equal("Hub.Holes[1] -> Hole1", game.Scenes.Active.UnresolvedReferences[1].Line);
    }

    private sealed class SelfWired(Action<GameContext> build) : ISceneBuilder
    {
        public string Name => "Fixture";

        public void Build(GameContext context) => build(context);

        /// <summary>
        /// Tells the load to leave the references alone.
        /// </summary>
        public bool WiresByName => false;
    }

    [Fact]
    public void A_scene_whose_builder_sets_its_references_itself_is_left_as_built()
    {
        using GameContext game = TestGame.Create();
        Hub? hub = null;
        game.Scenes.Register(new SelfWired(c =>
        {
            // Matches Hub.Ball by name, so the field would be filled if wiring ran; that it stays
            // null proves the step was skipped.
            new GameObject(c, "Ball");
            hub = new GameObject(c, "HitPlane").Add(new Hub());
        }));

        Assert.Null(game.Scenes.LoadNow("Fixture"));

        Assert.Null(hub!.Ball);
        Assert.Empty(game.Scenes.Active.UnresolvedReferences);
    }

    [Fact]
    public void Wiring_one_behaviour_hands_back_what_it_could_not_find()
    {
        using GameContext game = TestGame.Create();
        new GameObject(game, "Ball");
        var hub = new GameObject(game, "HitPlane").Add(new Hub());

        IReadOnlyList<UnresolvedReference> missing = SceneWiring.Wire(hub);

        Assert.NotNull(hub.Ball);
        // Nothing set SetByBuilder this time, so it is reported like any other gap.
        Assert.Equal(new[] { "Renamed", "Missing", "SetByBuilder", "Holes[1]", "Holes[2]", "Holes[3]" }, missing.Select(m => m.Field));
        Assert.All(missing, m => Assert.Equal(game.Scenes.Active.Name, m.Scene));
    }
}
