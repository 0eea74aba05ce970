/*
 * Checks when sequences, iterators that yield a Wait to pause, are resumed and what ends them.
 * Each test starts one or more on a Host behaviour, runs frames by hand and compares counters,
 * logs or frame numbers. Starting a sequence runs it up to its first wait before StartSequence
 * returns, so many expected counts are one higher than the number of frames run. Host's two
 * endless loops serve the tests about stopping, disabling and hiding.
 */
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Platform.Tests.Sequences;

public sealed class SequenceTests
{
    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_and_a_zero_wait_resumes_on_the_next_frame()
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        var log = new List<long>();
        host.StartSequence(Steps());
        // No frame has been run yet, so the entry 0 comes from the start itself.
        Assert.Equal(new long[] { 0 }, log);
        game.RunFrame(1f / 60f);
        Assert.Equal(new long[] { 0, 1 }, log);
        game.RunFrame(1f / 60f);
        Assert.Equal(new long[] { 0, 1, 2 }, log);

        IEnumerator<Wait> Steps()
        {
            log.Add(game.Clock.FrameCount);
            // Even a wait of no length gives up the rest of the frame; the next entry is 1, not a
            // second 0.
            yield return Wait.Seconds(0f);
            log.Add(game.Clock.FrameCount);
            yield return Wait.NextFrame;
            log.Add(game.Clock.FrameCount);
        }
    }

    /// <summary>
    /// With frames of 0.1 s, a wait of 0.25 s is still short at frame 2 (0.2 s) and over at frame 3
    /// (0.3 s), hence 3.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 30f, 0.5f, 15)]
    [InlineData(0.1f, 0.25f, 3)]
    public void A_timed_wait_resumes_on_the_first_frame_at_which_its_time_has_passed(float frameTime, float wait, long expectedFrame)
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        // No frame has this number, so a wait that never ends fails the comparison.
        long resumedAt = -1;
        host.StartSequence(Steps());
        game.RunFrames(100, frameTime);
        Assert.Equal(expectedFrame, resumedAt);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(wait);
            resumedAt = game.Clock.FrameCount;
        }
    }

    [Fact]
    public void Waits_on_game_time_freeze_at_time_scale_zero_but_real_time_waits_do_not()
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        bool game1 = false, real1 = false;
        host.StartSequence(GameWait());
        host.StartSequence(RealWait());
        // Set after both waits have begun, so the game-time wait is frozen while under way, not
        // merely kept from starting.
        game.Clock.TimeScale = 0f;
        game.RunSeconds(2f);
        Assert.False(game1);
        Assert.True(real1);

        IEnumerator<Wait> GameWait() { yield return Wait.Seconds(1f); game1 = true; }
        IEnumerator<Wait> RealWait() { yield return Wait.RealSeconds(1f); real1 = true; }
    }

    [Fact]
    public void Several_instances_run_side_by_side_and_stop_by_name_ends_only_those()
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        host.StartSequence(host.Counting);
        host.StartSequence(host.Counting);
        host.StartSequence(host.Other);
        game.RunFrames(3);
        // Each instance counts once on starting and once in each of three frames, which makes 4,
        // and two instances share the counter.
        Assert.Equal(2 * 4, host.Counted);
        Assert.Equal(4, host.OtherCounted);

        // The sequences were started from the method itself rather than from an iterator, and its
        // name is what finds them here. Both instances end, while Other goes on from 4 to 7.
        host.StopSequence(nameof(Host.Counting));
        game.RunFrames(3);
        Assert.Equal(2 * 4, host.Counted);
        Assert.Equal(7, host.OtherCounted);
    }

    [Fact]
    public void A_sequence_ends_with_its_object_but_not_when_only_its_behaviour_is_disabled()
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        Sequence running = host.StartSequence(host.Counting);
        game.RunFrames(2);
        host.Enabled = false;
        game.RunFrames(2);
        // One on starting, two before the behaviour was disabled and two after it.
        Assert.Equal(5, host.Counted);
        Assert.False(running.IsDone);

        host.GameObject.SwitchOff();
        // Hiding the object ends the sequence at once, without a frame, and switching the object
        // on again does not revive it.
        Assert.True(running.IsDone);
        host.GameObject.SwitchOn();
        game.RunFrames(2);
        Assert.Equal(5, host.Counted);
    }

    [Fact]
    public void A_sequence_cannot_start_on_a_hidden_object()
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        host.GameObject.SwitchOff();
        // A refused start still returns a sequence, already done, and its body has not run even to
        // the first wait.
        Sequence refused = host.StartSequence(host.Counting);
        Assert.True(refused.IsDone);
        Assert.Equal(0, host.Counted);
    }

    [Fact]
    public void A_physics_step_wait_resumes_after_the_step_and_a_condition_wait_when_it_holds()
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        bool flag = false;
        var seen = new List<string>();
        host.StartSequence(Steps());
        game.RunFrame(1f / 60f);
        Assert.Equal(new[] { "after step" }, seen);
        // Three frames with the flag down show that the condition holds the sequence back for as
        // long as it is false.
        game.RunFrames(3);
        Assert.Equal(new[] { "after step" }, seen);
        flag = true;
        game.RunFrame(1f / 60f);
        Assert.Equal(new[] { "after step", "condition" }, seen);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.NextPhysicsStep;
            // Resuming happens while the clock still counts as inside the physics step, not later
            // in the frame.
            Assert.True(game.Clock.InPhysicsStep);
            seen.Add("after step");
            yield return Wait.Until(() => flag);
            seen.Add("condition");
        }
    }

    [Fact]
    public void Waiting_for_another_sequence_resumes_after_it_ends()
    {
        using GameContext game = TestGame.Create();
        var host = new GameObject(game, "Host").Add(new Host());
        long resumed = -1;
        host.StartSequence(Outer());
        game.RunFrames(40);
        // Inner's half second is over at frame 30 of 1/60 s, and Outer goes on one frame later.
        Assert.Equal(31, resumed);

        IEnumerator<Wait> Inner() { yield return Wait.Seconds(0.5f); }
        IEnumerator<Wait> Outer()
        {
            // Inner is started from within Outer's own first run, so both begin at frame 0.
            yield return Wait.For(host.StartSequence(Inner()));
            resumed = game.Clock.FrameCount;
        }
    }

    private sealed class Host : Behaviour
    {
        public int Counted;
        public int OtherCounted;

        public IEnumerator<Wait> Counting()
        {
            // Never ends by itself; only a stop by name or the hiding of its object finishes it in
            // these tests.
            while (true)
            {
                Counted++;
                yield return Wait.NextFrame;
            }
        }

        public IEnumerator<Wait> Other()
        {
            while (true)
            {
                OtherCounted++;
                yield return Wait.NextFrame;
            }
        }
    }
}
