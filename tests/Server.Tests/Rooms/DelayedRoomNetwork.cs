/*
 * Adds latency to any room network by holding each message in a queue until its due time. Nothing
 * moves except inside Poll, which sends what is due upward, polls the inner link with itself as
 * the listener, and then delivers what is due downward. The first hello is passed on at once,
 * without delay.
 */
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>Connections of another network whose messages take a fixed time each way on a test's clock, in order.</summary>
internal sealed class DelayedRoomNetwork(IRoomNetwork inner, TimeProvider clock, TimeSpan delay) : IRoomNetwork
{
    public IRoomClientLink Connect(ReadOnlySpan<byte> hello) => new Link(inner.Connect(hello), clock, delay);

    private sealed class Link(IRoomClientLink inner, TimeProvider clock, TimeSpan delay) : IRoomClientLink, IRoomClientLinkEvents
    {
        /// <summary>
        /// The delay is fixed, so due times never fall while the clock runs forward, and checking
        /// the head of the queue is enough.
        /// </summary>
        private readonly Queue<(DateTimeOffset Due, Action<IRoomClientLink> Send)> _up = new();
        private readonly Queue<(DateTimeOffset Due, Action<IRoomClientLinkEvents> Deliver)> _down = new();

        private DateTimeOffset Due => clock.GetUtcNow() + delay;

        public void Poll(IRoomClientLinkEvents events)
        {
            DateTimeOffset now = clock.GetUtcNow();
            while (_up.TryPeek(out var next) && next.Due <= now) _up.Dequeue().Send(inner);
            inner.Poll(this);
            while (_down.TryPeek(out var next) && next.Due <= now) _down.Dequeue().Deliver(events);
        }

        public void Send(ReadOnlySpan<byte> message, RoomChannel channel)
        {
            // A span cannot be captured by the lambda or outlive this call, hence the copy.
            byte[] copy = message.ToArray();
            _up.Enqueue((Due, link => link.Send(copy, channel)));
        }

        /// <summary>
        /// Closing waits its turn behind messages already queued, whereas Dispose drops them
        /// unsent.
        /// </summary>
        public void Close() => _up.Enqueue((Due, link => link.Close()));

        public void Dispose() => inner.Dispose();

        void IRoomClientLinkEvents.Connected() => _down.Enqueue((Due, events => events.Connected()));

        void IRoomClientLinkEvents.Received(ReadOnlySpan<byte> message, RoomChannel channel)
        {
            byte[] copy = message.ToArray();
            _down.Enqueue((Due, events => events.Received(copy, channel)));
        }

        void IRoomClientLinkEvents.Disconnected(LinkCloseCause cause, ReadOnlySpan<byte> reason)
        {
            byte[] copy = reason.ToArray();
            _down.Enqueue((Due, events => events.Disconnected(cause, copy)));
        }
    }
}
