/*
 * Loads the clubhouse headless with chosen stored keys, runs it frame by frame and checks where
 * the player stands, what sounds and what the elevator does. The tests go through the Clubhouse
 * helper, which writes the keys into a game context before the scene loads, since the arrival is
 * decided from them at the load. Time moves on as the tests run frames, so readings belong to
 * exact moments after the opening. The preferences live in a temp folder that belongs to one test
 * case, which lets a second context opened on it read what the first one saved.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The clubhouse's arrival as its stored keys choose it: the elevator ride or a spawn point, the song of the juke box, and the volumes over time.</summary>
public sealed class ClubHouseArrivalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the stored keys of one case
    /// cannot reach another through this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-arrival-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Times after the scene opens at which the volumes are read, and what the ride and the direct arrival give there.
    private static readonly float[] Times = { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f, 1.3f, 1.5f, 1.7f, 1.9f, 2.1f, 3f };
    /// <summary>
    /// Index for index with Times: a direct arrival reaches full volume by 0.9 s, the fifth
    /// reading.
    /// </summary>
    private static readonly float[] RiseFromSilence = { 0.2f, 0.4f, 0.6f, 0.7f, 1f, 1f, 1f, 1f, 1f, 1f, 1f };
    /// <summary>
    /// Stays at 0.07 up to the 1.3 s reading, then falls to 0.03 by 2.1 s, while the hall's song
    /// rises.
    /// </summary>
    private static readonly float[] ElevatorMusicInRide = { 0.07f, 0.07f, 0.07f, 0.07f, 0.07f, 0.07f, 0.06f, 0.05f, 0.04f, 0.03f, 0.03f };

    /// <summary>
    /// A heard value of -1 means that no song plays, as with stored 7 and 9, and goes with an empty
    /// volume string. On a direct arrival WasDrivingRange picks the place: 0 gives SpawnPointAX and
    /// 1 gives SpawnPointLB.
    /// </summary>
    public static TheoryData<int, int, int, int, string, int, string> Arrivals => new()
    {
        // Elevator, SkipElevator, WasDrivingRange, JukeBoxSong: where the player stands, the song heard, and its volumes from 1.3 s.
        { 0, 0, 0, 0, "Elevator", 0, "0.01 0.02 0.04 0.06 0.06 0.06" },
        { 0, 0, 1, 1, "Elevator", 1, "0.01 0.05 0.1 0.15 0.4 0.4" },
        { 0, 0, 0, 3, "Elevator", 3, "0.01 0.05 0.1 0.15 0.2 0.2" },
        { 0, 0, 0, 7, "Elevator", -1, "" },
        { 1, 0, 0, 0, "SpawnPointAX", 0, "0.06 0.06 0.06 0.06 0.06 0.06" },
        { 1, 0, 1, 5, "SpawnPointLB", 5, "0.2 0.2 0.2 0.2 0.2 0.2" },
        { 0, 1, 0, 2, "SpawnPointAX", 2, "0.2 0.2 0.2 0.2 0.2 0.2" },
        { 1, 1, 1, 7, "SpawnPointLB", -1, "" },
        { 1, 0, 0, 9, "SpawnPointAX", -1, "" },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void The_stored_keys_choose_the_ride_or_a_spawn_point_and_the_song_with_its_volumes(int elevator, int skip, int wasRange, int song, string place, int heard, string songVolumes)
    {
        using GameContext game = Clubhouse($"Elevator={elevator};SkipElevator={skip};WasDrivingRange={wasRange};JukeBoxSong={song}");
        // Either key at 1 is enough to skip the ride, so the row with Elevator 0 and SkipElevator
        // 1 still expects a spawn point.
        bool ride = elevator != 1 && skip != 1;
        var master = new List<float>();
        var music = new List<float>();
        var songs = new List<float>();
        var doors = new List<float>();
        float elapsed = 0f;
        foreach (float time in Times)
        {
            // The small margin absorbs the rounding of the summed sixtieths. Without it, a sum
            // just under 0.1 after six frames would run a seventh and shift the readings.
            while (elapsed < time - 1e-4f)
            {
                game.RunFrame(1f / 60f);
                elapsed += 1f / 60f;
            }
            master.Add(AudioSystem.Of(game).MasterVolume);
            music.Add(Source(game, "ElevatorAudioMusic").Volume);
            if (heard >= 0) songs.Add(Source(game, SongName(heard)).Volume);
            doors.Add(game.Find("DoorLeft")!.Transform.LocalPosition.X);
        }

        Vector3 standing = game.Find("XRPlayer")!.Transform.Position;
        Vector3 expected = place == "Elevator" ? ClubHouseElevatorBuilder.RiderPlace : game.Find(place)!.Transform.Position;
        Assert.True(Vector3.Distance(expected, standing) < 0.05f, $"the player stands at {standing}, not at {place} {expected}");
        Assert.Equal(ride ? Times.Select(_ => 1f) : RiseFromSilence, master.ToArray(), Close);
        // Stored 7 plays no song but still fades the elevator music during a ride, so the range
        // goes past the songs that can be heard.
        if (ride && song is >= 0 and <= 7) Assert.Equal(ElevatorMusicInRide, music.ToArray(), Close);
        else Assert.All(music, volume => Assert.Equal(0.07f, volume, 3));
        // Skipping five readings starts at 1.3 s and leaves six values. With no song the list is
        // empty and joins to the empty string in the row. The invariant culture keeps the decimal
        // point on any machine.
        Assert.Equal(songVolumes, string.Join(" ", songs.Skip(5).Select(v => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture))));
        for (int i = 0; i < ClubHouseSongs.Count; i++) Assert.Equal(i == heard, Source(game, SongName(i)).IsPlaying);

        // The doors open 1.2 s into the ride, and never on a direct arrival.
        Assert.Equal(ride, doors[^1] < doors[5] - 0.1f);
        // Index 4 is the 0.9 s reading, so the doors must not have moved by then.
        Assert.Equal(doors[0], doors[4]);
        Assert.Equal(ride ? "G" : "", game.Find("ELText")!.GetComponent<TextPanel>()!.Text);
        Assert.Equal(ride ? 0 : 1, game.Find("CHElevatorClose")!.GetComponent<CloseElevatorScript>()!.ElevatorClosed);
        Assert.Equal(0, game.Find("XRPlayer")!.GetComponent<GolfCHWalkScript1>()!.teleportenabled);
        Assert.True(Source(game, "OutdoorAudio").IsPlaying);
        Assert.NotNull(game.Find("Birds"));
    }

    [Fact]
    public void The_ride_shows_the_shaft_for_its_first_moment_and_keeps_teleporting_off_until_its_end()
    {
        using GameContext game = Clubhouse("Elevator=0;JukeBoxSong=1;NewInstall2=1");
        game.RunFrame(1f / 60f);
        Assert.NotNull(game.Find("Experience3DRoom"));
        Assert.NotNull(game.Find("WelcomeSign"));
        game.RunSeconds(0.25f);
        Assert.Null(game.Find("Experience3DRoom"));
        Assert.Null(game.Find("Birds"));
        // The flag reads backwards: 1 means teleporting is off, and 0 means it is on.
        Assert.Equal(1, game.Find("XRPlayer")!.GetComponent<GolfCHWalkScript1>()!.teleportenabled);
        // Brings the total to about 2.07 s, by which time the ride has given teleporting back.
        game.RunSeconds(1.8f);
        Assert.Equal(0, game.Find("XRPlayer")!.GetComponent<GolfCHWalkScript1>()!.teleportenabled);
    }

    [Fact]
    public void A_random_choice_draws_again_at_every_arrival_and_every_song_comes_up()
    {
        using GameContext game = Clubhouse("Elevator=1;JukeBoxSong=6");
        var heard = new HashSet<int>();
        for (int arrival = 0; arrival < 40; arrival++)
        {
            // The helper has already made the first arrival, so the scene is loaded again from the
            // second pass on. The context and its preferences stay the same, which leaves the draw
            // as the thing that can change.
            if (arrival > 0) Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
            game.RunFrames(2);
            int[] playing = Enumerable.Range(0, ClubHouseSongs.Count).Where(i => Source(game, SongName(i)).IsPlaying).ToArray();
            Assert.Single(playing);
            Assert.Equal(playing[0], game.Find("Elevator")!.GetComponent<ElevatorScript>()!.ButtonRandom);
            heard.Add(playing[0]);
        }
        Assert.Equal(ClubHouseSongs.Count, heard.Count);
        // The stored choice must still be 6, the random one. If a drawn song were written back,
        // later arrivals would repeat it.
        Assert.Equal(6, StoredKeys.JukeBoxSong.Get(game.Prefs));
    }

    [Fact]
    public void The_longer_ride_counts_the_floors_down_before_the_doors_open_and_the_elevator_music_stops()
    {
        using GameContext game = Clubhouse("Elevator=1");
        game.RunFrames(2);
        ElevatorScript elevator = game.Find("Elevator")!.GetComponent<ElevatorScript>()!;
        Source(game, "ElevatorAudioMusic").Stop();
        elevator.StartSequence(elevator.ElevatorOpen());
        var floors = new List<string>();
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            string text = game.Find("ELText")!.GetComponent<TextPanel>()!.Text;
            // Records the text when it differs from the last one noted, so 480 frames shrink to
            // the order of the floors. Reading before the frame runs catches the blank display
            // first.
            if (floors.Count == 0 || floors[^1] != text) floors.Add(text);
            game.RunFrame(1f / 60f);
        }
        Assert.Equal(new[] { "", "P3", "P2", "P1", "G" }, floors);
        Assert.False(Source(game, "ElevatorAudioMusic").IsPlaying);
        Assert.True(game.Find("DoorLeft")!.Transform.LocalPosition.X < -0.9f);
    }

    [Fact]
    public void Each_start_of_the_game_clears_the_last_runs_online_and_arrival_keys_so_the_first_arrival_rides_again()
    {
        // The block disposes of this context before the next one opens the same folder, and Save
        // puts the keys there for it to find.
        using (GameContext last = Clubhouse("Elevator=1;WasDrivingRange=1;OnlineMultiPlayer=1;Observer=1;MultiSpawnPoint=3;Player1name=Ann"))
            last.Prefs.Save();

        using var clubhouse = new Menus.ClubHouseFromTheStart(_folder);
        Assert.Equal("0 0 0 0 0", string.Join(" ", new[] { "Elevator", "WasDrivingRange", "OnlineMultiPlayer", "Observer", "MultiSpawnPoint" }.Select(clubhouse.Stored)));
        Assert.Equal("", StoredKeys.PlayerName(1).Get(clubhouse.Game.Prefs));
        Assert.True(Vector3.Distance(ClubHouseElevatorBuilder.RiderPlace, clubhouse.Game.Find("XRPlayer")!.Transform.Position) < 0.05f, "the first arrival rides the elevator");
    }

    /// <summary>
    /// Keys are written as name=value pairs parted by semicolons. The caller owns the returned
    /// context and must dispose of it.
    /// </summary>
    private GameContext Clubhouse(string keys)
    {
        var game = new GameContext(new GameOptions { Headless = true, DataFolder = _folder, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        CatalogueKeys.Write(game.Prefs, "VrController=1;" + keys);
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        return game;
    }

    /// <summary>
    /// The hash is the same for all values because two floats within the tolerance count as equal
    /// and so must not hash differently.
    /// </summary>
    private static readonly IEqualityComparer<float> Close = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-4f, v => 0);

    /// <summary>
    /// The first song has no number and the rest count from 2, so index 1 is ClubHouseAudio2.
    /// </summary>
    private static string SongName(int index) => index == 0 ? "ClubHouseAudio" : $"ClubHouseAudio{index + 1}";

    private static AudioSource Source(GameContext game, string name) =>
        game.AllObjects().First(o => o.Name == name).GetComponent<AudioSource>()!;
}
