namespace Golf.Platform.Services;

/// <summary>
/// A backend for tests in front of a real one: it lists every call, fails the calls a test picks, and can hold
/// answers back so that a test releases them in any order it likes. Main thread only.
/// </summary>
public sealed class ScriptedLeaderboards : ILeaderboardBackend
{
    private readonly ILeaderboardBackend _inner;
    private readonly List<LeaderboardCall> _calls = new();
    private readonly List<(LeaderboardCall Call, Action Release)> _held = new();

    /// <summary>A scripted backend in front of inner, or of a store in memory when null.</summary>
    public ScriptedLeaderboards(ILeaderboardBackend? inner = null) => _inner = inner ?? new SqliteLeaderboardStore(null);

    /// <summary>Every call received, oldest first (failed and held ones included).</summary>
    public IReadOnlyList<LeaderboardCall> Calls => _calls;

    /// <summary>Calls for which this returns true answer with a failure and do not reach the inner backend.</summary>
    public Predicate<LeaderboardCall>? FailWhen { get; set; }

    /// <summary>While true, answers are held until released; answers already held stay held when it is set false.</summary>
    public bool HoldAnswers { get; set; }

    /// <summary>The calls whose answers are held, oldest first.</summary>
    public IReadOnlyList<LeaderboardCall> Held => _held.Select(held => held.Call).ToArray();

    /// <summary>Lets the oldest held answer of call go; it reaches the game at the start of the next frame.</summary>
    public void Release(LeaderboardCall call)
    {
        int index = _held.FindIndex(held => held.Call == call);
        if (index < 0) throw new InvalidOperationException($"No answer to {call} is held.");
        Action release = _held[index].Release;
        _held.RemoveAt(index);
        release();
    }

    /// <summary>Lets every held answer go, oldest first.</summary>
    public void ReleaseAll()
    {
        while (_held.Count > 0) Release(_held[0].Call);
    }

    /// <inheritdoc />
    public Task<ServiceResult<bool>> Write(string board, string handle, long score) =>
        Script(new LeaderboardCall(LeaderboardCallKind.Write, board, handle, score, 0), () => _inner.Write(board, handle, score));

    /// <inheritdoc />
    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadTop(string board, int count) =>
        Script(new LeaderboardCall(LeaderboardCallKind.ReadTop, board, "", 0, count), () => _inner.ReadTop(board, count));

    /// <inheritdoc />
    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadAround(string board, string handle, int count) =>
        Script(new LeaderboardCall(LeaderboardCallKind.ReadAround, board, handle, 0, count), () => _inner.ReadAround(board, handle, count));

    /// <inheritdoc />
    public Task<ServiceResult<string>> ReadUser(string handle) =>
        Script(new LeaderboardCall(LeaderboardCallKind.ReadUser, "", handle, 0, 0), () => _inner.ReadUser(handle));

    /// <inheritdoc />
    public void KeepWeekly(IEnumerable<string> boards) => _inner.KeepWeekly(boards);

    /// <summary>Closes the inner backend.</summary>
    public void Dispose() => _inner.Dispose();

    private Task<ServiceResult<T>> Script<T>(LeaderboardCall call, Func<Task<ServiceResult<T>>> forward)
    {
        _calls.Add(call);
        Task<ServiceResult<T>> answer = FailWhen?.Invoke(call) == true
            ? Task.FromResult(ServiceResult<T>.Failure($"failure injected by the test into {call.Kind}"))
            : forward();
        if (!HoldAnswers) return answer;
        var held = new TaskCompletionSource<ServiceResult<T>>();
        _held.Add((call, () => answer.ContinueWith(finished => held.TrySetFromTask(finished), TaskContinuationOptions.ExecuteSynchronously)));
        return held.Task;
    }
}
