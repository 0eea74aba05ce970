namespace Golf.Platform.Online;

/// <summary>
/// UDP connections to the room service of the game's server: the host is the server's, the room port is given on
/// the command line or learnt from the server's HTTP side before the first connection (<see cref="Port"/> null until then).
/// </summary>
public sealed class ServerRoomNetwork(string host, int? port, TimeSpan timeout) : IRoomNetwork
{
    /// <summary>The path on the server's HTTP side that answers with its room port, as digits.</summary>
    public const string RoomPortPath = "room-port";

    /// <summary>The server's host.</summary>
    public string Host => host;

    /// <summary>The UDP port of the room service, or null while it is not known yet.</summary>
    public int? Port { get; private set; } = port;

    /// <summary>Takes the room port the server's HTTP side answered; false, keeping what was known, for anything but a port number 1 to 65535.</summary>
    public bool LearnPort(string? answer)
    {
        if (!int.TryParse(answer?.Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int learnt) || learnt is < 1 or > 65535)
            return false;
        Port = learnt;
        return true;
    }

    /// <inheritdoc/>
    public IRoomClientLink Connect(ReadOnlySpan<byte> hello) =>
        Port is int known ? new UdpRoomNetwork(host, known, timeout).Connect(hello) : throw new InvalidOperationException("The room port is not known yet.");
}
