/*
 * Drops a ball onto an out-of-bounds volume and checks the penalty, the return to the lie, the
 * message and the save. Scene prepares a full round with a known lie and shot number 1, and each
 * test changes a flag or tag before the drop. The state is read shortly after contact and, for the
 * full penalty, again once the message has gone.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;

namespace Golf.Game.Tests.Shot;

public sealed class GolfOutOfBoundsTests
{
    private static readonly Vector3 Lie = new(3f, 0.024f, 4f);
    private static readonly Vector3 Wall = new(0f, -0.5f, 30f);

    /// <summary>
    /// The caller owns the returned scene and must dispose it. The tag goes onto the volume,
    /// because a rock boundary is treated differently.
    /// </summary>
    private static HubScene Scene(string tag = "Untagged")
    {
        var scene = new HubScene();
        scene.FullRound();
        scene.Hub.LocalGolfBallPos = Lie;
        scene.Hub.ShotNumber = 1;
        scene.Volume<GolfOutOfBounds>("OutOfBounds", Wall, new Vector3(4f, 1f, 4f), tag);
        return scene;
    }

    [Fact]
    public void A_ball_out_of_bounds_costs_a_stroke_and_goes_back_to_its_lie_with_the_message_for_2_s_then_the_game_is_saved()
    {
        using HubScene scene = Scene();
        // The volume is 1 high and centred at -0.5, so adding 0.5 aims at its top face.
        scene.DropBallOnto(Wall + new Vector3(0f, 0.5f, 0f));
        scene.RunSeconds(0.2f);

        Assert.Equal(2, scene.Hub.ShotNumber);
        Assert.Equal((1, 1, 1), (scene.Hub.OutOfBounds, scene.Hub.MultiOOB, scene.Hub.samepos));
        Assert.True(scene.Body.IsKinematic);
        Assert.Equal(Lie, scene.Ball.Transform.Position);
        Assert.True(scene.Panel.IsOn);
        // Nothing is saved while the message is up; the save with the new shot number and lie
        // comes only after it closes.
        Assert.Equal(0, StoredKeys.SaveGame.Get(scene.Game.Prefs));

        scene.RunSeconds(2f);
        Assert.False(scene.Panel.IsOn);
        Assert.Equal(0, scene.Hub.OutOfBounds);
        Assert.Equal(1, StoredKeys.SaveGame.Get(scene.Game.Prefs));
        Assert.Equal(2, StoredKeys.SaveCurrentShotNumber.Get(scene.Game.Prefs));
        Assert.Equal(Lie.X, StoredKeys.GolfBallPOS.X.Get(scene.Game.Prefs));
    }

    [Fact]
    public void A_touch_within_the_launch_window_is_ignored()
    {
        using HubScene scene = Scene();
        // While CanHitWater is 1 the contact must leave the shot count and the ball's motion
        // alone.
        scene.Hub.CanHitWater = 1;
        scene.DropBallOnto(Wall + new Vector3(0f, 0.5f, 0f));
        scene.RunSeconds(0.3f);
        Assert.Equal((1, 0), (scene.Hub.ShotNumber, scene.Hub.OutOfBounds));
        Assert.False(scene.Body.IsKinematic);
    }

    /// <summary>
    /// Neither row costs a stroke, but the rock still shows the message and the practice ball does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("Rock", 0)]
    [InlineData("Untagged", 1)]
    public void A_rock_boundary_or_a_practice_ball_returns_the_ball_without_a_stroke(string tag, int practiceBall)
    {
        using HubScene scene = Scene(tag);
        scene.Hub.NewPractiseBallOn = practiceBall;
        scene.DropBallOnto(Wall + new Vector3(0f, 0.5f, 0f));
        scene.RunSeconds(0.2f);
        Assert.Equal(1, scene.Hub.ShotNumber);
        Assert.Equal(Lie, scene.Ball.Transform.Position);
        Assert.Equal(practiceBall == 0, scene.Panel.IsOn);
    }

    [Theory]
    [InlineData("PuttingGreen")]
    [InlineData("DrivingRange")]
    public void On_the_putting_green_and_the_range_the_ball_is_left_for_the_stop_sequence(string key)
    {
        using HubScene scene = Scene();
        CatalogueKeys.Int(key).Set(scene.Game.Prefs, 1);
        scene.DropBallOnto(Wall + new Vector3(0f, 0.5f, 0f));
        scene.RunSeconds(0.2f);
        // The ball is not returned here: GolfPractiseInHole is raised and the body stays free to
        // move.
        Assert.Equal(1, scene.Hub.GolfPractiseInHole);
        Assert.False(scene.Body.IsKinematic);
    }
}
