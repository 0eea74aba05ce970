using System.Diagnostics;
using Golf.Platform.Core;

namespace Golf.SavingGame;

/// <summary>
/// A headless game instance that saves its settings and posts scores without a pause, for the test that kills it
/// at random instants. It says on its standard output what it has made durable: "saved N" once the settings with
/// Counter N are saved, "posted N" once the score 1000000 - N is in the outbox. It stops by itself after a while.
/// </summary>
public static class Program
{
    /// <summary>The board the scores go to.</summary>
    public const string Board = "KILL_TEST_BEST";

    /// <summary>The player whose scores they are.</summary>
    public const string Player = "ada";

    /// <summary>The score of post N is this less N, so that every post is a new best.</summary>
    public const long FirstScore = 1_000_000;

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    /// <summary>Runs in the data folder given as the one argument.</summary>
    public static int Main(string[] args)
    {
        using var game = new GameContext(new GameOptions { DataFolder = args[0] });
        game.Leaderboards.DefineBoards([Board]);
        game.Leaderboards.UserName = Player;
        int counter = game.Prefs.GetInt("Counter");
        Console.WriteLine($"ready {counter} {(game.DataFolderInUse ? "in use" : "owner")}");
        var alive = Stopwatch.StartNew();
        while (alive.Elapsed < Lifetime)
        {
            counter++;
            game.Prefs.SetInt("Counter", counter);
            // A few kilobytes that change each time, so that a save takes several writes to the disk.
            game.Prefs.SetString("Filler", new string((char)('a' + counter % 26), 4000 + counter % 1000));
            if (game.Prefs.Save()) Console.WriteLine($"saved {counter}");
            if (counter % 3 == 0)
            {
                game.Leaderboards.Write(Board, FirstScore - counter);
                Console.WriteLine($"posted {counter}");
            }
            game.RunFrame(1f / 60f);
        }
        return 0;
    }
}
