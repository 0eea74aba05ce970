using System.Globalization;
using Golf.Platform.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Primitives;

namespace Golf.Server;

/// <summary>
/// The leaderboard calls over HTTP. Everything from the request is checked before it reaches the store; a
/// request that fails a check gets 400 with the reason as plain text, a store failure 500.
/// </summary>
internal static class LeaderboardEndpoints
{
    public static void Map(WebApplication app, SqliteLeaderboardStore store)
    {
        ILogger log = app.Logger;
        string board = $"/{LeaderboardProtocol.Root}/{{board}}";
        app.MapGet($"{board}/{LeaderboardProtocol.Top}", context => Read(context, log, store, aroundUser: false));
        app.MapGet($"{board}/{LeaderboardProtocol.Around}", context => Read(context, log, store, aroundUser: true));
        app.MapPost($"{board}/{LeaderboardProtocol.Entries}", context => Write(context, log, store));
    }

    private static async Task Read(HttpContext context, ILogger log, SqliteLeaderboardStore store, bool aroundUser)
    {
        string? refusal = Board(context, out string board);
        string? countRefusal = Count(context.Request.Query, out int count);
        string? handle = null;
        string? handleRefusal = aroundUser ? Handle(context.Request.Query, out handle) : null;
        if ((refusal ?? countRefusal ?? handleRefusal) is string reason)
        {
            await Refuse(context, reason);
            return;
        }
        ServiceResult<IReadOnlyList<LeaderboardEntry>> entries = aroundUser ? await store.ReadAround(board, handle!, count) : await store.ReadTop(board, count);
        await Answer(context, log, entries, LeaderboardProtocol.EntriesBody);
    }

    private static async Task Write(HttpContext context, ILogger log, SqliteLeaderboardStore store)
    {
        string? refusal = Board(context, out string board);
        if (refusal is not null)
        {
            await Refuse(context, refusal);
            return;
        }
        byte[]? body = await Body(context.Request);
        if (body is null)
        {
            await Refuse(context, $"the body is larger than {LeaderboardProtocol.MaxWriteBytes} bytes", StatusCodes.Status413PayloadTooLarge);
            return;
        }
        if (!LeaderboardProtocol.TryReadWrite(body, out string handle, out long score))
        {
            await Refuse(context, "the body must be {\"handle\": a handle, \"score\": a whole number}");
            return;
        }
        await Answer(context, log, await store.Write(board, handle, score), LeaderboardProtocol.WriteAnswer);
    }

    private static string? Board(HttpContext context, out string board)
    {
        board = context.Request.RouteValues["board"] as string ?? "";
        return LeaderboardLimits.IsBoardName(board) ? null : $"a board name has 1 to {LeaderboardLimits.MaxNameLength} letters, digits, '_' or '-'";
    }

    private static string? Count(IQueryCollection query, out int count)
    {
        count = 0;
        return query.TryGetValue(LeaderboardProtocol.CountParameter, out StringValues values) && values.Count == 1
            && int.TryParse(values[0], NumberStyles.None, CultureInfo.InvariantCulture, out count) && LeaderboardLimits.IsReadCount(count)
            ? null
            : $"'{LeaderboardProtocol.CountParameter}' must be given once, a whole number from 1 to {LeaderboardLimits.MaxReadCount}";
    }

    private static string? Handle(IQueryCollection query, out string? handle)
    {
        handle = query.TryGetValue(LeaderboardProtocol.HandleParameter, out StringValues values) && values.Count == 1 ? values[0] : null;
        return LeaderboardLimits.IsHandle(handle)
            ? null
            : $"'{LeaderboardProtocol.HandleParameter}' must be given once, 1 to {LeaderboardLimits.MaxNameLength} characters without control characters";
    }

    /// <summary>The body, or null when it is longer than a write may be.</summary>
    private static async Task<byte[]?> Body(HttpRequest request)
    {
        if (request.ContentLength > LeaderboardProtocol.MaxWriteBytes) return null;
        using var body = new MemoryStream();
        byte[] chunk = new byte[LeaderboardProtocol.MaxWriteBytes + 1];
        int read;
        try
        {
            while ((read = await request.Body.ReadAsync(chunk)) > 0)
            {
                if (body.Length + read > LeaderboardProtocol.MaxWriteBytes) return null;
                body.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException)
        {
            // The server's own body limit, reached by a body sent without a length.
            return null;
        }
        return body.ToArray();
    }

    private static async Task Answer<T>(HttpContext context, ILogger log, ServiceResult<T> result, Func<T, byte[]> encode)
    {
        if (!result.Answered)
        {
            log.LogError("Leaderboard call {Path} failed: {Error}", context.Request.Path.Value, result.Error);
            await Refuse(context, "the leaderboard store failed", StatusCodes.Status500InternalServerError);
            return;
        }
        context.Response.ContentType = "application/json";
        await context.Response.Body.WriteAsync(encode(result.Value!));
    }

    private static Task Refuse(HttpContext context, string reason, int status = StatusCodes.Status400BadRequest)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(reason);
    }
}
