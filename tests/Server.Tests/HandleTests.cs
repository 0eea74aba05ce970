/*
 * Posts handles to a running server and checks which are taken, which are refused and how a taken
 * one is written back. Each test case gets its own server and so begins with an empty board.
 * Accepted handles are read back as exact JSON, while refused ones must give a 400 whose text
 * contains the expected reason.
 */
using System.Net;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

/// <summary>Handles as they stand on a board: composed, and never one that hides or turns what it shows.</summary>
public sealed class HandleTests : IAsyncLifetime
{
    private const string Board = RunningServer.Board;
    private RunningServer _server = null!;

    public async Task InitializeAsync() => _server = await RunningServer.Start();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task A_handle_stands_in_its_composed_form_and_is_found_from_either_form()
    {
        // This spelling is a plain e followed by a combining accent, two code points where the
        // composed form has one.
        Assert.Equal(HttpStatusCode.OK, (await _server.Post("Jose\u0301", 75, RunningServer.Secret('j'))).Status);

        // In a raw string literal the backslash sequence is six literal characters, so this
        // expects the server to escape the accented letter in its JSON.
        Assert.Equal("""[{"rank":1,"score":75,"handle":"Jos\u00E9"}]""", (await _server.Get(LeaderboardProtocol.TopPath(Board, 10))).Body);
        Assert.Equal("""[{"rank":1,"score":75,"handle":"Jos\u00E9"}]""", (await _server.Get(LeaderboardProtocol.AroundPath(Board, "Jose\u0301", 1))).Body);
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await _server.Post("Jos\u00E9", 73, RunningServer.Secret('j')));
    }

    [Theory]
    [InlineData("ada\u202Egnp.exe", "direction")]
    [InlineData("\u2067ada", "direction")]
    [InlineData("ada\u200F", "direction")]
    [InlineData("a\u200Bda", "invisible")]
    [InlineData("a\u200Dda", "invisible")]
    [InlineData("\uFEFFada", "invisible")]
    [InlineData("a\u00ADda", "invisible")]
    [InlineData("\u3164", "invisible")]
    [InlineData("ada\u3164", "invisible")]
    [InlineData("a\u2800da", "invisible")]
    [InlineData("ad\uFE0Fa", "invisible")]
    [InlineData("a\u0007da", "control")]
    [InlineData("a\tda", "control")]
    [InlineData("a\u2028da", "space")]
    [InlineData("a\u00A0da", "space")]
    [InlineData(" ada", "starts or ends")]
    [InlineData("a  da", "two spaces")]
    [InlineData("\uE000ada", "private-use")]
    [InlineData("ad\uFFFDa", "replacement")]
    [InlineData("\u0378ada", "does not define")]
    [InlineData("   ", "empty")]
    [InlineData("LONG", "longer than 64")]
    public async Task A_handle_that_hides_turns_or_overruns_what_it_shows_is_refused_with_the_reason(string handle, string reason)
    {
        // LONG stands for 65 letters, one more than the 64 allowed.
        string sent = handle == "LONG" ? new string('a', 65) : handle;

        (HttpStatusCode status, string body) = await _server.Post(sent, 70, RunningServer.Secret('a'));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains(reason, body);
        Assert.Equal(reason, reason.Trim());
        // A refused handle must leave no entry behind.
        Assert.Equal("[]", (await _server.Get(LeaderboardProtocol.TopPath(Board, 10))).Body);
    }

    [Theory]
    [InlineData("Bo + Co & \u00FC?")]
    [InlineData("\u674E\u767D")]
    [InlineData("\u0645\u062D\u0645\u062F")]
    [InlineData("Zo\u00EB \uD83C\uDFCC")]
    public async Task Names_in_any_script_with_single_spaces_are_taken(string handle)
    {
        // The last case holds a character outside the basic plane, written as a surrogate pair; a
        // valid pair is accepted.
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await _server.Post(handle, 70, RunningServer.Secret('a')));
    }
}
