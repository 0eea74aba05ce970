using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>
/// The clubhouse tablet clicked with the mouse from the start: its buttons put the player at their places at once,
/// the last one in the model room with the building hidden and teleporting off; walking out of the room through its
/// passage brings the building back, teleporting on and the 3D pointers away.
/// </summary>
public sealed class ClubHouseTabletTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-tablet-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_place_button_puts_the_player_there_at_once_and_a_lit_button_previews_its_place()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        GameObject player = game.Find("XRPlayer")!;
        FaceTheTablet(clubhouse);

        clubhouse.Mouse.Hover("CHIPADTELEPORT3");
        Assert.True(clubhouse.Shows("CHIPADTELEPORT3ON") && clubhouse.Shows("CHTabletPreview3"), "the lit button shows where it goes");
        clubhouse.Mouse.MoveAway();
        game.RunFrames(2);
        Assert.False(clubhouse.Shows("CHTabletPreview3"));

        string[] places = { "SpawnPointLeader", "SpawnPointRange", "SpawnPointGreen", "SpawnPointWall", "SpawnPointHall" };
        for (int i = 0; i < places.Length; i++)
        {
            clubhouse.Mouse.Click($"CHIPADTELEPORT{i + 1}");
            Transform place = game.Find(places[i])!.Transform;
            Assert.True(Vector3.Distance(place.Position, player.Transform.Position) < 0.05f, $"button {i + 1} left the player at {player.Transform.Position}, not at {places[i]}");
            Assert.Equal(place.EulerAngles.Y, player.Transform.EulerAngles.Y, 1);
            Assert.True(clubhouse.Shows("ClubHouse") && !clubhouse.Shows("CLExperience"), "only the model room's button hides the building");
            Assert.Equal(0, player.GetComponent<GolfCHWalkScript1>()!.teleportenabled);
            // Space, the desk return, and the tablet again.
            clubhouse.Tap(Key.Space);
            FaceTheTablet(clubhouse);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_model_room_button_takes_the_player_in_and_walking_out_through_the_passage_brings_the_hall_back(int online)
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        GameObject player = game.Find("XRPlayer")!;
        GolfCHWalkScript1 walk = player.GetComponent<GolfCHWalkScript1>()!;
        FaceTheTablet(clubhouse);

        clubhouse.Mouse.Click("CHIPADTELEPORT6");
        Assert.True(clubhouse.Shows("CLExperience") && !clubhouse.Shows("ClubHouse"), "the model room shows in place of the building");
        Assert.True(Vector3.Distance(game.Find("SpawnPoint3D")!.Transform.Position, player.Transform.Position) < 0.05f, $"the player stands at {player.Transform.Position}");
        Assert.Equal(1, walk.teleportenabled);
        Assert.True(clubhouse.Shows("Hole1") && clubhouse.Shows("Explorer3DConsole"));

        // The 3D pointers' switch by the door shows both rays.
        clubhouse.Mouse.Click("ModelRoomPointerButton");
        Assert.True(clubhouse.Shows("Pointer3dR") && clubhouse.Shows("Pointer3dL"));
        StoredKeys.OnlineMultiPlayer.Set(game.Prefs, online);

        // Turned round, the player walks out through the passage into the hall.
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        clubhouse.Input.HoldKeys(400, Key.W);
        clubhouse.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        game.RunFrames(410);
        Assert.True(player.Transform.Position.X > -7.6f, $"the player walked out to {player.Transform.Position}");
        Assert.True(clubhouse.Shows("ClubHouse") && !clubhouse.Shows("CLExperience"), "the building is back and the model room gone");
        Assert.Equal(0, walk.teleportenabled);
        Assert.False(clubhouse.Shows("Pointer3dR") || clubhouse.Shows("Pointer3dL"), "the 3D pointers are put away");
        Assert.Equal(0, game.AllObjects().First(o => o.Name == "ModelRoomPointerButton").GetComponent<OMenuPointerButton>()!.PointerON);
        Assert.Equal(online == 1 ? 2 : 0, game.Find("NetworkManager")!.GetComponent<NetworkManager3>()!.Pointer3D);

        // Back in the hall teleporting works again: Space returns to the desk; the door to the room stays shut from the hall.
        clubhouse.Tap(Key.Space);
        Assert.True(Vector3.Distance(game.Find("MainDeskSpawnPoint")!.Transform.Position, player.Transform.Position) < 0.05f, $"the player stands at {player.Transform.Position}");
        Assert.True(clubhouse.Shows("ModelRoomDoor"));
    }

    // From the arrival or the desk, one snap left faces the tablet left of the desk.
    private static void FaceTheTablet(ClubHouseFromTheStart clubhouse)
    {
        clubhouse.Tap(Key.Left);
    }
}
