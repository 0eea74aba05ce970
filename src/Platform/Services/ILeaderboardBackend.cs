namespace Golf.Platform.Services;

/// <summary>
/// Where leaderboard calls go: the local store, the server, or a scripted stand-in for tests. Every call
/// answers with a result; none throws for a failure of the store or the network.
/// </summary>
public interface ILeaderboardBackend : IDisposable
{
    /// <summary>Offers handle's score on board; the user's standing entry is replaced only by a lower score. Answers true when it was.</summary>
    Task<ServiceResult<bool>> Write(string board, string handle, long score);

    /// <summary>Up to count entries from the top of board, lowest score first.</summary>
    Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadTop(string board, int count);

    /// <summary>Up to count entries around handle's own entry, in rank order; empty when the user has no entry.</summary>
    Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadAround(string board, string handle, int count);

    /// <summary>Has these boards keep only the current week's entries, a week beginning each Monday at 00:00 UTC; a server that keeps its own list of such boards passes this by.</summary>
    void KeepWeekly(IEnumerable<string> boards) { }

    /// <summary>The logged-in user's handle as the service knows it.</summary>
    Task<ServiceResult<string>> ReadUser(string handle) => Task.FromResult(ServiceResult<string>.Answer(handle));
}
