/*
 * Checks how objects are found by name and tag, and how a hierarchy is copied. The searches differ
 * in whether they see hidden objects and in what they do when nothing matches, and the name search
 * over all objects is compared with a plain walk after changes to the scene. The copy test uses a
 * small behaviour whose fields refer into its own hierarchy.
 */
using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Core;

public sealed class FindAndCopyTests
{
    [Fact]
    public void Find_by_name_and_tag_sees_only_shown_objects_but_child_lookup_sees_hidden_ones()
    {
        using GameContext game = TestGame.Create();
        var root = new GameObject(game, "Root");
        // The hidden flag is created first and shares both name and tag with the shown one, so a
        // search that forgot to skip hidden objects would be caught.
        var hidden = new GameObject(game, "Flag", root.Transform) { Tag = "FlagPole" };
        hidden.SwitchOff();
        var shown = new GameObject(game, "Flag") { Tag = "FlagPole" };

        Assert.Same(shown, game.Find("Flag"));
        Assert.Equal(new[] { shown }, game.FindAllWithTag("FlagPole"));
        Assert.Same(hidden.Transform, root.Transform.Find("Flag"));
        Assert.Null(game.Find("Nobody"));
    }

    [Fact]
    public void Find_by_name_returns_the_first_in_scene_order_and_names_can_be_searched_by_part()
    {
        using GameContext game = TestGame.Create();
        var first = new GameObject(game, "GolfHeadDriver");
        new GameObject(game, "GolfHeadDriver");
        var putter = new GameObject(game, "GolfHeadPutterL");
        Assert.Same(first, game.Find("GolfHeadDriver"));
        Assert.Equal(3, game.FindAllNameContaining("GolfHead").Count);
        Assert.Contains(putter, game.FindAllNameContaining("Putter"));
    }

    [Fact]
    public void A_search_by_name_among_all_objects_agrees_with_a_walk_as_objects_come_go_move_and_are_renamed()
    {
        using GameContext game = TestGame.Create();
        string[] names = { "Ball", "Tee", "Pin", "Flag", "Kept", "Nobody" };
        // Takes the first match in AllObjects as the right answer for each name and requires
        // FindAnywhere to give the same, including null where nothing has the name. Calling it
        // after a change tests both the name an object lost and the one it gained.
        void Agrees(string step)
        {
            foreach (string name in names)
                Assert.True(game.AllObjects().FirstOrDefault(o => o.Name == name) == game.FindAnywhere(name), $"{step}: {name}");
        }

        var hole = new GameObject(game, "Hole");
        var tee = new GameObject(game, "Tee", hole.Transform);
        var hidden = new GameObject(game, "Pin", tee.Transform);
        hidden.SwitchOff();
        Agrees("one of each, the pin hidden");
        var later = new GameObject(game, "Tee");
        Agrees("a second tee after the first");
        later.Transform.SetParent(null);
        var before = new GameObject(game, "Flag");
        var under = new GameObject(game, "Flag", before.Transform);
        // The second flag was created later but now hangs under the first object, so the order of
        // the walk and the order of creation can disagree about which flag comes first.
        under.Transform.SetParent(hole.Transform);
        Agrees("two flags, the later one moved under the first object");
        game.Destroy(tee);
        // Destroy takes effect at the end of a frame, so one must run before the tee and its child
        // pin are gone and the later tee becomes the match.
        game.RunFrame(1f / 60f);
        Agrees("the first tee and its pin destroyed");
        later.Name = "Ball";
        Agrees("the tee left renamed the ball");
        var template = new GameObject(game, "Pin");
        template.SwitchOff();
        GameObject copy = game.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Agrees("a pin and its copy");
        game.Destroy(template);
        game.RunFrame(1f / 60f);
        Agrees("only the copy left");
        var kept = new GameObject(game, "Kept");
        game.Scenes.KeepAcrossLoads(kept);
        copy.Name = "Kept";
        Agrees("a kept object and one of the scene with its name");
        // With two objects named Kept, the one belonging to the scene is found before the one kept
        // across loads, although the kept one was created later than it.
        Assert.Same(copy, game.Named("Kept"));
        // Unlike Find, which returns null for an unknown name, Named throws.
        Assert.Throws<InvalidOperationException>(() => game.Named("Nobody"));
    }

    [Fact]
    public void A_copy_has_its_own_hierarchy_and_references_inside_it_point_at_the_copies()
    {
        using GameContext game = TestGame.Create();
        var template = new GameObject(game, "Ball");
        template.SwitchOff();
        var trail = new GameObject(game, "Trail", template.Transform);
        // Despite its name, Outside refers to the template itself, the root of what is copied, so
        // in the copy it must point at the copy's root and not back at the template.
        var holder = template.Add(new Linked { Target = trail, Outside = template });

        GameObject copy = game.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        copy.SwitchOn();

        var copied = copy.GetComponent<Linked>()!;
        Assert.NotSame(holder, copied);
        Assert.Same(copy.Transform.Find("Trail")!.GameObject, copied.Target);
        Assert.Same(copy, copied.Outside);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(1, copied.WokenCount);
        // The template was never shown, so its behaviour has not woken; the copy's woke once, when
        // it was switched on.
        Assert.Equal(0, holder.WokenCount);
    }

    private sealed class Linked : Behaviour
    {
        public GameObject? Target;
        public GameObject? Outside;
        /// <summary>
        /// Tells a waking of the copy from one of the template, since each instance counts its own.
        /// </summary>
        public int WokenCount;

        protected override void OnWoken() => WokenCount++;
    }
}
