using Golf.Platform.Online;

namespace Golf.Platform.Tests.Online;

/// <summary>The client's estimate of the server's clock from pings.</summary>
public sealed class ServiceClockTests
{
    [Fact]
    public void TheEstimateComesFromTheQuickestOfTheLastPingsAndMovesToANewOneSmoothly()
    {
        // The server's clock is 100 s ahead of the local one.
        var clock = new ServiceClock();
        Assert.Equal(5.0, clock.ServerTime(5.0));
        // A ping held 300 ms on the way out and 100 ms back: half the round trip misjudges the answer's age by 100 ms.
        clock.Answered(sentAt: 10.0, serverTime: 110.3, localNow: 10.4);
        Assert.Equal(110.5, clock.ServerTime(10.4), 6);
        // A quicker one, 20 ms each way, is believed over it, slewed to at a tenth of a second a second.
        clock.Answered(sentAt: 11.0, serverTime: 111.02, localNow: 11.04);
        Assert.Equal(111.59, clock.ServerTime(11.54), 6);
        Assert.Equal(113.0, clock.ServerTime(13.0), 6);
        // A slower one after it changes nothing.
        clock.Answered(sentAt: 13.0, serverTime: 113.5, localNow: 13.9);
        Assert.Equal(114.0, clock.ServerTime(14.0), 6);
        // Only the last eight count: after eight slow ones the quick one is forgotten.
        for (int i = 0; i < 8; i++) clock.Answered(sentAt: 14 + i, serverTime: 114.3 + i, localNow: 14.4 + i);
        Assert.Equal(130.1, clock.ServerTime(30.0), 6);
        // An estimate far from the last (another server) is jumped to; a reset forgets it.
        clock.Answered(sentAt: 31.0, serverTime: 2.0, localNow: 31.0);
        Assert.Equal(2.0, clock.ServerTime(31.0), 6);
        clock.Reset();
        Assert.Equal(40.0, clock.ServerTime(40.0));
    }
}
