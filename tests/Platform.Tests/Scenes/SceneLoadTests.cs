/*
 * Checks how a game swaps one scene for another: when the swap happens, which objects survive it,
 * what a builder sees while it works and what a failed load leaves behind. Each test registers
 * named builders, loads them with LoadNow or LoadAsync, and inspects the active scene and its
 * objects. LoadNow finishes before it returns, while LoadAsync on a known scene needs a frame to
 * be run before its result can be read.
 */
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Tests.Core;

namespace Golf.Platform.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_objects_kept_across_loads()
    {
        using GameContext game = TestGame.Create();
        var journal = new List<string>();
        game.Scenes.Register(new TestGame.Builder("Clubhouse", c => new GameObject(c, "Desk").Add(new Recorder { Journal = journal, Label = "desk" })));
        game.Scenes.Register(new TestGame.Builder("Course", c => new GameObject(c, "HitPlane").Add(new Recorder { Journal = journal, Label = "hub" })));
        game.Scenes.LoadNow("Clubhouse");
        var kept = new GameObject(game, "Music");
        game.Scenes.KeepAcrossLoads(kept);
        game.RunFrame(1f / 60f);
        // Drops what the Clubhouse recorded while loading and in its first frame, so the final
        // list covers the frame of the swap alone.
        journal.Clear();

        SceneLoad load = game.Scenes.LoadAsync("Course");
        Assert.False(load.IsDone);
        Assert.Equal("Clubhouse", game.Scenes.Active.Name);
        game.RunFrame(1f / 60f);

        Assert.True(load.IsDone);
        Assert.Null(load.Error);
        Assert.Equal("Course", game.Scenes.Active.Name);
        Assert.Null(game.Find("Desk"));
        Assert.NotNull(game.Find("HitPlane"));
        Assert.Same(kept, game.Find("Music"));
        // The old scene gets its whole last frame before it is disabled and destroyed, and only
        // then does the new one wake. There is no "hub.step", because the swap comes after that
        // frame's steps.
        Assert.Equal(new[] { "desk.step", "desk.frame", "desk.after", "desk.disabled", "desk.destroyed", "hub.woken", "hub.enabled" }, journal);
    }

    [Fact]
    public void Objects_of_a_scene_being_built_wake_only_after_the_builder_is_done()
    {
        using GameContext game = TestGame.Create();
        GameObject? foundDuringWake = null;
        game.Scenes.Register(new TestGame.Builder("Course", c =>
        {
            // "Second" is created after this object, so finding it from here is possible only if
            // enabling waits for the whole builder to finish.
            new GameObject(c, "First").Add(new Recorder { WhenEnabled = r => foundDuringWake = r.Context.Find("Second") });
            new GameObject(c, "Second");
        }));
        game.Scenes.LoadNow("Course");
        Assert.NotNull(foundDuringWake);
    }

    [Fact]
    public void While_a_scene_is_built_its_builder_sees_the_new_scenes_objects_and_not_the_old_ones()
    {
        using GameContext game = TestGame.Create();
        var seen = new List<string>();
        game.Scenes.Register(new TestGame.Builder("Clubhouse", c => new GameObject(c, "Desk")));
        game.Scenes.Register(new TestGame.Builder("Course", c =>
        {
            // Switched off to show that AllObjects lists hidden objects too.
            new GameObject(c, "HitPlane").SwitchOff();
            seen.AddRange(c.AllObjects().Select(o => o.Name));
        }));
        game.Scenes.LoadNow("Clubhouse");
        game.Scenes.LoadNow("Course");
        Assert.Equal(new[] { "HitPlane" }, seen);
    }

    [Fact]
    public void An_unknown_scene_or_a_builder_that_fails_keeps_the_current_scene()
    {
        using GameContext game = TestGame.Create();
        game.Scenes.Register(new TestGame.Builder("Clubhouse", c => new GameObject(c, "Desk")));
        game.Scenes.Register(new TestGame.Builder("Broken", c =>
        {
            // Made before the throw, so that the failed load has an object to discard.
            new GameObject(c, "Half");
            throw new InvalidDataException("hole 3: the green has no pin markers");
        }));
        game.Scenes.LoadNow("Clubhouse");

        // No frame is run here: a name that was not registered ends the load at once, with an
        // error.
        SceneLoad unknown = game.Scenes.LoadAsync("Nowhere");
        Assert.True(unknown.IsDone);
        Assert.NotNull(unknown.Error);

        // LoadNow hands back the message of the builder's exception rather than throwing it.
        Assert.Equal("hole 3: the green has no pin markers", game.Scenes.LoadNow("Broken"));
        Assert.Equal("Clubhouse", game.Scenes.Active.Name);
        Assert.NotNull(game.Find("Desk"));
        Assert.Null(game.Find("Half"));
    }
}
