/*
 * Turns each leaderboard operation into one HTTP request and its reply into a typed result. Write,
 * ReadTop and ReadAround differ only in the request they build and the reader they hand to Call,
 * which sends through HttpExchange and then parses the body. Server, time-out and secret are set
 * once, and calls share a single client until Dispose.
 */
namespace Golf.Platform.Services;

/// <summary>
/// Leaderboard calls sent to the game's server over HTTP; the network work runs off the main thread. Every post
/// carries the player's secret. A reply over 1 MB, or with more entries than were asked for, is refused.
/// </summary>
internal sealed class HttpLeaderboardBackend : ILeaderboardBackend
{
    /// <summary>The largest reply taken, in bytes.</summary>
    public const int MaxReplyBytes = 1024 * 1024;

    private readonly HttpClient _http = HttpExchange.CreateClient();
    private readonly Uri _server;
    private readonly TimeSpan _timeout;
    private readonly PlayerSecret _secret;

    public HttpLeaderboardBackend(Uri server, TimeSpan timeout, PlayerSecret secret)
    {
        _server = server;
        _timeout = timeout;
        _secret = secret;
    }

    public Task<ServiceResult<bool>> Write(string board, string handle, long score) =>
        Call<bool>(
            new HttpRequestMessage(HttpMethod.Post, new Uri(_server, LeaderboardProtocol.EntriesPath(board)))
            {
                Content = new ByteArrayContent(LeaderboardProtocol.WriteBody(handle, score, _secret.Value)) { Headers = { { "Content-Type", "application/json" } } },
            },
            body => LeaderboardProtocol.TryReadWriteAnswer(body));

    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadTop(string board, int count) =>
        Call<IReadOnlyList<LeaderboardEntry>>(new HttpRequestMessage(HttpMethod.Get, new Uri(_server, LeaderboardProtocol.TopPath(board, count))), body => Entries(body, count));

    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadAround(string board, string handle, int count) =>
        Call<IReadOnlyList<LeaderboardEntry>>(new HttpRequestMessage(HttpMethod.Get, new Uri(_server, LeaderboardProtocol.AroundPath(board, handle, count))), body => Entries(body, count));

    /// <summary>
    /// Requests still in flight are cancelled, which HttpExchange.Send turns into failed results.
    /// </summary>
    public void Dispose() => _http.Dispose();

    /// <summary>
    /// Null stands for both an unparsable body and too long a list: with count 10, 11 entries give
    /// null, while 10 or fewer pass.
    /// </summary>
    private static IReadOnlyList<LeaderboardEntry>? Entries(byte[] body, int count) =>
        LeaderboardProtocol.TryReadEntries(body) is { } entries && entries.Count <= count ? entries : null;

    /// <summary>
    /// The reader returns object? so that null can mean "unreadable" even where T is a value type.
    /// For Write, a boxed false still matches bool and becomes an answer of false; only null fails
    /// the type test.
    /// </summary>
    private async Task<ServiceResult<T>> Call<T>(HttpRequestMessage request, Func<byte[], object?> read)
    {
        using (request)
        {
            // Disposing the request on leaving this block also disposes its content, so a request
            // serves one call only.
            ServiceResult<byte[]> reply = await HttpExchange.Send(_http, request, _timeout, MaxReplyBytes).ConfigureAwait(false);
            if (!reply.Answered) return reply.AsFailure<T>();
            return read(reply.Value!) is T value ? ServiceResult<T>.Answer(value) : ServiceResult<T>.Failure("the server's answer is malformed or longer than asked for");
        }
    }
}
