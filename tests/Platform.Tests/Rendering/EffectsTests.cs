/*
 * Exercises trails, particle emitters and lines by their visible state: how many points or
 * particles exist, and where. Each test makes its own game, puts the effect on a game object,
 * advances time by frames or seconds and then reads the effect back. Expected numbers follow from
 * rate, lifetime and gravity, with ranges where the frame length can shift the result slightly.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class EffectsTests
{
    [Fact]
    public void A_trail_drops_points_as_its_object_moves_and_lets_them_fade_after_their_lifetime()
    {
        using GameContext game = TestGame.Create();
        var ball = new GameObject(game, "Ball");
        TrailRenderer trail = ball.Add(new TrailRenderer { Lifetime = 0.5f, MinVertexDistance = 0.1f });
        // Each step of 0.5 is longer than MinVertexDistance, so each frame lays a point. The 20
        // frames last a third of a second, less than the 0.5 s lifetime, so none has expired yet.
        for (int i = 1; i <= 20; i++)
        {
            ball.Transform.Position = new Vector3(0f, 0f, i * 0.5f);
            game.RunFrame(1f / 60f);
        }
        Assert.Equal(20, trail.PointCount);
        // Index 0 is the newest point: the last position is 20 × 0.5 = 10 along z, with no age.
        Assert.Equal(new Vector3(0f, 0f, 10f), trail.GetPoint(0).Position);
        Assert.Equal(0f, trail.GetPoint(0).Age);

        // With emission off the points only grow older. After 0.3 s the oldest is about 0.62 s old
        // and gone while the newest is 0.3 s old; after 0.55 s the newest has outlived 0.5 s too.
        trail.Emitting = false;
        game.RunSeconds(0.3f);
        Assert.InRange(trail.PointCount, 1, 19);
        game.RunSeconds(0.25f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_resting_object_keeps_one_riding_point_and_clear_removes_the_streak()
    {
        using GameContext game = TestGame.Create();
        var ball = new GameObject(game, "Ball");
        TrailRenderer trail = ball.Add(new TrailRenderer { Lifetime = 5f });
        game.RunFrames(30);
        // The count stays at two however many frames pass at rest: one point laid at the start and
        // one that stays with the object.
        Assert.Equal(2, trail.PointCount);
        ball.Transform.Position = new Vector3(50f, 0f, 0f);
        // Clearing after the jump is what prevents a streak from the old place to the new one; the
        // next frame starts again with a single point at x = 50.
        trail.Clear();
        game.RunFrame(1f / 60f);
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(ball.Transform.Position, trail.GetPoint(0).Position);
    }

    [Fact]
    public void Particles_burst_emit_at_their_rate_while_playing_and_die_after_their_lifetime()
    {
        using GameContext game = TestGame.Create();
        ParticleEmitter emitter = new GameObject(game, "Spray").Add(new ParticleEmitter { Rate = 30f, Lifetime = 1f });

        // A burst needs no Play and adds its particles at once, before a frame has run.
        emitter.Burst(12);
        Assert.Equal(12, emitter.ParticleCount);
        game.RunSeconds(1.3f);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Play();
        game.RunSeconds(0.5f);
        // 30 a second for 0.5 s makes 15; one either way allows for frame rounding. None has
        // reached its 1 s lifetime.
        Assert.InRange(emitter.ParticleCount, 14, 16);
        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
        // Running on after the stop shows that emission has ended, not just that the living
        // particles were removed.
        game.RunSeconds(0.5f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void An_emission_with_a_duration_stops_by_itself_and_a_new_play_starts_it_afresh()
    {
        using GameContext game = TestGame.Create();
        ParticleEmitter emitter = new GameObject(game, "Divot").Add(new ParticleEmitter { Rate = 60f, Lifetime = 5f, Duration = 0.25f });

        emitter.Play();
        game.RunSeconds(1f);
        Assert.False(emitter.IsPlaying);
        // 60 a second for 0.25 s makes 15, and the 5 s lifetime keeps them alive to be counted
        // after the full second.
        Assert.InRange(emitter.ParticleCount, 14, 16);

        emitter.Play();
        game.RunSeconds(0.2f);
        // Played again before the 0.25 s are over. Had the first run gone on, it would have ended
        // by 0.4 s; the new one is only 0.2 s old at the check.
        emitter.Play();
        game.RunSeconds(0.2f);
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void Particles_fall_under_gravity_and_a_hidden_emitter_neither_bursts_nor_moves()
    {
        using GameContext game = TestGame.Create();
        var spray = new GameObject(game, "Spray");
        ParticleEmitter emitter = spray.Add(new ParticleEmitter { Speed = 0f, Lifetime = 10f, Gravity = 10f });
        emitter.Burst(1);
        game.RunSeconds(1f);
        // A fall from rest covers ½ × 10 × 1² = 5; the margin allows for the error of moving in
        // steps.
        Assert.InRange(emitter.GetParticle(0).Position.Y, -5.3f, -4.7f);

        spray.SwitchOff();
        game.RunSeconds(1f);
        // The emitter is switched off, so this burst adds nothing and the one particle stays where
        // it was a second ago.
        emitter.Burst(5);
        Assert.Equal(1, emitter.ParticleCount);
        Assert.InRange(emitter.GetParticle(0).Position.Y, -5.3f, -4.7f);
    }

    [Fact]
    public void Particles_that_meet_a_collider_of_their_layers_die_there_and_report_where_and_others_pass_through()
    {
        using GameContext game = TestGame.Create();
        var ground = new GameObject(game, "Ground") { Layer = 8 };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        var glass = new GameObject(game, "Glass") { Layer = 9 };
        glass.Transform.Position = new Vector3(0f, 5f, 0f);
        glass.Add(new BoxCollider { Size = new Vector3(20f, 0.1f, 20f) });
        var sky = new GameObject(game, "Sky");
        sky.Transform.Position = new Vector3(0f, 10f, 0f);
        // CollidesWith is a bit mask of layers: bit 8 takes in the ground, while the glass on
        // layer 9 is left out.
        ParticleEmitter emitter = sky.Add(new ParticleEmitter { Speed = 0f, Lifetime = 10f, Gravity = 10f, CollidesWith = 1 << 8 });
        var hits = new List<Vector3>();
        emitter.Collided += points => hits.AddRange(points);
        emitter.Burst(3);
        game.RunSeconds(1.2f);
        // After 1.2 s the particles have fallen about 7.2, to y = 2.8: through the glass at 5 but
        // not yet at the ground. Falling the whole 10 takes about 1.41 s, so 1.7 s is enough.
        Assert.Empty(hits);
        Assert.Equal(3, emitter.ParticleCount);
        game.RunSeconds(0.5f);
        Assert.Equal(3, hits.Count);
        // The ground's box is 1 high and centred at −0.5, which puts its top at y = 0.
        Assert.All(hits, point => Assert.Equal(0f, point.Y, 2));
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void A_line_keeps_its_points_in_world_or_object_space()
    {
        using GameContext game = TestGame.Create();
        var holder = new GameObject(game, "Aim");
        holder.Transform.Position = new Vector3(0f, 0f, 5f);
        LineRenderer line = holder.Add(new LineRenderer { WorldSpace = false });
        line.SetPoints(new[] { Vector3.Zero, Vector3.UnitX });
        // In object space the holder's position is added: (1, 0, 0) + (0, 0, 5). Once WorldSpace
        // is set, the same stored point is returned as it is.
        Assert.Equal(new Vector3(1f, 0f, 5f), line.WorldPoint(1));
        line.WorldSpace = true;
        Assert.Equal(Vector3.UnitX, line.WorldPoint(1));
        // Two points were set, so 1 is the last valid index; SetPoint does not lengthen the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPoint(2, Vector3.Zero));
    }
}
