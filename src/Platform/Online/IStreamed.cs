namespace Golf.Platform.Online;

/// <summary>
/// A component of a networked object, or of an object under it, whose state streams from the owner to the other
/// copies at the client's send rate. The owner's copy writes a fixed sequence of values; the others read the same
/// sequence, in the same order. Hidden or disabled components stream too, so that every copy reads what was written.
/// </summary>
public interface IStreamed
{
    /// <summary>On the owner's copy, at each send: writes this component's values.</summary>
    void Write(StreamRecordWriter writer);

    /// <summary>
    /// On the other copies, when a record arrives: reads the values in the order written. sentTime is the service
    /// time at which the owner sent it (<see cref="RoomClient.ServerTime"/>). A record from a broken or hostile peer
    /// can hold other values: use nothing read once <see cref="StreamRecordReader.Failed"/> is true.
    /// </summary>
    void Read(StreamRecordReader reader, double sentTime);
}
