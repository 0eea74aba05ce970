using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Practice;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.ChallengeGame;

/// <summary>
/// A headless game that a new player drives from the start scene onto the practice green with the scripted mouse,
/// starts the chip and putt challenge with the mouse and plays it with the desktop putter, for the test that kills
/// it. On the frame the challenge has written its reward it says "rewarded" and the run's score on its standard
/// output and then stands still, waiting to be killed; it gives up by itself after a while.
/// </summary>
public static class Program
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    /// <summary>Runs in the data folder given as the one argument; exits 2 when the challenge never wrote its reward.</summary>
    public static int Main(string[] args)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { DataFolder = args[0], Headless = true, InputBackend = input });
        var mouse = new ScriptedMouse(game);
        PracticeGreenWay.Walk(game, mouse);
        mouse.Click("PelkoChipChallengeButton");
        game.RunSeconds(1.2f);
        var golfer = new AutopilotGolfer(game, context =>
        {
            context.RunFrame(AutopilotGolfer.FrameSeconds);
            if (StoredKeys.ClubReward(ChipPuttControllerScript.RewardClub).Get(context.Prefs) != 1) return;
            int score = context.Find("PracticeGreenController")!.GetComponent<ChipPuttControllerScript>()!.P1Score;
            Console.WriteLine($"rewarded {score}");
            Thread.Sleep(Lifetime);
            Environment.Exit(2);
        });
        golfer.PlayChipChallenge();
        return 2;
    }
}
