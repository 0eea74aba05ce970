/*
 * Drops a ball into a water volume and checks the stroke, the drop point, the water-ball
 * statistics, the sounds, the message and the save. Scene builds the pond with a lie and a drop
 * point far apart, so the ball's final position tells which one was used. IntoWater makes the
 * contact and stops 0.2 s into the sequence; longer runs then reach the voice comment at about a
 * second and the end at about two. The hub and the water's hitonce carry state between two balls
 * in one test.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

public sealed class GolfOutOfBoundsWaterTests
{
    private static readonly Vector3 Lie = new(3f, 0.024f, 4f);
    private static readonly Vector3 Drop = new(-6f, 0.5f, 20f);
    private static readonly Vector3 Pond = new(0f, -0.5f, 30f);

    /// <summary>
    /// Returns the scene, which the caller must dispose, together with its water. More than one
    /// surface stacks equal colliders on the same object.
    /// </summary>
    private static (HubScene Scene, GolfOutOfBoundsWater Water) Scene(int surfaces = 1)
    {
        var scene = new HubScene();
        scene.FullRound();
        scene.Hub.LocalGolfBallPos = Lie;
        scene.Hub.DropArea = Drop;
        scene.Hub.ShotNumber = 1;
        GolfOutOfBoundsWater water = scene.Volume<GolfOutOfBoundsWater>("Water", Pond, new Vector3(4f, 1f, 4f));
        // A pond built of overlapping pieces gives one contact per piece in the same step.
        for (int i = 1; i < surfaces; i++) water.GameObject.Add(new BoxCollider { Size = new Vector3(4f, 1f, 4f) });
        water.GameObject.Add(new AudioSource { Clip = new AudioClip("own", new float[500], 1000) });
        var splash = new GameObject(scene.Game, "Splash");
        // The template is off, so an object named Splash that is on must have been made by the
        // contact.
        splash.SwitchOff();
        water.GolfBallSplashSoundPrefab = splash;
        return (scene, water);
    }

    private static void IntoWater(HubScene scene)
    {
        scene.DropBallOnto(Pond + new Vector3(0f, 0.5f, 0f));
        scene.RunSeconds(0.2f);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    public void A_ball_in_water_costs_a_stroke_and_is_dropped_above_the_drop_point_counting_the_players_water_ball(int player, int p1Water, int p2Water)
    {
        // A deconstruction cannot carry a using, so the scene gets a second name on the next line
        // to be disposed.
        var (scene, water) = Scene();
        using HubScene _ = scene;
        scene.Hub.GlobalCurrentPlayer = player;
        IntoWater(scene);

        Assert.Equal(2, scene.Hub.ShotNumber);
        // The ball lands 0.024 above the drop point, and samepos stays 0 because it does not
        // return to its lie.
        Assert.Equal(Drop + new Vector3(0f, 0.024f, 0f), scene.Ball.Transform.Position);
        Assert.True(scene.Body.IsKinematic);
        Assert.Equal((0, 1, 1), (scene.Hub.samepos, scene.Hub.OutOfBounds, water.hitonce));
        // Only the current player's total grows: player 2 gives (0, 1).
        Assert.Equal((p1Water, p2Water), (scene.Hub.STATSP1TotalWater, scene.Hub.STATSP2TotalWater));
        Assert.True(scene.Panel.IsOn);
        Assert.Single(scene.Game.AllObjects(), o => o.Name == "Splash" && o.IsOn);

        scene.RunSeconds(1f);
        Assert.True(scene.Voice("audioSourceOhNo").IsPlaying);
        // 2.2 s after the start the message is gone, hitonce is free for the next ball and the
        // game is saved.
        scene.RunSeconds(1f);
        Assert.False(scene.Panel.IsOn);
        Assert.Equal((0, 0), (scene.Hub.OutOfBounds, water.hitonce));
        Assert.Equal(1, StoredKeys.SaveGame.Get(scene.Game.Prefs));
        Assert.Equal(p2Water, StoredKeys.SAVESTATSP2TotalWater.Get(scene.Game.Prefs));
    }

    [Fact]
    public void Several_contacts_of_one_ball_count_one_stroke_and_one_water_ball()
    {
        var (scene, _) = Scene(surfaces: 3);
        using HubScene __ = scene;
        IntoWater(scene);
        // One stroke takes the shot number from 1 to 2; counting all three surfaces would give 4.
        Assert.Equal(2, scene.Hub.ShotNumber);
        Assert.Equal(1, scene.Hub.STATSP1TotalWater);
        Assert.Single(scene.Game.AllObjects(), o => o.Name == "Splash" && o.IsOn);
    }

    [Fact]
    public void A_practice_ball_goes_back_to_its_lie_without_a_stroke_a_water_ball_or_a_message()
    {
        var (scene, _) = Scene();
        using HubScene __ = scene;
        scene.Hub.NewPractiseBallOn = 1;
        IntoWater(scene);
        Assert.Equal(1, scene.Hub.ShotNumber);
        // The practice ball goes to the lie, not to the drop point that a ball in play gets.
        Assert.Equal(Lie, scene.Ball.Transform.Position);
        Assert.Equal(0, scene.Hub.STATSP1TotalWater);
        Assert.False(scene.Panel.IsOn);
    }

    [Fact]
    public void On_the_moon_range_the_water_plays_its_own_sound_and_the_ball_ends_at_its_lie()
    {
        var (scene, water) = Scene();
        using HubScene _ = scene;
        // Both the hub flag and the stored Escape value are set before the ball enters the water.
        scene.Hub.moonescape = 1;
        StoredKeys.Escape.Set(scene.Game.Prefs, 2);
        IntoWater(scene);
        // The water's own source replaces the splash object, so no Splash may be on.
        Assert.True(water.GameObject.GetComponent<AudioSource>()!.IsPlaying);
        Assert.DoesNotContain(scene.Game.AllObjects(), o => o.Name == "Splash" && o.IsOn);
        Assert.Equal(Lie, scene.Ball.Transform.Position);
        // Waits beyond the time at which the comment plays on a normal course, so silence is
        // meaningful.
        scene.RunSeconds(1.5f);
        Assert.False(scene.Voice("audioSourceOhNo").IsPlaying);
    }

    [Fact]
    public void Online_the_splash_and_the_trail_go_to_the_others()
    {
        var (scene, _) = Scene();
        using HubScene __ = scene;
        scene.Hub.OnlineMultiplayer = 1;
        IntoWater(scene);
        // The online flags carry the splash sound and the end of the trail, and SplashPos must lie
        // near the pond, not at the drop point.
        Assert.Equal((1, 1, 1), (scene.Network.MultiSoundCanPlay, scene.Network.MultiSoundWater, scene.Network.GolfBallTrailOff));
        Assert.Equal(Pond.Z, scene.Network.SplashPos.Z, 1f);
    }

    [Fact]
    public void A_second_water_ball_on_the_hole_has_no_second_comment()
    {
        var (scene, water) = Scene();
        using HubScene _ = scene;
        IntoWater(scene);
        // Lets the first drop finish so that the second ball counts. The voice is then stopped by
        // hand, so that playing again could only mean a new comment.
        scene.RunSeconds(4f);
        scene.Voice("audioSourceOhNo").Stop();
        IntoWater(scene);
        scene.RunSeconds(1.5f);
        Assert.Equal(3, scene.Hub.ShotNumber);
        Assert.False(scene.Voice("audioSourceOhNo").IsPlaying);
    }

    [Fact]
    public void Water_hidden_while_its_drop_is_under_way_takes_the_next_ball_when_shown_again()
    {
        var (scene, water) = Scene();
        using HubScene _ = scene;
        IntoWater(scene);
        // Hidden 0.2 s in, while the drop is still running, and kept hidden past its normal end.
        water.GameObject.SwitchOff();
        scene.RunSeconds(3f);
        water.GameObject.SwitchOn();
        // Cleared by hand, so that the result depends on the water being ready again. Two counted
        // balls take the shot number from 1 to 3.
        scene.Hub.OutOfBounds = 0;
        IntoWater(scene);
        Assert.Equal(3, scene.Hub.ShotNumber);
    }
}
