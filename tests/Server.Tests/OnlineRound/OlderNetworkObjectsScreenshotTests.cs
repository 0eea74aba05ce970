using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Server.Tests.Rooms;
using static Golf.Server.Tests.Rooms.RoomGames;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, the older networked hand and the ball whose body streams as another player's game shows
/// them: the glove with its club, and the ball at the player's feet. The pictures stay in the temp folder's
/// golf-older-objects folder for a person to look at.
/// </summary>
[Collection(nameof(OtherBallScreenshotTests))]
public sealed class OlderNetworkObjectsScreenshotTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void The_other_player_shows_the_older_hand_with_its_club_and_the_ball_at_their_feet()
    {
        using PictureWindow window = PictureWindow.Open("golf-older-objects");
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob", windowed: true);
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Seconds(1f);
        foreach (GameContext game in new[] { ann, bob })
        {
            GameObject hand = game.Rooms.Objects.Values.Single(o => o.IsMine && o.GameObject.GetComponent<NetworkPlayerClubsScript>() is not null).GameObject;
            game.Rooms.Destroy(hand.GetComponent<NetworkObject>()!);
            game.Rooms.Spawn(NetworkClubHandBuilder.OlderRightTemplate, Vector3.Zero, Quaternion.Identity);
            game.Rooms.Destroy(Hub(game).spawnedBallPrefab!.GetComponent<NetworkObject>()!);
            Transform real = game.Find("GolfballReal")!.Transform;
            game.Rooms.Spawn(OlderNetworkBallBuilder.BodyTemplate, real.Position, real.Rotation);
        }
        _net.Seconds(3f);

        // The view is set 2.5 m from Ann's glove, across from her, looking a little down toward her club and ball.
        NetworkPlayerRightScript annsHand = bob.Rooms.Objects.Values.Single(o => !o.IsMine && o.TemplateName == NetworkClubHandBuilder.OlderRightTemplate)
            .GameObject.GetComponent<NetworkPlayerRightScript>()!;
        Assert.True(annsHand.rightHand!.IsShown && annsHand.LocalGolfClubDriverRRH!.IsShown, "Ann's glove and driver shown on Bob's game");
        Vector3 glove = annsHand.rightHand.Transform.Position, head = ann.Find("CenterEyeAnchor")!.Transform.Position;
        Vector3 across = Vector3.Normalize(new Vector3(glove.X - head.X, 0f, glove.Z - head.Z));
        Vector3 eye = glove + across * 2.5f + new Vector3(0f, 0.3f, 0f);
        bob.Find("CenterEyeAnchor")!.GetComponent<Camera>()!.ViewOverride = (eye, Rotations.LookRotation(glove + new Vector3(0f, -0.4f, 0f) - eye));
        window.Draw(bob, "anns-older-hand-and-ball");
    }
}
