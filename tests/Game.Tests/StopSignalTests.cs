using System.Diagnostics;
using System.Runtime.InteropServices;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Tests;

/// <summary>The game run as its own process, stopped by the system's signals.</summary>
public sealed class StopSignalTests : IDisposable
{
    private const int SigInt = 2, SigTerm = 15;

    // Far past what the start of a course takes: a game that has not done by then hangs.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("golf-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void A_stop_signal_saves_the_settings_before_the_game_exits(int signal)
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "golf.dll"), "--headless", "--scene", "RidoRivad", "--hole", "4", "--data-dir", _folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // The lock is taken once the game listens for the signals; it runs until it is stopped.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(_folder, DataFolderLock.FileName)) && waited.Elapsed < Bound) Thread.Sleep(20);
            Assert.False(game.HasExited, "the game ended before it was stopped");
            Assert.Equal(0, Kill(game.Id, signal));

            Assert.True(game.WaitForExit(Bound), "the game did not stop");
            Assert.Equal(0, game.ExitCode);
            using var log = new GameLog(null, echo: false);
            PreferenceStore prefs = PreferenceStore.Open(Path.Combine(_folder, "prefs.json"), log);
            Assert.Equal((2, 4), (StoredKeys.PlayAllHoles.Get(prefs), StoredKeys.PlayHole.Get(prefs)));
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
    }
}
