/*
 * Drives the clubhouse from its start with scripted keys and mouse clicks, and checks which areas
 * are shown, where the player stands and how a few objects behave. Each test opens its own
 * ClubHouseFromTheStart on a temporary data folder and looks objects up by name. The walking tests
 * turn with arrow taps, jump to a known spot with a click, then call WalkUntil, which holds W
 * until a position or visibility condition is met. Each leg starts where the last one ended, so
 * the order of turns, clicks and walks matters.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>
/// The clubhouse's areas walked through from the start with the window's keys and mouse: the passage into the model
/// room, the heliport, the hall's doorway, and the safety net under the floors.
/// </summary>
public sealed class ClubHouseAreasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a folder of
    /// its own and nothing written there carries over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-areas-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declaration has already disposed the
    /// clubhouse. The delete is recursive because a folder that still holds files cannot be deleted
    /// otherwise.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Walking_down_the_passage_opens_the_model_room_and_walking_back_brings_the_hall_back()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        Transform player = game.Find("XRPlayer")!.Transform;
        GolfCHWalkScript1 walk = player.GameObject.GetComponent<GolfCHWalkScript1>()!;
        clubhouse.Tap(Key.Left);
        clubhouse.Mouse.Click("CHIPADTELEPORT4"); // the hall's left wall, facing the passage
        // The walk below stops as soon as CLExperience shows, so it has to start hidden; otherwise
        // the loop would end before its first step.
        Assert.True(clubhouse.Shows("ModelRoomDoor") && !clubhouse.Shows("CLExperience"));

        WalkUntil(clubhouse, () => clubhouse.Shows("CLExperience"), 600);
        Assert.False(clubhouse.Shows("ClubHouse"), "the building, and its door, went");
        // The value reads against its name: 1 goes with the building hidden, 0 with the building
        // back and teleporting allowed.
        Assert.Equal(1, walk.teleportenabled);
        Assert.True(clubhouse.Shows("ModelRoomTransporter"), "the transporter glows as the room first shows");
        WalkUntil(clubhouse, () => player.Position.X < -11f, 600);
        Assert.True(player.Position.X < -11f, $"the room's door swung open and let the player in to {player.Position}");
        // The door stops within one frame's turn short of a quarter turn.
        Assert.InRange(360f - game.Find("ModelRoomDoorHinge")!.Transform.LocalEulerAngles.Y, 88.4f, 90f);
        // These seconds start after the walk into the room, so somewhat more than 3 s have passed
        // since the glow first showed.
        game.RunSeconds(3f);
        Assert.False(clubhouse.Shows("ModelRoomTransporter"), "the glow is off 3 s after it showed");

        // Turned round and walked back, the hall returns behind the door; going in a second time, the door is already open.
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        // Walking in is checked beyond X = -11 and walking out past X = -7.5; the stretch between,
        // where the areas change over, is left unasserted.
        WalkUntil(clubhouse, () => player.Position.X > -7.5f, 600);
        Assert.True(clubhouse.Shows("ClubHouse") && !clubhouse.Shows("CLExperience"));
        Assert.Equal(0, walk.teleportenabled);
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        WalkUntil(clubhouse, () => player.Position.X < -11f, 900);
        Assert.True(clubhouse.Shows("CLExperience") && !clubhouse.Shows("ClubHouse"));
        Assert.Equal(1, walk.teleportenabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Walking_round_the_heliports_screen_onto_the_pad_switches_the_building_for_the_helipad(int noHelicopter)
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        Transform player = game.Find("XRPlayer")!.Transform;
        GolfCHWalkScript1 walk = player.GameObject.GetComponent<GolfCHWalkScript1>()!;
        // The key is set once the clubhouse is already running, so the cases hold only if it is
        // read later than that. 0 shows the helicopter and 1 hides it.
        StoredKeys.Heli.Set(game.Prefs, noHelicopter);
        // The hall's location board stands right of the elevator.
        clubhouse.Tap(Key.Right);
        clubhouse.Tap(Key.Right);
        clubhouse.Mouse.Click("ButtonHallToHelipad");
        game.RunSeconds(5f);
        Assert.True(player.Position.X > 13f, $"the location board put the player before the gateway, at {player.Position}");

        // Through the gateway, along the screen wall, round its end and onto the pad.
        WalkUntil(clubhouse, () => player.Position.X > 17.8f, 600);
        // Two taps make a quarter turn, 45 degrees each: the walk along +X becomes one along -Z,
        // and the two left taps further down turn it back to +X. Four taps turn the player right
        // round.
        clubhouse.Tap(Key.Right);
        clubhouse.Tap(Key.Right);
        WalkUntil(clubhouse, () => player.Position.Z < 19.1f, 900);
        clubhouse.Tap(Key.Left);
        clubhouse.Tap(Key.Left);
        Assert.True(clubhouse.Shows("ClubHouse") && !clubhouse.Shows("CLHeliPad"), "behind the screen the building still shows");
        WalkUntil(clubhouse, () => player.Position.X > 22f, 900);
        Assert.True(clubhouse.Shows("CLHeliPad") && !clubhouse.Shows("ClubHouse"), $"on the pad at {player.Position} the helipad's area shows in place of the building");
        Assert.Equal(1, walk.teleportenabled);
        // The body is judged by its renderer's Enabled flag, the other parts by whether they show.
        var body = game.Find("Helicopter")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(noHelicopter == 0, body.Enabled);
        foreach (string part in new[] { "HelicopterRotor1", "HelicopterRotor2", "HelicopterCamera", "HelicopterPlane", "HelicopterWedge" })
            Assert.Equal(noHelicopter == 0, clubhouse.Shows(part));

        // Back behind the screen, the building returns and teleporting is allowed.
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        WalkUntil(clubhouse, () => player.Position.X < 20.4f, 900);
        Assert.True(clubhouse.Shows("ClubHouse") && !clubhouse.Shows("CLHeliPad"));
        Assert.Equal(0, walk.teleportenabled);
    }

    [Fact]
    public void Leaving_the_hall_hides_the_gallery_the_golf_bag_and_the_helipad_corner_until_one_comes_back()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        Transform player = game.Find("XRPlayer")!.Transform;
        string[] upstairs = { "Upstairs", "GolfBag", "HeliArea" };
        Assert.All(upstairs, name => Assert.True(clubhouse.Shows(name)));
        clubhouse.Tap(Key.Left);
        clubhouse.Mouse.Click("CHIPADTELEPORT2"); // by the doorway, facing out

        // Outside is tested past X = 9 and inside again below X = 7.5, so the exact switching
        // point may lie anywhere between.
        WalkUntil(clubhouse, () => player.Position.X > 9f, 600);
        Assert.All(upstairs, name => Assert.False(clubhouse.Shows(name)));
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        WalkUntil(clubhouse, () => player.Position.X < 7.5f, 600);
        Assert.All(upstairs, name => Assert.True(clubhouse.Shows(name)));
    }

    [Fact]
    public void The_way_to_the_heliport_is_drawn_wider_the_farther_it_is_from_the_player()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        GameObject way = game.Find("HeliPadWay")!;
        Vector3 eyes = game.Find("CenterEyeAnchor")!.Transform.Position;
        // The width is 1 plus a tenth of the distance from the eyes: at 15 units it is 2.5. The
        // last assertion needs a distance above 10, so the match cannot come from a line near its
        // base width.
        float expected = 1f + Vector3.Distance(eyes, way.Transform.Position) / 10f;
        Assert.Equal(expected, way.GetComponent<LineRenderer>()!.Material.LineSize, 1);
        Assert.True(expected > 2f);
    }

    [Fact]
    public void A_player_who_falls_through_a_floor_is_put_back_at_the_desk()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        Transform player = game.Find("XRPlayer")!.Transform;
        Transform desk = game.Find("MainDeskSpawnPoint")!.Transform;
        // The point lies below the floors, and the yaw is changed too so that the facing, not just
        // the position, has to be restored.
        player.Position = new Vector3(3f, -6f, 2f);
        player.Rotation = Platform.Maths.Rotations.Euler(0f, 130f, 0f);
        game.RunFrames(3);
        Assert.True(Vector3.Distance(desk.Position, player.Position) < 0.05f, $"the player is at {player.Position}");
        Assert.Equal(desk.EulerAngles.Y, player.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Only the first case meets both conditions, headset 9 and offline play; each of the others
    /// breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(9, 0, true)]
    [InlineData(8, 0, false)]
    [InlineData(9, 1, false)]
    public void The_outdoor_decorations_show_except_on_the_first_headset_and_online(int headset, int online, bool shown)
    {
        using var clubhouse = new ClubHouseFromTheStart(new GameOptions { DataFolder = _folder, HeadsetType = headset });
        GameContext game = clubhouse.Game;
        // Online play is switched on by the lobby, after the start has cleared it; the outdoors shows anew as it begins.
        StoredKeys.OnlineMultiPlayer.Set(game.Prefs, online);
        GameObject outside = game.Find("OutdoorDecorations")!;
        // No frame runs between switching on and the assertion, so the choice has to be made
        // during SwitchOn itself.
        outside.SwitchOff();
        outside.SwitchOn();
        Assert.Equal(shown, clubhouse.Shows("Decorations"));
    }

    [Fact]
    public void The_ball_on_the_practice_mat_is_woken_within_a_second_of_falling_asleep()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        RigidBody ball = game.Find("PracticeMatBall")!.GetComponent<RigidBody>()!;
        // Put to sleep until a step finds it asleep (a wake in the same frame undoes it).
        for (int i = 0; i < 120 && !ball.IsSleeping; i++)
        {
            ball.Sleep();
            game.RunFrame(1f / 60f);
        }
        Assert.True(ball.IsSleeping);
        int asleep = 0;
        // The cap of 120 frames lets a ball that never wakes fail the range check instead of
        // looping for ever.
        while (ball.IsSleeping && asleep < 120)
        {
            game.RunFrame(1f / 60f);
            asleep++;
        }
        // One second is 60 frames of 1/60 s, with one more allowed; the lower bound holds because
        // the ball was just seen asleep.
        Assert.InRange(asleep, 1, 61);
    }

    // Holds W until the condition holds or the frames run out, then lets go.
    private static void WalkUntil(ClubHouseFromTheStart clubhouse, Func<bool> reached, int frames)
    {
        // Running out of frames raises no error here, so callers assert afterwards that the place
        // was reached. 600 frames are 10 s of walking, 900 are 15 s.
        clubhouse.Input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.W));
        for (int i = 0; i < frames && !reached(); i++) clubhouse.Game.RunFrame(1f / 60f);
        clubhouse.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        // The release needs a frame to take effect before the next tap or click, so callers see
        // the scene one frame after the condition was met.
        clubhouse.Game.RunFrame(1f / 60f);
    }
}
