using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>Two players on a course through golf-server's room service over loopback UDP, each game's frames as long as they really take: the other player's tee shot is seen to fly and rest where it lies.</summary>
public sealed class CourseOverUdpTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_other_players_tee_shot_flies_and_rests_where_it_lies()
    {
        // On the real clock, whose passing refills each player's allowance of streamed records.
        await using RunningServer server = await RunningServer.Start(o => o with { Clock = TimeProvider.System });
        using RoomGames net = RoomGames.Udp(server.Server.RoomPort);
        GameContext ann = net.AddGolfer("Ann"), bob = net.AddGolfer("Bob");
        net.StartCourse(GameScenes.RidoRivad, ann, bob);
        NetworkObject? CopyOfAnns() => bob.Rooms.Objects.Values.SingleOrDefault(o => o.TemplateName == NetworkPlayerSpawner.BallTemplate && o.OwnerActor == ann.Rooms.LocalPlayer!.ActorId);
        BallHit annShot = ann.Find("HitPlane")!.GetComponent<BallHit>()!;
        net.Until(() => CopyOfAnns() is { GameObject.Tag: "P1Ball" } && annShot.TeeFront == 1, "Ann's tagged ball on Bob's game, and Ann on the tee");

        Vector3 from = CopyOfAnns()!.GameObject.Transform.Position;
        float farthest = 0f;
        net.FramePlayed += () => farthest = MathF.Max(farthest, Vector3.Distance(CopyOfAnns()!.GameObject.Transform.Position, from));
        new AutopilotGolfer(ann, _ => net.Frame()).PlayStroke();
        net.Seconds(4f);

        Vector3 real = annShot.GolfBall!.Transform.Position;
        float off = Vector3.Distance(CopyOfAnns()!.GameObject.Transform.Position, real);
        output.WriteLine($"Ann's tee shot went {Vector3.Distance(from, real):F1} m; on Bob's game it flew {farthest:F1} m and lies {off * 100:F2} cm from Ann's ball");
        Assert.True(farthest > 20f, $"the copy moved only {farthest:F1} m");
        Assert.True(off < 0.10f, $"the copy lies {off * 100:F1} cm from the ball");
    }
}
