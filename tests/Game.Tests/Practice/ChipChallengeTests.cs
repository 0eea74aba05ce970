/*
 * Plays the chip and putt challenge through to its finish and checks what that leaves behind: the
 * stored reward club, the reward sign, the ball's place and the score on two leaderboards. One
 * test runs the whole visit inside the test process. The other has PlayAndKill run a separate game
 * on a temporary data folder and kill it once it prints its reward line, then opens a second game
 * on that folder. The folder carries the state from one game to the next, so the first process
 * must have exited before the second opens it.
 */
using System.Diagnostics;
using Golf.Game.Practice;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Golf.Game.Tests.Practice;

/// <summary>The chip and putt challenge on the practice green, reached from the clubhouse and played with the desktop putter.</summary>
public sealed class ChipChallengeTests(ITestOutputHelper output)
{
    [Fact]
    public void A_run_through_the_nine_gates_posts_its_score_unlocks_the_reward_club_and_shows_the_score_on_the_green_s_boards()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        var controller = green.Game.Find("PracticeGreenController")!.GetComponent<ChipPuttControllerScript>()!;
        green.Press("PelkoChipChallengeButton");
        Assert.Equal((1, 0, 1), (green.Hub.ChipChallenge, green.Hub.ShotNumber, green.Hub.PracticeGreenFollow));
        // Null means hidden here, not gone: the same Flags are found again after the finish.
        // Objects that may be hidden are looked up through AllObjects instead.
        Assert.Null(green.Game.Find("Flags"));
        Assert.NotNull(green.Game.Find("Hole1Active"));
        Assert.Null(green.Game.Find("Hole2Active"));
        // The duck turns on the spot while it waits to be hit (after a short wait of its own).
        GameObject duck = green.Game.Find("DuckParent")!;
        float facing = duck.Transform.EulerAngles.Y;
        green.Game.RunSeconds(2.5f);
        Assert.NotEqual(facing, duck.Transform.EulerAngles.Y);

        int strokes;
        // The finally below logs the shots even when the play throws, so a failed run can still be
        // followed stroke by stroke.
        try { strokes = green.Golfer.PlayChipChallenge(); }
        finally { foreach (string shot in green.Golfer.Shots) output.WriteLine(shot); }

        // Each bonus gate took four strokes off once.
        int bonuses = Enumerable.Range(1, 3).Count(n => green.Game.AllObjects().Single(o => o.Name == $"ChallengeGate{n}").GetComponent<PracticeGreenChallengeGate>()!.Hit == 1);
        // Worked example: 30 strokes with two bonus gates hit give 30 − 8 = 22.
        int score = strokes - 4 * bonuses;
        Assert.Equal(score, controller.P1Score);
        // The reward checks below hold only for a good enough run, so a poor one fails here with
        // its score named.
        Assert.True(score <= ChipPuttControllerScript.RewardScore, $"a score of {score} should unlock the reward");
        Assert.Equal(1, StoredKeys.ClubReward(10).Get(green.Game.Prefs));
        // The reward sign comes 3 s after the end, for 4 s.
        green.Game.RunSeconds(3.5f);
        // 3.5 s falls inside the sign's 3 s to 7 s; the 4.5 s run next reach 8 s, past its end.
        Assert.NotNull(green.Game.Find("ClubRewardSign"));

