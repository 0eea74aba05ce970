using Golf.OnlineGolfer;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// A whole online round end to end over real UDP, every part a process of its own: golf-server, four players and a
/// spectator, each game going online from its start scene through the clubhouse's menus with the mouse and keys and
/// played by its autopilot, all through the relay's 5 % loss and 60 ms ± 30 ms, and Cid's network cut for 20 s as
/// hole 2 begins, during the tee shots before his. Two holes; GOLF_ONLINE_HOLES=18 plays the whole round (by hand).
/// </summary>
public sealed class WholeOnlineRoundTests(ITestOutputHelper output)
{
    private static int Holes => int.TryParse(Environment.GetEnvironmentVariable("GOLF_ONLINE_HOLES"), out int holes) && holes is >= 1 and <= 18 ? holes : 2;

    [Fact]
    [Trait("Category", "slow")]
    public void Every_client_ends_with_the_same_card_of_each_players_own_strokes_no_errors_and_the_server_keeps_its_memory()
    {
        string folder = Directory.CreateTempSubdirectory("golf-whole-online-round-").FullName;
        bool passed = false;
        using var run = new OnlineRoundRun(new OnlineRoundSettings { Holes = Holes }, folder);
        try
        {
            OnlineRoundResult result = run.Play();
            foreach (string line in result.Timeline) output.WriteLine(line);
            GolferReport first = result.Reports[0];
            foreach (GolferReport report in result.Reports)
            {
                output.WriteLine($"{report.NickName} (seat {report.Seat}) sees: {Card(report)}; own strokes {string.Join(" ", report.OwnStrokes)}");
                Assert.Equal(Card(first), Card(report));
                Assert.Empty(report.Errors);
            }
            // Each player's row holds the strokes their own autopilot counted, under their own name.
            foreach (GolferReport player in result.Reports.Where(r => r.Seat is >= 1 and <= 4))
            {
                CardRow row = first.Card.Single(r => r.Seat == player.Seat);
                Assert.Equal((player.NickName, string.Join(" ", player.OwnStrokes)), (row.Name, string.Join(" ", row.Strokes)));
                Assert.All(player.OwnStrokes, strokes => Assert.InRange(strokes, 1, 15));
            }
            Assert.Equal(4, result.Reports.Count(r => r.Seat is >= 1 and <= 4));
            double grown = (double)result.ServerBytesAtEnd / result.ServerBytesAfterFirstHole - 1;
            output.WriteLine($"server memory: {result.ServerBytesAfterFirstHole / 1048576.0:0.0} MB after hole 1, {result.ServerBytesAtEnd / 1048576.0:0.0} MB at the end ({grown:+0.0%;-0.0%})");
            // The memory may fall as the collector gives some back over a long round; it must not grow with the round.
            Assert.True(grown <= 0.10, $"the server's memory grew by {grown:P1} after hole 1");
            passed = true;
        }
        finally
        {
            if (!passed) Tell(run);
            else Directory.Delete(folder, recursive: true);
        }
    }

    private static string Card(GolferReport report) =>
        string.Join(" | ", report.Card.Where(r => r.Name.Length > 0).Select(r => $"{r.Seat} {r.Name}: {string.Join(" ", r.Shown)}"));

    // A failed round leaves its folders; the timeline and the end of each game's log go to the test's output.
    private void Tell(OnlineRoundRun run)
    {
        foreach (string line in run.Timeline) output.WriteLine(line);
        foreach (string name in new[] { "Ann", "Bob", "Cid", "Dee", "Sue" })
        {
            string log = Path.Combine(run.DataFolder(name), "golf.log");
            if (!File.Exists(log)) continue;
            output.WriteLine($"--- the end of {name}'s log ({log})");
            foreach (string line in File.ReadLines(log).TakeLast(60)) output.WriteLine(line);
        }
    }
}
