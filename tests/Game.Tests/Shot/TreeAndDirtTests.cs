/*
 * Checks how tree crowns deflect a ball and how practice-green rough slows it and raises dust. The
 * tree tests build a Crown at the origin and send the ball through it with FlyAt, whose straight,
 * drag-free flight makes a change of velocity the crown's doing. The rough tests start from
 * PracticeGreenRough, which stores the practice-green setting before adding the behaviour under
 * test. Puffs then counts the dust copies left in the scene.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

public sealed class TreeAndDirtTests
{
    /// <summary>
    /// The ball's path along the x axis runs through the middle of this trigger, so FlyAt cannot
    /// miss it.
    /// </summary>
    private static NewTreeHitScript Crown(BallFixture game)
    {
        var crown = new GameObject(game.Context, "Crown") { Tag = "Tree" };
        crown.Transform.LocalScale = new Vector3(2f, 3f, 2f);
        crown.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        crown.Add(new AudioSource { Clip = game.Sounds.Branch });
        return crown.Add(new NewTreeHitScript());
    }

    /// <summary>
    /// Can be called again in the same test to send the ball back for another pass. Drag is cleared
    /// after each launch, so the speed holds until something deflects the ball.
    /// </summary>
    private static void FlyAt(BallFixture game, float speed)
    {
        game.Launch(new Vector3(-3f, 0f, 0f), new Vector3(speed, 0f, 0f), gravity: false);
        game.Ball.Drag = 0f;
    }

    [Fact]
    public void A_ball_flying_into_a_crown_is_knocked_off_line_slowed_and_loses_its_backspin()
    {
        using var game = new BallFixture();
        NewTreeHitScript crown = Crown(game);
        FlyAt(game, 20f);
        game.RunSteps(8);

        Vector3 after = game.Ball.Velocity;
        // The crown keeps between 0.6 and 0.8 of the speed, so 20 m/s becomes 12 to 16. The next
        // check ties the result to the share this crown holds in treeimpact.
        Assert.InRange(after.Length(), 0.6f * 20f - 0.01f, 0.8f * 20f + 0.01f);
        Assert.Equal(crown.treeimpact * 20f, after.Length(), 0.05f);
        Assert.True(after.Y > 0f && after.Z > 0f);
        Assert.Equal(1, game.Contact.BackSpinCancelled);
        Assert.True(crown.GameObject.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, crown.slowdown);
    }

    [Fact]
    public void A_crown_lets_balls_through_for_two_seconds_after_a_deflection()
    {
        using var game = new BallFixture();
        NewTreeHitScript crown = Crown(game);
        FlyAt(game, 20f);
        game.RunSteps(8);
        FlyAt(game, 20f);
        game.RunSteps(8);
        // The second pass comes well inside the two seconds, so the ball keeps its full speed.
        Assert.Equal(20f, game.Ball.Velocity.X, 0.01f);

        game.Context.RunSeconds(2f, BallFixture.Step);
        Assert.Equal(0, crown.slowdown);
        FlyAt(game, 20f);
        game.RunSteps(8);
        // A deflected ball keeps at most 0.8 of 20 m/s, which is 16, so anything under 16.1 shows
        // the crown is working again.
        Assert.True(game.Ball.Velocity.Length() < 16.1f);
    }

    [Fact]
    public void Within_the_launch_window_a_ball_passes_a_crown_undeflected()
    {
        using var game = new BallFixture();
        Crown(game);
        // A CanHitWater of 1 marks the launch window. With gravity and drag off the velocity can
        // be compared exactly.
        game.Hub.CanHitWater = 1;
        FlyAt(game, 20f);
        game.RunSteps(20);

        Assert.Equal(new Vector3(20f, 0f, 0f), game.Ball.Velocity);
        Assert.Equal(0, game.Contact.BackSpinCancelled);
    }

    [Fact]
    public void A_crown_shown_again_and_again_keeps_its_size()
    {
        using var game = new BallFixture();
        NewTreeHitScript crown = Crown(game);
        for (int i = 0; i < 3; i++)
        {
            crown.GameObject.SwitchOff();
            crown.GameObject.SwitchOn();
        }

        // The crown settles at 0.9 of its given scale of (2, 3, 2). If each of the three showings
        // shrank it again, the width would fall from 1.8 to about 1.31.
        Assert.True(Vector3.Distance(new Vector3(1.8f, 2.7f, 1.8f), crown.Transform.LocalScale) < 1e-5f, $"{crown.Transform.LocalScale}");
    }

    /// <summary>
    /// The caller must dispose the returned game. The Dust object is a switched-off template that
    /// the behaviour copies for each puff.
    /// </summary>
    private static (BallFixture Game, GolfBallHitDirt Dirt) PracticeGreenRough(int practiceGreen)
    {
        var game = new BallFixture();
        StoredKeys.PracticeGreen.Set(game.Context.Prefs, practiceGreen);
        var dust = new GameObject(game.Context, "Dust");
        dust.SwitchOff();
        GolfBallHitDirt dirt = game.Ball.GameObject.Add(new GolfBallHitDirt { HitPlane = game.HitPlane, Dust = dust });
        game.Block("Rough", "Ground", Vector3.Zero, new Vector3(40f, 1f, 4f));
        game.Hub.OnFairway = 1;
        game.Hub.GolfBallMag = 8f;
        game.Launch(new Vector3(-15f, 0.0214f, 0f), new Vector3(8f, 0f, 0f));
        return (game, dirt);
    }

    /// <summary>
    /// Copies keep the template's name, so one is taken off for the template itself and 0 means no
    /// puff is left.
    /// </summary>
    private static int Puffs(BallFixture game) => game.Context.AllObjects().Count(o => o.Name == "Dust") - 1;

    [Fact]
    public void On_the_practice_green_a_ball_in_the_rough_is_slowed_and_stopped_and_its_dust_is_cleared_away()
    {
        var (game, dirt) = PracticeGreenRough(1);
        using BallFixture _ = game;
        game.RunSteps(3);

        Assert.True(dirt.Enabled);
        // The rough cuts 8 m/s to 0.35 of that, 2.8, with 0.1 to spare; the lower limit shows the
        // ball is not stopped dead at the first touch.
        Assert.InRange(game.Ball.Velocity.Length(), 1f, 8f * 0.35f + 0.1f);
        Assert.Equal((1, 1, 0), (game.Hub.HitDirt, game.Hub.ballslow, game.Hub.smallhit));
        Assert.Equal(1, Puffs(game));

        game.Context.RunSeconds(GolfBallHitDirt.DustLifetime + 0.1f, BallFixture.Step);
        Assert.Equal(0, Puffs(game));
    }

    [Fact]
    public void Off_the_practice_green_the_rough_behaviour_switches_itself_off()
    {
        var (game, dirt) = PracticeGreenRough(0);
        using BallFixture _ = game;
        game.RunSteps(3);

        Assert.False(dirt.Enabled);
        Assert.Equal(0, game.Hub.HitDirt);
        Assert.Equal(0, Puffs(game));
    }
}
