/*
 * Drops or skims a ball onto a tagged block and checks how the contact changes its speed, wind,
 * hook, backspin and ground state. Skim serves the speed tests with a long glancing contact, while
 * the others build a BallFixture, add a small block and launch the ball down onto it. The block's
 * tag and the hub's flags decide the outcome, so they are set before the steps run. Results are
 * read from game.Contact and game.Hub.
 */
using System.Numerics;
using Golf.Fixtures.Shot;

namespace Golf.Game.Tests.Shot;

public sealed class GolfBallHitGroundTests
{
    // A ball skimming along the top of a long block, just above it, so that the block is touched at once.
    private static BallFixture Skim(string tag, float speed, out float speedAfter)
    {
        var game = new BallFixture();
        game.Block("Block", tag, Vector3.Zero, new Vector3(40f, 1f, 4f));
        game.Launch(new Vector3(-15f, 0.0215f, 0f), new Vector3(speed, -0.5f, 0f));
        game.RunSteps(3);
        speedAfter = game.Ball.Velocity.Length();
        return game;
    }

    [Theory]
    [InlineData("Tree")]
    [InlineData("Bunker")]
    [InlineData("FlagPole")]
    public void A_tree_bunker_or_flag_pole_hit_at_20_caps_the_ball_at_14_and_stops_wind_hook_and_spin(string tag)
    {
        using BallFixture game = Skim(tag, 20f, out float speed);

        // The upper bound leaves only rounding room above 14, and the lower one shows that the
        // ball was slowed to the cap rather than stopped.
        Assert.InRange(speed, 13.5f, 14.001f);
        Assert.Equal(0, game.Contact.AllowWind);
        Assert.Equal(0, game.Contact.AllowHookSlice);
        Assert.Equal(1, game.Contact.BackSpinCancelled);
        // Of these three tags only a tree also sets onrock.
        Assert.Equal(tag == "Tree" ? 1 : 0, game.Hub.onrock);
    }

    [Fact]
    public void A_rock_hit_speeds_the_ball_up_by_5_percent_without_a_cap_and_sounds()
    {
        using BallFixture grass = Skim("Ground", 20f, out float onGrass);
        using BallFixture rock = Skim("Rock", 20f, out float onRock);

        // Comparing with the same skim over grass cancels what the contact itself costs. The
        // expected gain is about 1 at this speed, well above the 0.2 tolerance.
        Assert.Equal(onGrass * 1.05f, onRock, 0.2f);
        Assert.True(onRock > 14f);
        Assert.Equal(0, rock.Contact.slowdown);
        Assert.Equal(1, rock.Hub.onrock);
        Assert.True(rock.Bounce.IsPlaying);
    }

    [Fact]
    public void The_cap_lets_go_once_the_ball_is_at_or_below_14()
    {
        using BallFixture game = Skim("Tree", 20f, out _);
        // Drops the speed below the cap by hand; a single step must then clear slowdown.
        game.Ball.Velocity = new Vector3(13f, 0f, 0f);
        game.RunSteps(1);

        Assert.Equal(0, game.Contact.slowdown);
    }

    [Fact]
    public void A_tree_hit_cancels_the_backspin_even_on_a_green()
    {
        using var game = new BallFixture();
        // On plain ground this flag would keep the backspin, so a cancel here can come only from
        // the tree.
        game.Hub.BallOnGreen = 1;
        game.Block("Trunk", "Tree", Vector3.Zero, new Vector3(4f, 1f, 4f));
        game.Launch(new Vector3(0f, 0.3f, 0f), new Vector3(0f, -3f, 0f));
        game.RunSteps(20);

        Assert.Equal(1, game.Contact.BackSpinCancelled);
    }

    /// <summary>
    /// Either green flag alone is enough to keep the backspin; with both at 0 the contact cancels
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 1)]
    public void A_ground_contact_allows_backspin_only_on_a_green(int onGreen, int practiceGreen, int cancelled)
    {
        using var game = new BallFixture();
        game.Hub.BallOnGreen = onGreen;
        game.Hub.PracticeGreen = practiceGreen;
        game.Block("Ground", "Ground", Vector3.Zero, new Vector3(4f, 1f, 4f));
        game.Launch(new Vector3(0f, 0.3f, 0f), new Vector3(0f, -3f, 0f));
        game.RunSteps(20);

        Assert.Equal(cancelled, game.Contact.BackSpinCancelled);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Landing_on_the_ground_puts_the_ball_on_the_ground_and_shows_the_carry_once_a_second_has_passed(int smallhit, int carryShown)
    {
        using var game = new BallFixture();
        // Cleared first, so that the 1 checked later must come from the landing.
        game.Contact.OnGround = 0;
        game.Hub.smallhit = smallhit;
        game.Block("Ground", "Ground", Vector3.Zero, new Vector3(4f, 1f, 4f));
        game.Launch(new Vector3(0f, 0.3f, 0f), new Vector3(0f, -3f, 0f));
        game.RunSteps(10);

        Assert.Equal(1, game.Contact.OnGround);
        Assert.Equal(0, game.Contact.AllowWind);
        // The landing itself counts in both rows, but CarryOn follows smallhit: 1 shows the carry,
        // 0 holds it back.
        Assert.Equal(carryShown, game.Hub.CarryOn);
        Assert.True(game.Bounce.IsPlaying);
    }

    [Fact]
    public void Leaving_the_ground_takes_the_ball_off_the_ground()
    {
        using var game = new BallFixture();
        game.Block("Ground", "Ground", Vector3.Zero, new Vector3(4f, 1f, 4f));
        game.Launch(new Vector3(0f, 0.03f, 0f), Vector3.Zero);
        game.RunSteps(10);
        // Confirms contact before the upward kick, so that the later 0 is a change and not the
        // starting state.
        Assert.Equal(1, game.Contact.OnGround);

        game.Ball.Velocity = new Vector3(0f, 8f, 0f);
        game.RunSteps(10);

        Assert.Equal(0, game.Contact.OnGround);
    }

    /// <summary>
    /// One row has a tag without an effect of its own under a moving ball, the other a tree under a
    /// ball that the hub says is not moving. Both still cancel the backspin.
    /// </summary>
    [Theory]
    [InlineData("Plank", 1)]
    [InlineData("Tree", 0)]
    public void Other_tags_and_a_ball_at_rest_change_nothing_but_the_backspin(string tag, int moving)
    {
        using var game = new BallFixture();
        game.Block("Block", tag, Vector3.Zero, new Vector3(4f, 1f, 4f));
        game.Launch(new Vector3(0f, 0.3f, 0f), new Vector3(0f, -3f, 0f));
        // Set after Launch and before the steps, so that this value is in place when contact
        // comes.
        game.Hub.GolfBallMoving = moving;
        game.RunSteps(20);

        Assert.Equal(1, game.Contact.BackSpinCancelled);
        Assert.Equal((1, 1, 0), (game.Contact.AllowWind, game.Contact.AllowHookSlice, game.Contact.slowdown));
        Assert.Equal(0, game.Hub.onrock);
    }
}
