namespace Golf.Server.Tests;

public sealed class ServerCommandLineTests
{
    [Fact]
    public void The_port_and_data_folder_are_read_and_default_when_left_out()
    {
        ServerCommandLine line = ServerCommandLine.Parse(["--port", "9000", "--data-dir", "/tmp/boards"], out string? error)!;
        Assert.Null(error);
        Assert.Equal((9000, "/tmp/boards"), (line.Port, line.DataDir));

        ServerCommandLine plain = ServerCommandLine.Parse([], out _)!;
        Assert.Equal(ServerCommandLine.DefaultPort, plain.Port);
        Assert.EndsWith("server", plain.DataDir);
        Assert.True(ServerCommandLine.Parse(["--help"], out _)!.ShowHelp);
    }

    [Theory]
    [InlineData("--port needs", "--port")]
    [InlineData("--port needs", "--port", "0")]
    [InlineData("--port needs", "--port", "65536")]
    [InlineData("--port needs", "--port", "http")]
    [InlineData("--data-dir needs", "--data-dir")]
    [InlineData("--data-dir needs", "--data-dir", "--port", "80")]
    [InlineData("unknown argument '--bind'", "--bind", "0.0.0.0")]
    public void A_mistake_is_named(string expected, params string[] args)
    {
        Assert.Null(ServerCommandLine.Parse(args, out string? error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public async Task The_executable_refuses_a_bad_command_line_with_exit_code_2()
    {
        Assert.Equal(2, await Program.Main(["--port", "none"]));
    }
}
