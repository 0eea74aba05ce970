using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Golf.Server;

/// <summary>
/// The status page at /status, as JSON: whether the leaderboard store works ("ok", or "failing" with the last
/// failure) and every damaged leaderboard file that was moved aside and replaced since the server started.
/// </summary>
internal static class StatusEndpoint
{
    public const string Path = "/status";

    public static void Map(WebApplication app, LeaderboardDatabase file)
    {
        app.MapGet(Path, async context =>
        {
            using var body = new MemoryStream();
            using (var json = new Utf8JsonWriter(body))
            {
                json.WriteStartObject();
                json.WriteStartObject("leaderboards");
                string? failure = file.LastFailure;
                json.WriteString("state", failure is null ? "ok" : "failing");
                if (failure is not null) json.WriteString("lastFailure", failure);
                json.WriteStartArray("replaced");
                foreach (ReplacedFile replaced in file.Replaced)
                {
                    json.WriteStartObject();
                    json.WriteString("at", replaced.At.ToString("O", CultureInfo.InvariantCulture));
                    json.WriteString("keptAs", replaced.KeptAs);
                    json.WriteString("reason", replaced.Reason);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
                json.WriteEndObject();
            }
            context.Response.ContentType = "application/json";
            await context.Response.Body.WriteAsync(body.ToArray());
        });
    }
}
