using System.Numerics;
using Golf.Game.Practice;
using Golf.Platform.Maths;
using Xunit.Abstractions;

namespace Golf.Game.Tests.Practice;

/// <summary>The practice green reached from the clubhouse with the mouse, played with the desktop putter.</summary>
public sealed class PracticeGreenTests(ITestOutputHelper output)
{
    [Fact]
    public void The_practice_button_of_the_clubhouse_opens_the_practice_green_at_its_main_spot()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        output.WriteLine($"ball {green.Ball.Position} parent {green.Game.AllObjects().First(o => o.Name == "PlayerParent").Transform.Position} errors {green.Game.UnhandledErrors}");
        foreach (var o in green.Game.AllObjects().Where(o => o.Name is "PracticeButton" or "PracticeGreenParent" or "PracticeGreenArea" or "PracticeGreenEnabler")) output.WriteLine($"{o.Name} on {o.IsOn} shown {o.IsShown}");
        Assert.Equal(1, green.Hub.PracticeGreen);
        Assert.Equal(99, StoredKeys.GolfCourseChosen.Get(green.Game.Prefs));
        Assert.Equal(0, StoredKeys.PelkoChipChallenge.Get(green.Game.Prefs));
        Assert.NotNull(green.Game.Find("PracticeGreenParent"));
        Assert.NotNull(green.Game.Find("PracticeButton"));
        Assert.Null(green.Game.Find("ReverseParent"));
        Vector3 main = green.Game.AllObjects().Single(o => o.Name == "PracticeGreenPOS").Transform.Position;
        Assert.True(Vector3.Distance(Vectors.Flat(main), Vectors.Flat(green.Ball.Position)) < 0.05f, $"the ball lies at {green.Ball.Position}, the main spot is {main}");
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    [InlineData(4f)]
    public void Calibrate(float speed)
    {
        using var green = new PracticeGreenFromTheClubHouse();
        green.TakePutter();
        Vector3 from = green.Ball.Position;
        Vector3 stopped = green.Putt(speed);
        output.WriteLine($"{speed}: {Vector3.Distance(from, stopped):F2} m to {stopped - from}, ball now {green.Ball.Position - from}");
    }
}
