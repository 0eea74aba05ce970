/*
 * Turns a golfer process's command line into one immutable record that steers its whole game.
 * OnlineRoundRun writes the arguments when it starts each golfer, Parse reads them back here, and
 * OnlineGolferGame then takes its server, room, role and hole count from the record. Parse first
 * gathers the flags into a dictionary and only then converts them, so their order on the command
 * line does not matter.
 */
using System.Globalization;
using System.Net;

namespace Golf.OnlineGolfer;

/// <summary>Who a golfer's game plays as in the online room.</summary>
public enum GolferRole
{
    /// <summary>Makes the room, waits for everyone and starts the round.</summary>
    Leader,

    /// <summary>Joins the room and plays.</summary>
    Player,

    /// <summary>Joins the room to watch.</summary>
    Spectator,
}

/// <summary>The golfer program's command line.</summary>
public sealed record GolferOptions
{
    /// <summary>
    /// GolferProcess picks the "room " and "hole " lines and the report out of the output described
    /// here, so a change to that wording must be made on both sides.
    /// </summary>
    public const string Usage = """
        golf online golfer: one game, headless, on a data folder of its own, that goes online through the clubhouse's
        menus with the scripted mouse and keys and plays the round with the autopilot.
          --server URL          the golf-server's address, as the game's --server (http://HOST:PORT)
          --rooms HOST:PORT     where the game sends its room traffic (default: the server's room port)
          --local-address IP    the address the room traffic leaves from (a loopback address stands for a machine)
          --room NAME           the room's name, typed on the room-name keyboard
          --nickname NAME
          --role leader|player|spectator
          --holes N             the holes played before the report (default 2)
          --players N --spectators N
                                the leader starts the round once the room page counts this many (default 1 and 0)
          --data-dir DIR
        It says "room SEAT" once in the room, "hole N" as each hole is set up, "at the ball N" once everyone has teed
        off and it plays from its ball, "holed N STROKES", "state ..." as the round's counters change, and, after the last
        hole, its report (a line of JSON); then it stays in the room until its standard input ends or says "quit".
        Run by the test of the whole online round; `--benchmark` runs that round and prints its figures.
        """;

    public required Uri Server { get; init; }
    public string? RoomHost { get; init; }
    /// <summary>
    /// Parse sets this and RoomHost together or leaves both null. OnlineGolferGame builds its own
    /// room network only when there is a port, so LocalAddress has no effect without one.
    /// </summary>
    public int? RoomPort { get; init; }
    public IPAddress? LocalAddress { get; init; }
    public required string Room { get; init; }
    public required string NickName { get; init; }
    public GolferRole Role { get; init; } = GolferRole.Player;
    public int Holes { get; init; } = 2;
    /// <summary>
    /// The leader compares this and Spectators with the room page for equality, and OnlineRoundRun
    /// counts the leader among the players: four players and one spectator give 4 and 1.
    /// </summary>
    public int Players { get; init; } = 1;
    public int Spectators { get; init; }
    public required string DataDir { get; init; }

    /// <summary>The options of the arguments; throws ArgumentException naming the mistake.</summary>
    public static GolferOptions Parse(IReadOnlyList<string> args)
    {
        var flags = new Dictionary<string, string>();
        for (int i = 0; i < args.Count; i += 2)
        {
            // Only even positions must start with "--", so a value may start with dashes too. A
            // last flag without its value stops here, before args[i + 1] would run past the end.
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Count) throw new ArgumentException($"\"{args[i]}\" is not a flag with a value");
            // A repeated flag keeps its last value.
            flags[args[i]] = args[i + 1];
        }
        string Required(string name) => flags.TryGetValue(name, out string? value) ? value : throw new ArgumentException($"{name} is needed");
        int Number(string name, int otherwise) => flags.TryGetValue(name, out string? text) ? int.Parse(text, CultureInfo.InvariantCulture) : otherwise;
        string? rooms = flags.GetValueOrDefault("--rooms");
        // The last colon parts host from port: "localhost:5000" gives 9, hence "localhost" and
        // 5000. No colon gives -1 and an empty host 0, both refused below; a missing flag also
        // gives -1 but passes through the null check.
        int colon = rooms?.LastIndexOf(':') ?? -1;
        if (rooms is not null && colon <= 0) throw new ArgumentException("--rooms needs HOST:PORT");
        // Every property is set here, so the fallbacks below, not the initialisers above, decide
        // what an omitted flag means; keep both and the usage text in step.
        return new GolferOptions
        {
            Server = new Uri(Required("--server")),
            RoomHost = rooms?[..colon],
            RoomPort = rooms is null ? null : int.Parse(rooms[(colon + 1)..], CultureInfo.InvariantCulture),
            LocalAddress = flags.TryGetValue("--local-address", out string? local) ? IPAddress.Parse(local) : null,
            Room = Required("--room"),
            NickName = Required("--nickname"),
            Role = Enum.Parse<GolferRole>(flags.GetValueOrDefault("--role", "player"), ignoreCase: true),
            Holes = Number("--holes", 2),
            Players = Number("--players", 1),
            Spectators = Number("--spectators", 0),
            DataDir = Required("--data-dir"),
        };
    }
}
