namespace Golf.RoomRelay;

/// <summary>The bytes of one client's datagrams through a relay, each way.</summary>
public readonly record struct ClientTraffic(long BytesToServer, long BytesToClient);
