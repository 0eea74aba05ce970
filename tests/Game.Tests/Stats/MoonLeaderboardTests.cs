using Golf.Autopilot;
using Golf.Game.Clubhouse;
using Golf.Game.Round;
using Golf.Game.Stats;
using Golf.Game.Tests.EndToEnd;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Ui;
using Golf.Server;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// The moon board on the moon course's end menu, reached with the mouse from the start scene and the nine targets
/// played through the desktop controls, on a fixture moon board kept in the data folder.
/// </summary>
public sealed class MoonLeaderboardTests : IDisposable
{
    private const string Player = "Robin";
    private readonly string _data = Directory.CreateTempSubdirectory("golf-moon-board-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // The fixture boards: none at all, and twelve rounds with the player's own on rank 11, below the top ten.
    public static TheoryData<int, string> Boards() => new()
    {
        { 0, "\n\n\n\n\n\n\n\n\n\nyou: Robin\n" + BoardView.Empty },
        { 12, "Ann 31\nBo 32\nCy 33\nDee 34\nEd 35\nFay 36\nGus 37\nHal 38\nIda 39\nJo 40\nyou: 11 Robin 41" },
    };

    [Theory]
    [Trait("Category", "slow")]
    [MemberData(nameof(Boards))]
    public async Task The_end_menu_shows_the_moon_board_and_the_players_own_rank(int rounds, string expected)
    {
        string[] names = ["Ann", "Bo", "Cy", "Dee", "Ed", "Fay", "Gus", "Hal", "Ida", "Jo", Player, "Kit"];
        using (var store = new SqliteLeaderboardStore(Path.Combine(_data, GolfServer.LeaderboardFile)))
        {
            for (int i = 0; i < rounds; i++) Assert.True((await store.Write(BoardNames.Moon, names[i], 31 + i)).Answered);
        }
        using var game = new GameContext(new GameOptions { DataFolder = _data });
        game.Leaderboards.UserName = Player;
        var mouse = MoonCourseTests.ToTheMoon(game);
        mouse.Click("ButtonYesMoonPlay");
        Assert.Null(game.Find("MoonLeaderboard"));
        mouse.Click("ButtonGolfCourseMoonGravity");
        game.RunSeconds(0.5f);

        var pilot = new MoonAutopilot(game, MoonGravity.Acceleration / 9.81f);
        var controller = game.FindComponent<VodoZevirControlScript>()!;
        while (controller.MoonHole < VodoZevirControlScript.HoleCount) pilot.PlayTarget();
        pilot.PlayTarget();
        game.RunSeconds(1f);
        Assert.NotNull(game.Find("MoonLeaderboard"));

        // The store answers from a thread of its own, in real time.
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        while (Panels(game) != expected && waiting.Elapsed < TimeSpan.FromMinutes(1))
        {
            game.RunFrames(1);
            Thread.Sleep(2);
        }
        Assert.Equal(expected, Panels(game));
        Assert.Equal(Player, game.FindComponent<GolfGetLeaderboardMoon>()!.UserName);
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    private static string Panels(GameContext game) =>
        string.Join("\n", Enumerable.Range(1, 10).Select(row => $"{Text(game, $"MoonTextPlayer{row}")} {Text(game, $"MoonTextScore{row}")}".Trim()))
        + $"\nyou: {Text(game, "MoonMyBestRank")} {Text(game, "MoonMyUserName")} {Text(game, "MoonMyBestScore")}".Replace("  ", " ").TrimEnd()
        + $"\n{Text(game, "MoonStatus")}".TrimEnd();

    private static string Text(GameContext game, string panel) => game.Find(panel)?.GetComponent<TextPanel>()?.Text ?? "(none)";
}
