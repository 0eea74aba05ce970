using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Services;

/// <summary>
/// The logged-in user and the leaderboards of one game instance. Every call answers later, at the start of a
/// frame on the main thread, in whatever order the answers come; a failure arrives as a failed result and
/// nothing is thrown, so a caller that only acts on answers keeps its own defaults. Lower scores rank first and
/// each user keeps the best score written to a board.
/// </summary>
public sealed class Leaderboards : IDisposable
{
    /// <summary>The preference key of the logged-in user's handle.</summary>
    public const string UserNameKey = "ServiceUserName";

    private readonly ServiceInbox _inbox;
    private readonly ILeaderboardBackend _backend;
    private readonly PreferenceStore _prefs;
    private readonly GameLog _log;
    private readonly LeaderboardOutbox _outbox;
    private readonly HashSet<string> _boards = new(StringComparer.Ordinal);
    private string? _refusalLogged;

    internal Leaderboards(ServiceInbox inbox, ILeaderboardBackend backend, PreferenceStore prefs, GameLog log, LeaderboardOutbox outbox)
    {
        _inbox = inbox;
        _backend = backend;
        _prefs = prefs;
        _log = log;
        _outbox = outbox;
    }

    /// <summary>The posts written but not yet taken by the store, oldest first; they are sent again until it takes them.</summary>
    public IReadOnlyList<(string Board, string Handle, long Score)> WaitingPosts => _outbox.Waiting;

    /// <summary>
    /// The logged-in user's handle: the stored setting, else the system's user name when it can be a handle, else
    /// "Player". A stored setting that cannot be a handle is not swapped for another name: UserNameRefusal says why.
    /// </summary>
    public string UserName
    {
        get
        {
            string stored = _prefs.GetString(UserNameKey);
            if (!string.IsNullOrWhiteSpace(stored)) return stored;
            return LeaderboardLimits.IsHandle(Environment.UserName) ? Environment.UserName : "Player";
        }
        set
        {
            if (LeaderboardLimits.HandleRefusal(value) is string why) throw new ArgumentException($"'{value}' cannot be a leaderboard name: {why}.", nameof(value));
            _prefs.SetString(UserNameKey, value);
        }
    }

    /// <summary>Why the stored name cannot stand on a board, or null when it can; while it is refused, every call that needs the user fails with this reason.</summary>
    public string? UserNameRefusal =>
        LeaderboardLimits.HandleRefusal(UserName) is string why ? $"the leaderboard name ({UserNameKey} in the preferences) is refused: {why}" : null;

    /// <summary>Makes these boards exist; a call on any other board answers with a failure.</summary>
    public void DefineBoards(IEnumerable<string> boards)
    {
        foreach (string board in boards)
        {
            if (!LeaderboardLimits.IsBoardName(board)) throw new ArgumentException($"'{board}' is not a board name: 1 to {LeaderboardLimits.MaxNameLength} letters, digits, '_' or '-'.", nameof(boards));
            _boards.Add(board);
        }
    }

    /// <summary>Makes these boards exist, each keeping only the current week's entries: a week begins each Monday at 00:00 UTC (on a server, the server's list of such boards holds).</summary>
    public void DefineWeeklyBoards(IEnumerable<string> boards)
    {
        string[] weekly = boards.ToArray();
        DefineBoards(weekly);
        _backend.KeepWeekly(weekly);
    }

    /// <summary>Asks for the logged-in user's handle.</summary>
    public ServiceRequest<string> ReadUser(Action<ServiceResult<string>>? done = null) =>
        _inbox.Track(Refused<string>() ?? ServiceInbox.Start(() => _backend.ReadUser(UserName)), done);

    /// <summary>
    /// Writes the user's score to board; the answer is true when it became the user's best there. The post is kept
    /// in the data folder's outbox until the store takes it: when this answer is a failure the post is sent again
    /// later, on its own.
    /// </summary>
    public ServiceRequest<bool> Write(string board, long score, Action<ServiceResult<bool>>? done = null) =>
        _boards.Contains(board) && UserNameRefusal is null
            ? _outbox.Post(board, UserName, score, done)
            : Send(board, 1, () => _backend.Write(board, UserName, score), done, needsUser: true);

    /// <summary>Reads up to count entries (1 to a million) from the top of board, in rank order.</summary>
    public ServiceRequest<IReadOnlyList<LeaderboardEntry>> ReadTop(string board, int count, Action<ServiceResult<IReadOnlyList<LeaderboardEntry>>>? done = null) =>
        Send(board, count, () => _backend.ReadTop(board, count), done);

    /// <summary>Reads up to count entries centred on the user's own, in rank order; an empty list when the user has no entry on board.</summary>
    public ServiceRequest<IReadOnlyList<LeaderboardEntry>> ReadAroundUser(string board, int count, Action<ServiceResult<IReadOnlyList<LeaderboardEntry>>>? done = null) =>
        Send(board, count, () => _backend.ReadAround(board, UserName, count), done, needsUser: true);

    /// <summary>Closes the store or the connection behind the boards; the posts still waiting stay in the outbox.</summary>
    public void Dispose()
    {
        _outbox.Dispose();
        _backend.Dispose();
    }

    private ServiceRequest<T> Send<T>(string board, int count, Func<Task<ServiceResult<T>>> call, Action<ServiceResult<T>>? done, bool needsUser = false)
    {
        Task<ServiceResult<T>> work =
            !_boards.Contains(board) ? Task.FromResult(ServiceResult<T>.Failure($"there is no board named '{board}'"))
            : needsUser && Refused<T>() is { } refused ? refused
            : !LeaderboardLimits.IsReadCount(count) ? Task.FromResult(ServiceResult<T>.Failure($"the count must be 1 to {LeaderboardLimits.MaxReadCount}"))
            : ServiceInbox.Start(call);
        return _inbox.Track(work, done);
    }

    /// <summary>A failure when the user's name is refused, said in the log once per name; null when the name can be used.</summary>
    private Task<ServiceResult<T>>? Refused<T>()
    {
        if (UserNameRefusal is not string why) return null;
        if (_refusalLogged != UserName)
        {
            _refusalLogged = UserName;
            _log.Warning($"Scores are not posted and the boards show no row of the player's own: {why}.");
        }
        return Task.FromResult(ServiceResult<T>.Failure(why));
    }
}
