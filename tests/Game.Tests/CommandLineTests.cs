/*
 * Pins down how the game's command line turns into settings. Tests hand argument arrays to
 * CommandLine.Parse, which gives either a filled CommandLine and a null error, or null and a text
 * that names the mistake. Exit codes and printed text are checked on the built game, which RunGolf
 * starts as a child process. The last test holds the readme's table and usage against
 * CommandLine.Definitions, so a flag changed in one place has to be changed in the other.
 */
using System.Diagnostics;
using Golf.Game;
using Golf.Platform.Hosting;

namespace Golf.Game.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        CommandLine line = CommandLine.Parse(
            new[] { "--headless", "--frames", "600", "--scene", "RidoRivad", "--hole", "7", "--data-dir", "/tmp/g", "--headset-type", "8", "--server", "127.0.0.1:7777", "--room-port", "7790" },
            out string? error)!;
        // Checked before the properties: a refused line leaves the result null, and this assertion
        // then shows the parser's message instead of a null reference.
        Assert.Null(error);
        Assert.True(line.Headless);
        Assert.Equal(600, line.Frames);
        Assert.Equal("RidoRivad", line.Scene);
        Assert.Equal(7, line.Hole);
        Assert.Equal("/tmp/g", line.DataDir);
        Assert.Equal(8, line.HeadsetType);
        Assert.Equal(("127.0.0.1", 7777), line.Server);
        Assert.Equal(new Uri("http://127.0.0.1:7777/"), line.ServerAddress);
        Assert.Equal(7790, line.RoomPort);
    }

    /// <summary>
    /// The IPv6 row keeps its brackets, which set the colons of the host apart from the one before
    /// the port.
    /// </summary>
    [Theory]
    [InlineData("localhost:7777", "http://localhost:7777/")]
    [InlineData("[::1]:7777", "http://[::1]:7777/")]
    [InlineData(null, null)]
    public void The_server_becomes_the_address_the_services_call(string? server, string? expected)
    {
        // A null server means the flag is left out altogether, so the parser gets an empty list
        // and the address stays null.
        CommandLine line = CommandLine.Parse(server is null ? [] : ["--server", server], out _)!;
        Assert.Equal(expected is null ? null : new Uri(expected), line.ServerAddress);
    }

    [Fact]
    public void Defaults_without_arguments_and_a_screenshot_alone_runs_sixty_frames()
    {
        CommandLine plain = CommandLine.Parse(Array.Empty<string>(), out _)!;
        Assert.False(plain.Headless);
        Assert.Null(plain.Frames);
        Assert.Null(plain.RoomPort);
        Assert.Equal(9, plain.HeadsetType);
        Assert.Equal(60, CommandLine.Parse(new[] { "--screenshot", "out.png" }, out _)!.Frames);
    }

    /// <summary>
    /// Both ends of each range: frames from 1 to the largest int, holes 1 to 18, headset types 8
    /// and 9, ports 1 to 65535. The values just outside are refused in A_mistake_is_named.
    /// </summary>
    [Theory]
    [InlineData("--frames", "1", 1)]
    [InlineData("--frames", "2147483647", 2147483647)]
    [InlineData("--hole", "1", 1)]
    [InlineData("--hole", "18", 18)]
    [InlineData("--headset-type", "8", 8)]
    [InlineData("--headset-type", "9", 9)]
    [InlineData("--server", "golf.example:1", 1)]
    [InlineData("--server", "golf.example:65535", 65535)]
    [InlineData("--room-port", "1", 1)]
    [InlineData("--room-port", "65535", 65535)]
    public void Each_number_is_taken_up_to_its_bounds(string flag, string value, int read)
    {
        CommandLine line = CommandLine.Parse([flag, value], out string? error)!;
        Assert.Null(error);
        // The last arm serves --server, whose number is the port after the colon. Another flag in
        // the data needs its own arm, or it would land there with Server null and throw.
        Assert.Equal(read, flag switch
        {
            "--frames" => line.Frames,
            "--hole" => line.Hole,
            "--headset-type" => line.HeadsetType,
            "--room-port" => line.RoomPort,
            _ => line.Server!.Value.Port,
        });
    }

    /// <summary>
    /// The first string is a part of the expected message and the rest are the arguments.
    /// 2147483648 is one more than an int holds, so it has to end in a named mistake, not in an
    /// overflow; a blank value counts as a missing one.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--fly'", "--fly")]
    [InlineData("--frames needs", "--frames")]
    [InlineData("--frames needs", "--frames", "ten")]
    [InlineData("--frames needs", "--frames", "0")]
    [InlineData("--frames needs", "--frames", "-5")]
    [InlineData("--frames needs", "--frames", "2147483648")]
    [InlineData("--hole needs", "--hole", "0")]
    [InlineData("--hole needs", "--hole", "19")]
    [InlineData("--scene needs", "--scene")]
    [InlineData("--scene needs", "--scene", " ")]
    [InlineData("--screenshot needs a file", "--screenshot")]
    [InlineData("--data-dir needs", "--data-dir", "")]
    [InlineData("--room-port needs", "--room-port", "0")]
    [InlineData("--room-port needs", "--room-port", "65536")]
    [InlineData("--room-port needs", "--room-port", "port")]
    [InlineData("--server needs", "--server", "localhost")]
    [InlineData("--server needs", "--server", "golf.example:0")]
    [InlineData("--server needs", "--server", "golf.example:65536")]
    [InlineData("--server needs", "--server", "localhost:70000")]
    [InlineData("--server needs", "--server", "host/path:80")]
    [InlineData("--server needs", "--server", "a b:80")]
    [InlineData("--headset-type needs", "--headset-type", "quest")]
    [InlineData("--headset-type needs", "--headset-type", "7")]
    [InlineData("--headset-type needs", "--headset-type", "10")]
    [InlineData("--headset-type needs", "--headset-type", "-8")]
    [InlineData("--headset-type needs", "--headset-type", "2147483648")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png")]
    public void A_mistake_is_named(string expected, params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Contains(expected, error);
    }

    [Theory]
    [InlineData("--frames is given more than once", "--frames", "5", "--frames", "6")]
    [InlineData("--data-dir needs", "--data-dir", "--frames", "5")]
    [InlineData("--hole needs", "--hole", "0")]
    [InlineData("--headset-type needs", "--headset-type=7")]
    [InlineData("unknown argument 'true'", "--headless", "true")]
    [InlineData("unknown argument 'RidoRivad'", "RidoRivad")]
    [InlineData("unknown argument '@args.txt'", "@args.txt")]
    [InlineData("unknown argument '[diagram]'", "[diagram]", "--headless")]
    [InlineData("--version option cannot be combined", "--version", "--headless")]
    public void A_mistake_of_the_parser_s_own_forms_is_named_too(string expected, params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Contains(expected, error);
    }

    [Theory]
    [InlineData(true, false, "--help")]
    [InlineData(true, false, "-h")]
    [InlineData(true, false, "-?")]
    [InlineData(false, true, "--version")]
    public void Help_the_version_and_a_value_joined_by_an_equals_sign_are_read(bool help, bool version, string flag)
    {
        CommandLine line = CommandLine.Parse([flag], out string? error)!;
        Assert.Null(error);
        Assert.Equal((help, version), (line.ShowHelp, line.ShowVersion));
        Assert.Equal(7, CommandLine.Parse(["--frames=7"], out _)!.Frames);
    }

    [Fact]
    public void The_executable_prints_its_help_and_version_and_names_a_mistake_with_exit_code_2()
    {
        (int code, string output, _) = RunGolf("--help");
        Assert.Equal(0, code);
        // Driven by the definitions, so a new flag missing from the help fails here without a
        // change to the test.
        foreach (var flag in CommandLine.Definitions) Assert.Contains(flag.Name, output);

        (code, output, _) = RunGolf("--version");
        // The whole trimmed output is compared, so anything else printed beside the version fails.
        Assert.Equal((0, $"golf {CommandLine.Version}"), (code, output.Trim()));
        Assert.Matches(@"^\d+\.\d+\.\d+", CommandLine.Version);

        (code, _, string errors) = RunGolf("--frames", "ten");
        Assert.Equal(2, code);
        Assert.StartsWith("golf: --frames needs a whole number of frames above 0", errors);
        Assert.Contains("--headset-type <N>", errors);
    }

    [Fact]
    public void The_readme_lists_every_flag_of_the_game_as_the_parser_defines_it()
    {
        string[] defined = CommandLine.Definitions.Select(CommandLineFlags.Label).ToArray();
        (IReadOnlyList<string> table, IReadOnlyList<string> usage) = ReadmeFlags.Under("Command line");
        // Both sides are sorted, so the readme may use its own order, but a missing, extra or
        // doubled flag fails.
        Assert.Equal(defined.Order(), table.Order());
        Assert.Equal(defined.Where(flag => flag is not ("--help" or "--version")).Order(), usage.Order());
    }

    // The built game in a process of its own, as a player starts it.
    private static (int Code, string Output, string Errors) RunGolf(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "golf.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        // Output is read in the background while errors are read here. Reading one stream to its
        // end before the other could hang: the child blocks once the unread pipe is full and so
        // never closes the first.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors);
    }
}
