/*
 * Loads the whole course scene from stored settings and walks the hub through holes 1 to 18 and on
 * to the end of the round. The settings must be stored before the scene is loaded, because it
 * takes them up as it wakes. For a later hole the test sets the hole number, asks the hub for a
 * new ball and runs one frame, then compares the scene's texts, pin and par with the hole tables.
 */
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

public sealed class CourseRoundTests
{
    [Fact]
    public void The_RidoRivad_scene_wakes_from_the_stored_keys_and_steps_from_hole_1_to_the_end_of_the_round()
    {
        using var context = new GameContext(new GameOptions());
        // A 1 here gives texts in metres, which the checks on the "m" endings rely on.
        StoredKeys.Yards.Set(context.Prefs, 1);
        StoredKeys.HolePosition.Set(context.Prefs, 3);
        StoredKeys.NumberOfPlayers.Set(context.Prefs, 1);
        context.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(context.Scenes.LoadNow("RidoRivad"));
        context.RunFrame(1f / 60f);

        BallHit hub = context.Find("HitPlane")!.GetComponent<BallHit>()!;
        string Text(string name) => context.Find(name)!.GetComponent<ScreenText>()!.Text;
        for (int hole = 1; hole <= 19; hole++)
        {
            if (hole > 1)
            {
                // The number goes in before NewBall, which sets up whichever hole it finds there.
                hub.GlobalCurrentHole = hole;
                hub.NewBall();
                context.RunFrame(1f / 60f);
            }
            // Position 19 has no pin or par to compare; its checks follow the loop.
            if (hole == 19) break;
            // Comparing the full list under ReverseParent also proves that the previous hole has
            // been taken away.
            Assert.Equal(new[] { $"GolfHole{hole}" }, context.FindAllNameContaining("GolfHole").Where(o => o.Transform.Parent?.GameObject.Name == "ReverseParent").Select(o => o.Name));
            Assert.Equal(BallHit.HoleHeading(hole, CourseColumn.RidoRivad, TeeSet.Normal, 1), Text("TextHoleNumber"));
            Assert.Equal(HoleTable.Par(hole), hub.ThisHolePar);
            // The back pin: the flag stands on the hole's back marker, and the pin distance is measured to it.
            Assert.Equal(3, hub.SavedCurrentHoleLocation);
            Assert.InRange(System.Numerics.Vector3.Distance(context.Find($"GolfHole{hole}")!.Transform.Find("HolePlacement1")!.Position, hub.CurrentHolePin), 0f, 1e-3f);
            Assert.Equal(hub.distancetopin.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + "m", Text("TextNear"));
            // The table length and the measured pin distance needn't agree closely, so 20 % either
            // way is allowed: a 400 m hole accepts 320 to 480 m.
            Assert.InRange(hub.distancetopin, HoleTable.Length(CourseColumn.RidoRivad, TeeSet.Normal, hole).Metres * 0.8f, HoleTable.Length(CourseColumn.RidoRivad, TeeSet.Normal, hole).Metres * 1.2f);
            // The cast drops the fraction and the sign is removed, so a wind of -3.7 shows as 3.
            Assert.Equal(((int)MathF.Abs(hub.wind)).ToString(), Text("WindValue"));
            Assert.EndsWith("m", Text("ElevationDistText"));
        }
        Assert.Equal("ROUND COMPLETE", Text("TextHoleNumber"));
        Assert.True(context.Find("GolfHoleEND")!.IsShown);
        Assert.Null(context.Find("GolfballReal"));
    }
}
