using System.Numerics;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Ui;
using Golf.Server.Rooms;
using Golf.Server.Tests.Rooms;
using static Golf.Server.Tests.Rooms.RoomGames;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// The course avatars of two players and the shared score card: the name tags, turned toward and scaled for the viewer
/// and carrying the other player's score text; the card's totals; and a hostile player's avatar calls, with names and
/// seats not its own, scores that are no stroke counts, long texts with line breaks and calls through another's avatar.
/// </summary>
public sealed class CourseAvatarTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    private static MultiScoreCardScript Card(GameContext game) => game.Find("MultiScoreCard")!.GetComponent<MultiScoreCardScript>()!;

    private static string? Text(GameObject? shown) => shown?.GetComponent<TextPanel>()?.Text;

    private static NetworkPlayer AvatarOf(GameContext game, GameContext owner) =>
        game.Rooms.Objects.Values.Single(o => o.OwnerActor == owner.Rooms.LocalPlayer!.ActorId && o.TemplateName.StartsWith("Network Player ", StringComparison.Ordinal) && o.GameObject.GetComponent<NetworkPlayer>() is not null)
            .GameObject.GetComponent<NetworkPlayer>()!;

    private (GameContext Ann, GameContext Bob) OnCourse()
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob");
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Until(() => new[] { ann, bob }.All(g => Hub(g).TrackingPlayerCount == 2 && StoredKeys.PlayerName(2).Get(g.Prefs) == "Bob"), "both seats named on both games");
        _net.Seconds(2f);
        return (ann, bob);
    }

    // A raw peer, Mallory, joins the two on the course in seat 3 and spawns an avatar of her own, whose id is returned.
    private (RawRoomPeer Mallory, int Avatar) MalloryInSeatThree()
    {
        (RawRoomPeer mallory, int me) = _net.MalloryInTheRoom();
        int avatar = (me << 16) | 1;
        mallory.Send(new SpawnObjectMessage(avatar, NetworkPlayerSpawner.AvatarTemplate(3), Vector3.Zero, Quaternion.Identity));
        _net.Frames(3);
        return (mallory, avatar);
    }

    [Theory]
    [InlineData(10f, 1.25f)]
    [InlineData(2f, 0.6f)]
    [InlineData(100f, 11f)]
    public void A_name_tag_grows_with_the_viewers_distance_within_its_limits(float distance, float scale) =>
        Assert.Equal(scale, NetworkPlayer.TagScale(distance), 4);

    [Fact]
    public void Another_players_name_tag_faces_the_viewer_shows_their_score_text_and_the_owner_sees_neither_head_nor_tag()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        NetworkPlayer annOnBob = AvatarOf(bob, ann), annOnAnn = AvatarOf(ann, ann);
        Assert.Equal("Ann E", Text(annOnBob.UserIDText));
        Assert.False(annOnAnn.head!.GetComponent<Golf.Platform.Rendering.MeshRenderer>()!.Enabled);
        Assert.False(annOnAnn.UserIDText!.GetComponent<TextPanel>()!.Enabled);
        Assert.True(annOnBob.head!.GetComponent<Golf.Platform.Rendering.MeshRenderer>()!.Enabled);

        // Ann's running score reads +2: her avatar sends it, and Bob's game shows it on her tag.
        ann.AllObjects().First(o => o.Name == "MenuScoreText").GetComponent<TextPanel>()!.Text = "+2";
        Hub(ann).MultiScoreUpdate = 1;
        _net.Seconds(1f);
        Assert.Equal("Ann +2", Text(annOnBob.UserIDText));
        Assert.Equal(0, Hub(ann).MultiScoreUpdate);

        // Ann's head copy on Bob's game stands at her headset, and her tag turns about the vertical only to where Bob's view
        // is drawn from (on the desktop, behind his ball), and is sized for that distance.
        Vector3 annHead = ann.Find("CenterEyeAnchor")!.Transform.Position;
        Vector3 bobHead = bob.Find("CenterEyeAnchor")!.GetComponent<Golf.Platform.Rendering.Camera>()!.ViewPosition;
        Assert.True(Vector3.Distance(annHead, annOnBob.head.Transform.Position) < 0.05f);
        Vector3 readAlong = Vector3.Transform(Vector3.UnitZ, annOnBob.useridparent!.Transform.Rotation);
        Vector3 away = Vector3.Normalize(new Vector3(annHead.X - bobHead.X, 0f, annHead.Z - bobHead.Z));
        Assert.True(Vector3.Dot(readAlong, away) > 0.99f, $"the tag reads along {readAlong}, not away from Bob along {away}");
        Assert.Equal(NetworkPlayer.TagScale(Vector3.Distance(bobHead, annOnBob.Canvas!.Transform.Position)), annOnBob.Canvas.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_card_totals_the_front_nine_and_the_round_against_par_and_a_score_sent_again_replaces_the_old()
    {
        (GameContext ann, _) = OnCourse();
        MultiScoreCardScript card = Card(ann);
        BallHit shot = Shot(ann);
        foreach ((int seat, int[] holes, string overUnder) in new[]
        {
            (1, new[] { 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4 }, "Even"),
            (2, new[] { 4, 4, 4, 4, 4, 4, 4, 4, 5, 4, 4, 4, 4, 4, 4, 4, 4, 6 }, "+3"),
            (3, new[] { 4, 4, 4, 4, 4, 4, 4, 4, 3, 4, 4, 4, 4, 4, 4, 4, 4, 3 }, "-2"),
        })
        {
            for (int hole = 1; hole <= 18; hole++)
            {
                shot.MyHoleNumber = hole;
                // Hole 9 first arrives as a 9, then again with the true score, which the total takes.
                if (hole == 9) card.UpdatePlayer(seat, 9);
                card.UpdatePlayer(seat, holes[hole - 1]);
            }
            MultiScoreCardScript.SeatRow row = card.Row(seat);
            Assert.Equal(holes.Take(9).Sum().ToString(System.Globalization.CultureInfo.InvariantCulture), Text(row.H9ScoreTotal));
            Assert.Equal(holes.Sum(), row.TotalScore);
            Assert.Equal(holes.Sum() - 72, row.OverUnderScore);
            Assert.Equal(overUnder, Text(row.H18OverUnderTotal));
            Assert.Equal(StoredKeys.PlayerName(seat).Get(ann.Prefs), Text(row.Name));
        }

        // After the round (hole 19) a score only refreshes the name; a seat outside 1 to 4 is ignored.
        shot.MyHoleNumber = 19;
        card.UpdatePlayer(4, 3);
        card.UpdatePlayer(7, 3);
        Assert.All(card.Row(4).HScore, score => Assert.Equal(0, score));
    }

    [Fact]
    public void A_hostile_players_avatar_calls_with_names_seats_or_scores_not_its_own_change_nothing_and_its_texts_are_cut()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        (RawRoomPeer mallory, int avatar) = MalloryInSeatThree();
        int annAvatar = bob.Rooms.Objects.Values.Single(o => o.OwnerActor == ann.Rooms.LocalPlayer!.ActorId && o.GameObject.GetComponent<NetworkPlayer>() is not null).Id;
        int turn = Hub(bob).TeeOffTurn;

        RoomMessage[] calls =
        [
            // Mallory has seat 3: another player's name or seat, and a name with a line break.
            new CallMessage(avatar, RemoteTarget.All, "SetPlayerNames", ["Ann", 1]),
            new CallMessage(avatar, RemoteTarget.All, "SetPlayerNames", ["Mallory", 2]),
            new CallMessage(avatar, RemoteTarget.All, "SetPlayerNames", ["Mallory\n" + new string('x', 200), 3]),
            // Scores for another seat, and no stroke counts.
            new CallMessage(avatar, RemoteTarget.All, "UpdateScoreCard", [1, 3]),
            new CallMessage(avatar, RemoteTarget.All, "UpdateScoreCard", [3, 0]),
            new CallMessage(avatar, RemoteTarget.All, "UpdateScoreCard", [3, 500]),
            // Calls through Ann's avatar, which only Ann sends.
            new CallMessage(annAvatar, RemoteTarget.All, "IncrementTeeOffTurnByOne", []),
            new CallMessage(annAvatar, RemoteTarget.All, "UpdateScoreCard", [1, 3]),
            new CallMessage(annAvatar, RemoteTarget.All, "onlinemultiupdatetextscore", ["-99"]),
            // Ann's leave, and a return, announced for her: only a player may announce its own.
            new CallMessage(annAvatar, RemoteTarget.All, "PlayerLeftGame", []),
            new CallMessage(annAvatar, RemoteTarget.All, "AllowPlayToContinue", []),
            // A tee turn further on, which only the room's master (Ann) sends, through her own avatar.
            new CallMessage(avatar, RemoteTarget.All, "MasterTeeTurn", [1, 3, 2, 3]),
            new CallMessage(annAvatar, RemoteTarget.All, "MasterTeeTurn", [1, 3, 2, 3]),
            // Ann's tee-off sent again while she holds the tee, which only Ann may send; Mallory's own, not on the tee, is ignored.
            new CallMessage(annAvatar, RemoteTarget.All, "RepeatTeeOff", [1]),
            new CallMessage(avatar, RemoteTarget.All, "RepeatTeeOff", [1]),
            // Her own name and a long score text with a line break: taken, cut to plain short text.
            new CallMessage(avatar, RemoteTarget.All, "SetPlayerNames", ["Mallory", 3]),
            new CallMessage(avatar, RemoteTarget.All, "onlinemultiupdatetextscore", ["+2\n" + new string('y', 250)]),
        ];
        foreach (RoomMessage call in calls) mallory.Send(call);
        _net.Seconds(1f);

        foreach (GameContext game in new[] { ann, bob })
        {
            Assert.Equal(0, game.UnhandledErrors);
            Assert.Equal(["Ann", "Bob", "Mallory"], Enumerable.Range(1, 3).Select(seat => StoredKeys.PlayerName(seat).Get(game.Prefs)));
            Assert.Equal(turn, Hub(game).TeeOffTurn);
            Assert.Equal((0, 0), (Hub(game).PlayerDecidedToLeave, Hub(game).ReconnectNumber));
            Assert.All(new[] { 1, 2, 3 }, seat => Assert.All(Card(game).Row(seat).HScore, score => Assert.Equal(0, score)));
            Assert.Equal("Mallory +2?yyy", Text(game.Rooms.Objects[avatar].GameObject.GetComponent<NetworkPlayer>()!.UserIDText));
            Assert.Equal("Ann E", Text(AvatarOf(game, ann).UserIDText));
            Assert.Equal(14, game.Log.Recent.Count(line => line.Contains("The avatar's call", StringComparison.Ordinal) && line.Contains("was refused", StringComparison.Ordinal)));
            Assert.DoesNotContain(game.Log.Recent, line => line.Contains('\n'));
        }
    }

    [Fact]
    public void A_tee_off_sent_again_after_a_return_is_counted_once_and_only_for_the_seat_on_the_tee()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        (RawRoomPeer mallory, int avatar) = MalloryInSeatThree();
        NetworkObject annAvatar = ann.Rooms.Objects.Values.Single(o => o.IsMine && o.GameObject.GetComponent<NetworkPlayer>() is not null);
        NetworkPlayerSpawner hub = Hub(bob);
        (int, int, int) TeeState() => (hub.TeeOffTurn, hub.NumberTeedOff, hub.SeatOnTee());

        // Ann's tee-off, never counted on Bob's game while she holds the tee, is counted once: the tee passes to Bob.
        for (int repeat = 0; repeat < 2; repeat++)
        {
            annAvatar.Call("RepeatTeeOff", RemoteTarget.Others, 1);
            _net.Seconds(0.5f);
        }
        Assert.Equal((2, 1, 2), TeeState());

        // Mallory's tee-off count reaches Bob, and the master's tee turn then has her on the tee, as if her turn's call
        // were lost: counted already on this hole, her tee-off sent again is ignored.
        mallory.Send(new CallMessage(avatar, RemoteTarget.All, "NumberOfPeopleTeedOff", []));
        _net.Seconds(0.5f);
        annAvatar.Call("MasterTeeTurn", RemoteTarget.Others, 1, 3, 2, 3);
        _net.Seconds(0.5f);
        Assert.Equal((3, 2, 3), TeeState());
        mallory.Send(new CallMessage(avatar, RemoteTarget.All, "RepeatTeeOff", [1]));
        _net.Seconds(0.5f);
        Assert.Equal((3, 2, 3), TeeState());
        Assert.Equal(0, bob.UnhandledErrors);
        Assert.DoesNotContain(bob.Log.Recent, line => line.Contains("refused", StringComparison.Ordinal));
    }
}
