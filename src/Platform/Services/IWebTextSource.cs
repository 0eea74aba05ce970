namespace Golf.Platform.Services;

/// <summary>Where web-text and web-image requests go: the network, or a scripted stand-in for tests. A failure is a failed result, never an exception.</summary>
public interface IWebTextSource : IDisposable
{
    /// <summary>The text at address (already stamped), or a failure.</summary>
    Task<ServiceResult<string>> Fetch(Uri address);

    /// <summary>The bytes at address as they came, or a failure (also for a reply over the image limit).</summary>
    Task<ServiceResult<byte[]>> FetchBytes(Uri address);
}
