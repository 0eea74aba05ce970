using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Golf.Server;

/// <summary>The page at /room-port: the UDP port of the online room service, as digits, so that a game told only the server's HTTP address finds its rooms.</summary>
internal static class RoomPortEndpoint
{
    public const string Path = "/room-port";

    public static void Map(WebApplication app, Rooms.RoomService rooms) =>
        app.MapGet(Path, () => Results.Text(rooms.Port.ToString(CultureInfo.InvariantCulture), "text/plain"));
}
