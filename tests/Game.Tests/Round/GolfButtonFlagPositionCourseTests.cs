/*
 * Presses the pin-position button and checks where hole 4's pin goes. SingleHole stores the mode,
 * hole and pin position before the scene starts, then adds the button under a parent object and
 * wires it. The tests press it and read the saved position and the pin from the hub, letting game
 * time run between presses.
 */
using Golf.Fixtures.Shot;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Round;

public sealed class GolfButtonFlagPositionCourseTests
{
    /// <summary>
    /// PlayAllHoles 2 gives a single hole and 1 a full round. The caller owns the returned scene
    /// and disposes it.
    /// </summary>
    private static (PlayingSceneFixture Scene, GolfButtonFlagPositionCourse Button) SingleHole(int playAllHoles = 2)
    {
        var scene = PlayingSceneFixture.Start(keys =>
        {
            StoredKeys.PlayAllHoles.Set(keys, playAllHoles);
            StoredKeys.PlayHole.Set(keys, 4);
            StoredKeys.HolePosition.Set(keys, 1);
        });
        var group = new GameObject(scene.Game, "FlagParent");
        var button = new GameObject(scene.Game, "GolfButtonFlagPosition", group.Transform).Add(new GolfButtonFlagPositionCourse { FlagParent = group });
        SceneWiring.Wire(button);
        return (scene, button);
    }

    [Fact]
    public void Presses_with_the_ball_at_rest_move_the_pin_from_front_to_middle_to_back_and_to_front_again()
    {
        var (scene, button) = SingleHole();
        using PlayingSceneFixture _ = scene;
        Assert.Equal(PlayingSceneFixture.Pin(4, 1), scene.Hub.CurrentHolePin);
        foreach (int placement in new[] { 2, 3, 1 })
        {
            button.ButtonPressed();
            Assert.Equal(placement, scene.Hub.SavedCurrentHoleLocation);
            // The distance display follows the pin.
            Assert.Equal(PlayingSceneFixture.Pin(4, placement), scene.Hub.CurrentHolePin);
            // 0.3 s gets past the quarter second in which a further press is ignored.
            scene.Game.RunSeconds(0.3f);
        }
        Assert.True(button.FlagParent!.IsShown);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.1f)]
    public void A_press_while_the_ball_moves_or_within_a_quarter_second_of_the_last_does_nothing(bool ballMoving, float after)
    {
        var (scene, button) = SingleHole();
        using PlayingSceneFixture _ = scene;
        // Each row tests one block alone: a moving ball with no earlier press, or a ball at rest
        // 0.1 s after a press that took the pin from 1 to 2.
        if (!ballMoving) button.ButtonPressed();
        scene.Game.RunSeconds(after);
        int before = scene.Hub.SavedCurrentHoleLocation;
        scene.Hub.GolfBallMoving = ballMoving ? 1 : 0;

        button.ButtonPressed();

        Assert.Equal(before, scene.Hub.SavedCurrentHoleLocation);
        Assert.Equal(PlayingSceneFixture.Pin(4, before), scene.Hub.GolfHoleFlags[4]!.Transform.Position);
    }

    [Fact]
    public void The_button_is_hidden_in_a_full_round()
    {
        var (scene, button) = SingleHole(playAllHoles: 1);
        using PlayingSceneFixture _ = scene;
        Assert.False(button.FlagParent!.IsOn);
    }
}
