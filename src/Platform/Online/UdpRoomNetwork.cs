/*
 * Opens a client's UDP link to the room server and reports its fate to the events object passed to
 * Poll. The Link constructor resolves the host, starts the socket and begins connecting; a failure
 * there is stored, since no events object exists yet, and the next Poll delivers it. Library
 * callbacks reach the caller only while Poll runs, because _events is null otherwise. Close just
 * marks the link, so the owner keeps polling until Disconnected arrives, then disposes.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Golf.Platform.Online;

/// <summary>
/// Connections over UDP to the room server at host and port, each from its own socket on a free port (of
/// localAddress when given: a test spreads its clients over loopback addresses as players on several machines).
/// With onPollingThread, a connection has no threads of its own: it receives and sends only when polled, so that
/// a program holding hundreds of them runs them on a few threads.
/// </summary>
public sealed class UdpRoomNetwork(string host, int port, TimeSpan timeout, IPAddress? localAddress = null, bool onPollingThread = false) : IRoomNetwork
{
    /// <summary>The room port a server uses unless told otherwise.</summary>
    public const int DefaultPort = 7778;

    /// <inheritdoc/>
    public IRoomClientLink Connect(ReadOnlySpan<byte> hello) => new Link(host, port, timeout, localAddress, onPollingThread, hello);

    /// <summary>One connection: its own socket on a free local port.</summary>
    private sealed class Link : IRoomClientLink, INetEventListener
    {
        // A close waits this long at most for the server to take what is queued before the socket closes.
        private static readonly TimeSpan FlushLimit = TimeSpan.FromSeconds(1);

        private readonly NetManager _manager;
        private readonly NetPeer? _peer;
        private IRoomClientLinkEvents? _events;
        /// <summary>
        /// An end decided outside Poll, by the constructor or by Close, held until a Poll can
        /// report it.
        /// </summary>
        private (LinkCloseCause Cause, byte[] Reason)? _failedAtStart;
        /// <summary>
        /// The Environment.TickCount64 value at the first Close, or -1 while no close was asked
        /// for.
        /// </summary>
        private long _closingSince = -1;
        private bool _ended;

        private readonly bool _manual;
        private long _lastPoll = Stopwatch.GetTimestamp();

        public Link(string host, int port, TimeSpan timeout, IPAddress? localAddress, bool manual, ReadOnlySpan<byte> hello)
        {
            _manual = manual;
            _manager = UdpChannels.Manager(this, timeout);
            IPAddress? address = Resolve(host);
            if (address is null)
            {
                _failedAtStart = (LinkCloseCause.Unreachable, []);
                return;
            }
            _manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
            IPAddress v4 = localAddress is { AddressFamily: AddressFamily.InterNetwork } ? localAddress : IPAddress.Any;
            IPAddress v6 = localAddress is { AddressFamily: AddressFamily.InterNetworkV6 } ? localAddress : IPAddress.IPv6Any;
            bool started = manual ? _manager.StartInManualMode(v4, v6, 0) : _manager.Start(v4, v6, 0);
            if (!started)
            {
                _failedAtStart = (LinkCloseCause.SocketError, []);
                return;
            }
            _peer = _manager.Connect(new IPEndPoint(address, port), hello);
            if (_peer is null) _failedAtStart = (LinkCloseCause.Unreachable, []);
        }

        public void Poll(IRoomClientLinkEvents events)
        {
            if (_ended) return;
            if (_failedAtStart is { } failed)
            {
                End(events, failed.Cause, failed.Reason);
                return;
            }
            _events = events;
            try
            {
                _manager.PollEvents();
                if (_manual)
                {
                    long now = Stopwatch.GetTimestamp();
                    // In manual mode the library's resend, ping and time-out timers advance only
                    // by the milliseconds passed here, so polls 15 ms apart pass about 15.
                    _manager.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastPoll, now).TotalMilliseconds);
                    _lastPoll = now;
                }
                else _manager.TriggerUpdate();
            }
            finally
            {
                _events = null;
            }
            // A closing link ends once no packet waits in the reliable queue, or when over a
            // second has passed: closed at tick 5000, it ends at the latest on the first poll
            // after tick 6000. _ended is checked again because a handler run by PollEvents may
            // have ended the link.
            if (_closingSince >= 0 && !_ended && _peer is not null
                && (_peer.GetPacketsCountInReliableQueue(0, true) == 0 || Environment.TickCount64 - _closingSince > FlushLimit.TotalMilliseconds))
            {
                _manager.DisconnectPeer(_peer);
                End(events, LinkCloseCause.ClosedHere, []);
            }
        }

        public void Send(ReadOnlySpan<byte> message, RoomChannel channel)
        {
            // Messages are dropped silently once Close was called, so the queue being flushed
            // can't grow.
            if (!_ended && _closingSince < 0 && _peer is not null) UdpChannels.Send(_peer, message, channel);
        }

        public void Close()
        {
            // A repeated Close keeps the first time, so it can't extend the wait.
            if (_closingSince < 0) _closingSince = Environment.TickCount64;
            // Without an established connection there is nothing to flush, so the next Poll ends
            // the link; ??= keeps an earlier failure's cause.
            if (_peer is null || _peer.ConnectionState != ConnectionState.Connected) _failedAtStart ??= (LinkCloseCause.ClosedHere, []);
        }

        public void Dispose()
        {
            // Ends at once, without flushing or raising Disconnected.
            _ended = true;
            _manager.Stop();
        }

        private void End(IRoomClientLinkEvents events, LinkCloseCause cause, ReadOnlySpan<byte> reason)
        {
            // Set before the callback, so a Poll or Send made from inside the handler does
            // nothing.
            _ended = true;
            events.Disconnected(cause, reason);
            _manager.Stop();
        }

        private static IPAddress? Resolve(string host)
        {
            // A literal address skips the lookup; a name blocks the caller during DNS, and its
            // first address decides the family used.
            if (IPAddress.TryParse(host, out IPAddress? address)) return address;
            try
            {
                return Dns.GetHostAddresses(host).FirstOrDefault();
            }
            catch (SocketException)
            {
                return null;
            }
        }

        void INetEventListener.OnPeerConnected(NetPeer peer) => _events?.Connected();

        /// <summary>
        /// The reader is recycled after this callback, so the receiver must copy any bytes it
        /// keeps.
        /// </summary>
        void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod) =>
            _events?.Received(reader.GetRemainingBytesSpan(), UdpChannels.Channel(deliveryMethod));

        void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
        {
            if (_events is null || _ended) return;
            LinkCloseCause cause = info.Reason switch
            {
                DisconnectReason.ConnectionFailed => LinkCloseCause.Unreachable,
                DisconnectReason.ConnectionRejected => LinkCloseCause.Refused,
                DisconnectReason.RemoteConnectionClose => LinkCloseCause.ClosedThere,
                DisconnectReason.Timeout => LinkCloseCause.TimedOut,
                DisconnectReason.DisconnectPeerCalled => LinkCloseCause.ClosedHere,
                _ => LinkCloseCause.SocketError,
            };
            ReadOnlySpan<byte> reason = info.AdditionalData is { } data ? data.GetRemainingBytesSpan() : default;
            // The manager is not stopped here, inside its own event dispatch; Dispose does that.
            _ended = true;
            _events.Disconnected(cause, reason);
        }

        void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.Reject();

        void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

        void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

        void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
    }
}
