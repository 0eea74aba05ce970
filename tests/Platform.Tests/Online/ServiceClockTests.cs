using Golf.Platform.Online;

namespace Golf.Platform.Tests.Online;

/// <summary>The client's estimate of the server's clock from pings.</summary>
public sealed class ServiceClockTests
{
    [Fact]
    public void TheEstimateComesFromTheShortestRoundTripOfTheLastFew()
    {
        // The server's clock is 100 s ahead of the local one.
        var clock = new ServiceClock();
        Assert.Equal(5.0, clock.ServerTime(5.0));
        // A ping held 300 ms on the way out and 100 ms back: half the round trip misjudges the answer's age by 100 ms.
        clock.Answered(sentAt: 10.0, serverTime: 110.3, localNow: 10.4);
        Assert.Equal(120.1, clock.ServerTime(20.0), 6);
        // A quicker one, 20 ms each way, is believed over it; a slower one after it is not.
        clock.Answered(sentAt: 11.0, serverTime: 111.02, localNow: 11.04);
        clock.Answered(sentAt: 12.0, serverTime: 112.5, localNow: 12.9);
        Assert.Equal(120.0, clock.ServerTime(20.0), 6);
        // Only the last eight count: after eight slow ones the quick one is forgotten.
        for (int i = 0; i < 8; i++) clock.Answered(sentAt: 13 + i, serverTime: 113.3 + i, localNow: 13.4 + i);
        Assert.Equal(120.1, clock.ServerTime(20.0), 6);
        clock.Reset();
        Assert.Equal(20.0, clock.ServerTime(20.0));
    }
}
