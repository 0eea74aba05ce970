/*
 * Checks the server's command line from two sides: ServerCommandLine.Parse called directly, and
 * Program.Main run inside the test process for its exit code. Parse gives either a result or null
 * with an error text, so tests of good input read the result's properties and tests of mistakes
 * look for a fragment of the error. One test starts a server to see a listen address take effect,
 * and the last holds the readme to the parser's flag definitions.
 */
using System.Net;
using Golf.Platform.Hosting;

namespace Golf.Server.Tests;

public sealed class ServerCommandLineTests
{
    [Fact]
    public void The_address_port_and_data_folder_are_read_and_default_when_left_out()
    {
        // The two ports differ from each other and from the defaults, so a swapped or ignored flag
        // shows up.
        ServerCommandLine line = ServerCommandLine.Parse(["--listen", "192.168.1.20", "--port", "9000", "--room-port", "9001", "--data-dir", "/tmp/boards"], out string? error)!;
        Assert.Null(error);
        Assert.Equal((IPAddress.Parse("192.168.1.20"), 9000, 9001, "/tmp/boards"), (line.Listen, line.Port, line.RoomPort, line.DataDir));
        // The wildcard addresses have to be asked for: with no flag the server stays on loopback,
        // as checked below.
        Assert.Equal(IPAddress.Any, ServerCommandLine.Parse(["--listen", "0.0.0.0"], out _)!.Listen);
        Assert.Equal(IPAddress.IPv6Any, ServerCommandLine.Parse(["--listen", "::"], out _)!.Listen);

        ServerCommandLine plain = ServerCommandLine.Parse([], out _)!;
        Assert.Equal(IPAddress.Loopback, plain.Listen);
        Assert.Equal((7777, 7778), (plain.Port, plain.RoomPort));
        Assert.EndsWith("server", plain.DataDir);
        Assert.True(ServerCommandLine.Parse(["--help"], out _)!.ShowHelp);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("65535")]
    public void A_port_is_taken_up_to_its_bounds(string port) =>
        Assert.Equal(int.Parse(port), ServerCommandLine.Parse(["--port", port], out _)!.Port);

    [Theory]
    [InlineData("--port needs", "--port")]
    [InlineData("--port needs", "--port", "0")]
    [InlineData("--port needs", "--port", "65536")]
    [InlineData("--port needs", "--port", "http")]
    [InlineData("--room-port needs", "--room-port", "0")]
    [InlineData("--room-port needs", "--room-port", "udp")]
    [InlineData("--data-dir needs", "--data-dir")]
    [InlineData("--data-dir needs", "--data-dir", "--port", "80")]
    [InlineData("unknown argument '--bind'", "--bind", "0.0.0.0")]
    [InlineData("--listen needs", "--listen")]
    [InlineData("--listen needs", "--listen", "my-box.local")]
    [InlineData("--listen needs", "--listen", "7")]
    [InlineData("--listen needs", "--listen", "300.1.1.1")]
    [InlineData("--listen needs", "--listen", "192.168.1")]
    [InlineData("--data-dir needs", "--data-dir", " ")]
    public void A_mistake_is_named(string expected, params string[] args)
    {
        Assert.Null(ServerCommandLine.Parse(args, out string? error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public async Task A_server_listens_on_the_address_it_is_given()
    {
        await using RunningServer server = await RunningServer.Start(o => o with { Listen = IPAddress.Parse("127.0.0.9") });
        Assert.Equal("127.0.0.9", server.Server.Address.Host);
        using var http = new HttpClient { BaseAddress = server.Server.Address };
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("status")).StatusCode);
    }

    [Fact]
    public async Task The_executable_refuses_a_bad_command_line_with_exit_code_2()
    {
        Assert.Equal(2, await Program.Main(["--port", "none"]));
    }

    /// <summary>
    /// A repeated flag is an error rather than the last one winning, the = form still has its value
    /// checked, and an @ word is reported as it stands.
    /// </summary>
    [Theory]
    [InlineData("--port is given more than once", "--port", "80", "--port", "81")]
    [InlineData("--listen needs", "--listen=localhost")]
    [InlineData("unknown argument '9000'", "9000")]
    [InlineData("unknown argument '@flags'", "@flags")]
    public void A_mistake_of_the_parser_s_own_forms_is_named_too(string expected, params string[] args)
    {
        Assert.Null(ServerCommandLine.Parse(args, out string? error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public async Task The_executable_answers_help_and_version_with_exit_code_0_and_the_version_is_the_build_s()
    {
        Assert.True(ServerCommandLine.Parse(["--version"], out _)!.ShowVersion);
        Assert.Equal(0, await Program.Main(["--version"]));
        Assert.Equal(0, await Program.Main(["-h"]));
        // The pattern has no end anchor, so a suffix after the three numbers passes, as in
        // 1.2.3-beta.
        Assert.Matches(@"^\d+\.\d+\.\d+", ServerCommandLine.Version);
        Assert.Contains("--listen <ADDRESS>", ServerCommandLine.Help);
        Assert.Contains("[default: 7777]", ServerCommandLine.Help);
    }

    [Fact]
    public void The_readme_lists_every_flag_of_the_server_as_the_parser_defines_it()
    {
        string[] defined = ServerCommandLine.Definitions.Select(CommandLineFlags.Label).ToArray();
        (IReadOnlyList<string> table, IReadOnlyList<string> usage) = ReadmeFlags.Under("Run the server");
        // Sorting both sides lets the readme keep its own order, while a missing, extra or
        // repeated flag still fails.
        Assert.Equal(defined.Order(), table.Order());
        Assert.Equal(defined.Where(flag => flag is not ("--help" or "--version")).Order(), usage.Order());
    }
}
