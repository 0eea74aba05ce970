using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Golf.Server;

/// <summary>
/// Serves the notice board: the bytes of notice-board.txt in the data folder, unchanged (its CR LF line ends
/// matter to the game), read afresh on every request so that an operator can edit it while the server runs.
/// </summary>
internal static class NoticeBoardEndpoint
{
    /// <summary>The path the game asks for.</summary>
    public const string Path = "/notice-board";

    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "notice-board.txt";

    /// <summary>The largest notice the server hands out, in bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    public static void Map(WebApplication app, string dataDir)
    {
        string file = System.IO.Path.Combine(dataDir, FileName);
        app.MapGet(Path, async context =>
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
                    app.Logger.LogError("The notice board {File} is over {Max} bytes and is not served.", file, MaxBytes);
                    context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                    return;
                }
                text = await File.ReadAllBytesAsync(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                app.Logger.LogError("The notice board {File} cannot be read: {Error}", file, error.Message);
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
            }
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.Body.WriteAsync(text);
        });
    }
}