        // The finish brings the player back to the main spot, the ball at rest, the flags and the boards shown again.
        green.Game.RunSeconds(4.5f);
        Assert.Equal((0, 0), (green.Hub.ChipChallenge, green.Hub.ShotNumber));
        Assert.Null(green.Game.Find("ClubRewardSign"));
        Assert.Null(green.Game.Find("CHIPChallengeParent"));
        Assert.NotNull(green.Game.Find("Flags"));
        Assert.True(System.Numerics.Vector3.Distance(green.Ball.Position, green.Game.AllObjects().Single(o => o.Name == "PracticeGreenPOS").Transform.Position) < 0.05f);
        Assert.True(green.Ball.Velocity.Length() < 0.01f);
        string player = green.Game.Leaderboards.UserName;
        foreach (string view in new[] { "LeaderboardA", "LeaderboardW" })
        {
            // Rank 1 and the first row need boards that hold no better score beforehand. The texts
            // fill in only once the board has answered, hence the waiting reads.
            Assert.Equal(($"{score}", "1"), (green.TextOnceAnswered(view + "MyBestScore", $"{score}"), green.TextOnceAnswered(view + "MyBestRank", "1")));
            Assert.Equal((player, $"{score}"), (green.TextOnceAnswered(view + "TextPlayer1", player), green.TextOnceAnswered(view + "TextScore1", $"{score}")));
        }
        Assert.Empty(green.Game.Leaderboards.WaitingPosts);
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void A_game_killed_right_after_the_challenge_wrote_its_reward_keeps_the_reward_and_posts_the_score_at_the_next_start()
    {
        string folder = Directory.CreateTempSubdirectory("golf-challenge-kill-").FullName;
        try
        {
            // Returns only after the killed process has exited, so the two games never have the
            // folder open together.
            int score = PlayAndKill(folder);

            using var game = new GameContext(new GameOptions { DataFolder = folder, Headless = true });
            GameScenes.RegisterAll(game);
            Assert.Equal(1, StoredKeys.ClubReward(ChipPuttControllerScript.RewardClub).Get(game.Prefs));
            // At most 600 frames: 10 s of game time, and with the sleeps at least 3 s of real time
            // for the posts to go out.
            for (int frame = 0; frame < 600 && game.Leaderboards.WaitingPosts.Count > 0; frame++)
            {
                game.RunFrame(1f / 60f);
                Thread.Sleep(5);
            }
            Assert.Empty(game.Leaderboards.WaitingPosts);
            foreach (string board in new[] { ChipPuttControllerScript.DADARPKC_BEST_ROUND, ChipPuttControllerScript.DADARPKCW_BEST_ROUND })
            {
                ServiceResult<IReadOnlyList<LeaderboardEntry>>? top = null;
                game.Leaderboards.ReadTop(board, 10, answer => top = answer);
                for (int frame = 0; frame < 600 && top is null; frame++)
                {
                    game.RunFrame(1f / 60f);
                    Thread.Sleep(5);
                }
                Assert.True(top is { Answered: true }, $"the board {board} was not read");
                // Single also fails on a second entry, so a score posted twice as two rows would
                // be caught.
                Assert.Equal(score, Assert.Single(top!.Value!).Score);
            }
        }
        finally
        {
            // Pooled connections can keep the database file open after the game is disposed, which
            // can make the delete fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    // Plays the challenge in a game of its own and kills it the moment it says it wrote the reward; returns the score it had.
    private int PlayAndKill(string folder)
    {
        var said = new List<string>();
        using var rewarded = new ManualResetEventSlim();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Golf.ChallengeGame.dll"), folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Runs on another thread, hence the lock. The line is stored before the event is set, so
        // the waiting thread is sure to find it; null marks the end of the stream.
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null) return;
            lock (said) said.Add(line.Data);
            if (line.Data.StartsWith("rewarded ", StringComparison.Ordinal)) rewarded.Set();
        };
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null) lock (said) said.Add(line.Data);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // Far past what the walk and the run take: a game that has not rewarded by then has failed.
            bool done = rewarded.Wait(TimeSpan.FromSeconds(240));
            lock (said) foreach (string line in said) output.WriteLine(line);
            Assert.True(done, "the challenge never wrote its reward");
        }
        finally
        {
            // Also reached when the wait times out, so no game process outlives the test.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        // Expects exactly one such line and parses what follows the prefix: "rewarded 22" gives
        // 22.
        lock (said) return int.Parse(said.Single(line => line.StartsWith("rewarded ", StringComparison.Ordinal))["rewarded ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
