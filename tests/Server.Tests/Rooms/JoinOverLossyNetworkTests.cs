/*
 * Four games join one after another over links that lose, delay and jitter traffic, while a fifth
 * streams the pose of an object it moves on each frame. The mover hangs on FramePlayed, so the
 * object keeps moving while the joins play frames. Then the object is put at a fixed pose, and
 * each joiner must hold exactly that pose with no warning in its log.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>Players joining a room over a lossy network while another player's object streams its pose.</summary>
public sealed class JoinOverLossyNetworkTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Streamed_records_that_overtake_the_join_answer_are_dropped_quietly_and_the_copy_follows_once_joined()
    {
        GameContext owner = _net.Join("Owner");
        NetworkObject moving = owner.Rooms.Spawn("Moving", Vector3.Zero, Quaternion.Identity)!;
        bool walking = true;
        _net.FramePlayed += () =>
        {
            if (walking) moving.Transform.Position += new Vector3(0.01f, 0f, 0f);
        };
        var lossy = new NetworkFaults { Loss = 0.4, Delay = TimeSpan.FromMilliseconds(60), Jitter = TimeSpan.FromMilliseconds(30) };
        List<GameContext> joiners = [];
        for (int i = 1; i <= 4; i++)
        {
            MemoryRoomMachine machine = _net.Network.Machine($"joiner {i}");
            machine.Faults = lossy;
            joiners.Add(_net.Join($"Joiner {i}", network: machine));
        }
        // The walk must stop before the final pose is set, or the next frame would carry X past 3
        // and the exact comparison would fail.
        walking = false;
        moving.Transform.Position = new Vector3(3f, 0f, 4f);
        _net.Seconds(3f);

        foreach (GameContext joiner in joiners)
        {
            Assert.Equal(new Vector3(3f, 0f, 4f), joiner.Rooms.Objects[moving.Id].Transform.Position);
            Assert.DoesNotContain(joiner.Log.Recent, line => line.Contains("[warn]", StringComparison.Ordinal));
        }
    }
}
