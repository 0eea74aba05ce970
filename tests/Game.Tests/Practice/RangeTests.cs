using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Scenes;
using Xunit.Abstractions;

namespace Golf.Game.Tests.Practice;

public sealed class RangeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var range = RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseDemo", GameScenes.DrivingRange);
        output.WriteLine($"club {range.Hub.CurrentClub} ball {range.Ball.Position} dr {range.Hub.DrivingRangeON} wind {range.Hub.wind}");
        foreach (float speed in new[] { 10f, 20f, 30f })
        {
            Vector3 stop = range.Hit(speed);
            output.WriteLine($"speed {speed}: stopped {stop} back at {range.Ball.Position} spent {range.Game.AllObjects().Count(o => o.Tag == "GolfBallOld")} errors {range.Game.Log.ErrorCount}");
        }
    }
}
