/*
 * Flies a ball into trigger volumes for a bunker and a green and checks the speed, drag and hub
 * state they leave behind. Flight launches the ball, a volume is laid in its path, and IntoVolume
 * steps the physics until the ball has crossed the near edge at x = -0.5. The tests set the hub's
 * club and state before that crossing, because the volume acts on entry. Both surfaces are made of
 * overlapping boxes, so entering or leaving one box is not the same as entering or leaving the
 * surface.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Shot;

public sealed class SurfaceVolumeTests
{
    private static readonly Vector3 Flying = new(10f, 0f, 0f);

    // A ball flying level at 10 m/s, without drag, into a volume 1 m ahead.
    private static BallFixture Flight()
    {
        var game = new BallFixture();
        game.Launch(new Vector3(-1.5f, 0f, 0f), Flying, gravity: false);
        // Cleared after the launch, so that with gravity off too the speed stays at exactly 10 m/s
        // until a surface changes it.
        game.Ball.Drag = 0f;
        return game;
    }

    /// <summary>
    /// The first box spans x = -0.5 to 0.5 and the second 0 to 6, so a ball crossing the bunker
    /// enters a second collider while still inside the first.
    /// </summary>
    private static GolfSWedgeONOFF Bunker(BallFixture game)
    {
        // Two overlapping boxes, from x = -0.5 to 6.
        GameObject volume = game.Volume("Bunker", (Vector3.Zero, new Vector3(1f, 1f, 1f)), (new Vector3(3f, 0f, 0f), new Vector3(6f, 1f, 1f)));
        volume.Add(new AudioSource { Clip = game.Sounds.Sand });
        return volume.Add(new GolfSWedgeONOFF { GolfBallReal = game.Ball.GameObject, HitPlane = game.HitPlane });
    }

    // Steps until the ball is inside the volume that starts at x = -0.5.
    private static void IntoVolume(BallFixture game)
    {
        while (game.Ball.Position.X < -0.5f) game.RunSteps(1);
    }

    /// <summary>
    /// With club 12 the sand acts on the entry step, with club 7 only 0.2 s later. CanHitWater
    /// picks the factor: at 0 the ball drops from 10 to 3.5 m/s, at 1 to 7.5 m/s.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0.35f, 0f)]
    [InlineData(12, 1, 0.75f, 0f)]
    [InlineData(7, 0, 0.35f, 0.2f)]
    [InlineData(7, 1, 0.75f, 0.2f)]
    public void A_ball_landing_in_a_bunker_is_slowed_by_the_sand_at_once_after_a_sand_wedge_else_a_fifth_of_a_second_later(int club, int canHitWater, float factor, float delay)
    {
        using BallFixture game = Flight();
        game.Hub.ClubUsed = club;
        game.Hub.CanHitWater = canHitWater;
        Bunker(game);
        IntoVolume(game);
        game.RunSteps(1);

        if (delay > 0f)
        {
            // The delayed case must still be at full speed here. In 0.2 s at 10 m/s the ball
            // covers 2 m, so it is still in the 6.5 m long bunker when the sand takes hold.
            Assert.Equal(Flying.X, game.Ball.Velocity.X, 0.01f);
            game.Context.RunSeconds(delay, BallFixture.Step);
        }
        Assert.Equal(Flying.X * factor, game.Ball.Velocity.X, 0.01f);
        Assert.Equal((1, 1), (game.Hub.BallInBunker, game.Hub.HitSand));
        Assert.Equal(1, game.Contact.BackSpinCancelled);
    }

    [Fact]
    public void The_sand_sounds_once_for_a_landing_and_is_quiet_from_one_to_four_seconds_after()
    {
        using BallFixture game = Flight();
        GolfSWedgeONOFF bunker = Bunker(game);
        AudioSource sand = bunker.GameObject.GetComponent<AudioSource>()!;
        game.Hub.ClubUsed = 12;
        IntoVolume(game);
        Assert.True(sand.IsPlaying);
        // Stopping the ball keeps it inside the bunker, so no exit or fresh entry disturbs the
        // sound's timing. The checks then fall 1.1 s and 4.1 s after the landing.
        game.Ball.Velocity = Vector3.Zero;
        game.Hub.GolfBallMoving = 0;

        game.Context.RunSeconds(1.1f, BallFixture.Step);
        Assert.False(sand.Enabled);
        game.Context.RunSeconds(3f, BallFixture.Step);
        Assert.True(sand.Enabled);
    }

    [Fact]
    public void A_second_entry_while_the_ball_is_in_the_bunker_changes_nothing()
    {
        using BallFixture game = Flight();
        Bunker(game);
        // The hub already counts the ball as in the bunker, so the entry must neither slow it nor
        // raise HitSand.
        game.Hub.BallInBunker = 1;
        IntoVolume(game);
        game.RunSteps(30);

        Assert.Equal(Flying.X, game.Ball.Velocity.X, 0.01f);
        Assert.Equal(0, game.Hub.HitSand);
    }

    [Fact]
    public void A_ball_lifted_out_of_a_bunker_at_rest_leaves_the_count_free_for_the_next_landing()
    {
        using BallFixture game = Flight();
        GolfSWedgeONOFF bunker = Bunker(game);
        game.Hub.ClubUsed = 12;
        IntoVolume(game);
        game.Ball.Velocity = Vector3.Zero;
        game.Hub.GolfBallMoving = 0;
        game.RunSteps(2);

        // The hole is played again: the ball goes back to the tee at rest and the hole's state is reset.
        game.Ball.IsKinematic = true;
        game.Ball.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        game.Context.RunSeconds(1f, BallFixture.Step);
        // Lifting out a resting ball does not clear BallInBunker, so the test resets the hub's
        // state by hand, as a replayed hole does. Without that the second landing would be
        // ignored.
        Assert.Equal(1, game.Hub.BallInBunker);
        game.Hub.BallInBunker = 0;
        game.Hub.HitSand = 0;
        game.Ball.IsKinematic = false;
        game.Launch(new Vector3(-1.5f, 0f, 0f), Flying, gravity: false);
        IntoVolume(game);
        game.RunSteps(1);

        Assert.Equal(1, game.Hub.BallInBunker);
        Assert.Equal(Flying.X * 0.35f, game.Ball.Velocity.X, 0.01f);
        // One step after re-entry the ball has reached only the first box, so a count left over
        // from the first landing would show here.
        Assert.Equal(1, bunker.TriggerNumber);
    }

    [Fact]
    public void Leaving_a_bunker_clears_the_bunker_state_only_for_a_moving_ball()
    {
        using BallFixture game = Flight();
        GolfSWedgeONOFF bunker = Bunker(game);
        game.Hub.ClubUsed = 12;
        IntoVolume(game);
        // Restores the speed the sand took away, so the ball crosses both boxes and leaves within
        // the 45 steps.
        game.Ball.Velocity = Flying;
        game.RunSteps(45);

        Assert.Equal((0, 0, 0), (game.Hub.BallInBunker, game.Hub.HitSand, bunker.TriggerNumber));
    }

    /// <summary>
    /// Clubs 10 and 12 get 2.5, clubs 1 and 0 take the hub's CurrentPuttingDrag of 0.56, and club
    /// 13 ends with the 0.05 the ball started with.
    /// </summary>
    [Theory]
    [InlineData(10, 2.5f)]
    [InlineData(12, 2.5f)]
    [InlineData(13, 0.05f)]
    [InlineData(1, 0.56f)]
    [InlineData(0, 0.56f)]
    public void A_green_gives_the_ball_its_angular_drag_by_club_and_the_fairway_drag_on_the_way_out(int club, float drag)
    {
        using BallFixture game = Flight();
        game.Ball.AngularDrag = 0.05f;
        game.Hub.CurrentClub = club;
        game.Hub.CurrentPuttingDrag = 0.56f;
        game.Hub.BallDragFactor = 40f;
        // The boxes span x = -0.5 to 0.5 and 0.3 to 1.3. Leaving the first while inside the second
        // must not count as leaving the green.
        GameObject volume = game.Volume("Green", (Vector3.Zero, new Vector3(1f, 1f, 1f)), (new Vector3(0.8f, 0f, 0f), new Vector3(1f, 1f, 1f)));
        volume.Add(new GolfPutterONOFF { GolfBallReal = game.Ball.GameObject, HitPlane = game.HitPlane });
        IntoVolume(game);

        Assert.Equal(1, game.Hub.BallOnGreen);
        Assert.Equal(drag, game.Ball.AngularDrag);
        Assert.Equal(4, game.Context.Headset.ProcessorLevel);
        game.RunSteps(10);
        Assert.Equal(1, game.Hub.BallOnGreen);

        game.RunSteps(20);
        Assert.Equal(0, game.Hub.BallOnGreen);
        Assert.Equal(3f, game.Ball.AngularDrag);
        Assert.Equal(1.8f, game.Hub.BallDragFactor);
    }
}
