using System.Globalization;
using System.Text;

namespace Golf.Platform.Services;

/// <summary>
/// Fetches short texts (the notice board and the like) with a plain GET. Each request carries "?t=" and the
/// Unix time in seconds so that no cache answers it; the reply is taken as UTF-8 plain text, whatever its type.
/// The request runs off the main thread and its answer is handed over at the start of a frame.
/// </summary>
public sealed class WebTexts : IDisposable
{
    private readonly HttpClient _http = HttpExchange.CreateClient();
    private readonly ServiceInbox _inbox;
    private readonly Uri? _server;
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes;
    private readonly TimeProvider _wallClock;

    internal WebTexts(ServiceInbox inbox, Uri? server, TimeSpan timeout, int maxBytes, TimeProvider wallClock)
    {
        _inbox = inbox;
        _server = server;
        _timeout = timeout;
        _maxBytes = maxBytes;
        _wallClock = wallClock;
    }

    /// <summary>
    /// Requests the text at address: a full http or https address, or a path on the configured server. With an
    /// empty address, or a path and no server, nothing is sent: the request is done at once as NotSent and done is
    /// never called. Otherwise done gets the text, or a failure for a network error, an HTTP error status, a
    /// time-out or a reply over the size limit.
    /// </summary>
    public ServiceRequest<string> Get(string? address, Action<ServiceResult<string>>? done = null)
    {
        if (string.IsNullOrWhiteSpace(address)) return ServiceRequest<string>.NotSent();
        bool full = address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (!full && _server is null) return ServiceRequest<string>.NotSent();
        string stamp = _wallClock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        Uri? target = full ? Create(address) : Uri.TryCreate(_server, address, out Uri? onServer) ? onServer : null;
        Task<ServiceResult<string>> work = target is null
            ? Task.FromResult(ServiceResult<string>.Failure($"'{address}' is not a web address"))
            : Fetch(new Uri(target.AbsoluteUri + "?t=" + stamp));
        return _inbox.Track(work, done);
    }

    /// <summary>Cancels requests in flight; their answers are never handed over.</summary>
    public void Dispose() => _http.Dispose();

    private static Uri? Create(string address) => Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri : null;

    private async Task<ServiceResult<string>> Fetch(Uri address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        ServiceResult<byte[]> reply = await HttpExchange.Send(_http, request, _timeout, _maxBytes).ConfigureAwait(false);
        return reply.Answered ? ServiceResult<string>.Answer(Encoding.UTF8.GetString(reply.Value!)) : ServiceResult<string>.Failure(reply.Error);
    }
}
