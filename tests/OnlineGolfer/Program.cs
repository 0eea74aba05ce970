namespace Golf.OnlineGolfer;

/// <summary>
/// The online golfer: one game of an online round in a process of its own (<see cref="OnlineGolferGame"/>), run by the
/// test of the whole round; with --benchmark, that whole round (server, relay and five games) run by hand, printing its figures.
/// </summary>
public static class Program
{
    /// <summary>Exit codes: 0 done, 1 the round failed, 2 a bad command line.</summary>
    public static int Main(string[] args)
    {
        if (args is ["--benchmark", .. var rest]) return OnlineRoundBenchmark.Run(rest, Console.Out);
        GolferOptions options;
        try
        {
            options = GolferOptions.Parse(args);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(GolferOptions.Usage);
            return 2;
        }
        try
        {
            return new OnlineGolferGame(options, Console.Out).Run();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"failed: {failure}");
            Console.Out.WriteLine($"failed: {failure.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }
}
