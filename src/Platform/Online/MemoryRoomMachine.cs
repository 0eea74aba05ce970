namespace Golf.Platform.Online;

/// <summary>
/// A player's machine on a <see cref="MemoryRoomNetwork"/>: its connections come from its address and share its
/// path to the server and back, with the faults set on each direction and the cuts that drop both.
/// </summary>
public sealed class MemoryRoomMachine : IRoomNetwork
{
    private readonly MemoryRoomNetwork _network;

    internal MemoryRoomMachine(MemoryRoomNetwork network, string address, FaultyPath toServer, FaultyPath toClient)
    {
        _network = network;
        Address = address;
        ToServer = toServer;
        ToClient = toClient;
    }

    /// <summary>The address the server sees.</summary>
    public string Address { get; }

    /// <summary>The way from this machine to the server.</summary>
    public FaultyPath ToServer { get; }

    /// <summary>The way from the server to this machine.</summary>
    public FaultyPath ToClient { get; }

    /// <summary>Sets the same faults on both ways.</summary>
    public NetworkFaults Faults
    {
        set => ToServer.Faults = ToClient.Faults = value;
    }

    /// <summary>Drops everything both ways, from now (on the network's clock) for duration.</summary>
    public void Cut(TimeSpan duration)
    {
        DateTimeOffset now = _network.Now;
        ToServer.Cut(now, duration);
        ToClient.Cut(now, duration);
    }

    /// <summary>How long either way has been cut so far.</summary>
    internal TimeSpan CutFor(DateTimeOffset now) => ToServer.CutFor(now) > ToClient.CutFor(now) ? ToServer.CutFor(now) : ToClient.CutFor(now);

    /// <inheritdoc/>
    public IRoomClientLink Connect(ReadOnlySpan<byte> hello) => _network.Open(this, hello);
}
