/*
 * Maps two GET calls and one POST call per board onto ServerBoards. Read and Write work alike:
 * they gather a refusal text from small checks, where null means the check passed, and stop at the
 * first one that is not null. Only then do they call the boards, through Run, which turns a
 * SqliteException into false so that the caller answers with StoreFailed. Refusals and store
 * failures leave through Refuse as plain text, successes through Answer as JSON. The handlers
 * share no state of their own beyond the ServerBoards and PostRateLimit objects handed to Map.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Golf.Platform.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Primitives;

namespace Golf.Server;

/// <summary>
/// The leaderboard calls over HTTP. Everything from the request is checked before it reaches the boards: only
/// boards of the catalogue exist (404), a post must be JSON (415), come within the address's post limit (429),
/// carry a handle a board can show and a score the board takes (400), and the secret the handle was first posted
/// with (403). Handles are taken in their composed (NFC) form. Every refusal carries its reason as one line of text;
/// a failure of the store is a 500 with a line that says so.
/// </summary>
internal static class LeaderboardEndpoints
{
    public static void Map(WebApplication app, ServerBoards boards, PostRateLimit posts)
    {
        ILogger log = app.Logger;
        // The doubled braces come out as single ones, leaving a route parameter {board}; Board
        // reads it back by that name, so the two must change together.
        string board = $"/{LeaderboardProtocol.Root}/{{board}}";
        app.MapGet($"{board}/{LeaderboardProtocol.Top}", context => Read(context, log, boards, aroundUser: false));
        app.MapGet($"{board}/{LeaderboardProtocol.Around}", context => Read(context, log, boards, aroundUser: true));
        app.MapPost($"{board}/{LeaderboardProtocol.Entries}", context => Write(context, log, boards, posts));
    }

    private static async Task Read(HttpContext context, ILogger log, ServerBoards boards, bool aroundUser)
    {
        string board = Board(context);
        string? handle = null;
        string? countRefusal = Count(context.Request.Query, out int count);
        // The order decides which reason is told: board, then count, then handle. Handle runs only
        // for an around read whose other checks passed, which is why handle starts as null.
        string? refusal = BoardRefusal(board) ?? countRefusal ?? (aroundUser ? Handle(context.Request.Query, out handle) : null);
        if (refusal is not null)
        {
            // The board is looked up again only to pick the status: 404 when it is the board that
            // is unknown, 400 for a bad count or handle.
            await Refuse(context, refusal, BoardCatalogue.Find(board) is null ? StatusCodes.Status404NotFound : StatusCodes.Status400BadRequest);
            return;
        }
        if (!Run(context, log, () => aroundUser ? boards.Around(board, handle!, count) : boards.Top(board, count), out IReadOnlyList<LeaderboardEntry>? entries))
        {
            await StoreFailed(context);
            return;
        }
        await Answer(context, LeaderboardProtocol.EntriesBody(entries!));
    }

    private static async Task Write(HttpContext context, ILogger log, ServerBoards boards, PostRateLimit posts)
    {
        if (!IsJson(context.Request.ContentType))
        {
            await Refuse(context, "a post must be sent as application/json", StatusCodes.Status415UnsupportedMediaType);
            return;
        }
        // A post is taken from the bucket before the board and body are looked at, so one refused
        // further down still counts against the address; one refused above for its content type
        // does not.
        if (!posts.TryTake(ClientAddress.Of(context.Connection.RemoteIpAddress), out TimeSpan wait))
        {
            // Rounded up to whole seconds, so a wait of 7.5 s is sent as 8; rounding down would
            // call the client back before a post is available.
            context.Response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
            await Refuse(context, "too many posts from this address; try again later", StatusCodes.Status429TooManyRequests);
            return;
        }
        string board = Board(context);
        if (BoardRefusal(board) is string noBoard)
        {
            await Refuse(context, noBoard, StatusCodes.Status404NotFound);
            return;
        }
        byte[]? body = await Body(context.Request);
        if (body is null)
        {
            await Refuse(context, $"the body is larger than {LeaderboardProtocol.MaxWriteBytes} bytes", StatusCodes.Status413PayloadTooLarge);
            return;
        }
        if (!LeaderboardProtocol.TryReadWrite(body, out string sent, out long score, out string secret))
        {
            await Refuse(context, "the body must be {\"handle\": a handle, \"score\": a whole number, \"secret\": the game's secret}");
            return;
        }
        // Cannot be null here, since BoardRefusal made the same lookup above and found the board.
        ScoreRange range = BoardCatalogue.Find(board)!;
        // The first failing check gives the reason. Composed must stay first because it also sets
        // handle, which the post below stores in place of the text as sent.
        string? refusal =
            Composed(sent, out string handle) is string why ? $"the handle cannot stand on a board: {why}"
            : !range.TakesPosts ? $"{board} takes no posts"
            : !range.Holds(score) ? $"a score on {board} is from {range.Lowest} to {range.Highest}"
            : !PlayerSecret.IsWellFormed(secret) ? $"the secret must be {PlayerSecret.Length} characters of URL-safe base 64"
            : null;
        if (refusal is not null)
        {
            await Refuse(context, refusal);
            return;
        }
        if (!Run(context, log, () => boards.Post(board, handle, score, secret), out PostOutcome? outcome))
        {
            await StoreFailed(context);
            return;
        }
        // An owner equal to handle means this very handle is held; a different owner is the
        // look-alike that blocks it, and the answer names it.
        if (outcome!.OwnedBy is string owner)
        {
            await Refuse(context, owner == handle ? $"the handle '{handle}' is another player's" : $"the handle '{handle}' looks too much like '{owner}', another player's", StatusCodes.Status403Forbidden);
            return;
        }
        await Answer(context, LeaderboardProtocol.WriteAnswer(outcome.Improved));
    }

    private static string Board(HttpContext context) => context.Request.RouteValues["board"] as string ?? "";

    private static string? BoardRefusal(string board) => BoardCatalogue.Find(board) is null ? $"there is no board named '{Printable(board)}'" : null;

    private static string? Count(IQueryCollection query, out int count)
    {
        count = 0;
        // NumberStyles.None takes digits alone, so "+5", " 5" and "5.0" are refused, and so is a
        // count given twice. After a refusal count may still hold an out-of-range number, so
        // callers use it only when null is returned.
        return query.TryGetValue(LeaderboardProtocol.CountParameter, out StringValues values) && values.Count == 1
            && int.TryParse(values[0], NumberStyles.None, CultureInfo.InvariantCulture, out count) && LeaderboardLimits.IsReadCount(count)
            ? null
            : $"'{LeaderboardProtocol.CountParameter}' must be given once, a whole number from 1 to {LeaderboardLimits.MaxReadCount}";
    }

    private static string? Handle(IQueryCollection query, out string? handle)
    {
        handle = null;
        if (!query.TryGetValue(LeaderboardProtocol.HandleParameter, out StringValues values) || values.Count != 1)
            return $"'{LeaderboardProtocol.HandleParameter}' must be given once";
        return Composed(values[0]!, out handle) is string why ? $"'{LeaderboardProtocol.HandleParameter}' is not a handle: {why}" : null;
    }

    /// <summary>Why sent cannot be a handle, or null with handle set to its composed (NFC) form.</summary>
    private static string? Composed(string sent, out string handle)
    {
        handle = sent;
        // Checked before and after composing because composing can change the length and
        // characters: "e" followed by U+0301 is two chars that become one.
        if (LeaderboardLimits.HandleRefusal(sent) is string why) return why;
        handle = sent.Normalize(NormalizationForm.FormC);
        return LeaderboardLimits.HandleRefusal(handle);
    }

    /// <summary>
    /// A missing content type does not parse and gives false. The charset may be left out or
    /// quoted, so application/json; charset="UTF-8" passes while another charset does not.
    /// </summary>
    private static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out MediaTypeHeaderValue? type)
        && string.Equals(type.MediaType, "application/json", StringComparison.OrdinalIgnoreCase)
        && (type.CharSet is null || string.Equals(type.CharSet.Trim('"'), "utf-8", StringComparison.OrdinalIgnoreCase));

    /// <summary>The body, or null when it is longer than a write may be.</summary>
    private static async Task<byte[]?> Body(HttpRequest request)
    {
        // Without a declared length ContentLength is null and this comparison is false, so the
        // loop below has to count the bytes itself.
        if (request.ContentLength > LeaderboardProtocol.MaxWriteBytes) return null;
        using var body = new MemoryStream();
        byte[] chunk = new byte[LeaderboardProtocol.MaxWriteBytes + 1];
        int read;
        try
        {
            while ((read = await request.Body.ReadAsync(chunk)) > 0)
            {
                // Checked before writing, so the buffer never grows past the limit; a body of
                // exactly MaxWriteBytes is still taken.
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

    /// <summary>Runs work on the boards; false, with the failure logged, when the store failed.</summary>
    private static bool Run<T>(HttpContext context, ILogger log, Func<T> work, out T? result)
    {
        // Only SqliteException becomes false; any other exception passes through to the caller.
        // Result is meaningful only when true is returned.
        try
        {
            result = work();
            return true;
        }
        catch (SqliteException error)
        {
            log.LogError("Leaderboard call {Path} failed: {Error}", context.Request.Path.Value, error.Message);
            result = default;
            return false;
        }
    }

    private static Task StoreFailed(HttpContext context) => Refuse(context, "the leaderboard store failed; see the server's status", StatusCodes.Status500InternalServerError);

    private static async Task Answer(HttpContext context, byte[] body)
    {
        // Set before the first write, since headers can no longer change once the response has
        // started.
        context.Response.ContentType = "application/json";
        await context.Response.Body.WriteAsync(body);
    }

    /// <summary>A reason quoting what the client sent, with anything that is not plain printable text shown as a code.</summary>
    private static string Printable(string text)
    {
        var shown = new StringBuilder();
        foreach (Rune rune in text.Length > LeaderboardLimits.MaxNameLength ? text[..LeaderboardLimits.MaxNameLength].EnumerateRunes() : text.EnumerateRunes())
            shown.Append(Rune.IsLetterOrDigit(rune) || Rune.IsPunctuation(rune) || rune.Value == ' ' ? rune.ToString() : $"\\u{rune.Value:X4}");
        return shown.ToString();
    }

    private static Task Refuse(HttpContext context, string reason, int status = StatusCodes.Status400BadRequest) => RequestGuards.Refuse(context, status, reason);
}
