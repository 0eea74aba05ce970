using System.Numerics;
using Golf.Game.Stats;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Stats;

/// <summary>The spinning props: the speeds and axes of each kind, and the wait before the second kind starts each time it is switched on.</summary>
public sealed class RotatingPropsTests
{
    [Theory]
    // Own axis: the first kind turns about z at the x speed, the others about up at the y speed; otherwise about the world's axes.
    [InlineData(1, true, 0f, 0f, 45f)]
    [InlineData(1, false, 10f, 20f, 30f)]
    [InlineData(3, true, 0f, 25f, 0f)]
    [InlineData(3, false, 10f, 20f, 30f)]
    public void A_prop_turns_at_its_speeds_about_its_axis_each_physics_step(int kind, bool local, float x, float y, float z)
    {
        using var game = new GameContext(new GameOptions());
        var prop = new GameObject(game, "Prop");
        // Speeds given as x, y, z; the prop on its own axis reads the one its kind turns by.
        if (kind == 1) prop.Add(new RotateTrophyScript { local = local, rot_speed_x = local ? 45f : x, rot_speed_y = y, rot_speed_z = z });
        else prop.Add(new RotateTrophyScript3 { local = local, rot_speed_x = x, rot_speed_y = y, rot_speed_z = z });

        game.RunFrames(30, 1f / 60f);

        Quaternion expected = Golf.Platform.Maths.Rotations.Euler(0f, 0f, 0f);
        for (int step = 0; step < 30; step++) expected = Golf.Platform.Maths.Rotations.Euler(new Vector3(x, y, z) / 60f) * expected;
        Assert.True(Quaternion.Dot(expected, prop.Transform.Rotation) is > 0.9999f or < -0.9999f, $"turned to {prop.Transform.EulerAngles}");
    }

    [Fact]
    public void The_second_kind_waits_a_random_moment_each_time_it_is_switched_on_and_stops_when_switched_off()
    {
        using var game = new GameContext(new GameOptions());
        var prop = new GameObject(game, "Duck");
        var spin = prop.Add(new RotateTrophyScript2 { local = true, rot_speed_y = 60f });
        float wait = spin.RNDTime;
        Assert.InRange(wait, 0.01f, 1.9f);

        game.RunSeconds(wait - 0.05f);
        Assert.Equal((0, 0f), (spin.canstart, prop.Transform.EulerAngles.Y));
        game.RunSeconds(1f);
        Assert.Equal(1, spin.canstart);
        Assert.InRange(prop.Transform.EulerAngles.Y, 60f * (1f - 0.1f), 60f * 1.1f);

        // Switched off it stands; switched on again it waits afresh before it turns.
        spin.Enabled = false;
        float stood = prop.Transform.EulerAngles.Y;
        game.RunSeconds(0.5f);
        Assert.Equal(stood, prop.Transform.EulerAngles.Y);
        spin.Enabled = true;
        Assert.Equal(0, spin.canstart);
        game.RunFrames(1, 1f / 60f);
        Assert.Equal(stood, prop.Transform.EulerAngles.Y);
    }
}
