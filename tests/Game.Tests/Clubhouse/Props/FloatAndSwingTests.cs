/*
 * Runs small prop scenes frame by frame and reads the transforms back, to check that a pendulum
 * and two floaters stay within their reach. Each test builds its own game through PropScene.Load,
 * looks the objects up by name and disposes the game at the end, so the tests share no state. Both
 * judge the motion by the extremes collected over a fixed number of frames.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class FloatAndSwingTests
{
    [Fact]
    public void A_pendulum_swings_about_its_own_x_axis_between_its_two_x_angles_keeping_its_yaw_and_with_the_defaults_stays_still()
    {
        using GameContext game = PropScene.Load(context =>
        {
            new GameObject(context, "Swinging") { Transform = { LocalRotation = Rotations.Euler(0f, 90f, 0f) } }
                .Add(new RotatePendScript { m_from = new Vector3(20f, 0f, 0f), m_to = new Vector3(-20f, 0f, 0f) });
            new GameObject(context, "Still") { Transform = { LocalRotation = Rotations.Euler(0f, 90f, 0f) } }.Add(new RotatePendScript());
        });
        Transform swinging = game.Find("Swinging")!.Transform, still = game.Find("Still")!.Transform;

        float lowest = float.MaxValue, highest = float.MinValue;
        for (int frame = 0; frame < 120; frame++)
        {
            game.RunFrames(1);
            // DeltaAngle gives the signed shortest turn from 0, so a pitch reported as 340° counts
            // as -20°. Without it the lowest and highest values could not be compared with the two
            // set angles.
            float pitch = Scalar.DeltaAngle(0f, swinging.EulerAngles.X);
            (lowest, highest) = (MathF.Min(lowest, pitch), MathF.Max(highest, pitch));
            Assert.Equal(90f, swinging.EulerAngles.Y, 2);
            Assert.True(Rotations.Angle(Rotations.Euler(0f, 90f, 0f), still.Rotation) < 0.01f);
        }
        // The swing has to come within 1° of each end and may pass it by no more than 0.1°.
        Assert.InRange(lowest, -20.1f, -19f);
        Assert.InRange(highest, 19f, 20.1f);
    }

    [Fact]
    public void The_floaters_bob_about_where_they_started_within_their_reach()
    {
        using GameContext game = PropScene.Load(context =>
        {
            new GameObject(context, "Float") { Transform = { Position = new Vector3(0f, 2f, 0f) } }.Add(new ZephFloat { _distance = new Vector3(0f, 0.5f, 0f), _speed = 0.5f });
            new GameObject(context, "SeaFloat") { Transform = { Position = new Vector3(0f, 1f, 0f) } }.Add(new ZephSeaFloat());
        });
        Transform floating = game.Find("Float")!.Transform, sea = game.Find("SeaFloat")!.Transform;

        var heights = new List<float>();
        var seaHeights = new List<float>();
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            game.RunFrames(1);
            heights.Add(floating.Position.Y);
            seaHeights.Add(sea.Position.Y);
        }

        // Down from the top for two seconds, then back up.
        Assert.InRange(heights.Min(), 1.5f, 1.52f);
        Assert.InRange(heights.Max(), 2.48f, 2.5f);
        // Index 60 is the 61st frame, about one second in and halfway through the two seconds down
        // from 2.5 to 1.5, hence a height near 2.
        Assert.InRange(heights[60], 1.95f, 2.05f);
        Assert.InRange(seaHeights.Min(), 0.5f, 0.52f);
        Assert.InRange(seaHeights.Max(), 1.48f, 1.5f);
        // The scene gives the sea floater no rotation, so this yaw comes from its script.
        Assert.Equal(90f, sea.EulerAngles.Y, 0);
    }
}
