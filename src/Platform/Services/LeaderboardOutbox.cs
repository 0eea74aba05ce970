using System.Text.Json;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Platform.Services;

/// <summary>
/// The leaderboard posts of one game instance on their way to the store or the server. A post is written to the
/// data folder's outbox file before it is sent, and taken out once the store took it, so that a post that fails
/// for any reason, or a game killed before the answer came, loses nothing: waiting posts are sent again at the
/// next start, every <see cref="RetrySeconds"/> while the store does not answer, and at once when another post
/// gets through. A post that the store refuses for good is dropped with a log line that holds it. An instance
/// whose data folder is in use keeps its posts in memory only. Main thread only.
/// </summary>
internal sealed class LeaderboardOutbox : IPlatformSystem, IDisposable
{
    /// <summary>The name of the outbox file in the data folder.</summary>
    public const string FileName = "outbox.json";

    /// <summary>How long after a failed post the waiting ones are sent again, in seconds of real time.</summary>
    public const double RetrySeconds = 15;

    /// <summary>The largest outbox file read, in bytes; a larger one is set aside unread.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly List<WaitingPost> _waiting = new();
    private readonly ServiceInbox _inbox;
    private readonly ILeaderboardBackend _backend;
    private readonly GameClock _clock;
    private readonly GameLog _log;
    private readonly IFileWriter _writer;
    private readonly string? _path;
    private double _retryAt;
    private bool _failing;
    private bool _saveFailing;

    /// <summary>An outbox in the file at path, read now; null keeps the posts in memory only.</summary>
    public LeaderboardOutbox(string? path, ServiceInbox inbox, ILeaderboardBackend backend, GameClock clock, GameLog log, IFileWriter writer)
    {
        _path = path;
        _inbox = inbox;
        _backend = backend;
        _clock = clock;
        _log = log;
        _writer = writer;
        if (path is not null) Read(path);
    }

    /// <summary>The posts not yet taken by the store, oldest first, as (board, handle, score).</summary>
    public IReadOnlyList<(string Board, string Handle, long Score)> Waiting => _waiting.Select(p => (p.Board, p.Handle, p.Score)).ToArray();

    /// <summary>Keeps the post in the outbox and sends it; done gets the store's answer.</summary>
    public ServiceRequest<bool> Post(string board, string handle, long score, Action<ServiceResult<bool>>? done)
    {
        var post = new WaitingPost(board, handle, score);
        _waiting.Add(post);
        Save();
        return Send(post, done);
    }

    public void FrameStarting()
    {
        if (_clock.RealTimeSinceStart < _retryAt) return;
        _retryAt = double.MaxValue;
        SendWaiting();
    }

    /// <summary>Says in the log what is still waiting; what an instance without its own file keeps in memory is lost with it.</summary>
    public void Dispose()
    {
        if (_waiting.Count == 0) return;
        string posts = string.Join("; ", _waiting.Select(p => p.ToString()));
        if (_path is null) _log.Error($"{_waiting.Count} leaderboard post(s) could not be sent and are lost with this instance, which could not keep them: {posts}.");
        else _log.Info($"{_waiting.Count} leaderboard post(s) wait in {_path} for the next start: {posts}.");
    }

    private void SendWaiting()
    {
        foreach (WaitingPost post in _waiting.ToArray())
            if (!post.Sending) Send(post, null);
    }

    private ServiceRequest<bool> Send(WaitingPost post, Action<ServiceResult<bool>>? done)
    {
        post.Sending = true;
        return _inbox.Track(ServiceInbox.Start(() => _backend.Write(post.Board, post.Handle, post.Score)), result =>
        {
            Settle(post, result);
            done?.Invoke(result);
        });
    }

    private void Settle(WaitingPost post, ServiceResult<bool> result)
    {
        post.Sending = false;
        if (result.Answered || result.Refused)
        {
            _waiting.Remove(post);
            Save();
            if (result.Refused) _log.Error($"The leaderboard post {post} was refused ({result.Error}) and is dropped.");
            if (!result.Answered) return;
            if (_failing) _log.Info($"The leaderboards answer again; {_waiting.Count} waiting post(s) are sent.");
            _failing = false;
            SendWaiting();
            return;
        }
        if (!_failing) _log.Warning($"The leaderboard post {post} could not be sent ({result.Error}); it waits in the outbox and is sent again.");
        _failing = true;
        _retryAt = _clock.RealTimeSinceStart + RetrySeconds;
    }

    private void Save()
    {
        if (_path is null) return;
        try
        {
            DataFile.Replace(_path, _writer, stream =>
            {
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                json.WriteStartArray("posts");
                foreach (WaitingPost post in _waiting)
                {
                    json.WriteStartObject();
                    json.WriteString("board", post.Board);
                    json.WriteString("handle", post.Handle);
                    json.WriteNumber("score", post.Score);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            });
            _saveFailing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing) _log.Error($"The leaderboard outbox could not be saved to {_path} ({error.Message}); its posts are kept in memory until it can.");
            _saveFailing = true;
        }
    }

    private void Read(string path)
    {
        string? unusable = DataFile.TryRead(path, MaxFileBytes, out byte[]? bytes, out string why) ? null : why;
        if (bytes is not null)
        {
            try
            {
                using JsonDocument document = JsonDocument.Parse(bytes);
                if (document.RootElement.ValueKind != JsonValueKind.Object
                    || !document.RootElement.TryGetProperty("posts", out JsonElement posts)
                    || posts.ValueKind != JsonValueKind.Array)
                    throw new JsonException("it holds no list of posts");
                foreach (JsonElement item in posts.EnumerateArray())
                {
                    if (TryReadPost(item) is WaitingPost post) _waiting.Add(post);
                    else _log.Warning($"The leaderboard outbox holds a post that cannot be sent, {item.GetRawText()}; it was skipped.");
                }
            }
            catch (JsonException error)
            {
                _waiting.Clear();
                unusable = $"it is not JSON: {error.Message}";
            }
        }
        if (unusable is null) return;
        string kept = DataFile.SetAside(path, "unreadable");
        _log.Error($"The leaderboard outbox {path} could not be read ({unusable}); it was kept as {kept}.");
    }

    private static WaitingPost? TryReadPost(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object) return null;
        if (!item.TryGetProperty("board", out JsonElement board) || board.ValueKind != JsonValueKind.String || !LeaderboardLimits.IsBoardName(board.GetString())) return null;
        if (!item.TryGetProperty("handle", out JsonElement handle) || handle.ValueKind != JsonValueKind.String || !LeaderboardLimits.IsHandle(handle.GetString())) return null;
        if (!item.TryGetProperty("score", out JsonElement score) || score.ValueKind != JsonValueKind.Number || !score.TryGetInt64(out long value)) return null;
        return new WaitingPost(board.GetString()!, handle.GetString()!, value);
    }

    private sealed class WaitingPost(string board, string handle, long score)
    {
        public string Board { get; } = board;

        public string Handle { get; } = handle;

        public long Score { get; } = score;

        /// <summary>True while a send of this post waits for its answer.</summary>
        public bool Sending { get; set; }

        public override string ToString() => $"{Score} by \"{Handle}\" on {Board}";
    }
}
