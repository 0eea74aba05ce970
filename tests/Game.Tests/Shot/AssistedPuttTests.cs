using Golf.Platform.Input;

namespace Golf.Game.Tests.Shot;

/// <summary>The assisted putt, played with the F key on a green of the course, rolls as far as the key is held: from a tap's short putt to a long one.</summary>
public sealed class AssistedPuttTests
{
    [Theory]
    // frames F is held, and the roll it gives across hole 3's green
    [InlineData(0, 0.1f, 0.7f)]
    [InlineData(15, 0.8f, 2f)]
    [InlineData(40, 2f, 4.5f)]
    [InlineData(200, 10f, 20f)]
    public void Holding_F_longer_rolls_the_putt_further(int frames, float shortest, float longest)
    {
        using var green = new LevelPuttOnCourse();

        green.Input.HoldKeys(frames + 1, Key.F);
        green.Input.HoldKeys(1);

        Assert.InRange(green.Roll(), shortest, longest);
    }
}
