/*
 * Checks how a lantern settles, rises, drifts, restarts and is removed, in scenes built by the
 * Scene helper. That helper hangs a lantern at (4, 30, 6), gives it a hub carrying the wind, and
 * lays ground on the one layer its mask selects, or none. Each test then runs game time and
 * compares the lantern's position with distances worked out from its speeds.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class LanternParentScriptTests
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 30f)]
    public void A_lantern_is_set_down_on_the_ground_below_and_stays_where_it_is_when_there_is_none_then_rises(bool ground, float setDownAt)
    {
        using GameContext game = Scene(ground, wind: 0f);
        GameObject lantern = game.Find("Lantern")!;

        game.RunSeconds(0.3f);
        // The upper bound allows for a rise of 0.13 m/s during the 0.3 s already run, plus a
        // millimetre for rounding.
        Assert.InRange(lantern.Transform.Position.Y, setDownAt, setDownAt + 0.13f * 0.3f + 1e-3f);
        Assert.Equal(new Vector2(4f, 6f), new Vector2(lantern.Transform.Position.X, lantern.Transform.Position.Z));

        game.RunSeconds(10f);
        // After 10.3 s in all, 0.13 m/s adds up to about 1.34 m.
        Assert.InRange(lantern.Transform.Position.Y, setDownAt + 1.2f, setDownAt + 1.4f);
    }

    [Fact]
    public void A_lantern_drifts_with_a_tenth_of_the_hole_s_wind_and_each_showing_starts_it_again_from_where_it_first_stood()
    {
        using GameContext game = Scene(ground: true, wind: 3f);
        GameObject lantern = game.Find("Lantern")!;

        // One second without drift and ten at 0.3 m/s make 3 m, which takes z from 6 to 3.
        game.RunSeconds(11f);
        // From the first second on it drifts 0.3 m/s against the world's forward axis.
        Assert.InRange(lantern.Transform.Position.Z, 6f - 3.05f, 6f - 2.95f);

        lantern.SwitchOff();
        lantern.SwitchOn();
        // No frame runs after the switch, so SwitchOn itself must restore the height of 30, not
        // the height on the ground.
        Assert.Equal(new Vector3(4f, 30f, 6f), lantern.Transform.Position);
    }

    [Fact]
    public void On_the_first_generation_headset_the_lanterns_are_removed_at_once()
    {
        using GameContext game = Scene(ground: true, wind: 0f, HeadsetDevice.FirstGeneration);

        Assert.Null(game.Find("Lantern"));
    }

    private static GameContext Scene(bool ground, float wind, int headsetType = HeadsetDevice.LaterGeneration) => PropScene.Load(context =>
    {
        var hub = new GameObject(context, ShotHub.ObjectName);
        // The lantern gets its wind from this component through HitPlane, even though the
        // component is disabled.
        hub.Add(new BallHit { wind = wind, Enabled = false });
        if (ground)
        {
            var floor = new GameObject(context, "Ground") { Layer = 8 };
            // The centre lies half the box's thickness down, which puts the top face at y = 0, the
            // expected set-down height.
            floor.Add(new BoxCollider { Size = new Vector3(200f, 1f, 200f), Center = new Vector3(0f, -0.5f, 0f) });
        }
        var lantern = new GameObject(context, "Lantern") { Transform = { Position = new Vector3(4f, 30f, 6f) } };
        lantern.Add(new LanternParentScript { Mask = 1 << 8, HitPlane = hub });
    }, headsetType);
}
