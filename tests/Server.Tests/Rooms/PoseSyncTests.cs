/*
 * Each test moves an object in the owner's game, plays frames and looks at the copy in a watcher's
 * game. The main one follows a computed path over delayed and lossy links and measures, frame by
 * frame, how far the copy is from the owner's object at that same moment, so latency counts as
 * error. The others cover a component switched off and on again, and an object with several synced
 * parts.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Xunit.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>The pose-sync component: how far another player's copy is from where the owner's object is now, over a slow network.</summary>
public sealed class PoseSyncTests(ITestOutputHelper output) : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Where the owner moves its object, frame by frame: it speeds up from rest to 2 m/s as a player breaks into a run
    /// (at most 2 m/s²), turns a quarter round at that speed, then slows at 1 m/s² to a stop, as a ball rolls out on a
    /// green. The acceleration changes smoothly except when the braking starts and ends: a sudden change of
    /// acceleration a cannot be foreseen, and costs a copy ½·a·t² over the time t a record takes.
    /// </summary>
    private static List<(Vector3 Position, Quaternion Rotation)> Path(int frames)
    {
        // Eases from 0 to 1 with zero slope at both ends, and clamps outside that range.
        // Smooth(0.5) = 0.25 · 2 = 0.5, and the slope is steepest there, at 1.5. For a speed of 2
        // · Smooth(t / 1.5) that makes 2 · 1.5 / 1.5 = 2 m/s² at most.
        static float Smooth(float u) => u <= 0 ? 0 : u >= 1 ? 1 : u * u * (3 - 2 * u);
        var path = new List<(Vector3, Quaternion)>();
        Vector3 position = Vector3.Zero;
        // The position is a running sum of speed times time, and ten small steps a frame keep it
        // close to the true curve.
        const int substeps = 10;
        float dt = RoomGames.FrameSeconds / substeps;
        for (int frame = 0; frame < frames; frame++)
        {
            float t = frame * RoomGames.FrameSeconds;
            // The turn runs from 2.5 s to 5.5 s; halfway, at 4 s, the heading is 45 degrees.
            float heading = MathF.PI / 2 * Smooth((t - 2.5f) / 3f);
            // The pose is stored before the frame's steps are added, so entry 0 is the origin at
            // rest and each entry is the pose at the start of its frame.
            path.Add((position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading)));
            for (int i = 0; i < substeps; i++)
            {
                float at = t + i * dt;
                // Braking takes 1 m/s off each second: 1 m/s at 7.5 s and rest from 8.5 s on.
                // Without the lower bound of 0 the object would then start to move backwards.
                float speed = at < 6.5f ? 2f * Smooth(at / 1.5f) : MathF.Max(0, 2f - (at - 6.5f));
                float turned = MathF.PI / 2 * Smooth((at - 2.5f) / 3f);
                // Heading 0 moves along +Z, matching the rotation about Y stored above, so the
                // object faces the way it goes.
                position += new Vector3(MathF.Sin(turned), 0, MathF.Cos(turned)) * speed * dt;
            }
        }
        return path;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(100)]
    [InlineData(100, 20, 0.05)]
    public void ACopyStaysWithinFiveCentimetresOfAnObjectMovingAtUpToTwoMetresASecond(int delayMs, int jitterMs = 0, double loss = 0)
    {
        var faults = new NetworkFaults { Delay = TimeSpan.FromMilliseconds(delayMs), Jitter = TimeSpan.FromMilliseconds(jitterMs), Loss = loss }.Checked();
        MemoryRoomMachine ownersMachine = _net.Network.Machine("owner"), watchersMachine = _net.Network.Machine("watcher");
        // Both machines get the faults, so a record is delayed twice on its way from owner to
        // copy: 100 ms here means 200 ms in all.
        ownersMachine.Faults = watchersMachine.Faults = faults;
        GameContext owner = _net.Join("Owner", network: ownersMachine), watcher = _net.Join("Watcher", network: watchersMachine);
        // A few pings, for the service time.
        _net.Frames(180);
        List<(Vector3 Position, Quaternion Rotation)> path = Path(9 * 60);
        NetworkObject moving = owner.Rooms.Spawn("Moving", path[0].Position, path[0].Rotation)!;
        _net.Until(() => watcher.Rooms.Objects.ContainsKey(moving.Id), "the copy");
        Transform copy = watcher.Rooms.Objects[moving.Id].Transform;

        double worst = 0, worstAngle = 0, sum = 0;
        int frames = 0;
        for (int frame = 0; frame < path.Count; frame++)
        {
            (Vector3 position, Quaternion rotation) = path[frame];
            moving.Transform.Position = position;
            moving.Transform.Rotation = rotation;
            _net.Frame();
            // The first 30 frames are played but not measured, and the average below divides by
            // the measured frames only.
            if (frame < 30) continue;
            // The comparison is with where the owner is now, not with the pose last received. At 2
            // m/s and 200 ms a copy that merely replayed records would trail by 40 cm, so staying
            // under 5 cm takes prediction.
            double error = Vector3.Distance(copy.Position, position);
            worst = Math.Max(worst, error);
            worstAngle = Math.Max(worstAngle, Golf.Platform.Maths.Rotations.Angle(copy.Rotation, rotation));
            sum += error;
            frames++;
        }
        output.WriteLine($"pose sync at {delayMs} ms each way ({2 * delayMs} ms from owner to copy), ±{jitterMs} ms, {loss:P0} lost, 20 records a second: error {sum / frames * 100:F2} cm on average, {worst * 100:F2} cm at worst, {worstAngle:F2}° at worst");
        Assert.True(worst < 0.05, $"the copy was {worst * 100:F2} cm from the owner's object");
    }

    [Fact]
    public void ADisabledCopyIsLeftWhereOtherBehavioursPutItAndIsEasedBackWhenEnabledAgain()
    {
        GameContext owner = _net.Join("Owner"), watcher = _net.Join("Watcher");
        NetworkObject moving = owner.Rooms.Spawn("Moving", Vector3.Zero, Quaternion.Identity)!;
        // The watcher needs these frames to receive the object before its copy is looked up.
        _net.Frames(30);
        PoseSync copy = watcher.Rooms.Objects[moving.Id].GameObject.GetComponent<PoseSync>()!;
        copy.Enabled = false;
        copy.Transform.Position = new Vector3(0, 0, 1);
        moving.Transform.Position = new Vector3(0, 0, 2);
        _net.Frames(30);
        Assert.Equal(new Vector3(0, 0, 1), copy.Transform.Position);

        copy.Enabled = true;
        _net.Frame();
        // The copy is 1 m from its target, and one frame may close at most a quarter of that, so a
        // jump straight to the owner's pose fails here.
        Assert.InRange(copy.Transform.Position.Z, 1f, 1.25f);
        _net.Frames(60);
        Assert.Equal(2f, copy.Transform.Position.Z, 0.001f);
    }

    [Fact]
    public void AnAvatarsHeadAndHandsEachFollowTheOwners()
    {
        GameContext owner = _net.Join("Owner"), watcher = _net.Join("Watcher");
        string[] parts = ["Head", "Left hand", "Right hand"];
        // Every game needs the template before the spawn, because each builds its own copy from
        // its own registration.
        foreach (GameContext game in _net.Games)
            game.Rooms.Templates.Register("Avatar", root =>
            {
                // The sync sits on the three children and not on the root, so each part has to
                // carry its own pose. The names must match the ones passed to Find below.
                foreach (string part in parts) new GameObject(root.Context, part, root.Transform).AddComponent<PoseSync>();
            });
        NetworkObject avatar = owner.Rooms.Spawn("Avatar", new Vector3(5, 0, 5), Quaternion.Identity)!;
        var poses = new (Vector3, Quaternion)[] { (new(5, 1.7f, 5), Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0)), (new(4.7f, 1, 5.3f), Quaternion.Identity), (new(5.3f, 1.1f, 5.3f), Quaternion.CreateFromYawPitchRoll(0, 0.5f, 0)) };
        for (int i = 0; i < parts.Length; i++) (avatar.Transform.Find(parts[i])!.Position, avatar.Transform.Find(parts[i])!.Rotation) = poses[i];
        _net.Frames(60);
        Transform copy = watcher.Rooms.Objects[avatar.Id].Transform;
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.True(Vector3.Distance(poses[i].Item1, copy.Find(parts[i])!.Position) < 1e-4f);
            Assert.True(Golf.Platform.Maths.Rotations.Angle(poses[i].Item2, copy.Find(parts[i])!.Rotation) < 0.01f);
        }
    }
}
