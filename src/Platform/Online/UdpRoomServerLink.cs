using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Golf.Platform.Online;

/// <summary>The server's end of the room transport over UDP: listens on one address and port.</summary>
public sealed class UdpRoomServerLink : IRoomServerLink, INetEventListener
{
    private readonly NetManager _manager;
    private readonly Dictionary<int, NetPeer> _peers = new();
    private IRoomServerLinkEvents? _events;

    /// <summary>Listens on address and port (0 picks a free one); a silent peer is dropped after timeout. Throws IOException when the port cannot be had.</summary>
    public UdpRoomServerLink(IPAddress address, int port, TimeSpan timeout)
    {
        _manager = UdpChannels.Manager(this, timeout);
        _manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        bool started = address.AddressFamily == AddressFamily.InterNetworkV6
            ? _manager.Start(IPAddress.Any, address, port)
            : _manager.Start(address, IPAddress.IPv6Any, port);
        if (!started) throw new IOException($"UDP port {port} on {address} cannot be had");
    }

    /// <summary>The UDP port listened on.</summary>
    public int Port => _manager.LocalPort;

    /// <inheritdoc/>
    public void Poll(IRoomServerLinkEvents events)
    {
        _events = events;
        try
        {
            _manager.PollEvents();
            // What the events queued goes out now rather than at the library's next tick.
            _manager.TriggerUpdate();
        }
        finally
        {
            _events = null;
        }
    }

    /// <inheritdoc/>
    public void Send(int peer, ReadOnlySpan<byte> message, RoomChannel channel)
    {
        if (_peers.TryGetValue(peer, out NetPeer? to)) UdpChannels.Send(to, message, channel);
    }

    /// <inheritdoc/>
    public void Close(int peer, ReadOnlySpan<byte> reason)
    {
        if (_peers.TryGetValue(peer, out NetPeer? to)) _manager.DisconnectPeer(to, reason.ToArray());
    }

    /// <summary>Closes every connection, sending reason, and stops listening.</summary>
    public void Stop(ReadOnlySpan<byte> reason)
    {
        _manager.DisconnectAll(reason);
        _manager.Stop(sendDisconnectMessages: true);
    }

    /// <inheritdoc/>
    public void Dispose() => _manager.Stop();

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (_events is null)
        {
            request.Reject();
            return;
        }
        string address = request.RemoteEndPoint.Address.ToString();
        ReadOnlySpan<byte> hello = request.Data.GetRemainingBytesSpan();
        byte[]? refusal = _events.Admit(address, hello);
        if (refusal is not null)
        {
            request.Reject(refusal);
            return;
        }
        NetPeer peer = request.Accept();
        _peers[peer.Id] = peer;
        _events.Connected(peer.Id, address, hello);
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (_peers.ContainsKey(peer.Id)) _events?.Received(peer.Id, reader.GetRemainingBytesSpan(), UdpChannels.Channel(deliveryMethod));
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (_peers.Remove(peer.Id)) _events?.Disconnected(peer.Id);
    }

    void INetEventListener.OnPeerConnected(NetPeer peer) { }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
}
