/*
 * Checks which placement a hole's pin takes at the start of a hole, and that the hub and the
 * preferences record it. Every test starts its own playing scene, with HolePosition written
 * beforehand where a fixed placement is wanted, and compares the pin with the position the fixture
 * gives for that hole and placement.
 */
using Golf.Fixtures.Shot;
using Golf.Game.Round;

namespace Golf.Game.Tests.Round;

public sealed class RandomHoleLocScriptTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_starting_hole_puts_its_pin_on_the_rounds_placement_and_records_it(int placement)
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.HolePosition.Set(keys, placement));
        Assert.Equal(PlayingSceneFixture.Pin(1, placement), scene.Hub.CurrentHolePin);
        Assert.Equal(placement, scene.Hub.SavedCurrentHoleLocation);
        Assert.Equal(placement, StoredKeys.SavedCurrentHoleLocation.Get(scene.Game.Prefs));
    }

    [Fact]
    public void Rotating_pins_draw_a_placement_for_every_hole()
    {
        using var scene = PlayingSceneFixture.Start();
        var seen = new HashSet<int>();
        // Begins at 2 because the scene has already set up hole 1 when it starts.
        for (int hole = 2; hole <= 18; hole++)
        {
            scene.Hub.GlobalCurrentHole = hole;
            scene.Hub.NewBall();
            int placement = scene.Hub.SavedCurrentHoleLocation;
            Assert.InRange(placement, 1, 3);
            Assert.Equal(PlayingSceneFixture.Pin(hole, placement), scene.Hub.CurrentHolePin);
            seen.Add(placement);
        }
        // The set keeps each placement once, so a count of 3 means that 1, 2 and 3 all came up
        // within the 17 holes.
        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Setting_the_pin_to_an_unknown_placement_leaves_it_where_it_is(int placement)
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.HolePosition.Set(keys, 3));
        var pins = scene.Hub.GolfHoles[1]!.GetComponent<RandomHoleLocScript>()!;
        // 0 and 4 lie just outside the valid range of 1 to 3. Starting from 3 gives both the flag
        // and the record a known value to keep.
        scene.Hub.HoleLocation = placement;
        pins.SetHolePos();
        Assert.Equal(PlayingSceneFixture.Pin(1, 3), scene.Hub.GolfHoleFlags[1]!.Transform.Position);
        Assert.Equal(3, scene.Hub.SavedCurrentHoleLocation);
    }
}
