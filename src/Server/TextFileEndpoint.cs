using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Golf.Server;

/// <summary>
/// Serves the texts (and the picture) the game fetches from files in the data folder: their bytes unchanged (the
/// notice board's CR LF line ends matter to the game), read afresh on every request so that an operator can edit
/// them while the server runs; without the file the path answers 404, which the game takes as a failed request.
/// The tournament's mode and the trophy on the main stand are lines 2 and 3 of the notice board, so that the
/// clubhouse's fetchers of them never disagree with the board.
/// </summary>
internal static class TextFileEndpoint
{
    /// <summary>The notice board's path.</summary>
    public const string NoticeBoardPath = "/notice-board";

    /// <summary>The notice board's file name in the data folder.</summary>
    public const string NoticeBoardFile = "notice-board.txt";

    /// <summary>The path of the round's pin setting ("0" rotating pins, "1" front, "2" middle, "3" back).</summary>
    public const string PinsPath = "/pins";

    /// <summary>The pin setting's file name in the data folder.</summary>
    public const string PinsFile = "pins.txt";

    /// <summary>The largest text the server hands out, in bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The largest picture the server hands out, in bytes.</summary>
    public const int MaxPictureBytes = 4 * 1024 * 1024;

    // The free texts: path, file, what it is.
    private static readonly (string Path, string File, string What)[] Texts =
    {
        (NoticeBoardPath, NoticeBoardFile, "notice board"),
        (PinsPath, PinsFile, "pin setting"),
        ("/tournament-results", "tournament-results.txt", "tournament results"),
        ("/trophy-name", "trophy-name.txt", "trophy name"),
        ("/news", "news.txt", "clubhouse news"),
        ("/headline", "headline.txt", "clubhouse headline"),
    };

    /// <summary>Serves the texts, the notice board's tournament and trophy lines and the picture from their files in dataDir.</summary>
    public static void MapAll(WebApplication app, string dataDir)
    {
        foreach ((string path, string file, string what) in Texts)
            Map(app, path, "text/plain; charset=utf-8", () => Path.Combine(dataDir, file), what, MaxBytes, bytes => bytes);
        string board = Path.Combine(dataDir, NoticeBoardFile);
        Map(app, "/tournament", "text/plain; charset=utf-8", () => board, "notice board", MaxBytes, bytes => Line(bytes, 2));
        Map(app, "/trophy", "text/plain; charset=utf-8", () => board, "notice board", MaxBytes, bytes => Line(bytes, 3));
        // A PNG picture, else a JPEG one.
        string png = Path.Combine(dataDir, "picture.png"), jpeg = Path.Combine(dataDir, "picture.jpg");
        app.MapGet("/picture", async context =>
        {
            bool isPng = File.Exists(png);
            await Serve(app, context, isPng ? png : jpeg, isPng ? "image/png" : "image/jpeg", "clubhouse picture", MaxPictureBytes, bytes => bytes);
        });
    }

    private static void Map(WebApplication app, string path, string contentType, Func<string> file, string what, int maxBytes, Func<byte[], byte[]?> answer) =>
        app.MapGet(path, context => Serve(app, context, file(), contentType, what, maxBytes, answer));

    // The file's bytes as answer makes them; a missing file, or an answer of null, is 404.
    private static async Task Serve(WebApplication app, HttpContext context, string file, string contentType, string what, int maxBytes, Func<byte[], byte[]?> answer)
    {
        byte[]? body;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }
            if (info.Length > maxBytes)
            {
                app.Logger.LogError("The {What} {File} is over {Max} bytes and is not served.", what, file, maxBytes);
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
            }
            body = answer(await File.ReadAllBytesAsync(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            app.Logger.LogError("The {What} {File} cannot be read: {Error}", what, file, error.Message);
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }
        if (body is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = contentType;
        await context.Response.Body.WriteAsync(body);
    }

    // Line n (from 1) of a text whose lines end in CR LF, as the game reads the notice board; null when it has fewer.
    private static byte[]? Line(byte[] text, int n)
    {
        string[] lines = Encoding.UTF8.GetString(text).Split("\r\n");
        return lines.Length >= n ? Encoding.UTF8.GetBytes(lines[n - 1]) : null;
    }
}
