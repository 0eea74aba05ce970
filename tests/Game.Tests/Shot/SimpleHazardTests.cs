/*
 * Checks what becomes of a ball that lands in a simple hazard: a move to the drop zone with a
 * stroke and a message, or a return to its lie with neither. Scene builds the hub, the drop zone
 * and the hazard, drops the ball in and runs 0.2 s, so the tests begin their checks with the
 * hazard already triggered.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

public sealed class SimpleHazardTests
{
    private static readonly Vector3 Hazard = new(0f, -0.5f, 30f);

    /// <summary>
    /// The caller must dispose the returned scene. The lie at (2, 1) and the drop zone at (-8, 25)
    /// are far from each other and from the hazard, so the ball's position alone tells where it was
    /// sent.
    /// </summary>
    private static (HubScene Scene, GameObject Volume) Scene<T>() where T : Behaviour, new()
    {
        var scene = new HubScene();
        scene.Hub.ShotNumber = 1;
        scene.Hub.LocalGolfBallPos = new Vector3(2f, 0.024f, 1f);
        var zone = new GameObject(scene.Game, "DropZone");
        zone.Transform.Position = new Vector3(-8f, 0.03f, 25f);
        T behaviour = scene.Volume<T>("Hazard", Hazard, new Vector3(4f, 1f, 4f));
        behaviour.GameObject.Add(new AudioSource { Clip = new AudioClip("own", new float[500], 1000) });
        scene.DropBallOnto(Hazard + new Vector3(0f, 0.5f, 0f));
        scene.RunSeconds(0.2f);
        return (scene, behaviour.GameObject);
    }

    [Theory]
    [InlineData(typeof(HitArea), false)]
    [InlineData(typeof(HitWater), true)]
    public void A_simple_hazard_moves_the_ball_to_its_drop_zone_with_a_stroke_and_shows_the_message_for_4_s(Type hazard, bool sounds)
    {
        var (scene, volume) = hazard == typeof(HitArea) ? Scene<HitArea>() : Scene<HitWater>();
        using HubScene _ = scene;
        // The ball stays free to fall: only where it was moved to is checked.
        Assert.Equal((-8f, 25f), (scene.Ball.Transform.Position.X, scene.Ball.Transform.Position.Z));
        Assert.Equal(2, scene.Hub.ShotNumber);
        Assert.Equal(string.Empty, scene.Hub.ShotValue!.GetComponent<TextPanel>()!.Text);
        Assert.Equal(sounds, volume.GetComponent<AudioSource>()!.IsPlaying);
        // Scene already ran 0.2 s, so the two panel checks fall at 3.9 s and 4.1 s, either side of
        // the 4 s limit.
        scene.RunSeconds(3.7f);
        Assert.True(scene.Panel.IsOn);
        scene.RunSeconds(0.2f);
        Assert.False(scene.Panel.IsOn);
    }

    [Fact]
    public void A_space_prop_returns_the_ball_to_its_lie_without_a_stroke_or_a_message()
    {
        var (scene, volume) = Scene<GolfPropHitSpaceHole>();
        using HubScene _ = scene;
        Assert.Equal(new Vector3(2f, 0.024f, 1f), scene.Ball.Transform.Position);
        // OutOfBounds is raised even without a stroke, and must be back at 0 two seconds later.
        Assert.Equal((1, 1), (scene.Hub.ShotNumber, scene.Hub.OutOfBounds));
        Assert.True(volume.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(scene.Panel.IsOn);
        scene.RunSeconds(2f);
        Assert.Equal(0, scene.Hub.OutOfBounds);
    }
}
