using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Practice;

/// <summary>The catch cups of the driving range's putting green, reached from the clubhouse and putted at with the desktop putter.</summary>
public sealed class CatchCupTests
{
    // A firm putt, which rolls on past the flag 6 m away had the cup not caught it.
    private const float Speed = 4.5f;

    [Fact]
    public void A_putt_over_a_cup_is_caught_ended_as_a_practice_hit_and_a_second_catch_waits_five_seconds()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseDemo", GameScenes.DrivingRange);
        range.Press("ButtonPractiseArea6");
        GameObject flag = range.Game.Find("PractiseFlag1")!;
        GolfClapPractise cup = flag.Transform.FindDeep("CatchCupTrigger")!.GameObject.GetComponent<GolfClapPractise>()!;
        Vector3 spot = range.Ball.Position;
        range.Golfer.TurnAimTo(flag.Transform.Position - spot);

        bool caught = false, hidden = false, sounded = false;
        float closest = float.MaxValue;
        Vector3 cupAt = cup.Transform.Position;
        Vector3 stopped = range.Hit(Speed, eachFrame: () =>
        {
            closest = MathF.Min(closest, Vector3.Distance(range.Ball.Position with { Y = 0f }, cupAt with { Y = 0f }));
            if (caught || cup.delaysound != 1) return;
            caught = true;
            hidden = range.Hub.GolfBall!.GetComponent<MeshRenderer>() is { Enabled: false };
            sounded = cup.BallInHole!.GetComponent<AudioSource>()!.IsPlaying;
        });
        Assert.True(caught && hidden && sounded, $"caught {caught}, hidden {hidden}, sounded {sounded}, closest {closest:0.000} m, stopped at {stopped}, cup at {cupAt}, from {spot}");
        // The hub's settle ends the shot as a practice hit: the ball is back, shown, on the putting spot.
        Assert.True(Vector3.Distance(spot, range.Ball.Position) < 0.02f, $"the ball lies {Vector3.Distance(spot, range.Ball.Position):0.00} m from the spot");
        Assert.True(range.Hub.GolfBall!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(1, cup.delaysound);
        range.Game.RunSeconds(GolfClapPractise.RearmSeconds);
        Assert.Equal(0, cup.delaysound);
        Assert.Equal(0, range.Game.UnhandledErrors);
    }
}
