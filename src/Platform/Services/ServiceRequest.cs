using Golf.Platform.Sequences;

namespace Golf.Platform.Services;

/// <summary>
/// A request in flight to a platform service. Its answer is handed over on the main thread at the start of a
/// frame, never inside the call that made it; a timed sequence can wait for it with Wait.For.
/// </summary>
public sealed class ServiceRequest<T> : IWaitable
{
    private readonly Action<ServiceResult<T>>? _done;

    internal ServiceRequest(Action<ServiceResult<T>>? done) => _done = done;

    /// <summary>True once the answer or failure has been handed over (or at once when nothing was sent).</summary>
    public bool IsDone => Result is not null;

    /// <summary>The outcome, or null while the request is in flight.</summary>
    public ServiceResult<T>? Result { get; private set; }

    /// <summary>A request that is done at once without sending anything; its handler is never called.</summary>
    internal static ServiceRequest<T> NotSent() => new(null) { Result = ServiceResult<T>.NothingSent() };

    internal void Complete(ServiceResult<T> result)
    {
        Result = result;
        _done?.Invoke(result);
    }
}
