using Golf.Autopilot;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, what the player waiting beside the tee sees of the other player's ball: on the tee, and
/// flying down the hole with its trail. The pictures stay in the temp folder's golf-other-ball folder for a person to look at.
/// </summary>
[CollectionDefinition(nameof(OtherBallScreenshotTests), DisableParallelization = true)]
[Collection(nameof(OtherBallScreenshotTests))]
public sealed class OtherBallScreenshotTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void The_waiting_player_sees_the_other_players_ball_on_the_tee_and_in_flight()
    {
        using PictureWindow window = PictureWindow.Open("golf-other-ball");
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob", windowed: true);
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        NetworkObject? AnnsBall() => bob.Rooms.Objects.Values.SingleOrDefault(o => o.TemplateName == NetworkPlayerSpawner.BallTemplate && o.OwnerActor == ann.Rooms.LocalPlayer!.ActorId);
        _net.Until(() => AnnsBall() is not null, "Ann's ball on Bob's game");
        NetworkObject annBall = AnnsBall()!;
        _net.Seconds(4f);
        Assert.True(annBall.GameObject.GetComponent<MeshRenderer>()!.Enabled, "Ann's ball is hidden on Bob's game");
        window.Draw(bob, "on-the-tee");

        // 1.2 s into the flight of Ann's tee shot.
        float flown = 0f;
        var annShot = ann.Find("HitPlane")!.GetComponent<Golf.Game.Shot.BallHit>()!;
        _net.FramePlayed += () =>
        {
            if (flown < 0f || annShot.GolfBallMoving != 1) return;
            flown += RoomGames.FrameSeconds;
            if (flown < 1.2f) return;
            window.Draw(bob, "in-flight");
            flown = -1f;
        };
        new AutopilotGolfer(ann, _ => _net.Frame()).PlayStroke();
        Assert.True(File.Exists(Path.Combine(window.Pictures, "in-flight.png")), "no picture of the flight was taken");
    }
}
