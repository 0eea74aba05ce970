/*
 * Tests a cloud's flight along a 200 m lane whose ends are marked by trigger volumes. Scene builds
 * the lane, the wind source and the cloud, and the tests read the cloud's speed and position after
 * running time. The wind's sign picks the direction and its size adds to the speed; no wind counts
 * as the positive direction.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class CloudScriptTests
{
    [Theory]
    [InlineData(-2f, -1f)]
    [InlineData(2f, 1f)]
    [InlineData(0f, 1f)]
    public void A_cloud_sails_with_the_wind_at_its_calm_speed_plus_the_wind_s_and_loops_at_the_lane_s_end(float wind, float way)
    {
        using GameContext game = Scene(wind);
        GameObject cloud = game.Find("Cloud")!;
        var script = cloud.GetComponent<CloudScript>()!;
        Assert.InRange(script.OriginalCloudSpeed, 4f, 6f);
        Assert.InRange(script.intervalCloud, 1f, 2f);

        game.RunSeconds(1f);
        Assert.Equal(script.OriginalCloudSpeed + MathF.Abs(wind), script.CloudSpeed);
        // Multiplying by way makes the distance positive in both directions. With wind -2 and a
        // calm speed of 5, the cloud's speed is 7, it stands near x = -7 after one second, and -7
        // times -1 gives 7.
        Assert.InRange(cloud.Transform.Position.X * way, script.CloudSpeed * 0.95f, script.CloudSpeed * 1.05f);

        // Beyond the volume at the end it heads for, it is back at the other end.
        game.RunSeconds(30f);
        // Even at the slowest, 4 m/s without wind, 31 seconds would carry the cloud 124 m, so
        // staying within 100 m proves that it looped.
        Assert.InRange(cloud.Transform.Position.X * way, -100f, 100f);
    }

    [Fact]
    public void On_the_first_generation_headset_the_clouds_are_removed_at_once()
    {
        using GameContext game = Scene(0f, HeadsetDevice.FirstGeneration);

        Assert.Null(game.Find("Cloud"));
    }

    // A lane from x = −100 to x = 100, with the volume tagged Cloud just short of its end and CloudR just short of its start.
    private static GameContext Scene(float wind, int headsetType = HeadsetDevice.LaterGeneration) => PropScene.Load(context =>
    {
        var hub = new GameObject(context, ShotHub.ObjectName);
        // Disabled, as the hub is here only to supply the wind value.
        hub.Add(new BallHit { wind = wind, Enabled = false });
        var start = new GameObject(context, "CloudFrom") { Transform = { Position = new Vector3(-100f, 50f, 0f) } };
        var end = new GameObject(context, "CloudTo") { Transform = { Position = new Vector3(100f, 50f, 0f) } };
        Volume(context, "Cloud", 95f);
        Volume(context, "CloudR", -95f);
        var cloud = new GameObject(context, "Cloud") { Transform = { Position = new Vector3(0f, 50f, 0f) } };
        cloud.Add(new SphereCollider { Radius = 1f, IsTrigger = true });
        // Kinematic, so physics neither drops nor pushes the cloud and its movement is left to the
        // script.
        cloud.Add(new RigidBody { IsKinematic = true });
        cloud.Add(new CloudScript { StartPos = start, EndPos = end, HitPlane = hub });
    }, headsetType);

    private static void Volume(GameContext context, string tag, float x)
    {
        // The suffix keeps the volume's name apart from the cloud's own, so Find("Cloud") can't
        // return the volume tagged Cloud.
        var volume = new GameObject(context, tag + "Volume") { Tag = tag, Transform = { Position = new Vector3(x, 50f, 0f) } };
        volume.Add(new BoxCollider { Size = new Vector3(2f, 20f, 20f), IsTrigger = true });
    }
}
