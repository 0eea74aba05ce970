using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>
/// Moving through the clubhouse from the start, with the window's keys and mouse at the input backend: out of the
/// elevator to the desk, the arc teleport out through the doorway and back, the desk return, the footsteps and the
/// doorway's cross-fade, and the desk's boards still clicked after it all.
/// </summary>
public sealed class ClubHouseWalkingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-walk-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_player_walks_out_of_the_elevator_to_the_desk_teleports_outside_and_back_and_returns_to_the_desk()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        GameObject player = game.Find("XRPlayer")!;
        GolfCHWalkScript1 walk = player.GetComponent<GolfCHWalkScript1>()!;
        ClubHouseAudioManagerScript ambience = game.Find("ClubHouseAudioManager")!.GetComponent<ClubHouseAudioManagerScript>()!;
        Assert.Equal(0, walk.teleportenabled);
        Assert.True(player.Transform.Position.Z < -0.5f, "the ride leaves the player in the car");

        // W walks out through the doors, which close behind, to the desk, which stops the player.
        Hold(clubhouse, Key.W, 60);
        game.RunFrames(30);
        Assert.True(player.GetComponent<AudioSource>()!.IsPlaying, "footsteps sound while the player walks");
        game.RunFrames(40);
        Assert.False(player.GetComponent<AudioSource>()!.IsPlaying, "the footsteps stop with the walk");
        Assert.Null(game.Find("CHElevatorClose"));
        game.RunSeconds(1.2f);
        Assert.Equal(-0.4f, game.Find("DoorLeft")!.Transform.LocalPosition.X, 2);
        Hold(clubhouse, Key.W, 150);
        game.RunFrames(160);
        float atDesk = player.Transform.Position.Z;
        Assert.InRange(atDesk, 0.7f, 1f);

        // The right arrow turns the player to the doorway a snap of 45° at a time.
        clubhouse.Tap(Key.Right);
        clubhouse.Tap(Key.Right);
        Assert.Equal(90f, player.Transform.EulerAngles.Y, 1);

        // Shift held shows the arc; letting go lands on the terrace the mouse points at through the doorway.
        clubhouse.TeleportTo(new Vector3(11f, 0f, -0.4f));
        Assert.True(Vector3.Distance(player.Transform.Position, new Vector3(11f, 0f, -0.4f)) < 0.3f, $"the player stands at {player.Transform.Position}");
        Assert.Equal((1, ClubHouseAudioManagerScript.Outdoor), (walk.playerinout, ambience.AudioPlaying));

        // Turned round, a teleport back onto the hall's floor.
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        clubhouse.TeleportTo(new Vector3(4f, 0f, -0.4f));
        Assert.True(Vector3.Distance(player.Transform.Position, new Vector3(4f, 0f, -0.4f)) < 0.3f, $"the player stands at {player.Transform.Position}");
        Assert.Equal((0, ClubHouseAudioManagerScript.Indoor), (walk.playerinout, ambience.AudioPlaying));

        // Space, the A button, brings the player back to the desk, where the boards still take the mouse's clicks.
        clubhouse.Tap(Key.Space);
        Transform desk = game.Find("MainDeskSpawnPoint")!.Transform;
        Assert.Equal((desk.Position, desk.Rotation), (player.Transform.Position, player.Transform.Rotation));
        clubhouse.Mouse.Click("ButtonCourse1");
        Assert.True(clubhouse.Shows("SkillMenu"));
    }

    [Fact]
    public void Walking_through_the_doorway_cross_fades_the_music_and_the_outdoor_sound_once_per_crossing()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        GameObject player = game.Find("XRPlayer")!;
        // From the range side of the hall, facing the doorway.
        player.Transform.Position = new Vector3(6.5f, 0f, -0.4f);
        player.Transform.Rotation = Golf.Platform.Maths.Rotations.Euler(0f, 90f, 0f);
        AudioSource song = game.AllObjects().First(o => o.Name == "ClubHouseAudio").GetComponent<AudioSource>()!;
        AudioSource outdoor = game.Find("OutdoorAudio")!.GetComponent<AudioSource>()!;
        ClubHouseAudioManagerScript ambience = game.Find("ClubHouseAudioManager")!.GetComponent<ClubHouseAudioManagerScript>()!;

        Hold(clubhouse, Key.W, 240);
        game.RunFrames(250);
        Assert.True(player.Transform.Position.X > 8.6f, $"the player stands at {player.Transform.Position}");
        Assert.Equal(ClubHouseAudioManagerScript.Outdoor, ambience.AudioPlaying);
        game.RunSeconds(1f);
        Assert.Equal((0.005f, 0.5f), (song.Volume, outdoor.Volume));

        // Back in: the other way round.
        Hold(clubhouse, Key.S, 520);
        game.RunFrames(530);
        Assert.True(player.Transform.Position.X < 7.8f, $"the player stands at {player.Transform.Position}");
        game.RunSeconds(1f);
        Assert.Equal(ClubHouseAudioManagerScript.Indoor, ambience.AudioPlaying);
        Assert.Equal((0.04f, 0.01f), (song.Volume, outdoor.Volume));
    }

    [Fact]
    public void With_teleporting_off_the_grip_shows_no_arc_and_the_desk_return_does_nothing_but_footsteps_still_sound()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        GameObject player = game.Find("XRPlayer")!;
        GolfCHWalkScript1 walk = player.GetComponent<GolfCHWalkScript1>()!;
        walk.teleportenabled = 1;
        Vector3 before = player.Transform.Position;

        Hold(clubhouse, Key.LeftShift, 10);
        game.RunFrames(5);
        Assert.Null(game.Find("TeleportR"));
        game.RunFrames(10);
        clubhouse.Tap(Key.Space);
        Assert.Equal(before, player.Transform.Position);
        Hold(clubhouse, Key.Down, 10);
        game.RunFrames(5);
        Assert.True(player.GetComponent<AudioSource>()!.IsPlaying);
    }

    // Queues frames holding a key, then its release.
    private static void Hold(ClubHouseFromTheStart clubhouse, Key key, int frames)
    {
        clubhouse.Input.HoldKeys(frames, key);
        clubhouse.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(key));
    }
}
