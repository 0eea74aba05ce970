using System.Globalization;
using Golf.Autopilot;
using Golf.Game.Tests.EndToEnd;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Storage;
using Xunit.Abstractions;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// The reward club skins a finished round unlocks: the conditions one by one on a rewards object shown as at a
/// round's end, and a leaderboard round resumed on its last hole from the clubhouse and finished with the desktop
/// controls, whose end unlocks its skins, cheers and shows the message.
/// </summary>
public sealed class RewardsTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-rewards-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // (total, course, order, OCM, eagles, birdies, holes in one, chip-ins, leaderboard) and the skins it unlocks.
    [Theory]
    [InlineData(74, 1, 1, 0, 0, 0, 0, 0, 1, new[] { 9 })]
    [InlineData(75, 1, 1, 0, 0, 0, 0, 0, 1, new int[0])]
    [InlineData(71, 1, 1, 0, 0, 0, 0, 0, 1, new[] { 1, 9 })]
    [InlineData(74, 1, 2, 0, 0, 0, 0, 0, 1, new[] { 7 })]
    [InlineData(74, 12, 1, 0, 0, 0, 0, 0, 1, new[] { 8 })]
    [InlineData(74, 12, 1, 1, 0, 0, 0, 0, 1, new int[0])]
    [InlineData(79, 15, 1, 0, 0, 0, 0, 0, 1, new[] { 6 })]
    [InlineData(80, 15, 1, 0, 0, 0, 0, 0, 1, new int[0])]
    [InlineData(90, 1, 1, 0, 1, 5, 0, 0, 1, new int[0])]
    [InlineData(90, 1, 1, 0, 2, 6, 1, 1, 1, new[] { 2, 3, 4, 5 })]
    [InlineData(70, 1, 1, 0, 2, 6, 1, 1, 0, new int[0])]
    // No total handed over: the object shown before any hole was scored unlocks nothing, even with counters.
    [InlineData(0, 1, 1, 0, 2, 6, 1, 1, 1, new int[0])]
    public void A_round_unlocks_the_skins_whose_conditions_it_met(int total, int course, int order, int ocm, int eagles, int birdies, int holesInOne, int chipIns, int leaderboard, int[] unlocked)
    {
        using var game = new GameContext(new GameOptions { DataFolder = _folder });
        PreferenceStore prefs = game.Prefs;
        (IntKey Key, int Value)[] keys =
        {
            (StoredKeys.GolfCourseChosen, course), (StoredKeys.PlayNormal, order), (StoredKeys.OCM, ocm), (StoredKeys.LeaderBoard, leaderboard),
            (StoredKeys.RewardsEagleCount, 3), (StoredKeys.RewardsBirdieCount, 3), (StoredKeys.RewardsChipInCount, 3), (StoredKeys.RewardsHoleInOneCount, 3),
        };
        foreach ((IntKey key, int value) in keys) key.Set(prefs, value);
        (Rewards rewards, GameObject single) = RoundEnd(game);
        (rewards.HoleParTotalTotal, rewards.EagleCount, rewards.BirdieCount, rewards.HoleInOne, rewards.ChipIn) = (total, eagles, birdies, holesInOne, chipIns);

        rewards.GameObject.SwitchOn();

        Assert.Equal(unlocked, Enumerable.Range(1, 10).Where(n => StoredKeys.ClubReward(n).Get(prefs) == 1));
        Assert.Equal(unlocked.Length > 0, single.IsShown);
        Assert.Equal(unlocked.Length > 0, AudioSystem.Of(game).Heard.Any(sound => sound.Source == "Rewards"));
        // A finished leaderboard round clears the saved counters; a practice round or no round keeps them.
        int kept = leaderboard == 1 && total > 0 ? 0 : 3;
        Assert.Equal((kept, kept, kept, kept), (StoredKeys.RewardsEagleCount.Get(prefs), StoredKeys.RewardsBirdieCount.Get(prefs),
            StoredKeys.RewardsChipInCount.Get(prefs), StoredKeys.RewardsHoleInOneCount.Get(prefs)));
    }

    [Fact]
    public void A_skin_already_unlocked_brings_no_message_of_its_own()
    {
        using var game = new GameContext(new GameOptions { DataFolder = _folder });
        StoredKeys.LeaderBoard.Set(game.Prefs, 1);
        StoredKeys.GolfCourseChosen.Set(game.Prefs, 1);
        StoredKeys.PlayNormal.Set(game.Prefs, 1);
        StoredKeys.ClubReward(9).Set(game.Prefs, 1);
        (Rewards rewards, GameObject single) = RoundEnd(game);
        rewards.HoleParTotalTotal = 74;

        rewards.GameObject.SwitchOn();

        Assert.Equal(0, rewards.HasUnlocked);
        Assert.False(single.IsShown);
        Assert.Equal(1, StoredKeys.ClubReward(9).Get(game.Prefs));
    }

    [Fact]
    [Trait("Category", "slow")]
    public void A_leaderboard_round_resumed_on_its_last_hole_unlocks_its_skins_when_it_ends()
    {
        using var round = new LastHoleFromTheClubHouse();
        GameContext game = round.Game;
        // Nothing is unlocked while the round is played.
        Assert.Null(game.Find("Rewards"));

        HoleScore last = round.FinishRound();
        output.WriteLine($"hole {last.Hole}: {last.Strokes}");

        int total = LastHoleFromTheClubHouse.SeventeenHoles + last.Strokes;
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), StoredKeys.RoundTotal(1).Get(game.Prefs));
        // Under par (1), four eagles (2), eight birdies (5) and 74 or less on the main course in its normal order (9).
        Assert.Equal([1, 2, 5, 9], new[] { 1, 2, 5, 6, 7, 8, 9 }.Where(n => StoredKeys.ClubReward(n).Get(game.Prefs) == 1));
        Assert.NotNull(game.Find("ClubWinSingle"));
        Assert.Null(game.Find("ClubWinMulti"));
        Assert.Contains(AudioSystem.Of(game).Heard, sound => sound.Source == "Rewards");
        Assert.Equal(0, StoredKeys.RewardsEagleCount.Get(game.Prefs));
        // The unlocks are on disk.
        game.Prefs.WaitForSaves();
        Assert.Contains("\"ClubR9\": 1", File.ReadAllText(Path.Combine(round.DataFolder, "prefs.json")), StringComparison.Ordinal);
        Assert.Equal(0, game.UnhandledErrors);
    }

    // A hidden rewards object with its messages, as a course's round-complete area holds it.
    private static (Rewards Rewards, GameObject Single) RoundEnd(GameContext game)
    {
        var holder = new GameObject(game, "Rewards");
        holder.SwitchOff();
        holder.Add(new AudioSource { Clip = new ClipBuilder("cheer", 1.0).Build() });
        var single = new GameObject(game, "ClubWinSingle", holder.Transform);
        single.SwitchOff();
        var multi = new GameObject(game, "ClubWinMulti", holder.Transform);
        multi.SwitchOff();
        return (holder.Add(new Rewards { ClubWinSingle = single, ClubWinMulti = multi }), single);
    }
}
