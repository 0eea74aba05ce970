using System.Numerics;
using Golf.Platform.Core;
using Xunit.Abstractions;

namespace Golf.Game.Tests.Practice;

/// <summary>The practice green's ball trap and slow zone, met by putts played with the desktop putter.</summary>
public sealed class PracticeGreenSurfacesTests(ITestOutputHelper output)
{
    [Fact]
    public void A_putt_that_dies_in_the_ball_trap_is_put_on_the_drop_zone()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        green.TakePutter();
        Vector3 trap = Spot(green, "PracticeBallTrap"), drop = Spot(green, "PracticeDropZone");
        // A long putt toward the trap, and from where it stops putts paced to die in it.
        for (int putt = 0; putt < 4 && Vector3.Distance(drop, green.Ball.Position) > 0.05f; putt++)
        {
            green.Golfer.TurnAimTo(trap - green.Ball.Position);
            float distance = Vector3.Distance(trap, green.Ball.Position);
            output.WriteLine($"{distance:F1} m: stopped at {green.Putt(MathF.Min(8f, PuttSpeed(distance)))}, lies at {green.Ball.Position}");
        }
        Assert.True(Vector3.Distance(drop, green.Ball.Position) < 0.05f, $"the ball should lie on the drop zone at {drop}, lies at {green.Ball.Position}");
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void A_ball_still_faster_than_fifteen_metres_a_second_two_seconds_into_the_slow_zone_loses_a_twentieth_of_its_speed()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        // The challenge's spot lies beside the slow zone: a nine iron chipped over it flies on fast for seconds.
        green.Press("PelkoChipChallengeButton");
        Vector3 zone = Spot(green, "PracticeSlowZone");
        green.Golfer.StepBagTo(9);
        green.Golfer.TurnAimTo(zone - green.Ball.Position);
        var flight = new List<(float Speed, float Height)>();
        green.Putt(20f, eachFrame: () => flight.Add((green.Ball.Velocity.Length(), green.Ball.Position.Y)));

        // In the air the ball loses well under 1 % a frame, but for the slow zone's one cut of 5 %.
        float[] cuts = Enumerable.Range(1, flight.Count - 1)
            .Where(i => flight[i].Height > 0.5f && flight[i - 1].Speed > 15f && flight[i].Speed < flight[i - 1].Speed * 0.97f)
            .Select(i => flight[i].Speed / flight[i - 1].Speed).ToArray();
        output.WriteLine(string.Join(", ", cuts));
        float cut = Assert.Single(cuts);
        Assert.InRange(cut, 0.94f, 0.955f);
        // Chipped off the lawn, it came down on the catch below and is played again from the spot.
        Assert.True(Vector3.Distance(Spot(green, "ChallengeSpawn"), green.Ball.Position) < 0.05f, $"the ball should be back at the challenge's spot, lies at {green.Ball.Position}");
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    // The head speed that rolls a putt this far on the practice green's level lawn.
    private static float PuttSpeed(float metres) => (-0.35f + MathF.Sqrt(0.35f * 0.35f + 4f * 0.37f * metres)) / (2f * 0.37f);

    private static Vector3 Spot(PracticeGreenFromTheClubHouse green, string name) => green.Game.AllObjects().Single(o => o.Name == name).Transform.Position;
}
