using System.Numerics;

namespace Golf.Game.Tests.Shot;

public sealed class ShotCalibrationTests
{
    [Theory]
    [InlineData(1, 170.5f)]
    [InlineData(8, 106.1f)]
    [InlineData(11, 84.9f)]
    public void A_full_swing_carries_the_clubs_distance(int currentClub, float carry)
    {
        using var range = new ShotRange();
        range.TakeClub(currentClub);

        Vector3 landing = range.StrikeAndFly(35f);

        Assert.Equal(1f, range.Hub.PowerBarValue, 3);
        Assert.InRange(Vector3.Dot(landing, range.Aim), carry * 0.9f, carry * 1.1f);
    }
}
