/*
 * Checks the rescue of a ball that fell through the ground. The ball is dropped onto a wide volume
 * below the course, and the test then reads the stroke count, the ball's position, the message and
 * the saved game.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

public sealed class ThroughGroundScriptTests
{
    [Fact]
    public void A_ball_that_fell_through_the_ground_gets_its_stroke_back_and_is_played_again_from_its_lie_without_a_save()
    {
        using var scene = new HubScene();
        scene.FullRound();
        // The hub's wake-up chose the first club, which saved the game; what counts here is what the fall writes.
        StoredKeys.SaveGame.DeleteFrom(scene.Game.Prefs);
        var lie = new Vector3(1f, 0.024f, 2f);
        scene.Hub.LocalGolfBallPos = lie;
        scene.Hub.ShotNumber = 3;
        var message = new GameObject(scene.Game, "TextThroughGround");
        // Starts hidden, so that seeing it on later proves the fall showed it.
        message.SwitchOff();
        scene.Volume<ThroughGroundScript>("ThroughGround", new Vector3(0f, -10f, 0f), new Vector3(20f, 1f, 20f));

        scene.DropBallOnto(new Vector3(0f, -9.5f, 0f));
        scene.RunSeconds(0.2f);
        // The stroke is taken back, from 3 to 2, and the score text must follow.
        Assert.Equal(2, scene.Hub.ShotNumber);
        Assert.Equal("2", scene.Hub.ShotValue!.GetComponent<TextPanel>()!.Text);
        Assert.Equal(lie, scene.Ball.Transform.Position);
        Assert.True(message.IsOn);

        // By 2.2 s after the drop the message and the out-of-bounds state must both have cleared.
        scene.RunSeconds(2f);
        Assert.False(message.IsOn);
        Assert.Equal(0, scene.Hub.OutOfBounds);
        Assert.False(StoredKeys.SaveGame.IsSetIn(scene.Game.Prefs));
    }
}
