using System.Numerics;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Bag;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>Another player's club hand shows the club they hold, mirrored for a left-handed player, in their skin, at their club length and where their hand is; so does the older right hand, with its four clubs.</summary>
public sealed class NetworkedClubTests(ITestOutputHelper output) : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Another_players_club_follows_their_club_skin_hand_side_length_and_hand_within_the_refresh_times()
    {
        var input = new ScriptedInput();
        GameContext ann = _net.AddGolfer("Ann", input: input), bob = _net.AddGolfer("Bob");
        StoredKeys.Dexterity.Set(ann.Prefs, 1);
        StoredKeys.ClubMat.Set(ann.Prefs, 1004);
        StoredKeys.VrController.Set(ann.Prefs, 1);
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Seconds(0.5f);
        BallHit annShot = ann.Find("HitPlane")!.GetComponent<BallHit>()!;
        Assert.Equal((1004, 1), (annShot.ClubMaterial, annShot.ClubUsed));

        NetworkPlayerClubsScript annsOwn = Hand(ann, ann), annsOnBob = Hand(bob, ann);
        // The owner sees the real club; the others see the networked one.
        Assert.False(annsOwn.ClubHand!.IsShown);
        Assert.True(annsOnBob.ClubHand!.IsShown);

        // The stored left-handed stance comes back a little after the start: the copy is mirrored with the models' next refresh.
        WaitFor(() => annShot.Dexterity == 1, 3f);
        float mirrored = WaitFor(() => annsOnBob.ClubsDext!.Transform.LocalScale == new Vector3(-1f, 1f, 1f), 2.3f);
        output.WriteLine($"mirrored on Bob's game {mirrored:F2} s after Ann turned left-handed");
        // The skin is put on 3 s after the copy's first frame.
        _net.Seconds(3f);
        ClubMaterialsHolder skins = bob.Find("ClubMats")!.GetComponent<ClubMaterialsHolder>()!;
        Assert.Same(skins.DRMatR[4], Material(annsOnBob.LocalDRHead!));
        Assert.Same(skins.W3MatR[4], Material(annsOnBob.LocalW3Head!));
        Assert.Same(skins.W5MatR[4], Material(annsOnBob.LocalW5Head!));
        Assert.Equal([1], Shown(annsOnBob));

        // E takes the next club up: the other game shows the 3-wood, and no other club, within the 2 s refresh.
        input.HoldKeys(2, Key.E);
        input.HoldKeys(1);
        _net.Frames(3);
        Assert.Equal(2, annShot.ClubUsed);
        float waited = WaitFor(() => Shown(annsOnBob).SequenceEqual([2]), 2.3f);
        output.WriteLine($"the 3-wood shown on Bob's game {waited:F2} s after Ann took it");

        // W lengthens Ann's club by a step: her club set, and with it the copy, stands 5 cm further out from her hand.
        GameObject annsClubs = ann.Find("ClubsR")!;
        MultiClubAdjustScript adjuster = annsClubs.GetComponent<MultiClubAdjustScript>()!;
        Assert.Null(annsClubs.GetComponent<ClubAdjustScript>());
        int step = adjuster.positionnumber;
        float before = Reach(annsOnBob);
        for (int frame = 0; frame < 10 && adjuster.positionnumber == step; frame++)
        {
            input.HoldKeys(1, Key.W);
            _net.Frame();
        }
        input.HoldKeys(1);
        _net.Seconds(0.2f);
        Assert.Equal(step + 1, adjuster.positionnumber);
        Assert.Equal(ClubAdjustScript.StepMetres, Reach(annsOnBob) - before, 3);
        AssertOnOwner(annsOnBob.clubsMulti!, annsClubs);

        // A backswing with the mouse moves Ann's hand: a tenth of a second later her copy's hand is where hers is.
        GameObject annsHand = ann.Find("RightHandAnchor")!;
        Vector3 handAtRest = annsHand.Transform.Position;
        Vector2 cursor = TakeBack(input);
        _net.Frames(30);
        output.WriteLine($"Ann's hand moved {Vector3.Distance(handAtRest, annsHand.Transform.Position) * 100f:F1} cm");
        Assert.True(Vector3.Distance(handAtRest, annsHand.Transform.Position) > 0.1f, "the backswing moved the hand");
        HoldStill(input, cursor);
        _net.Frames(6);
        AssertOnOwner(annsOnBob.ClubHand!, annsHand);
        AssertOnOwner(annsOnBob.clubsMulti!, annsClubs);
        Assert.All(new[] { ann, bob }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Fact]
    public void The_older_right_hand_shows_its_four_clubs_each_frame_and_follows_the_owners_hand()
    {
        var input = new ScriptedInput();
        GameContext ann = _net.AddGolfer("Ann", input: input), bob = _net.AddGolfer("Bob");
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Seconds(0.5f);
        // Each plays with the older hand in place of the live one.
        foreach (GameContext game in new[] { ann, bob })
        {
            game.Rooms.Destroy(Hand(game, game).GameObject.GetComponent<NetworkObject>()!);
            Assert.NotNull(game.Rooms.Spawn(NetworkClubHandBuilder.OlderRightTemplate, Vector3.Zero, Quaternion.Identity));
        }
        _net.Seconds(0.5f);
        NetworkPlayerRightScript annsOwn = OlderHand(ann, ann), annsOnBob = OlderHand(bob, ann);
        Assert.False(annsOwn.rightHand!.IsShown);
        Assert.True(annsOnBob.rightHand!.IsShown);
        GameObject?[] models = [annsOnBob.LocalGolfClubDriverRRH, annsOnBob.LocalGolfClub3WoodRRH, annsOnBob.LocalGolfClub3IronRRH, annsOnBob.LocalGolfClubPutterRRH];
        string ShownModel() => string.Join(",", models.Where(m => m!.IsOn).Select(m => m!.Name));
        Assert.Equal("LocalGolfClubDriverRRH", ShownModel());

        // E takes the next club: the 3-wood, which the hand has, is shown within the stream's delay; E again takes
        // the 5-wood, which it has not, and the 3-wood stays.
        BallHit annShot = ann.Find("HitPlane")!.GetComponent<BallHit>()!;
        foreach ((int club, string shown) in new[] { (2, "LocalGolfClub3WoodRRH"), (3, "LocalGolfClub3WoodRRH") })
        {
            _net.Seconds(0.5f);
            input.HoldKeys(2, Key.E);
            input.HoldKeys(1);
            _net.Frames(3);
            Assert.Equal(club, annShot.ClubUsed);
            WaitFor(() => annsOnBob.checkcluballowed == club, 0.5f);
            _net.Frame();
            Assert.Equal(shown, ShownModel());
        }

        // A backswing with the mouse moves Ann's hand: her copy's glove and club set are where hers are, streamed.
        GameObject annsHand = ann.Find("RightHandAnchor")!;
        Vector3 handAtRest = annsHand.Transform.Position;
        HoldStill(input, TakeBack(input));
        _net.Frames(36);
        Assert.True(Vector3.Distance(handAtRest, annsHand.Transform.Position) > 0.1f, "the backswing moved the hand");
        AssertOnOwner(annsOnBob.rightHand!, annsHand);
        AssertOnOwner(annsOnBob.clubsRMulti!, ann.Find("ClubsR")!);
        Assert.All(new[] { ann, bob }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    // Thirty frames of the mouse dragged down with the left button held, from the middle of the view: the club taken back. Returns where the cursor ends.
    private static Vector2 TakeBack(ScriptedInput input)
    {
        var cursor = new Vector2(640f, 360f);
        for (int frame = 0; frame < 30; frame++)
        {
            cursor.Y += 6f;
            var held = new InputFrame { MousePosition = cursor };
            held.HeldButtons.Add(MouseButton.Left);
            input.Enqueue(held);
        }
        return cursor;
    }

    // Six frames of the cursor held still at the top of the backswing, the button down.
    private static void HoldStill(ScriptedInput input, Vector2 cursor)
    {
        var still = new InputFrame { MousePosition = cursor };
        still.HeldButtons.Add(MouseButton.Left);
        for (int frame = 0; frame < 6; frame++) input.Enqueue(still);
    }

    private static NetworkPlayerRightScript OlderHand(GameContext game, GameContext owner) =>
        game.Rooms.Objects.Values.Single(o => o.OwnerActor == owner.Rooms.LocalPlayer!.ActorId && o.TemplateName == NetworkClubHandBuilder.OlderRightTemplate)
            .GameObject.GetComponent<NetworkPlayerRightScript>()!;

    // The hand copy that owner spawned, as game holds it.
    private static NetworkPlayerClubsScript Hand(GameContext game, GameContext owner) =>
        game.Rooms.Objects.Values.Single(o => o.OwnerActor == owner.Rooms.LocalPlayer!.ActorId && o.GameObject.GetComponent<NetworkPlayerClubsScript>() is not null)
            .GameObject.GetComponent<NetworkPlayerClubsScript>()!;

    private static Material? Material(GameObject head) => head.GetComponent<MeshRenderer>()!.Material;

    // The streamed club numbers (1..14) whose models the copy shows.
    private static int[] Shown(NetworkPlayerClubsScript hand) =>
        Enumerable.Range(1, 14).Where(club => hand.ClubModels[club - 1]!.IsOn).ToArray();

    // How far the copy's club set stands from its hand along the club set's forward axis (the shaft), metres.
    private static float Reach(NetworkPlayerClubsScript hand) =>
        Vector3.Dot(hand.clubsMulti!.Transform.Position - hand.ClubHand!.Transform.Position, hand.clubsMulti.Transform.Forward);

    private float WaitFor(Func<bool> condition, float seconds)
    {
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            if (condition()) return frame / 60f;
            _net.Frame();
        }
        Assert.Fail($"not within {seconds} s");
        return seconds;
    }

    private static void AssertOnOwner(GameObject copy, GameObject owners)
    {
        Assert.True(Vector3.Distance(copy.Transform.Position, owners.Transform.Position) < 0.01f,
            $"{copy.Name} {Vector3.Distance(copy.Transform.Position, owners.Transform.Position) * 100f:F1} cm from the owner's");
        Assert.True(Quaternion.Dot(copy.Transform.Rotation, owners.Transform.Rotation) is > 0.9999f or < -0.9999f, $"{copy.Name} turned as the owner's");
    }
}
