using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;

namespace Golf.Game.Tests.Shot;

/// <summary>The hand menu of the playing rig as the club choice moves the golfer's stance.</summary>
public sealed class HandMenuStanceTests
{
    [Theory]
    [InlineData(200f, 0)]
    [InlineData(60f, 0)]
    [InlineData(5f, 1)]
    public void The_hand_menu_stays_beside_the_golfer_above_the_ground_whichever_club_is_chosen(float toPin, int onGreen)
    {
        using var rig = new PlayingRig();
        BallHit hub = rig.Hub;
        Vector3 ball = hub.GolfBall!.Transform.Position;
        Vector3 before = rig.Object("ClubSelected").Transform.Position;
        hub.CurrentHolePin = ball + new Vector3(0f, 0f, toPin);
        hub.BallOnGreen = onGreen;

        hub.AutoClub();

        Vector3 label = rig.Object("ClubSelected").Transform.Position;
        // The stance steps the golfer by at most a quarter of a metre; the menu goes with it, not off into the hole.
        Assert.True(Vector3.Distance(label, before) < 0.5f, $"the club label moved from {before} to {label} with club {hub.CurrentClub}");
        Assert.True(label.Y - ball.Y > 1f, $"the club label sank to {label.Y - ball.Y:F2} m above the ball with club {hub.CurrentClub}");
    }
}
