using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Logging;

namespace Golf.Server;

/// <summary>
/// What every request goes through: one carrying a browser's Origin header (a web page trying to reach the server
/// from the player's browser) is refused; an error answer always carries a one-line reason as plain text; and a
/// fault of the server is logged and answered with a 500 and one line, never with its details.
/// </summary>
internal static class RequestGuards
{
    public static void Use(WebApplication app)
    {
        ILogger log = app.Logger;
        app.Use(async (context, next) =>
        {
            if (context.Request.Headers.Origin.Count > 0)
            {
                await Refuse(context, StatusCodes.Status403Forbidden, "requests from web pages are refused");
                return;
            }
            try
            {
                await next(context);
            }
            catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
            {
                log.LogError(error, "The request {Method} {Path} failed.", context.Request.Method, context.Request.Path.Value);
                if (context.Response.HasStarted) throw;
                context.Response.Clear();
                await Refuse(context, StatusCodes.Status500InternalServerError, "the server failed on this request");
                return;
            }
            if (!context.Response.HasStarted && context.Response.StatusCode >= 400)
                await Refuse(context, context.Response.StatusCode, ReasonPhrases.GetReasonPhrase(context.Response.StatusCode).ToLowerInvariant());
        });
    }

    /// <summary>Answers with status and reason, one line of plain text.</summary>
    public static Task Refuse(HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(reason.ReplaceLineEndings(" ") + "\n");
    }
}
