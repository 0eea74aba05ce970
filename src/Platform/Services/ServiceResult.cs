namespace Golf.Platform.Services;

/// <summary>The outcome of one request to a platform service: a value, a failure with its reason, or nothing sent.</summary>
public sealed record ServiceResult<T>
{
    private ServiceResult(ServiceStatus status, T? value, string error, bool refused = false)
    {
        Status = status;
        Value = value;
        Error = error;
        Refused = refused;
    }

    /// <summary>How the request ended.</summary>
    public ServiceStatus Status { get; }

    /// <summary>True when the service answered and Value holds the answer.</summary>
    public bool Answered => Status == ServiceStatus.Answered;

    /// <summary>The answer when Answered, otherwise the type's default.</summary>
    public T? Value { get; }

    /// <summary>Why the request failed, for the log; empty unless Failed.</summary>
    public string Error { get; }

    /// <summary>True for a failure that asking again cannot mend: the service refused the request itself (a post it will never take).</summary>
    public bool Refused { get; }

    /// <summary>An answer carrying value.</summary>
    public static ServiceResult<T> Answer(T value) => new(ServiceStatus.Answered, value, "");

    /// <summary>A failure with its reason.</summary>
    public static ServiceResult<T> Failure(string error) => new(ServiceStatus.Failed, default, error);

    /// <summary>A failure that asking again cannot mend, with its reason.</summary>
    public static ServiceResult<T> Refusal(string error) => new(ServiceStatus.Failed, default, error, refused: true);

    /// <summary>This failure as a failure of another type, refused or not as it was.</summary>
    public ServiceResult<TOther> AsFailure<TOther>() => Refused ? ServiceResult<TOther>.Refusal(Error) : ServiceResult<TOther>.Failure(Error);

    /// <summary>A request that was never sent.</summary>
    public static ServiceResult<T> NothingSent() => new(ServiceStatus.NotSent, default, "");
}
