namespace Golf.Platform.Services;

/// <summary>Leaderboard calls sent to the game's server over HTTP; the network work runs off the main thread.</summary>
internal sealed class HttpLeaderboardBackend : ILeaderboardBackend
{
    // A full board read (the largest the game asks for is a million entries) stays well under this.
    private const int MaxReplyBytes = 128 * 1024 * 1024;

    private readonly HttpClient _http = HttpExchange.CreateClient();
    private readonly Uri _server;
    private readonly TimeSpan _timeout;

    public HttpLeaderboardBackend(Uri server, TimeSpan timeout)
    {
        _server = server;
        _timeout = timeout;
    }

    public Task<ServiceResult<bool>> Write(string board, string handle, long score) =>
        Call<bool>(
            new HttpRequestMessage(HttpMethod.Post, new Uri(_server, LeaderboardProtocol.EntriesPath(board)))
            {
                Content = new ByteArrayContent(LeaderboardProtocol.WriteBody(handle, score)) { Headers = { { "Content-Type", "application/json" } } },
            },
            body => LeaderboardProtocol.TryReadWriteAnswer(body));

    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadTop(string board, int count) =>
        Call<IReadOnlyList<LeaderboardEntry>>(new HttpRequestMessage(HttpMethod.Get, new Uri(_server, LeaderboardProtocol.TopPath(board, count))), LeaderboardProtocol.TryReadEntries);

    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadAround(string board, string handle, int count) =>
        Call<IReadOnlyList<LeaderboardEntry>>(new HttpRequestMessage(HttpMethod.Get, new Uri(_server, LeaderboardProtocol.AroundPath(board, handle, count))), LeaderboardProtocol.TryReadEntries);

    public void Dispose() => _http.Dispose();

    private async Task<ServiceResult<T>> Call<T>(HttpRequestMessage request, Func<byte[], object?> read)
    {
        using (request)
        {
            ServiceResult<byte[]> reply = await HttpExchange.Send(_http, request, _timeout, MaxReplyBytes).ConfigureAwait(false);
            if (!reply.Answered) return reply.AsFailure<T>();
            return read(reply.Value!) is T value ? ServiceResult<T>.Answer(value) : ServiceResult<T>.Failure("the server's answer is malformed");
        }
    }
}
