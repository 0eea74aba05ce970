namespace Golf.Platform.Online;

/// <summary>
/// Items due at a time, taken when it has come: in time order and, at the same time, in the order they were added.
/// Safe to use from several threads.
/// </summary>
public sealed class TimedQueue<T>
{
    private readonly PriorityQueue<T, (DateTimeOffset Due, long Order)> _queue = new();
    private long _order;

    /// <summary>Items waiting.</summary>
    public int Count
    {
        get { lock (_queue) return _queue.Count; }
    }

    /// <summary>Adds item, due at due.</summary>
    public void Add(DateTimeOffset due, T item)
    {
        lock (_queue) _queue.Enqueue(item, (due, _order++));
    }

    /// <summary>Takes the first item due by now; false when none is.</summary>
    public bool TakeDue(DateTimeOffset now, out T item)
    {
        lock (_queue)
        {
            if (_queue.TryPeek(out item!, out var key) && key.Due <= now)
            {
                _queue.Dequeue();
                return true;
            }
            item = default!;
            return false;
        }
    }
}
