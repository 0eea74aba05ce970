/*
 * Checks how a frame's duration turns into physics steps, game time and real time, and on which
 * frames a phased block runs. Most tests attach a counting behaviour, run frames of a chosen
 * length and compare its counts and recorded deltas with the game's clock.
 */
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Core;

public sealed class FrameLoopTests
{
    [Theory]
    [InlineData(30, 60, 120)]
    [InlineData(60, 60, 60)]
    [InlineData(144, 144, 60)]
    public void Fixed_steps_follow_game_time_whatever_the_frame_rate(int framesPerSecond, int frames, int expectedSteps)
    {
        using GameContext game = TestGame.Create();
        var counter = new GameObject(game, "Counter").Add(new StepCounter());
        game.RunFrames(frames, 1f / framesPerSecond);
        // Steps are 1/60 s long: 60 frames at 30 per second last 2 s and give 120 steps, and 144
        // at 144 per second last 1 s and give 60. One step either way is allowed for rounding in
        // the summed frame times.
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps + 1);
        Assert.Equal(frames, counter.Frames);
    }

    [Fact]
    public void Time_scale_zero_runs_frames_but_no_steps_and_freezes_game_time()
    {
        using GameContext game = TestGame.Create();
        var counter = new GameObject(game, "Counter").Add(new StepCounter());
        game.RunFrames(10);
        int stepsBefore = counter.Steps;
        float timeBefore = game.Clock.Time;

        game.Clock.TimeScale = 0f;
        game.RunFrames(30);
        Assert.Equal(stepsBefore, counter.Steps);
        Assert.Equal(timeBefore, game.Clock.Time);
        Assert.Equal(0f, game.Clock.DeltaTime);
        // Frame hooks go on at time scale zero, 10 + 30 = 40 of them, and real time reaches about
        // 0.667 s while game time stands still.
        Assert.Equal(40, counter.Frames);
        Assert.True(game.Clock.RealTimeSinceStart > 0.6);
    }

    [Fact]
    public void A_long_frame_is_capped_and_runs_at_most_eight_steps()
    {
        using GameContext game = TestGame.Create();
        var counter = new GameObject(game, "Counter").Add(new StepCounter());
        // The 2 s frame counts as only 1/3 s of game time. That would still be 20 steps of 1/60 s,
        // but the limit lets 8 run.
        game.RunFrame(2f);
        Assert.Equal(8, counter.Steps);
        Assert.Equal(1f / 3f, game.Clock.Time, 5);
    }

    [Fact]
    public void The_frame_count_is_one_on_the_first_frame_and_delta_time_is_the_fixed_step_inside_a_step()
    {
        using GameContext game = TestGame.Create();
        var counter = new GameObject(game, "Counter").Add(new StepCounter());
        game.RunFrame(1f / 30f);
        Assert.Equal(1, counter.FirstFrameCount);
        Assert.Equal(1f / 60f, counter.StepDelta);
        Assert.Equal(1f / 30f, counter.FrameDelta, 6);
    }

    /// <summary>
    /// With interval 5 the frames run where the remainder by 5 equals the phase. Interval 0 picks
    /// the single frame equal to the phase, so phase 0 matches none as the tested frames begin at
    /// 1. Interval -1 picks all fifteen with phase 0 and none with phase 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new long[] { 5, 10, 15 })]
    [InlineData(5, 2, new long[] { 2, 7, 12 })]
    [InlineData(0, 3, new long[] { 3 })]
    [InlineData(0, 0, new long[] { })]
    [InlineData(-1, 0, new long[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 })]
    [InlineData(-1, 1, new long[] { })]
    public void Frame_phases_pick_the_frames_a_block_runs_on(int interval, int phase, long[] expected)
    {
        long[] runs = Enumerable.Range(1, 15).Select(i => (long)i).Where(f => FramePhase.Runs(f, interval, phase)).ToArray();
        Assert.Equal(expected, runs);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public int Frames;
        /// <summary>
        /// Starts at -1, which no frame count uses, so that OnFrame stores only the first count it
        /// sees.
        /// </summary>
        public long FirstFrameCount = -1;
        public float StepDelta;
        public float FrameDelta;

        protected override void OnPhysicsStep()
        {
            Steps++;
            StepDelta = Context.Clock.DeltaTime;
        }

        protected override void OnFrame()
        {
            Frames++;
            if (FirstFrameCount < 0) FirstFrameCount = Context.Clock.FrameCount;
            FrameDelta = Context.Clock.DeltaTime;
        }
    }
}
