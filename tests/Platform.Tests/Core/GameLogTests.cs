/*
 * Checks that the game log survives a file it cannot write, open or move, and that its file stays
 * within a size cap by moving aside to a second file ending in .1. The tests write lines through a
 * log and then read the files, the log's memory or its error count. They work in a temporary
 * folder that Dispose deletes.
 */
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Tests.Core;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so tests never share a folder, and
    /// counting its files is meaningful.
    /// </summary>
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

        // All three calls made while the disk was full tried to write, so one failure doesn't stop
        // later attempts. The error count is 2 because the third was a warning.
        Assert.Equal(3, disk.FailedWrites);
        Assert.Equal(2, log.ErrorCount);
        Assert.True(log.Contains("second failure"));
        string[] lines = File.ReadAllLines(path);
        // The lines that failed stay in memory but are not written later, so the file holds only
        // the first and last. It is read with the log still open, so lines must already have
        // reached it.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("before", lines[0]);
        Assert.EndsWith("after", lines[1]);
    }

    [Fact]
    public void A_log_file_that_is_a_pipe_or_a_folder_is_left_alone_and_the_log_goes_to_the_console()
    {
        string pipe = Path.Combine(_folder, "pipe.log"), folder = Path.Combine(_folder, "folder.log");
        // Needs a system that has the mkfifo command; waiting for it to exit makes sure the pipe
        // exists before the log opens it.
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

    [Fact]
    public void A_long_run_keeps_at_most_two_capped_files_holding_its_latest_lines_in_order()
    {
        const long cap = 4096;
        string path = Path.Combine(_folder, "golf.log"), aside = path + ".1";
        File.WriteAllText(aside, "a log two runs old\n");
        using (var earlier = new GameLog(path, echo: false, cap: cap))
            for (int i = 0; i < 20; i++) earlier.Info($"earlier run {i}");

        // Three caps' worth: the file moves aside twice, and what was there before goes with the first move.
        using (var log = new GameLog(path, echo: false, cap: cap))
            for (int i = 0; i < 200; i++) log.Info($"this run {i:D3} " + new string('x', 20));

        Assert.True(new FileInfo(path).Length <= cap && new FileInfo(aside).Length <= cap, "a log file is past its cap");
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
        // The file moved aside holds the older lines, so it must be read first for the numbers to
        // run in order.
        string[] kept = File.ReadAllLines(aside).Concat(File.ReadAllLines(path)).ToArray();
        Assert.DoesNotContain(kept, line => line.Contains("old") || line.Contains("earlier"));
        int first = int.Parse(kept[0].Split("this run ")[1][..3]);
        // From the first number kept up to 199 there may be no gap or repeat, which shows that no
        // line is lost as the file moves. The first 12 characters after the level, such as "this
        // run 057", leave out the padding.
        Assert.Equal(Enumerable.Range(first, 200 - first).Select(i => $"this run {i:D3}"), kept.Select(line => line.Split(" [info] ")[1][..12]));
        Assert.True(first > 0, "three caps of lines fitted in two files");
    }

    [Fact]
    public void The_last_run_written_past_the_cap_is_kept_whole_across_the_two_files()
    {
        const long cap = 4096;
        string path = Path.Combine(_folder, "golf.log");
        // These 3001 bytes leave 1095 below the cap, so the 60 lines begin in the old file and
        // finish in a new one.
        File.WriteAllText(path, new string('p', 3000) + "\n");

        using (var log = new GameLog(path, echo: false, cap: cap))
            for (int i = 0; i < 60; i++) log.Info($"line {i:D2}");

        string[] previous = File.ReadAllLines(path + ".1"), current = File.ReadAllLines(path);
        Assert.StartsWith("ppp", previous[0]);
        Assert.Equal(Enumerable.Range(0, 60).Select(i => $"line {i:D2}"), previous.Skip(1).Concat(current).Select(line => line[^7..]));
        Assert.NotEmpty(current);
    }

    [Fact]
    public void A_full_log_that_cannot_be_moved_aside_goes_on_on_the_console_and_stays_at_its_cap()
    {
        const long cap = 2048;
        string path = Path.Combine(_folder, "golf.log");
        // A folder already at the name the full file would move to makes the move fail.
        Directory.CreateDirectory(path + ".1");

        using (var log = new GameLog(path, echo: false, cap: cap))
        {
            for (int i = 0; i < 100; i++) log.Info($"line {i:D2}");
            Assert.True(log.Contains("line 99"));
        }

        // The lower bound shows that the file wasn't emptied to make room; the upper one, that
        // writing to it stopped at the cap.
        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.True(Directory.Exists(path + ".1"));
    }
}
