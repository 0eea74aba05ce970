using System.Text;

namespace Golf.Platform.Services;

/// <summary>Web texts fetched with a plain GET off the main thread, with a time-out and a cap on the reply's size, decoded as UTF-8; images the same way, with a cap of their own, as bytes.</summary>
internal sealed class HttpWebTextSource : IWebTextSource
{
    private readonly HttpClient _http = HttpExchange.CreateClient();
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes, _maxImageBytes;

    public HttpWebTextSource(TimeSpan timeout, int maxBytes, int maxImageBytes)
    {
        _timeout = timeout;
        _maxBytes = maxBytes;
        _maxImageBytes = maxImageBytes;
    }

    public async Task<ServiceResult<string>> Fetch(Uri address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        ServiceResult<byte[]> reply = await HttpExchange.Send(_http, request, _timeout, _maxBytes).ConfigureAwait(false);
        return reply.Answered ? ServiceResult<string>.Answer(Encoding.UTF8.GetString(reply.Value!)) : ServiceResult<string>.Failure(reply.Error);
    }

    public async Task<ServiceResult<byte[]>> FetchBytes(Uri address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        return await HttpExchange.Send(_http, request, _timeout, _maxImageBytes).ConfigureAwait(false);
    }

    public void Dispose() => _http.Dispose();
}
