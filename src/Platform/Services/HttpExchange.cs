namespace Golf.Platform.Services;

/// <summary>One HTTP request with a time-out and a cap on the reply's size, whose every failure becomes a failed result.</summary>
internal static class HttpExchange
{
    /// <summary>A client that keeps no cookies, follows no redirect (a reply may not send the game to another address) and leaves time-outs to each request.</summary>
    public static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>The reply's body, or a failure for a network error, an error status (400 and up; a refusal for a client error the server will repeat), a redirect, a time-out or a body over maxBytes.</summary>
    public static async Task<ServiceResult<byte[]>> Send(HttpClient http, HttpRequestMessage request, TimeSpan timeout, int maxBytes)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using HttpResponseMessage response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // A request the server turned down for what it holds stays refused; one it could not take now (not
            // there, too slow, too many) may go through later.
            if (status >= 400) return status is >= 400 and < 500 and not (404 or 408 or 425 or 429)
                ? ServiceResult<byte[]>.Refusal($"HTTP {status} {response.ReasonPhrase}")
                : ServiceResult<byte[]>.Failure($"HTTP {status} {response.ReasonPhrase}");
            if (status >= 300) return ServiceResult<byte[]>.Failure($"HTTP {status}: a redirect, which is not followed");
            byte[]? body = await ReadBounded(response.Content, maxBytes, limit.Token).ConfigureAwait(false);
            return body is null ? ServiceResult<byte[]>.Failure($"the reply is larger than {maxBytes} bytes") : ServiceResult<byte[]>.Answer(body);
        }
        catch (OperationCanceledException)
        {
            return ServiceResult<byte[]>.Failure($"no reply within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or ObjectDisposedException)
        {
            return ServiceResult<byte[]>.Failure(error.Message);
        }
    }

    private static async Task<byte[]?> ReadBounded(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength > maxBytes) return null;
        using Stream stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes) return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }
}
