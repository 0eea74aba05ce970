using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Stats;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Practice;

/// <summary>The chip and putt challenge's duck, in a run started with the mouse: the ball reaching it takes 6 strokes off once a run, and the next run arms it again.</summary>
public sealed class DuckTargetTests
{
    [Fact]
    public void The_duck_takes_six_strokes_off_once_a_run_and_the_next_run_arms_it_again()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        green.Press("PelkoChipChallengeButton");
        Assert.Equal(1, green.Hub.ChipChallenge);
        GameObject parent = green.Game.AllObjects().Single(o => o.Name == "DuckParent");
        Assert.True(green.Game.Find("DuckON") is not null && parent.GetComponent<RotateTrophyScript2>()!.Enabled);

        green.Hub.ShotNumber = 4;
        RollInto(green, parent);
        Assert.Equal(-2, green.Hub.ShotNumber);
        Assert.Equal("-2", green.Text("DuckScore"));
        Assert.True(green.Game.Find("DuckOFF") is not null && green.Game.Find("DuckON") is null, "the duck's look dulls");
        Assert.False(parent.GetComponent<RotateTrophyScript2>()!.Enabled, "and it stops turning");
        RollInto(green, parent);
        Assert.Equal(-2, green.Hub.ShotNumber);

        // Through the nine gates the run ends, back at the main spot; a new run arms the duck again.
        for (int gate = 1; gate <= ChipPuttControllerScript.Gates; gate++) RollThrough(green, $"Hole{gate}Trigger");
        green.Game.RunSeconds(8f);
        Assert.Equal(0, green.Hub.ChipChallenge);
        green.Press("PelkoChipChallengeButton");
        Assert.True(green.Game.Find("DuckON") is not null && parent.GetComponent<RotateTrophyScript2>()!.Enabled);
        green.Hub.ShotNumber = 1;
        RollInto(green, parent);
        Assert.Equal(-5, green.Hub.ShotNumber);
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    // Sends the ball rolling straight through a gate the way it is played, from a metre short of it.
    private static void RollThrough(PracticeGreenFromTheClubHouse green, string gate)
    {
        Transform through = green.Game.AllObjects().Single(o => o.Name == gate).Transform;
        green.Ball.IsKinematic = false;
        green.Hub.GolfBall!.Transform.Position = through.Position - through.Forward * 1.2f + new Vector3(0f, 0.0214f, 0f);
        green.Ball.Velocity = through.Forward * 2.5f;
        green.Game.RunSeconds(2f);
    }

    // Sends the ball rolling into the duck from a metre and a half away.
    private static void RollInto(PracticeGreenFromTheClubHouse green, GameObject duck)
    {
        Vector3 at = duck.Transform.Position;
        green.Ball.IsKinematic = false;
        green.Hub.GolfBall!.Transform.Position = at + new Vector3(-1.5f, 0.03f, 0f);
        green.Ball.Velocity = new Vector3(2.5f, 0f, 0f);
        green.Game.RunSeconds(2f);
    }
}
