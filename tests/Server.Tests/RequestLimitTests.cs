/*
 * Sends a running server requests at and just past its size limits and one post more than its
 * burst, then reads the board back to see that a refused request left no entry. xUnit makes a new
 * instance for each test case and awaits InitializeAsync before it and DisposeAsync after it, so
 * every case has a server of its own. The size cases build their bodies with PostOfLength, and Top
 * gives the board as raw JSON to compare.
 */
using System.Net;
using System.Text;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

/// <summary>Requests larger than the server reads: a post's body, the request line, the headers; and the wait a flood is told.</summary>
public sealed class RequestLimitTests : IAsyncLifetime
{
    private const string Board = RunningServer.Board;
    private RunningServer _server = null!;

    public async Task InitializeAsync() => _server = await RunningServer.Start();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private async Task<string> Top() => (await _server.Get(LeaderboardProtocol.TopPath(Board, 10))).Body;

    /// <summary>A good post for ada padded to exactly this many bytes.</summary>
    private static byte[] PostOfLength(int bytes)
    {
        string start = $$"""{"handle":"ada","score":70,"secret":"{{RunningServer.Secret('a')}}","pad":""" + "\"";
        // The 2 is the closing quote and brace. Lengths here count characters, which equal bytes
        // only while the text is ASCII; the assert below catches anything else. A size too small
        // for the fixed part makes the string constructor throw.
        string body = start + new string('p', bytes - start.Length - 2) + "\"}";
        Assert.Equal(bytes, Encoding.UTF8.GetByteCount(body));
        return Encoding.UTF8.GetBytes(body);
    }

    /// <summary>
    /// The cap and one byte more, each with a declared length and chunked, then a chunked body far
    /// past the cap.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardProtocol.MaxWriteBytes, false, HttpStatusCode.OK)]
    [InlineData(LeaderboardProtocol.MaxWriteBytes + 1, false, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData(LeaderboardProtocol.MaxWriteBytes, true, HttpStatusCode.OK)]
    [InlineData(LeaderboardProtocol.MaxWriteBytes + 1, true, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData(64 * 1024, true, HttpStatusCode.RequestEntityTooLarge)]
    public async Task A_post_is_read_up_to_its_cap_whether_or_not_it_says_its_length(int bytes, bool chunked, HttpStatusCode expected)
    {
        using HttpClient http = _server.Client();
        using var request = new HttpRequestMessage(HttpMethod.Post, LeaderboardProtocol.EntriesPath(Board))
        {
            Content = new ByteArrayContent(PostOfLength(bytes)) { Headers = { { "Content-Type", "application/json" } } },
        };
        // When this is true HttpClient sends no Content-Length, so the server can learn the size
        // only by counting what it reads.
        request.Headers.TransferEncodingChunked = chunked;

        using HttpResponseMessage response = await http.SendAsync(request);

        string reason = await response.Content.ReadAsStringAsync();
        Assert.True(expected == response.StatusCode, $"{response.StatusCode}: {reason}");
        if (expected == HttpStatusCode.OK)
        {
            Assert.Equal("""[{"rank":1,"score":70,"handle":"ada"}]""", await Top());
            return;
        }
        Assert.Equal($"the body is larger than {LeaderboardProtocol.MaxWriteBytes} bytes\n", reason);
        // The refused post left no entry behind.
        Assert.Equal("[]", await Top());
    }

    [Fact]
    public async Task A_post_at_its_cap_sent_a_byte_a_chunk_is_taken()
    {
        byte[] post = PostOfLength(LeaderboardProtocol.MaxWriteBytes);
        // Connection: close makes the server hang up after its answer, which is what ends the
        // receive loop below.
        var request = new StringBuilder($"POST /{LeaderboardProtocol.EntriesPath(Board)} HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n");
        // Each body byte travels as six: an opening brace goes out as 1, CR, LF, the brace, CR,
        // LF. The post passes only if the cap counts body bytes and not the chunk framing.
        foreach (byte b in post) request.Append($"1\r\n{(char)b}\r\n");
        request.Append("0\r\n\r\n");
        using System.Net.Sockets.Socket socket = await _server.Connect();

        await socket.SendAsync(Encoding.ASCII.GetBytes(request.ToString()));
        var answer = new StringBuilder();
        byte[] buffer = new byte[4096];
        // A read of 0 bytes means the server has closed the connection and the answer is whole.
        for (int read; (read = await socket.ReceiveAsync(buffer)) > 0;) answer.Append(Encoding.ASCII.GetString(buffer, 0, read));

        Assert.StartsWith("HTTP/1.1 200", answer.ToString());
        Assert.Equal("""[{"rank":1,"score":70,"handle":"ada"}]""", await Top());
    }

    [Theory]
    [InlineData("line", HttpStatusCode.RequestUriTooLong)]
    [InlineData("header size", HttpStatusCode.RequestHeaderFieldsTooLarge)]
    [InlineData("header count", HttpStatusCode.RequestHeaderFieldsTooLarge)]
    public async Task A_request_line_or_headers_past_their_limits_are_refused(string what, HttpStatusCode expected)
    {
        string path = LeaderboardProtocol.TopPath(Board, 10);
        var headers = new List<(string, string)>();
        switch (what)
        {
            case "line":
                path += "&pad=" + new string('p', 4 * 1024);
                break;
            case "header size":
                // Few headers, but 20 KiB of values between them.
                for (int i = 0; i < 5; i++) headers.Add(($"X-Pad-{i}", new string('p', 4 * 1024)));
                break;
            default:
                // Forty tiny headers, so their number is what goes past a limit and not their
                // size.
                for (int i = 0; i < 40; i++) headers.Add(($"X-Pad-{i}", "p"));
                break;
        }

        (HttpStatusCode status, _) = await _server.Send("GET", path, headers: [.. headers]);

        Assert.Equal(expected, status);
        // The server still answers an ordinary request after the refusal.
        Assert.Equal((HttpStatusCode.OK, "[]"), await _server.Get(LeaderboardProtocol.TopPath(Board, 10)));
    }

    [Fact]
    public async Task A_post_past_the_limit_is_told_when_to_come_back()
    {
        // Uses up the whole burst, each post having to succeed, so that the next one is the first
        // over the limit.
        for (int i = 0; i < _server.Options.PostBurst; i++) Assert.Equal(HttpStatusCode.OK, (await _server.Post("ada", 90, RunningServer.Secret('a'))).Status);
        using HttpClient http = _server.Client();
        using var content = new ByteArrayContent(LeaderboardProtocol.WriteBody("ada", 70, RunningServer.Secret('a'))) { Headers = { { "Content-Type", "application/json" } } };

        using HttpResponseMessage response = await http.PostAsync(LeaderboardProtocol.EntriesPath(Board), content);

        Assert.Equal(HttpStatusCode.TooManyRequests, response.StatusCode);
        // Retry-After carries whole seconds, so this equality holds only while PostRefill is a
        // whole number of seconds. A missing header gives null and fails.
        Assert.Equal(_server.Options.PostRefill, response.Headers.RetryAfter?.Delta);
        Assert.Equal("too many posts from this address; try again later\n", await response.Content.ReadAsStringAsync());
        Assert.Equal("""[{"rank":1,"score":90,"handle":"ada"}]""", await Top());
    }
}
