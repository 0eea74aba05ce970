using System.Globalization;

namespace Golf.Platform.Services;

/// <summary>
/// Fetches short texts (the notice board and the like) with a plain GET. Each request carries "?t=" and the
/// Unix time in seconds so that no cache answers it; the reply is taken as UTF-8 plain text, whatever its type.
/// The request runs off the main thread and its answer is handed over at the start of a frame.
/// </summary>
public sealed class WebTexts : IDisposable
{
    private readonly ServiceInbox _inbox;
    private readonly Uri? _server;
    private readonly TimeProvider _wallClock;
    private readonly IWebTextSource _source;

    internal WebTexts(ServiceInbox inbox, Uri? server, TimeProvider wallClock, IWebTextSource source)
    {
        _inbox = inbox;
        _server = server;
        _wallClock = wallClock;
        _source = source;
    }

    /// <summary>
    /// Requests the text at address: a full http or https address, or a path on the configured server. With an
    /// empty address, or a path and no server, nothing is sent: the request is done at once as NotSent and done is
    /// never called. Otherwise done gets the text, or a failure for a network error, an HTTP error status, a
    /// time-out or a reply over the size limit.
    /// </summary>
    public ServiceRequest<string> Get(string? address, Action<ServiceResult<string>>? done = null)
    {
        if (!Target(address, out Uri? target)) return ServiceRequest<string>.NotSent();
        string stamp = _wallClock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        Task<ServiceResult<string>> work = target is null
            ? Task.FromResult(ServiceResult<string>.Failure($"'{address}' is not a web address"))
            : ServiceInbox.Start(() => _source.Fetch(new Uri(target.AbsoluteUri + "?t=" + stamp)));
        return _inbox.Track(work, done);
    }

    /// <summary>
    /// Requests the image at address, as <see cref="Get"/> does a text but with no time stamp: done gets the
    /// bytes when they are a PNG or JPEG picture of a sane size (<see cref="WebImage.Check"/>), otherwise a
    /// refusal saying why; a failure for a network error, an HTTP error status, a time-out or a reply over the image limit.
    /// </summary>
    public ServiceRequest<byte[]> GetImage(string? address, Action<ServiceResult<byte[]>>? done = null)
    {
        if (!Target(address, out Uri? target)) return ServiceRequest<byte[]>.NotSent();
        Task<ServiceResult<byte[]>> work = target is null
            ? Task.FromResult(ServiceResult<byte[]>.Failure($"'{address}' is not a web address"))
            : ServiceInbox.Start(async () =>
            {
                ServiceResult<byte[]> reply = await _source.FetchBytes(target).ConfigureAwait(false);
                return reply.Answered && WebImage.Check(reply.Value!) is { } refusal ? ServiceResult<byte[]>.Refusal(refusal) : reply;
            });
        return _inbox.Track(work, done);
    }

    // False when nothing is to be sent (no address, or a path and no server); target is null for an address that cannot be one.
    private bool Target(string? address, out Uri? target)
    {
        target = null;
        if (string.IsNullOrWhiteSpace(address)) return false;
        bool full = address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (!full && _server is null) return false;
        target = full ? Create(address) : Uri.TryCreate(_server, address, out Uri? onServer) ? onServer : null;
        return true;
    }

    /// <summary>Cancels requests in flight; their answers are never handed over.</summary>
    public void Dispose() => _source.Dispose();

    private static Uri? Create(string address) => Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri : null;
}
