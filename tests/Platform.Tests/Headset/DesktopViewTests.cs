/*
 * Checks where the desktop picture is taken from: behind the ball, at the golfer's eyes, or
 * following a struck ball. Most tests skip the frame loop and call View.Apply themselves with the
 * head camera, the addressed spot, the aim and the time step, then read the camera's override or
 * view position. Eyes makes the head, Course adds ground and obstacles, and Fly moves the ball
 * along a path while applying the view. The view remembers what it saw in earlier calls, so the
 * sequence of Apply calls and ball moves is part of each test.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Headset;

public sealed class DesktopViewTests
{
    /// <summary>
    /// The head stands 1 to the side of the origin and 1.7 up, away from the spots the
    /// behind-the-ball view uses, so a test can tell the two viewpoints apart by position.
    /// </summary>
    private static Camera Eyes(GameContext game)
    {
        var head = new GameObject(game, "CenterEyeAnchor");
        head.Transform.Position = new Vector3(1f, 1.7f, 0f);
        return head.Add(new Camera());
    }

    [Fact]
    public void The_view_starts_behind_the_ball_and_the_view_key_switches_to_the_eyes_for_good()
    {
        string folder = Directory.CreateTempSubdirectory("golf-view-").FullName;
        try
        {
            var input = new ScriptedInput();
            // The inner using closes this game before the second one opens the same folder, so the
            // choice has to travel through what was stored there.
            using (var game = new GameContext(new GameOptions { DataFolder = folder, InputBackend = input }))
            {
                Eyes(game);
                Assert.Equal(ViewMode.DownTheLine, game.Headset.View.Mode);
                input.HoldKeys(1, Key.V);
                game.RunFrames(2);
                Assert.Equal(ViewMode.Eyes, game.Headset.View.Mode);
            }
            // This game gets no key press and a new one starts in DownTheLine, so Eyes can only
            // come from the folder. It is disposed at the end of the try block, before the finally
            // deletes the folder it uses.
            using var again = new GameContext(new GameOptions { DataFolder = folder });
            Assert.Equal(ViewMode.Eyes, again.Headset.View.Mode);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Behind_the_ball_the_view_stands_back_along_the_aim_while_the_head_stays_put()
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        game.Headset.View.FollowTarget = new GameObject(game, "Ball").Transform;
        game.Headset.View.Apply(camera, new Vector3(0f, 0f, 10f), new Vector3(1f, 0f, 0f), 1f / 60f);

        (Vector3 position, Quaternion rotation) = camera.ViewOverride!.Value;
        // The view stands 5 back against the aim and 2.4 up: from a ball spot of (0, 0, 10) aimed
        // along +x that is (0 - 5, 0 + 2.4, 10).
        Assert.True(Vector3.Distance(new Vector3(-5f, 2.4f, 10f), position) < 1e-4f);
        Vector3 forward = Rotations.Rotate(rotation, Vector3.UnitZ);
        // Forward is local +z, turned here by the view's rotation. An x part above 0.99 means
        // within about 8 degrees of the aim, which leaves room for a slight downward tilt towards
        // the ball.
        Assert.True(forward.X > 0.99f);
        // The override changes only where the picture is drawn from; the camera's own transform
        // must keep the head's place.
        Assert.Equal(new Vector3(1f, 1.7f, 0f), camera.Transform.Position);
    }

    [Fact]
    public void Without_a_ball_the_view_stays_at_the_eyes()
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        Assert.Equal(ViewMode.DownTheLine, game.Headset.View.Mode);
        game.Headset.View.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        // With no FollowTarget the mode still reads DownTheLine, yet no override is set. Code that
        // reads ViewOverride therefore has to accept null whatever the mode is.
        Assert.Null(camera.ViewOverride);
    }

    [Fact]
    public void Kept_at_the_tee_the_golfers_view_turns_after_the_ball_only_while_it_flies()
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        var ball = new GameObject(game, "Ball");
        ball.Transform.Position = new Vector3(1f, 0f, 1f);
        game.Headset.View.FollowTarget = ball.Transform;
        DesktopView view = game.Headset.View;
        // Switch moves from the starting DownTheLine mode to Eyes.
        view.Switch();
        view.StaysAtTee = true;

        // Applied twice with the ball at rest: the first call has no earlier ball position to
        // compare with, and the second sees no movement, so neither may start the following.
        view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        Assert.False(view.Following);

        for (int i = 1; i <= 60; i++)
        {
            // Over 60 frames the ball climbs 10 and travels 40, which is about 0.69 per frame or
            // 41 a second, clearly a struck ball and not a nudge.
            ball.Transform.Position = new Vector3(1f, 10f * i / 60f, 1f + 40f * i / 60f);
            view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        }
        Assert.True(view.Following);
        Vector3 looking = Rotations.Rotate(camera.ViewOverride!.Value.Rotation, Vector3.UnitZ);
        Vector3 towardsBall = Vector3.Normalize(ball.Transform.Position - camera.Transform.Position);
        // Compares the view's forward with the direction from the head to the ball; a dot product
        // above 0.99 allows a lag of about 8 degrees.
        Assert.True(Vector3.Dot(looking, towardsBall) > 0.99f);

        // The ball has not moved since the last call, so this one step counts as the ball at rest
        // and must end the following at once.
        view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        Assert.False(view.Following);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, -10f)]
    public void From_the_golfers_eyes_at_address_the_view_looks_down_the_line_and_the_players_look_around_turns_it(float lookYaw, float lookPitch)
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        game.Headset.View.FollowTarget = new GameObject(game, "Ball").Transform;
        game.Headset.View.Switch();
        // The head stands side-on to the line, looking at the ball at its feet.
        Vector3 ball = new(1f, 0f, 0.6f), aim = Vector3.UnitZ;
        // Points the head steeply down, so a view that merely copied the head's rotation would
        // fail the direction check below.
        camera.Transform.Rotation = Rotations.LookRotation(ball - camera.Transform.Position);
        // The last argument is the player's look around as yaw and pitch in degrees, applied on
        // top of the line of play.
        game.Headset.View.Apply(camera, ball, aim, 1f / 60f, new Vector2(lookYaw, lookPitch));

        (Vector3 position, Quaternion rotation) = camera.ViewOverride!.Value;
        Assert.Equal(camera.Transform.Position, position);
        // The expected centre of view is a point 45 beyond the ball along the aim, as seen from
        // the eyes, so it dips slightly below the horizon.
        Vector3 downTheLine = Rotations.Rotate(Rotations.LookRotation(ball + aim * 45f - position), Vector3.UnitZ);
        Vector3 looking = Rotations.Rotate(rotation, Vector3.UnitZ);
        // Upright: the view's sides stay level.
        Assert.InRange(Rotations.Rotate(rotation, Vector3.UnitX).Y, -0.01f, 0.01f);
        // Rounding can push the dot product of two unit vectors just past 1, for which Acos
        // returns NaN; the clamp prevents that.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(looking, downTheLine), -1f, 1f)) * Scalar.Rad2Deg;
        // Yaw 20 and pitch -10 combine to about sqrt(400 + 100) = 22.4 degrees, so 19.4 to 25.4 is
        // accepted. With no look around the range is 0 to 3. The margin is needed because two
        // turns add up to this root only approximately.
        Assert.InRange(turned, MathF.Max(0f, MathF.Sqrt(lookYaw * lookYaw + lookPitch * lookPitch) - 3f), MathF.Sqrt(lookYaw * lookYaw + lookPitch * lookPitch) + 3f);
    }

    // A flat ground on the ground layer, a tree beside the line and a ball addressed at the origin, aimed along z.
    private static (GameContext Game, Camera Camera, GameObject Ball) Course(bool tree = false)
    {
        var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        var ground = new GameObject(game, "Ground") { Layer = GroundLayer };
        // The box is 1 thick and centred at -0.5, so its top is at y = 0. It reaches from z = -100
        // to 300, which covers the view behind the tee as well as the longest flight.
        ground.Transform.Position = new Vector3(0f, -0.5f, 100f);
        ground.Add(new BoxCollider { Size = new Vector3(200f, 1f, 400f) });
        if (tree)
        {
            var crown = new GameObject(game, "Crown") { Tag = "Tree" };
            // With radius 2 the crown fills heights 1 to 5 and z from 42 to 46, right across the
            // line of play, so a low ball passes beneath it.
            crown.Transform.Position = new Vector3(0f, 3f, 44f);
            crown.Add(new SphereCollider { Radius = 2f, IsTrigger = true });
            var mound = new GameObject(game, "Mound") { Layer = GroundLayer };
            // The mound's top is at 2.5 and it spans z = 10 to 30, the same stretch over which the
            // skimming ball in the tree test is lifted to 2.8.
            mound.Transform.Position = new Vector3(0f, 1.25f, 20f);
            mound.Add(new BoxCollider { Size = new Vector3(40f, 2.5f, 20f) });
        }
        var ball = new GameObject(game, "Ball");
        game.Headset.View.FollowTarget = ball.Transform;
        // Ground is recognised by layer mask and trees by tag, so an object with neither is no
        // obstacle to the view.
        game.Headset.View.Obstacles = new ViewObstacles(1 << GroundLayer, "Tree");
        return (game, camera, ball);
    }

    /// <summary>
    /// A layer number and not a mask: objects take it as it is, while ray casts and ViewObstacles
    /// need 1 &lt;&lt; GroundLayer.
    /// </summary>
    private const int GroundLayer = 8;

    // Flies the ball from the origin along z at speed, rising then falling, for frames; the view is applied each frame.
    private static List<(Vector3 Ball, Vector3 Eye)> Fly(GameContext game, Camera camera, GameObject ball, int frames, Func<int, Vector3> path)
    {
        var seen = new List<(Vector3, Vector3)>();
        // Includes both ends, so 300 frames give 301 entries and seen[i] belongs to path(i).
        for (int i = 0; i <= frames; i++)
        {
            ball.Transform.Position = path(i);
            // The addressed spot stays at the origin throughout. The ball moving away from it is
            // how the view learns that a shot is under way.
            game.Headset.View.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
            seen.Add((ball.Transform.Position, camera.ViewPosition));
        }
        return seen;
    }

    [Fact]
    public void A_struck_ball_is_followed_from_behind_and_above_smoothly_then_its_roll_is_watched_from_behind_where_it_came_down_until_the_golfer_stands_at_it()
    {
        (GameContext game, Camera camera, GameObject ball) = Course();
        using (game)
        {
            DesktopView view = game.Headset.View;
            // Up and out at 50 m/s for a second and a half, down for as long, then rolling 20 m on.
            Vector3 Flight(int i)
            {
                float t = i / 60f;
                // The height peaks at 30 at t = 1.5, frame 90. The ball lands at z = 150 at t = 3,
                // frame 180, and its roll reaches 170 at t = 5, the last of the 300 frames.
                return t < 3f ? new Vector3(0f, 30f * MathF.Sin(MathF.PI * t / 3f), 50f * t) : new Vector3(0f, 0f, 150f + 20f * MathF.Min(1f, (t - 3f) / 2f));
            }
            List<(Vector3 Ball, Vector3 Eye)> seen = Fly(game, camera, ball, 300, Flight);
            Assert.True(view.Chasing);
            // Paused (no time passing), the view holds.
            var held = camera.ViewOverride;
            view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 0f);
            Assert.True(view.Chasing);
            // Compares the whole pose, so neither position nor rotation may drift while time
            // stands still.
            Assert.Equal(held, camera.ViewOverride);
            // Leaves out the first half second, while the view is still moving away from its place
            // at address, and ends just before the landing at frame 180.
            for (int i = 30; i < 180; i++)
            {
                (Vector3 at, Vector3 eye) = seen[i];
                Assert.True(eye.Z < at.Z && eye.Y > at.Y, $"frame {i}: the view at {eye} is not behind and above the ball at {at}");
                Assert.InRange(Vector3.Distance(at, eye), 3f, 15f);
                // The ball covers at most about 1 per frame here, 50 a second forward and 31
                // upward, so a step of 2 by the view would be a visible jump.
                Assert.True(Vector3.Distance(seen[i - 1].Eye, eye) < 2f, $"frame {i}: the view jumped");
            }
            // After the ball came down at 150 m the view settles behind that spot and the ball rolls on away from it.
            Vector3 watching = seen[^1].Eye;
            // That is 2 to 15 short of the landing spot at 150, while the ball lies at 170. A view
            // that had kept trailing the rolling ball at close range would be too far forward.
            Assert.InRange(watching.Z, 135f, 148f);
            Vector3 looking = Rotations.Rotate(camera.ViewOverride!.Value.Rotation, Vector3.UnitZ);
            Assert.True(Vector3.Dot(looking, Vector3.Normalize(seen[^1].Ball - watching)) > 0.98f);

            // Carried to the ball, the golfer's own view is back.
            view.Apply(camera, seen[^1].Ball, Vector3.UnitZ, 1f / 60f);
            // The addressed spot passed in is now the place where the ball lies, and a single
            // Apply is enough to end the chase.
            Assert.False(view.Chasing);
        }
    }

    [Fact]
    public void The_following_view_never_sinks_into_the_ground_nor_looks_through_a_tree()
    {
        (GameContext game, Camera camera, GameObject ball) = Course(tree: true);
        using (game)
        {
            // A low skimmer over a mound and under a tree's crown: the view behind and above it would sink into the
            // mound as the ball runs off it, and pass through the crown.
            Vector3 Skim(int i)
            {
                float z = 30f * i / 60f;
                // 2.8 just clears the mound's top at 2.5. The 120 frames at 30 a second take the
                // ball to z = 60, past the mound and out beyond the crown.
                return new Vector3(0f, z is > 10f and < 30f ? 2.8f : 0.3f, z);
            }
            List<(Vector3 Ball, Vector3 Eye)> seen = Fly(game, camera, ball, 120, Skim);
            Assert.True(game.Headset.View.Chasing);
            for (int i = 10; i < seen.Count; i++)
            {
                (Vector3 at, Vector3 eye) = seen[i];
                // Casts from 50 above the eye straight down on the ground layer to find the
                // surface below it. Starting high matters: if the eye were inside the mound, the
                // ray would still meet the top at 2.5 and the height check would fail as it
                // should.
                Assert.True(game.Physics.Raycast(eye + Vector3.UnitY * 50f, -Vector3.UnitY, out RaycastHit ground, 100f, 1 << GroundLayer, hitTriggers: false));
                Assert.True(eye.Y > ground.Point.Y + 0.3f, $"frame {i}: the view at {eye} is in or on the ground");
                Vector3 sight = eye - at;
                // The cast starts at the ball and is no longer than the distance to the eye, so a
                // tree beyond the viewer does not count as blocking the sight.
                bool throughCrown = game.Physics.Raycast(at, sight, out RaycastHit hit, sight.Length()) && hit.GameObject.Tag == "Tree";
                Assert.False(throughCrown, $"frame {i}: the ball at {at} is seen from {eye} through the tree");
            }
        }
    }

    [Fact]
    public void Kept_at_the_tee_the_view_never_flies_after_the_ball()
    {
        (GameContext game, Camera camera, GameObject ball) = Course();
        using (game)
        {
            game.Headset.View.StaysAtTee = true;
            Fly(game, camera, ball, 60, i => new Vector3(0f, 5f * i / 60f, 50f * i / 60f));
            Assert.False(game.Headset.View.Chasing);
            // Behind the addressed ball, where the view stands at address.
            Assert.True(Vector3.Distance(new Vector3(0f, 2.4f, -5f), camera.ViewPosition) < 1e-4f);
        }
    }
}
