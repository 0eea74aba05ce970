/*
 * Drives the juke box through the same clicks a player makes, then reads the outcome from the
 * stored choice and from the audio sources' playing state. One test follows a button's choice
 * through a second load of the clubhouse and into the preferences file; the other covers a
 * repeated press and the random button. Both turn to the box through ClickJukeBox before clicking
 * and look the sources up through Song. The view stays turned afterwards, so later clicks in the
 * same visit go straight to the mouse.
 */
using Golf.Game.Clubhouse;
using Golf.Game.Scenes;
using Golf.Game.Tests.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The juke box by the clubhouse's right wall, clicked with the mouse from the arrival after turning to it with the arrow keys.</summary>
public sealed class JukeBoxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a choice stored by one case can't leak
    /// into the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-jukebox-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<int, int, int, float> Buttons => new()
    {
        // Button, JukeBoxSong stored, the song that plays (-1 none) and its volume.
        { 1, 0, 0, 0.2f },
        { 2, 1, 1, 0.4f },
        { 6, 5, 5, 0.2f },
        { 8, 7, -1, 0f },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_stores_its_choice_and_plays_its_song_alone_which_the_next_arrival_plays_again(int button, int stored, int song, float volume)
    {
        using (var clubhouse = new ClubHouseFromTheStart(_folder))
        {
            ClickJukeBox(clubhouse, button);
            Assert.Equal(stored, clubhouse.Stored("JukeBoxSong"));
            // With song -1 the comparison is false for each index, so the same loop demands
            // silence from the whole set.
            for (int i = 0; i < ClubHouseSongs.Count; i++) Assert.Equal(i == song, Song(clubhouse.Game, i).IsPlaying);
            if (song >= 0) Assert.Equal(volume, Song(clubhouse.Game, song).Volume, 3);

            // The next arrival, back from a course, plays the stored choice.
            StoredKeys.Elevator.Set(clubhouse.Game.Prefs, 1);
            Assert.Null(clubhouse.Game.Scenes.LoadNow(GameScenes.ClubHouse));
            clubhouse.Game.RunFrames(2);
            for (int i = 0; i < ClubHouseSongs.Count; i++) Assert.Equal(i == song, Song(clubhouse.Game, i).IsPlaying);
        }
        // Read only after the using block has disposed the clubhouse, so the check is on what
        // reached the disk.
        Assert.Contains("\"JukeBoxSong\"", File.ReadAllText(Path.Combine(_folder, "prefs.json")));
    }

    [Fact]
    public void Pressing_a_button_again_restarts_its_song_and_the_random_button_plays_one_of_the_six()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        ClickJukeBox(clubhouse, 2);
        clubhouse.Game.RunSeconds(1f);
        Assert.True(Song(clubhouse.Game, 1).Time > 0.9);
        clubhouse.Mouse.Click("JukeBoxButton2");
        // The song stood past 0.9 s before this press, so a time under 0.1 s can only come from a
        // restart.
        Assert.True(Song(clubhouse.Game, 1).Time < 0.1);

        clubhouse.Mouse.Click("JukeBoxButton7");
        Assert.Equal(ClubHouseSongs.Random, clubhouse.Stored("JukeBoxSong"));
        // The draw is random, so the test asks the button's script which song it picked and
        // expects that one alone to play.
        int drawn = clubhouse.Game.Find("JukeBoxButton7")!.GetComponent<JukeBoxScript>()!.ButtonRandom;
        for (int i = 0; i < ClubHouseSongs.Count; i++) Assert.Equal(i == drawn, Song(clubhouse.Game, i).IsPlaying);
    }

    // Turns right to the juke box with the arrow key and clicks the button.
    private static void ClickJukeBox(ClubHouseFromTheStart clubhouse, int button)
    {
        clubhouse.Tap(Key.Right);
        clubhouse.Mouse.Hover($"JukeBoxButton{button}");
        Assert.NotNull(clubhouse.Game.Find($"JukeBoxButton{button}ON"));
        clubhouse.Mouse.Click($"JukeBoxButton{button}");
    }

    /// <summary>
    /// The first source carries no number and the others count from two: index 0 is ClubHouseAudio,
    /// index 1 is ClubHouseAudio2.
    /// </summary>
    private static AudioSource Song(GameContext game, int index) =>
        game.AllObjects().First(o => o.Name == (index == 0 ? "ClubHouseAudio" : $"ClubHouseAudio{index + 1}")).GetComponent<AudioSource>()!;
}
