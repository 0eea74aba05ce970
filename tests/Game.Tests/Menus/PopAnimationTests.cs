/*
 * Runs the pop behaviours on a headless game and samples their scale and phase at chosen moments
 * of the game's clock. Each test gets a menu object and its pop from Popping, advances time with
 * RunSeconds or RunFrame, then reads LocalScale, canscale and Enabled. With the default delay of 1
 * s, a run starts growing at 1.0 s, turns to its rest size at 1.2 s and ends at 2.4 s, and the
 * sampling times are chosen around those three moments.
 */
using System.Numerics;
using Golf.Game.Menus;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Menus;

/// <summary>The menus' pop: the delay, the overshoot and settling phases on the game's clock, the behaviour switching itself off or staying on, and overlapping runs.</summary>
public sealed class PopAnimationTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameContext _game = new(new GameOptions { Headless = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pop_waits_its_delay_overshoots_for_a_fifth_of_a_second_settles_and_then_switches_its_behaviour_off()
    {
        (GameObject menu, ExpanderPOP pop) = Popping<ExpanderPOP>(startScale: 0f);

        // This stops just short of the 1 s delay, so the scale must still be exactly zero.
        _game.RunSeconds(0.98f);
        Assert.Equal(Vector3.Zero, menu.Transform.LocalScale);
        _game.RunSeconds(0.22f);
        // About 0.2 s toward 1.2 at a tenth of the gap per 60th: some 12 % of the gap left.
        Assert.InRange(menu.Transform.LocalScale.X, 0.95f, 1.1f);
        Assert.Equal(2, pop.canscale);
        // The total is now 2.45 s, just past the end of the run at 2.4 s.
        _game.RunSeconds(1.25f);

        Assert.InRange(menu.Transform.LocalScale.X, 0.999f, 1.001f);
        Assert.Equal(0, pop.canscale);
        Assert.False(pop.Enabled);
        Assert.True(menu.IsOn, "the pop switches off its behaviour, not its object");

        // Its object hidden and shown again, a disabled pop does not play; enabling the behaviour does.
        menu.Transform.LocalScale = Vector3.Zero;
        menu.SwitchOff();
        menu.SwitchOn();
        // 2.5 s is longer than a whole run, so a pop that had wrongly started would have reached
        // full size by now.
        _game.RunSeconds(2.5f);
        Assert.Equal(Vector3.Zero, menu.Transform.LocalScale);
        pop.Enabled = true;
        _game.RunSeconds(2.5f);
        Assert.InRange(menu.Transform.LocalScale.X, 0.999f, 1.001f);
    }

    [Fact]
    public void The_clubhouse_pop_stays_enabled_and_pops_again_each_time_its_object_is_shown()
    {
        (GameObject menu, ExpanderPOPCH pop) = Popping<ExpanderPOPCH>(startScale: 0f);
        _game.RunSeconds(2.5f);
        Assert.True(pop.Enabled);

        menu.SwitchOff();
        // The scale is zeroed while the object is hidden, so growth seen after 1.1 s (the 1 s
        // delay and 0.1 s of growing) can only come from a new run.
        menu.Transform.LocalScale = Vector3.Zero;
        menu.SwitchOn();
        _game.RunSeconds(1.1f);
        Assert.True(menu.Transform.LocalScale.X > 0.5f);
    }

    [Fact]
    public void With_no_delay_the_growth_starts_by_the_next_frame_and_a_frame_long_enough_jumps_to_the_target()
    {
        (GameObject quick, ExpanderPOP _) = Popping<ExpanderPOP>(startScale: 0f, delay: 0f);
        _game.RunFrames(2);
        Assert.True(quick.Transform.LocalScale.X > 0f);

        (GameObject jump, ExpanderPOP _) = Popping<ExpanderPOP>(startScale: 0f, delay: 0f);
        _game.RunFrame(Frame);
        // A single frame of 0.15 s must land exactly on 1.2, so the step may neither fall short of
        // the target nor pass it.
        _game.RunFrame(0.15f);
        Assert.Equal(new Vector3(1.2f), jump.Transform.LocalScale);
    }

    [Fact]
    public void The_shrink_pop_enabled_again_replays_from_the_scale_it_has_toward_its_own_two_sizes()
    {
        (GameObject cube, ExpanderPOPShrink shrink) = Popping<ExpanderPOPShrink>(startScale: 1f, overshoot: 0.8f, rest: 0.5f, delay: 0f);
        // Without a delay the run ends at 1.4 s, so 1.5 s finds it at rest and switched off.
        _game.RunSeconds(1.5f);
        Assert.InRange(cube.Transform.LocalScale.X, 0.499f, 0.501f);
        Assert.False(shrink.Enabled);

        cube.Transform.LocalScale = new Vector3(2f);
        shrink.Enabled = true;
        _game.RunSeconds(0.1f);
        // The range leaves out both the starting 2 and the target 0.8: after 0.1 s the scale is on
        // its way between them.
        Assert.InRange(cube.Transform.LocalScale.X, 0.85f, 1.9f);
    }

    [Fact]
    public void A_run_started_while_another_goes_shares_its_phase_and_the_first_to_end_ends_both()
    {
        (GameObject _, ExpanderPOP pop) = Popping<ExpanderPOP>(startScale: 0f);
        _game.RunSeconds(0.5f);
        // Disabling the behaviour does not stop the first run. Enabling it at 0.6 s starts a
        // second, whose delay ends at 1.6 s.
        pop.Enabled = false;
        _game.RunSeconds(0.1f);
        pop.Enabled = true;

        // The first run's phases at 1.0, 1.2 and 2.4 s, the second's at 1.6, 1.8 and 3.0 s, on one field.
        var seen = new List<int>();
        foreach (float until in new[] { 1.1f, 1.3f, 1.7f, 1.9f, 2.5f, 3.1f })
        {
            // Each wait is measured from the clock, so rounding to whole frames does not add up
            // over the samples.
            _game.RunSeconds(until - _game.Clock.Time);
            seen.Add(pop.canscale);
        }
        // At 1.7 s the second run has put the phase back to 1, and at 2.5 s the first run's end
        // has set it to 0 although the second would last until 3.0 s.
        Assert.Equal(new[] { 1, 2, 1, 2, 0, 0 }, seen);
        Assert.False(pop.Enabled);
    }

    [Fact]
    public void A_pop_whose_object_is_hidden_halfway_starts_afresh_when_shown_again()
    {
        (GameObject menu, ExpanderPOPCH pop) = Popping<ExpanderPOPCH>(startScale: 0f);
        _game.RunSeconds(1.1f);
        Assert.Equal(1, pop.canscale);
        // Hiding the object, unlike disabling the behaviour, drops the run. Showing it starts the
        // full delay again, so 0.9 s later the scale has not moved.
        menu.SwitchOff();
        menu.SwitchOn();
        Vector3 shown = menu.Transform.LocalScale;

        _game.RunSeconds(0.9f);
        Assert.Equal(shown, menu.Transform.LocalScale);
        _game.RunSeconds(1.6f);
        Assert.InRange(menu.Transform.LocalScale.X, 0.999f, 1.001f);
    }

    /// <summary>
    /// Builds a target with equal sizes on the three axes and returns it with its pop, already
    /// added to the game.
    /// </summary>
    private (GameObject Target, T Pop) Popping<T>(float startScale, float overshoot = 1.2f, float rest = 1f, float delay = 1f) where T : PopAnimation, new()
    {
        var target = new GameObject(_game, typeof(T).Name);
        target.Transform.LocalScale = new Vector3(startScale);
        var pop = new T { xscale = overshoot, yscale = overshoot, zscale = overshoot, xscale2 = rest, yscale2 = rest, zscale2 = rest, delay = delay };
        // Each pop type has its own target field, so a new type needs a case here or it is added
        // without a target.
        switch (pop)
        {
            case ExpanderPOP expand: expand.ObjectToExpand = target; break;
            case ExpanderPOPCH expand: expand.ObjectToExpand = target; break;
            case ExpanderPOPShrink shrink: shrink.ObjectToShrink = target; break;
        }
        // Adding comes last, so the pop already has its sizes, delay and target when it joins the
        // object.
        target.Add(pop);
        return (target, pop);
    }
}
