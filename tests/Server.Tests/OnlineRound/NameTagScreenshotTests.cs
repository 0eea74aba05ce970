using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;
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
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void The_waiting_player_sees_the_other_players_name_tag_and_the_shared_card()
    {
        using PictureWindow window = PictureWindow.Open("golf-name-tags");
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob", windowed: true);
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Seconds(4f);

        // Both have holed the first hole: Ann in 4, Bob in 5; each avatar sends its player's score, and Ann her score text.
        foreach ((GameContext game, int score) in new[] { (ann, 4), (bob, 5) })
        {
            game.Find("HitPlane")!.GetComponent<BallHit>()!.MyHoleScore = score;
            game.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!.MultiUpdatePlayersCard = 1;
        }
        ann.AllObjects().First(o => o.Name == "MenuScoreText").GetComponent<TextPanel>()!.Text = "Even";
        ann.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!.MultiScoreUpdate = 1;
        _net.Seconds(1f);
        bob.Find("MultiScoreCard")!.GetComponent<MultiScoreCardScript>()!.SetScorePos();

        // Bob looks through his own eyes: ahead, at his card.
        bob.Headset.View.Switch();
        Assert.Equal(Golf.Platform.Headset.ViewMode.Eyes, bob.Headset.View.Mode);
        window.Draw(bob, "card-ahead");
        // Then he turns to the tee, where Ann stands.
        GameObject rig = bob.Find("LocalPlayerPOS")!;
        Vector3 toAnn = ann.Find("CenterEyeAnchor")!.Transform.Position - bob.Find("CenterEyeAnchor")!.Transform.Position;
        rig.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toAnn.X, toAnn.Z));
        _net.Seconds(0.5f);
        window.Draw(bob, "ann-on-the-tee");
    }
}
