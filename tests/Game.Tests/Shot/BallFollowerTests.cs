/*
 * Checks the helpers that track or stand in for the ball: the ball camera, the satellite marker,
 * the hand-driven arrow, the ground shadow, self-removing objects and the fake ball. A test builds
 * its own HubScene, sets hub fields or transforms by hand, steps the game by frames or seconds and
 * reads the resulting transform or on/off state. Followers go through a shared helper that places
 * and wires them before they are switched on. Where a test moves the ball itself, it first makes
 * the body kinematic so that gravity and collisions don't shift it between frames.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Shot;

public sealed class BallFollowerTests
{
    private static T Follower<T>(HubScene scene, string name, Vector3 at) where T : Behaviour, new()
    {
        // Wired before it is shown, as a scene's objects are before the scene starts.
        var follower = new GameObject(scene.Game, name);
        // Off while it is placed and wired, so the behaviour first runs with its position and
        // references set. Switching it on runs it at once: the satellite marker's test reads a
        // moved position straight after this helper returns, with no frame in between.
        follower.SwitchOff();
        follower.Transform.Position = at;
        T behaviour = follower.Add(new T());
        SceneWiring.Wire(behaviour);
        follower.SwitchOn();
        return behaviour;
    }

    [Fact]
    public void The_ball_camera_waits_where_the_ball_left_the_course_while_it_is_put_back_then_catches_up_within_a_frame()
    {
        using var scene = new HubScene();
        scene.Body.IsKinematic = true;
        GolfBallFollow camera = Follower<GolfBallFollow>(scene, "GolfBallFollow", Vector3.Zero);
        scene.Ball.Transform.Position = new Vector3(5f, 1f, 20f);
        scene.RunSeconds(1f / 60f);
        // One frame of 1/60 s closes the whole gap from the origin, so the comparison can be
        // exact.
        Assert.Equal(new Vector3(5f, 1f, 20f), camera.Transform.Position);

        scene.Hub.OutOfBounds = 1;
        scene.Ball.Transform.Position = new Vector3(0f, 0f, 2f);
        scene.RunSeconds(1f);
        // A full second is many times what the camera needs to catch up, so finding it at the old
        // spot proves it is held, not slow. canfollow reads 0 during the hold and returns to 1 in
        // the frame after OutOfBounds is cleared.
        Assert.Equal((0, new Vector3(5f, 1f, 20f)), (camera.canfollow, camera.Transform.Position));

        scene.Hub.OutOfBounds = 0;
        scene.RunSeconds(1f / 60f);
        Assert.Equal((1, new Vector3(0f, 0f, 2f)), (camera.canfollow, camera.Transform.Position));
    }

    [Fact]
    public void At_a_fast_frame_rate_the_ball_camera_closes_its_share_of_the_gap()
    {
        using var scene = new HubScene();
        scene.Body.IsKinematic = true;
        GolfBallFollow camera = Follower<GolfBallFollow>(scene, "GolfBallFollow", Vector3.Zero);
        scene.Ball.Transform.Position = new Vector3(10f, 0f, 0f);
        // A frame of 1/200 s closes half of the 10 m gap, giving 5 m. That fits a share of 100
        // times the frame time capped at 1, which at 1/60 s is the whole gap.
        scene.Game.RunFrame(1f / 200f);
        Assert.Equal(5f, camera.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_satellite_marker_keeps_its_own_height_over_the_ball()
    {
        using var scene = new HubScene();
        scene.Body.IsKinematic = true;
        scene.Ball.Transform.Position = new Vector3(4f, 3f, -7f);
        GolfBallFollowSat marker = Follower<GolfBallFollowSat>(scene, "SatPlayer", new Vector3(0f, 80f, 0f));
        // The marker starts at height 80 and takes just x and z from the ball. The ball's own
        // height changes from 3 to 9 below without moving the marker's y.
        Assert.Equal(new Vector3(4f, 80f, -7f), marker.Transform.Position);
        scene.Ball.Transform.Position = new Vector3(-2f, 9f, 1f);
        scene.RunSeconds(1f / 60f);
        Assert.Equal(new Vector3(-2f, 80f, 1f), marker.Transform.Position);
    }

    [Fact]
    public void The_marker_turns_against_the_right_hands_roll()
    {
        using var scene = new HubScene();
        GolfBallFollowRot marker = Follower<GolfBallFollowRot>(scene, "BallArrow", Vector3.Zero);
        marker.RightHandAnchor = new GameObject(scene.Game, "RightHandAnchor");
        marker.RightHandAnchor.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        scene.RunSeconds(1f / 60f);
        // A roll of 30 degrees about z becomes a yaw of -30 about y, read back as 330.
        Assert.Equal(330f, marker.Transform.EulerAngles.Y, 0.01f);
    }

    [Theory]
    [InlineData(0.1f, 0.601f)]
    [InlineData(0.2f, 0.202f)]
    [InlineData(0.3f, 0.202f)]
    public void The_shadow_lies_on_the_ground_and_shrinks_as_the_reference_comes_within_a_quarter_metre(float distance, float expected)
    {
        using var scene = new HubScene();
        var ground = new GameObject(scene.Game, "Ground");
        // A box one metre high centred at -0.5 has its top face at y = 0, which is where the
        // shadow is expected, straight below the caster at height 0.5.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(10f, 1f, 10f) });
        var reference = new GameObject(scene.Game, "ClubDeck");
        var shadow = new GameObject(scene.Game, "Shadow");
        GolfBallShadowScript caster = Follower<GolfBallShadowScript>(scene, "BallShadow", new Vector3(1f, 0.5f, 1f));
        (caster.ShadowObject, caster.ClubDeck) = (shadow, reference);

        // The reference first stands 0.2 m from the shadow's spot, which leaves a scale of 0.202.
        // The 0.3 m case depends on this: out of range, the scale keeps that earlier value. In
        // range, both expected values fit 1 - 3.99 × distance: 0.1 m gives 0.601 and 0.2 m gives
        // 0.202.
        reference.Transform.Position = new Vector3(1f, 0f, 1.2f);
        scene.RunSeconds(2f / 60f);
        reference.Transform.Position = new Vector3(1f, 0f, 1f + distance);
        scene.RunSeconds(1f / 60f);

        Assert.Equal(new Vector3(1f, 0f, 1f), shadow.Transform.Position);
        Assert.Equal(expected, shadow.Transform.LocalScale.X, 0.001f);
    }

    [Theory]
    [InlineData(typeof(DestroyGolfBall), 5f)]
    [InlineData(typeof(GolfBallWaterSoundPrefabScript), 3f)]
    public void Spare_balls_and_splash_sounds_remove_themselves_after_their_time(Type helper, float seconds)
    {
        using var scene = new HubScene();
        var spare = new GameObject(scene.Game, "Spare");
        // Attribute arguments can't hold an instance, so the row carries the type and the
        // behaviour is created from it here. The object must survive until 0.1 s before its time
        // and be gone 0.1 s after, for example present at 4.9 s and destroyed at 5.1 s.
        spare.Add((Behaviour)Activator.CreateInstance(helper)!);
        scene.RunSeconds(seconds - 0.1f);
        Assert.False(spare.IsDestroyed);
        scene.RunSeconds(0.2f);
        Assert.True(spare.IsDestroyed);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_fake_ball_stays_only_on_the_practice_green(int practiceGreen, bool stays)
    {
        using var scene = new HubScene();
        // Stored before the behaviour is added, so the value is in place whenever the behaviour
        // reads it.
        StoredKeys.PracticeGreen.Set(scene.Game.Prefs, practiceGreen);
        var fake = new GameObject(scene.Game, "FakeBall");
        fake.Add(new RemoveFakeBall());
        scene.RunSeconds(1f / 60f);
        Assert.Equal(stays, fake.IsOn);
    }
}
