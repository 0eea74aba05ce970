using System.Collections.Concurrent;
using Golf.Platform.Core;

namespace Golf.Platform.Services;

/// <summary>
/// Hands the answers of service requests to the game on the main thread, at the start of each frame, in the
/// order the work finished. The work itself may finish on any thread; only this queue is shared with it.
/// </summary>
internal sealed class ServiceInbox : IPlatformSystem
{
    private readonly ConcurrentQueue<Action> _finished = new();
    // Pulsed, under its own lock, each time an answer joins the queue, for a thread that waits for one.
    private readonly object _arrival = new();
    private readonly Action<Exception> _reportError;

    public ServiceInbox(Action<Exception> reportError) => _reportError = reportError;

    /// <summary>A request whose outcome is the work's result; a faulted or cancelled task becomes a failure.</summary>
    public ServiceRequest<T> Track<T>(Task<ServiceResult<T>> work, Action<ServiceResult<T>>? done)
    {
        var request = new ServiceRequest<T>(done);
        work.ContinueWith(
            finished =>
            {
                _finished.Enqueue(() => request.Complete(Outcome(finished)));
                lock (_arrival) Monitor.PulseAll(_arrival);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return request;
    }

    /// <summary>Starts work, turning an exception thrown while starting it into a failure.</summary>
    public static Task<ServiceResult<T>> Start<T>(Func<Task<ServiceResult<T>>> work)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            return Task.FromResult(ServiceResult<T>.Failure(error.Message));
        }
    }

    /// <summary>
    /// Blocks the calling thread until an answer waits to be handed over at the next frame, or the time-out has
    /// passed; true when one waits. Only the main thread takes answers from the queue, so one that waits stays.
    /// </summary>
    public bool WaitForAnswer(TimeSpan timeout)
    {
        lock (_arrival) return !_finished.IsEmpty || Monitor.Wait(_arrival, timeout);
    }

    public void FrameStarting()
    {
        // Only what had finished before this frame: a handler that asks again gets its answer next frame.
        for (int waiting = _finished.Count; waiting > 0 && _finished.TryDequeue(out Action? deliver); waiting--)
        {
            try
            {
                deliver();
            }
            catch (Exception error)
            {
                _reportError(error);
            }
        }
    }

    private static ServiceResult<T> Outcome<T>(Task<ServiceResult<T>> finished) =>
        finished.IsCompletedSuccessfully
            ? finished.Result
            : ServiceResult<T>.Failure(finished.Exception?.GetBaseException().Message ?? "the request was cancelled");
}
