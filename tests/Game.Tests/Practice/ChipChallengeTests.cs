using Golf.Game.Practice;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Services;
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
        Assert.Null(green.Game.Find("Flags"));
        Assert.NotNull(green.Game.Find("Hole1Active"));
        Assert.Null(green.Game.Find("Hole2Active"));

        int strokes;
        try { strokes = green.Golfer.PlayChipChallenge(); }
        finally { foreach (string shot in green.Golfer.Shots) output.WriteLine(shot); }

        // Each bonus gate took four strokes off once.
        int bonuses = Enumerable.Range(1, 3).Count(n => green.Game.AllObjects().Single(o => o.Name == $"ChallengeGate{n}").GetComponent<PracticeGreenChallengeGate>()!.Hit == 1);
        int score = strokes - 4 * bonuses;
        Assert.Equal(score, controller.P1Score);
        Assert.True(score <= ChipPuttControllerScript.RewardScore, $"a score of {score} should unlock the reward");
        Assert.Equal(1, StoredKeys.ClubReward(10).Get(green.Game.Prefs));
        // The reward sign comes 3 s after the end, for 4 s.
        green.Game.RunSeconds(3.5f);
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
            Assert.Equal((player, $"{score}"), (green.Text(view + "TextPlayer1"), green.Text(view + "TextScore1")));
            Assert.Equal(($"{score}", "1"), (green.Text(view + "MyBestScore"), green.Text(view + "MyBestRank")));
        }
        Assert.Empty(green.Game.Leaderboards.WaitingPosts);
        Assert.Equal(0, green.Game.UnhandledErrors);
    }
}
