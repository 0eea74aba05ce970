/*
 * Checks how LoadGameScript brings a saved round back: the hub's hole and player, the rewards
 * count, the card texts and the two-player menu. The first test builds the scene objects by hand,
 * stores a round and calls LoadGame directly. Two others feed SavedHole and SavedPlayer with
 * stored numbers in and out of range, and the last one relies on the script waking when its object
 * is switched on.
 */
using Golf.Game.Round;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

public sealed class LoadGameScriptTests
{
    /// <summary>
    /// The round resumes on hole 10. With player 2 to play, player 1 has already finished that hole
    /// and the 4 is shown. With player 1 to play, neither has finished it and both show 0.
    /// </summary>
    [Theory]
    [InlineData(2, "4", "0")]
    [InlineData(1, "0", "0")]
    public void The_card_shows_the_holes_played_and_on_the_resumed_hole_only_player_1s_finished_score(int player, string resumedP1, string resumedP2)
    {
        using var game = new GameContext(new GameOptions());
        var loader = new GameObject(game, "Loader").Add(new LoadGameScript());
        var hitPlane = new GameObject(game, "HitPlane");
        var hub = hitPlane.Add(new Golf.Game.Shot.BallHit());
        loader.HitPlane = hitPlane;
        loader.Rewards = new GameObject(game, "Rewards");
        var rewards = loader.Rewards.Add(new Rewards());
        // Scores are stored for all 18 holes, beyond the resumed one too, so a "0" on the card
        // comes from the loader holding a score back, not from an empty key. The card arrays are
        // indexed by hole number, from 1.
        for (int n = 1; n <= 18; n++)
        {
            loader.Player1Hole[n] = Text(game, $"P1H{n}");
            loader.Player2Hole[n] = Text(game, $"P2H{n}");
            StoredKeys.HoleScore(n, 1).Set(game.Prefs, "4");
            StoredKeys.HoleScore(n, 2).Set(game.Prefs, "5");
        }
        loader.Player1HoleTotal = Text(game, "P1Total");
        loader.MenuScoreText = Text(game, "Standing");
        StoredKeys.SaveCurrentHole.Set(game.Prefs, 10);
        StoredKeys.SaveCurrentPlayer.Set(game.Prefs, player);
        StoredKeys.RewardsBirdieCount.Set(game.Prefs, 3);
        StoredKeys.RoundTotal(1).Set(game.Prefs, "36");
        StoredKeys.RunningTotal(1).Set(game.Prefs, "+2");
        StoredKeys.RunningTotal(2).Set(game.Prefs, "-1");

        loader.LoadGame();

        // Play restarts on the first shot of the hole.
        Assert.Equal((10, player, 1, 1), (hub.GlobalCurrentHole, hub.GlobalCurrentPlayer, hub.ShotNumber, hub.Flags));
        Assert.Equal(3, rewards.BirdieCount);
        Assert.Equal(("4", "5"), (TextOf(loader.Player1Hole[9]), TextOf(loader.Player2Hole[9])));
        Assert.Equal((resumedP1, resumedP2), (TextOf(loader.Player1Hole[10]), TextOf(loader.Player2Hole[10])));
        Assert.Equal(("0", "0"), (TextOf(loader.Player1Hole[11]), TextOf(loader.Player2Hole[18])));
        Assert.Equal("36", TextOf(loader.Player1HoleTotal));
        // The standing follows the player who is to play, not always player 1.
        Assert.Equal(player == 1 ? "+2" : "-1", TextOf(loader.MenuScoreText));
    }

    /// <summary>
    /// Both ends of the range are valid, and a number outside it gives hole 1 rather than the
    /// nearest hole: 19 becomes 1, not 18.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(18, 18)]
    [InlineData(0, 1)]
    [InlineData(19, 1)]
    [InlineData(-3, 1)]
    public void A_saved_hole_outside_1_to_18_resumes_on_hole_1(int stored, int resumed) =>
        Assert.Equal(resumed, LoadGameScript.SavedHole(stored));

    /// <summary>
    /// The upper limit is the round's number of players, so a stored 2 stands in a two-player round
    /// but becomes 1 in a single-player one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(0, 2, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(-1, 1, 1)]
    public void A_saved_player_outside_the_rounds_players_plays_as_player_1(int stored, int players, int resumed) =>
        Assert.Equal(resumed, LoadGameScript.SavedPlayer(stored, players));

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void The_two_player_menu_shows_when_the_reader_wakes_in_a_two_player_round(int players, bool shown)
    {
        using var game = new GameContext(new GameOptions());
        StoredKeys.NumberOfPlayers.Set(game.Prefs, players);
        var holder = new GameObject(game, "Loader");
        // Off while the script is added with its menu, so it wakes at SwitchOn with the key and
        // the reference in place.
        holder.SwitchOff();
        var menu = new GameObject(game, "TwoPlayersMenu");
        menu.SwitchOff();
        holder.Add(new LoadGameScript { TwoPlayersMenu = menu });
        holder.SwitchOn();
        Assert.Equal(shown, menu.IsOn);
    }

    private static GameObject Text(GameContext game, string name)
    {
        var holder = new GameObject(game, name);
        holder.Add(new TextPanel());
        return holder;
    }

    /// <summary>
    /// A missing holder or panel gives null, which fails the comparison instead of throwing.
    /// </summary>
    private static string? TextOf(GameObject? holder) => holder?.GetComponent<TextPanel>()?.Text;
}
