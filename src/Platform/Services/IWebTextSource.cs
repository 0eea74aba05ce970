namespace Golf.Platform.Services;

/// <summary>Where web-text requests go: the network, or a scripted stand-in for tests. A failure is a failed result, never an exception.</summary>
public interface IWebTextSource : IDisposable
{
    /// <summary>The text at address (already stamped), or a failure.</summary>
    Task<ServiceResult<string>> Fetch(Uri address);
}
