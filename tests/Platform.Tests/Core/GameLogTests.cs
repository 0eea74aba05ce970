using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Tests.Core;

public sealed class GameLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_log_whose_file_cannot_be_written_never_throws_and_writes_the_file_again_once_it_can()
    {
        string path = Path.Combine(_folder, "golf.log");
        var disk = new ScriptedDisk();
        using var log = new GameLog(path, echo: false, disk);
        log.Info("before");

        disk.Full = true;
        log.Error("first failure");
        log.Error("second failure");
        log.Warning("third");
        disk.Full = false;
        log.Info("after");

        Assert.Equal(3, disk.FailedWrites);
        Assert.Equal(2, log.ErrorCount);
        Assert.True(log.Contains("second failure"));
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("before", lines[0]);
        Assert.EndsWith("after", lines[1]);
    }

    [Fact]
    public void A_log_file_that_is_a_pipe_or_a_folder_is_left_alone_and_the_log_goes_to_the_console()
    {
        string pipe = Path.Combine(_folder, "pipe.log"), folder = Path.Combine(_folder, "folder.log");
        System.Diagnostics.Process.Start("mkfifo", pipe)!.WaitForExit();
        Directory.CreateDirectory(folder);

        // Opening the pipe to append would wait for a reader for ever.
        foreach (string path in new[] { pipe, folder })
        {
            using var log = new GameLog(path, echo: false);
            log.Error("kept in memory");
            Assert.True(log.Contains("kept in memory"));
        }
        Assert.True(Directory.Exists(folder));
    }
}
