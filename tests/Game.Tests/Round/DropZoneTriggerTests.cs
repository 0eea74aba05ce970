/*
 * Checks which drop area the hub takes when a ball flies into a drop zone: the fixture builds the
 * volume, the trigger gets the areas, and the launched ball carries the result into the hub's
 * DropArea.
 */
using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Tests.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Round;

public sealed class DropZoneTriggerTests
{
    [Theory]
    [InlineData(1f, 4f, -3f, 1f)]
    [InlineData(-2f, 4f, 3f, -2f)]
    [InlineData(1f, 4f, -1f, 99f)]
    public void A_ball_flying_into_a_drop_zone_takes_the_strictly_nearest_drop_area_and_a_tie_changes_nothing(float first, float second, float third, float expectedX)
    {
        using var game = new BallFixture();
        var zone = game.Volume("DropZone", (Vector3.Zero, new Vector3(2f, 2f, 2f)));
        // Only three of the ten slots get filled, so the trigger has to cope with null entries.
        var areas = new GameObject?[10];
        float[] xs = [first, second, third];
        for (int i = 0; i < xs.Length; i++)
        {
            areas[i] = new GameObject(game.Context, $"DropArea{i + 1}", zone.Transform);
            areas[i]!.Transform.Position = new Vector3(xs[i], 0f, 3f);
        }
        zone.Add(new DropZoneTrigger { DropAreas = areas, HitPlane = game.HitPlane });
        // The 99 belongs to no area and so reveals a tie: areas at 1 and -1 are equally far from a
        // ball on x = 0, and 99 stays.
        game.Hub.DropArea = new Vector3(99f, 0f, 0f);
        game.Launch(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 10f), gravity: false);
        game.RunSteps(20);

        Assert.Equal(expectedX, game.Hub.DropArea.X);
    }
}
