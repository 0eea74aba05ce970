using System.Globalization;

namespace Golf.OnlineGolfer;

/// <summary>
/// The online round's figures, run by hand: the round of the end-to-end test (four players and a spectator through the
/// relay's 5 % loss and 60 ms ± 30 ms, no cut) over the holes asked for, then a table of each client's frame cost on the
/// course and its bytes a second each way there (as the client sent them and the server sent it, before the relay's
/// losses), and the server's CPU there and memory. Run by hand: dotnet run -c Release --project tests/OnlineGolfer -- --benchmark [--holes N].
/// </summary>
public static class OnlineRoundBenchmark
{
    /// <summary>Plays the round and prints the table; exit code 1 when the round fails.</summary>
    public static int Run(string[] args, TextWriter output)
    {
        int at = Array.IndexOf(args, "--holes");
        int holes = at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 2;
        string folder = Directory.CreateTempSubdirectory("golf-online-benchmark-").FullName;
        try
        {
            using var run = new OnlineRoundRun(new OnlineRoundSettings { Holes = holes, CutPlayer = null }, folder);
            OnlineRoundResult result = run.Play();
            double seconds = result.CourseLength.TotalSeconds;
            output.WriteLine(FormattableString.Invariant($"{holes} holes online, four players and a spectator, {seconds:0} s on the course ({Environment.ProcessorCount} cores)"));
            output.WriteLine();
            output.WriteLine("| client | course frames | frame median / 99th percentile | bytes/s up | bytes/s down |");
            output.WriteLine("|---|---|---|---|---|");
            foreach (GolferReport report in result.Reports)
            {
                Golf.RoomRelay.ClientTraffic traffic = result.CourseTraffic[report.NickName];
                output.WriteLine(FormattableString.Invariant(
                    $"| {report.NickName} | {report.Frames} | {report.FrameMedianMs:F2} ms / {report.FrameP99Ms:F2} ms | {traffic.BytesToServer / seconds:N0} | {traffic.BytesToClient / seconds:N0} |"));
            }
            output.WriteLine();
            output.WriteLine(FormattableString.Invariant(
                $"server: {result.CourseServerCpu.TotalSeconds / seconds * 100:0.0} % of one core on the course; {result.ServerBytesAfterFirstHole / 1048576.0:0.0} MB after hole 1, {result.ServerBytesAtEnd / 1048576.0:0.0} MB at the end"));
            return 0;
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            output.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
