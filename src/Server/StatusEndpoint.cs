/*
 * Answers GET requests for the status page by building one JSON document in memory and sending it
 * once complete. The handler that Map registers reads the leaderboard store first, then takes a
 * snapshot from the room service and passes it to WriteRooms, which adds its object inside the
 * root the handler has opened. Nothing is kept between requests.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Golf.Server;

/// <summary>
/// The status page at /status, as JSON: whether the leaderboard store works ("ok", or "failing" with the last
/// failure), every damaged leaderboard file that was moved aside and replaced since the server started, and the
/// room service's connections, rooms, players and counters.
/// </summary>
internal static class StatusEndpoint
{
    public const string Path = "/status";

    public static void Map(WebApplication app, LeaderboardDatabase file, Rooms.RoomService rooms)
    {
        app.MapGet(Path, async context =>
        {
            // The JSON writer flushes synchronously when disposed, which ASP.NET Core's response
            // body refuses by default; with a buffer, an exception while building also leaves no
            // half-sent JSON.
            using var body = new MemoryStream();
            // This block must end before body is read: disposing the writer flushes what it still
            // holds.
            using (var json = new Utf8JsonWriter(body))
            {
                json.WriteStartObject();
                json.WriteStartObject("leaderboards");
                // Read once, so that state and lastFailure agree even if the store's state changes
                // meanwhile.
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
                // Status waits for the lock the room thread holds while polling, so the figures
                // all come from between two polls.
                WriteRooms(json, rooms.Status());
                json.WriteEndObject();
            }
            context.Response.ContentType = "application/json";
            await context.Response.Body.WriteAsync(body.ToArray());
        });
    }

    private static void WriteRooms(Utf8JsonWriter json, Rooms.RoomStatus status)
    {
        json.WriteStartObject("rooms");
        // Peers counts the connections open now; connectionsTaken below comes from the server's
        // counters.
        json.WriteNumber("connections", status.Peers);
        json.WriteNumber("rooms", status.Rooms);
        json.WriteNumber("players", status.Players);
        json.WriteNumber("inactivePlayers", status.InactivePlayers);
        json.WriteNumber("connectionsTaken", status.Connections);
        json.WriteNumber("connectionsRefused", status.ConnectionsRefused);
        json.WriteNumber("connectionsClosedForBadMessages", status.Closed);
        json.WriteNumber("messagesIn", status.MessagesIn);
        json.WriteNumber("messagesOut", status.MessagesOut);
        json.WriteNumber("messagesDropped", status.Dropped);
        json.WriteNumber("messagesTooFast", status.RateLimited);
        json.WriteNumber("requestsRefused", status.Refusals);
        json.WriteNumber("roomsMade", status.RoomsMade);
        json.WriteNumber("roomsRemoved", status.RoomsRemoved);
        json.WriteEndObject();
    }
}
