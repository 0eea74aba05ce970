/*
 * Covers the moment a club head reaches the ball, using scripted headset swings on a ShotRange.
 * Arming the range before the swing makes it a real strike; an unarmed swing is measured as
 * practice and leaves the ball on the tee. The tests step frames until the hub reports the ball
 * moving, or for a fixed time when nothing should happen, then read the hub's fields and
 * colliders.
 */
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

public sealed class ClubContactTests
{
    [Fact]
    public void An_armed_swing_strikes_the_ball_with_the_club_of_the_head_that_entered()
    {
        using var range = new ShotRange();
        range.TakeClub(8);
        range.Hub.VibrationStatus = 1;
        range.Arm();
        range.Game.Headset.Script.Swing(30f);

        // Stops on the frame of the strike, or after 5 s, so the checks below see the state at
        // contact before later timers change it.
        for (int frame = 0; frame < 300 && range.Hub.GolfBallMoving == 0; frame++) range.Game.RunFrame(1f / 60f);

        BallHit hub = range.Hub;
        Assert.Equal(1, hub.GolfBallMoving);
        Assert.Equal(1, hub.startball);
        Assert.Equal(8, hub.ClubUsed);
        Assert.Equal(1, hub.ShotNumber);
        Assert.Equal("1", range.Game.Find("ShotValue")!.GetComponent<Golf.Platform.Ui.TextPanel>()!.Text);
        Assert.Equal(0, hub.practiceswing);
        // The hitting volume and the striking head's collider both go off at contact, so the
        // follow-through can't register a second hit.
        Assert.False(range.HitVolume.Enabled);
        Assert.False(range.Game.Find("GolfHeadIron7")!.GetComponent<Collider>()!.Enabled);
        Assert.False(hub.HitPlaneVis!.IsOn);
        Assert.False(range.Ball.IsKinematic);

        range.Game.RunSeconds(0.05f);
        Assert.True(range.Game.Headset.Right.Vibrating);
        Assert.Equal(1, range.Contact.AllowWind);
        Assert.Equal(0, range.Contact.OnGround);
        range.Game.RunSeconds(1f);
        Assert.False(range.Game.Headset.Right.Vibrating);
        // About a second after the strike smallhit becomes 1, which is what lets the stop test act
        // on a ball in the air.
        Assert.Equal(1, hub.smallhit);
        Assert.Equal(0, hub.CanHitWater);
        Assert.Equal(0, hub.MultiHit);
    }

    [Theory]
    [InlineData("moving")]
    [InlineData("not this player's turn")]
    [InlineData("round over")]
    public void A_contact_the_guards_refuse_leaves_the_ball_alone(string guard)
    {
        using var range = new ShotRange();
        BallHit hub = range.Hub;
        // A marker for how far a refused contact gets: a moving ball refuses it before HitDirt is
        // cleared, while the other two guards leave it at 0.
        hub.HitDirt = 1;
        if (guard == "moving") hub.GolfBallMoving = 1;
        if (guard == "not this player's turn") hub.MultiCanHit = 1;
        // Hole 19 is the position after the last hole, reached when the round has ended.
        if (guard == "round over") hub.GlobalCurrentHole = 19;
        range.Arm();
        range.Game.Headset.Script.Swing(30f);

        range.Game.RunSeconds(3f);

        Assert.True(range.Ball.IsKinematic);
        Assert.Equal(0, hub.ShotNumber);
        Assert.Equal(guard == "moving" ? 1 : 0, hub.HitDirt);
    }

    [Fact]
    public void A_practice_swing_shows_its_power_once_and_leaves_the_ball_on_the_tee()
    {
        using var range = new ShotRange();
        // The practice cube has been touched, which frees the latch.
        range.Hub.canpractice = 1;
        range.Game.Headset.Script.Swing(35f, armed: false);

        range.Game.RunSeconds(3f);

        Assert.True(range.Ball.IsKinematic);
        Assert.Equal(0, range.Hub.GolfBallMoving);
        // The last argument is a number of decimal places, not a tolerance: the bar must read 1
        // when rounded to three places.
        Assert.Equal(1f, range.Hub.PowerBarValue, 3);
        Assert.Equal(45.8f * BallHit.MaxHeadSpeed, range.Hub.headvelocity, 2);
        Assert.Equal(1, range.Hub.posnegswing);

        range.Game.Headset.Script.Swing(10f, armed: false);
        range.Game.RunSeconds(3f);
        // The first swing used up the latch, and nothing frees it again, so a much slower swing
        // leaves the full bar standing.
        Assert.Equal(1f, range.Hub.PowerBarValue, 3);
    }
}
