using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, what the player waiting beside the tee sees: the other player on the tee with the name tag
/// and score text above the head, and the shared score card at this player's place with both players' first hole. The
/// pictures stay in the temp folder's golf-name-tags folder for a person to look at.
/// </summary>
[Collection(nameof(OtherBallScreenshotTests))]
public sealed class NameTagScreenshotTests : IDisposable
{
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "golf-name-tags");
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void The_waiting_player_sees_the_other_players_name_tag_and_the_shared_card()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob", windowed: true);
            _net.StartCourse(GameScenes.RidoRivad, ann, bob);
            _net.Seconds(4f);

            // Both have holed the first hole: Ann in 4, Bob in 5; each avatar sends its player's score, and Ann her score text.
            foreach ((GameContext game, int score) in new[] { (ann, 4), (bob, 5) })
            {
                game.Find("HitPlane")!.GetComponent<BallHit>()!.MyHoleScore = score;
                game.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!.MultiUpdatePlayersCard = 1;
            }
            BallHit.ShowText(ann.Find("MenuScoreText"), "Even");
            ann.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!.MultiScoreUpdate = 1;
            _net.Seconds(1f);
            bob.Find("MultiScoreCard")!.GetComponent<MultiScoreCardScript>()!.SetScorePos();

            // Bob turns his rig toward a point between Ann on the tee and his card.
            GameObject rig = bob.Find("LocalPlayerPOS")!;
            Vector3 head = bob.Find("CenterEyeAnchor")!.Transform.Position;
            Vector3 annHead = ann.Find("CenterEyeAnchor")!.Transform.Position, card = bob.Find("MultiScoreCardBoard")!.Transform.Position;
            Vector3 look = Vector3.Normalize(Vector3.Normalize(annHead - head) + Vector3.Normalize(card - head));
            rig.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(look.X, look.Z));
            _net.Seconds(0.5f);
            Photograph(bob, window, "tee-and-card");
        }
        finally
        {
            window.Dispose();
        }
    }

    private static void Photograph(GameContext game, DesktopWindow window, string name)
    {
        Directory.CreateDirectory(Pictures);
        Assert.True(window.Draw(game, Path.Combine(Pictures, name + ".png")), $"the picture {name} could not be written");
    }
}
