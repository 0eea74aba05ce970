/*
 * Checks when a behaviour's hooks run and in what order, as its object is switched on and off,
 * parented, enabled and destroyed. A Recorder added to the object writes its hooks to a journal,
 * and the tests compare that list after direct calls and after frames. Some calls run hooks at
 * once, while starting and destroying wait for a frame.
 */
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Enabled_runs_inside_the_call_that_switches_the_object_on_and_started_precedes_the_first_frame()
    {
        using GameContext game = TestGame.Create();
        var obj = new GameObject(game, "Thing");
        // Switched off before the behaviour is added, so that no hook has run yet and the journal
        // starts empty.
        obj.SwitchOff();
        var recorder = obj.Add(new Recorder());
        Assert.Empty(recorder.Journal);

        obj.SwitchOn();
        // No frame has run, so both entries were written inside SwitchOn; the started hook waits
        // for the next frame, ahead of its step.
        Assert.Equal(new[] { "r.woken", "r.enabled" }, recorder.Journal);

        game.RunFrame(1f / 60f);
        Assert.Equal(new[] { "r.woken", "r.enabled", "r.started", "r.step", "r.frame", "r.after" }, recorder.Journal);
    }

    [Fact]
    public void Switching_on_an_object_that_is_on_does_nothing_and_hide_then_show_runs_disabled_then_enabled()
    {
        using GameContext game = TestGame.Create();
        var obj = new GameObject(game, "Thing");
        var recorder = obj.Add(new Recorder());
        recorder.Journal.Clear();

        obj.SwitchOn();
        Assert.Empty(recorder.Journal);

        obj.SwitchOff();
        obj.SwitchOn();
        // Woken is absent because it runs once in a behaviour's life, whereas enabled and disabled
        // follow each change of visibility.
        Assert.Equal(new[] { "r.disabled", "r.enabled" }, recorder.Journal);
    }

    [Fact]
    public void A_child_is_shown_only_while_every_parent_is_on_and_wakes_when_first_shown()
    {
        using GameContext game = TestGame.Create();
        var parent = new GameObject(game, "Parent");
        parent.SwitchOff();
        var child = new GameObject(game, "Child", parent.Transform);
        var recorder = child.Add(new Recorder());

        // IsOn is the object's own switch, while IsShown also needs its parents to be on, so the
        // two differ under a hidden parent.
        Assert.True(child.IsOn);
        Assert.False(child.IsShown);
        Assert.Empty(recorder.Journal);

        parent.SwitchOn();
        Assert.True(child.IsShown);
        Assert.Equal(new[] { "r.woken", "r.enabled" }, recorder.Journal);

        parent.SwitchOff();
        Assert.Equal("r.disabled", recorder.Journal[^1]);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_with_its_object_but_gets_no_frames_until_enabled()
    {
        using GameContext game = TestGame.Create();
        var obj = new GameObject(game, "Thing");
        obj.SwitchOff();
        var recorder = obj.Add(new Recorder { Enabled = false });
        obj.SwitchOn();
        game.RunFrames(2);
        // Waking depends on the object being shown, not on the behaviour being enabled; the hooks
        // from enabled onwards wait for the latter.
        Assert.Equal(new[] { "r.woken" }, recorder.Journal);

        recorder.Enabled = true;
        game.RunFrame(1f / 60f);
        Assert.Equal(new[] { "r.woken", "r.enabled", "r.started", "r.step", "r.frame", "r.after" }, recorder.Journal);
    }

    [Fact]
    public void A_handler_that_hides_its_own_object_runs_to_its_end()
    {
        using GameContext game = TestGame.Create();
        var obj = new GameObject(game, "Thing");
        bool reachedEnd = false;
        obj.Add(new Recorder
        {
            EachFrame = r =>
            {
                r.GameObject.SwitchOff();
                // The flag is needed because an exception in a hook is logged by the game and
                // doesn't reach the test.
                reachedEnd = true;
            },
        });
        game.RunFrame(1f / 60f);
        Assert.True(reachedEnd);
        Assert.False(obj.IsShown);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_with_disabled_then_destroyed()
    {
        using GameContext game = TestGame.Create();
        var obj = new GameObject(game, "Doomed");
        var recorder = obj.Add(new Recorder());
        // One frame gets the started hook out of the way, so that after clearing, the journal
        // shows only the frame in which the object goes.
        game.RunFrame(1f / 60f);
        recorder.Journal.Clear();

        game.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        // Destroy only marks the object: it can still be found, and it gets its whole next frame
        // before disabled and destroyed run.
        Assert.Same(obj, game.Find("Doomed"));

        game.RunFrame(1f / 60f);
        Assert.True(obj.IsDestroyed);
        Assert.Null(game.Find("Doomed"));
        Assert.Equal(new[] { "r.step", "r.frame", "r.after", "r.disabled", "r.destroyed" }, recorder.Journal);
    }

    [Fact]
    public void A_delayed_destroy_waits_for_game_time()
    {
        using GameContext game = TestGame.Create();
        var obj = new GameObject(game, "Doomed");
        game.Destroy(obj, 0.5f);
        // After 29 frames 0.483 s have passed, short of the delay. Two more reach 0.517 s,
        // stepping over the 30th, where rounding could decide either way.
        game.RunFrames(29);
        Assert.False(obj.IsDestroyed);
        game.RunFrames(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_counted_and_the_frame_goes_on()
    {
        using GameContext game = TestGame.Create();
        var faulty = new GameObject(game, "Faulty");
        faulty.Add(new Recorder { EachFrame = _ => throw new InvalidOperationException("boom") });
        var healthy = new GameObject(game, "Healthy").Add(new Recorder());
        game.RunFrame(1f / 60f);
        // The faulty object's exception is counted once and doesn't keep the other object from its
        // frame hook.
        Assert.Equal(1, game.UnhandledErrors);
        Assert.Contains("r.frame", healthy.Journal);
        Assert.True(game.Log.Contains("boom"));
    }
}
