using System.Text;

namespace Golf.Platform.Services;

/// <summary>Web texts fetched with a plain GET off the main thread, with a time-out and a cap on the reply's size, decoded as UTF-8.</summary>
internal sealed class HttpWebTextSource : IWebTextSource
{
    private readonly HttpClient _http = HttpExchange.CreateClient();
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes;

    public HttpWebTextSource(TimeSpan timeout, int maxBytes)
    {
        _timeout = timeout;
        _maxBytes = maxBytes;
    }

    public async Task<ServiceResult<string>> Fetch(Uri address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        ServiceResult<byte[]> reply = await HttpExchange.Send(_http, request, _timeout, _maxBytes).ConfigureAwait(false);
        return reply.Answered ? ServiceResult<string>.Answer(Encoding.UTF8.GetString(reply.Value!)) : ServiceResult<string>.Failure(reply.Error);
    }

    public void Dispose() => _http.Dispose();
}
