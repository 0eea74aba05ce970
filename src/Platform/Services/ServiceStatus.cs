namespace Golf.Platform.Services;

/// <summary>How a request to a platform service ended.</summary>
public enum ServiceStatus
{
    /// <summary>The service answered; the result holds its value.</summary>
    Answered,

    /// <summary>The request failed (a network error, an error status, a refused argument, a store that cannot be read); the result holds the reason.</summary>
    Failed,

    /// <summary>Nothing was sent because no address is configured; the caller's state is to be left as it is.</summary>
    NotSent,
}
