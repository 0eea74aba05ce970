using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Golf.Server;

/// <summary>
/// Serves a text the game fetches from a file in the data folder: its bytes unchanged (the notice board's
/// CR LF line ends matter to the game), read afresh on every request so that an operator can edit it while
/// the server runs; without the file the path answers 404, which the game takes as a failed request.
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

    /// <summary>Serves the notice board and the pin setting from their files in dataDir.</summary>
    public static void MapAll(WebApplication app, string dataDir)
    {
        Map(app, NoticeBoardPath, Path.Combine(dataDir, NoticeBoardFile), "notice board");
        Map(app, PinsPath, Path.Combine(dataDir, PinsFile), "pin setting");
    }

    private static void Map(WebApplication app, string path, string file, string what)
    {
        app.MapGet(path, async context =>
        {
            byte[] text;
            try
            {
                var info = new FileInfo(file);
                if (!info.Exists)
                {
                    context.Response.StatusCode = StatusCodes.Status404NotFound;
                    return;
                }
                if (info.Length > MaxBytes)
                {
                    app.Logger.LogError("The {What} {File} is over {Max} bytes and is not served.", what, file, MaxBytes);
                    context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                    return;
                }
                text = await File.ReadAllBytesAsync(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                app.Logger.LogError("The {What} {File} cannot be read: {Error}", what, file, error.Message);
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
            }
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.Body.WriteAsync(text);
        });
    }
}
