namespace Golf.RoomRelay;

/// <summary>The datagrams a relay took in and sent on, each way.</summary>
public readonly record struct RelayCounts(long ToServerIn, long ToServerOut, long ToClientIn, long ToClientOut)
{
    /// <inheritdoc/>
    public override string ToString() => $"to the server {ToServerIn} in, {ToServerOut} out; to the clients {ToClientIn} in, {ToClientOut} out";
}
