/*
 * Plays the practice green through the window's mouse, keys and desktop putter, and checks the
 * hub's mode values, the boards' texts and where the ball ends up. Each test opens its own green
 * from the clubhouse, presses buttons to choose drills or free play, then putts at head speeds
 * picked to stop, fall short, drown or drop. The putter has to be taken before the first putt, and
 * each putt waits until the golfer is ready again, so the next one starts from a settled ball.
 */
using System.Numerics;
using Golf.Game.Practice;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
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
        Assert.Equal(1, green.Hub.PracticeGreen);
        Assert.Equal(99, StoredKeys.GolfCourseChosen.Get(green.Game.Prefs));
        Assert.Equal(0, StoredKeys.PelkoChipChallenge.Get(green.Game.Prefs));
        Assert.NotNull(green.Game.Find("PracticeGreenParent"));
        Assert.NotNull(green.Game.Find("PracticeButton"));
        Assert.Null(green.Game.Find("ReverseParent"));
        Vector3 main = green.Game.AllObjects().Single(o => o.Name == "PracticeGreenPOS").Transform.Position;
        // Five centimetres of slack, since the ball rests on the turf while the spot is a bare
        // position.
        Assert.True(Vector3.Distance(main, green.Ball.Position) < 0.05f, $"the ball lies at {green.Ball.Position}, the main spot is {main}");
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void Each_drill_counts_the_putts_played_from_its_station_on_its_board()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        var status = green.Game.Find("PracticeGreenParent")!.GetComponent<PracticeGreenEnable>()!;
        green.Press("ButtonPracticeGreenDrills");
        Assert.Equal(1, status.DrillStatus);
        // These three values together mark drill play; the water test expects the same three after
        // a lost ball.
        Assert.Equal((1, 1, 1), (green.Hub.DrillCircuit, green.Hub.NewPractiseBallOn, green.Hub.samepos));
        green.TakePutter();

        // Drill 1: a putt that stops in the first circle, one short of every circle, one through two circles into the third.
        Putts(green, 2.2f, 1f, 3.1f);
        // Three putts were made and the 1 m/s one reached no circle, so attempts read 3 and
        // circles 2. The putt that crossed two circles still counts once.
        Assert.Equal(("3", "2"), (green.Text("Drill1AttemptText"), green.Text("Drill1InCircleText")));
        Assert.True(Vector3.Distance(Board(green, 1), Spot(green, "ScoreBoard1Show")) < 0.01f, "drill 1's board should stand up");

        // Drill 2: into its circle on the line, then one pushed off the line.
        green.Press("ButtonDrill1Next");
        Assert.Equal(2, status.DrillStatus);
        // Moving on clears the finished drill's counts, so its 3 attempts read 0 again.
        Assert.Equal("0", green.Text("Drill1AttemptText"));
        Putts(green, 2.7f);
        // Putts keeps the face square, so the pushed putt calls Putt directly with the face turned
        // 12 degrees.
        output.WriteLine($"pushed: stopped at {green.Putt(2.7f, face: 12f)}");
        Assert.Equal(("2", "1", "1"), (green.Text("Drill2AttemptText"), green.Text("Drill2InCircleText"), green.Text("Drill2OffLineText")));
        // A board is shown or put away by moving it between its Show and Close spots, so its
        // position is what tells the two apart.
        Assert.True(Vector3.Distance(Board(green, 1), Spot(green, "ScoreBoard1Close")) < 0.01f, "drill 1's board should be put away");

        // Drill 3: a square putt on the line and into the circle misses the tee.
        green.Press("ButtonDrill2Next");
        Putts(green, 2.7f);
        // The order is attempts, in circle, off line, tee hit: a good putt raises the first two
        // and leaves both faults at 0.
        Assert.Equal(("1", "1", "0", "0"),
            (green.Text("Drill3AttemptText"), green.Text("Drill3InCircleText"), green.Text("Drill3OffLineText"), green.Text("Drill3OffHitTeeText")));

        // Drills 4 and 5: five and six metres.
        green.Press("ButtonDrill3Next");
        Putts(green, 3.45f);
        Assert.Equal(("1", "1"), (green.Text("Drill4AttemptText"), green.Text("Drill4CircleText")));
        green.Press("ButtonDrill4Next");
        Assert.Equal(5, status.DrillStatus);
        Putts(green, 3.8f);
        Assert.Equal(("1", "1"), (green.Text("Drill5AttemptText"), green.Text("Drill5CircleText")));

        // After drill 5 comes drill 1; a stop ends it where the player stands.
        green.Press("ButtonDrill5Next");
        Assert.Equal(1, status.DrillStatus);
        green.Press("ButtonDrill1Stop");
        Assert.Equal(0, status.DrillStatus);
        // Drill 5 had one putt in its circle, so the 0 shows that leaving the drill cleared it.
        Assert.Equal("0", green.Text("Drill5CircleText"));
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void A_ball_putted_into_the_water_comes_back_to_its_spot_with_the_mode_the_player_had()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        var status = green.Game.Find("PracticeGreenParent")!.GetComponent<PracticeGreenEnable>()!;
        green.TakePutter();

        // In free play, from the main spot, long past the cup into the pond beyond the green: the putt is its only stroke.
        Vector3 main = Spot(green, "PracticeGreenPOS");
        // Read before the putt so that the check below measures the difference: one more stroke
        // for the putt and none added for the water.
        int strokes = green.Hub.ShotNumber;
        // Putt returns the last place the ball was seen moving, while Ball.Position afterwards is
        // where it was put back; the log and the check therefore speak of different places.
        output.WriteLine($"free play: stopped at {green.Putt(5.7f)}");
        Assert.True(Vector3.Distance(main, green.Ball.Position) < 0.05f, $"the ball should be back at the main spot, lies at {green.Ball.Position}");
        // The ball is already back by now; the extra seconds let the mode values settle before
        // they are read.
        green.Game.RunSeconds(3.5f);
        Assert.Equal((0, 0), (green.Hub.NewPractiseBallOn, green.Hub.samepos));
        Assert.Equal(strokes + 1, green.Hub.ShotNumber);

        // In a drill, from drill 4's station, past its circle into the pond: the drill goes on counting.
        green.Press("ButtonPracticeGreenDrills");
        // The drills button starts at drill 1, so three presses of Next are needed to reach drill
        // 4, each on the board of the drill being left.
        green.Press("ButtonDrill1Next");
        green.Press("ButtonDrill2Next");
        green.Press("ButtonDrill3Next");
        Assert.Equal(4, status.DrillStatus);
        Vector3 station = Spot(green, "DrillSpawn4");
        output.WriteLine($"drill: stopped at {green.Putt(5.9f)}");
        green.Game.RunSeconds(3.5f);
        Assert.True(Vector3.Distance(station, green.Ball.Position) < 0.05f, $"the ball should be back at the station, lies at {green.Ball.Position}");
        Assert.Equal((1, 1, 1), (green.Hub.DrillCircuit, green.Hub.NewPractiseBallOn, green.Hub.samepos));
        // A drowned putt counts as an attempt but not as a circle, giving 1 and 0; the good putt
        // that follows makes them 2 and 1.
        Assert.Equal(("1", "0"), (green.Text("Drill4AttemptText"), green.Text("Drill4CircleText")));
        output.WriteLine($"again: stopped at {green.Putt(3.45f)}");
        Assert.Equal(("2", "1"), (green.Text("Drill4AttemptText"), green.Text("Drill4CircleText")));
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void A_holed_putt_in_free_play_drops_sounds_and_comes_back_with_the_mode_off_again()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        green.Press("ButtonPracticeGreenFreePlay");
        green.TakePutter();
        Vector3 spot = Spot(green, "PracticeGreenFreePlayPOS");
        Assert.True(Vector3.Distance(spot, green.Ball.Position) < 0.05f, $"the ball should wait at the free-play spot, lies at {green.Ball.Position}");
        int strokes = green.Hub.ShotNumber;
        // Single throws unless exactly one object matches, so the parent's name is part of the
        // search for this cup's sound.
        var cup = green.Game.AllObjects().Single(o => o.Name == "BallInHole" && o.Transform.Parent?.GameObject.Name == "PracticeRealHole").GetComponent<AudioSource>()!;
        // The sound is sampled after each frame while the ball moves and the flag stays set once
        // true, because it may be over by the time Putt returns.
        bool sounded = false;
        output.WriteLine($"stopped at {green.Putt(3.7f, eachFrame: () => sounded |= cup.IsPlaying)}");
        Assert.True(sounded, "the cup should sound");
        Assert.Equal(strokes + 1, green.Hub.ShotNumber);
        green.Game.RunSeconds(3f);
        Assert.True(Vector3.Distance(spot, green.Ball.Position) < 0.05f, $"the ball should be back at the free-play spot, lies at {green.Ball.Position}");
        Assert.Equal(0, green.Hub.NewPractiseBallOn);
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    [Fact]
    public void Grip_and_stick_forward_aim_the_teleport_at_the_cursor_and_letting_go_jumps_there()
    {
        using var green = new PracticeGreenFromTheClubHouse();
        GameObject rig = green.Game.AllObjects().Single(o => o.Name == "PlayerParent");
        Vector3 target = Spot(green, "PracticeLightCircle");
        // The cursor is put on the circle before the keys go down, so the teleport aims there from
        // its first frame.
        green.Mouse.MoveTo(green.Mouse.PixelOf("PracticeLightCircle"));
        green.Input.HoldKeys(40, Key.LeftShift, Key.W);
        green.Game.RunFrames(40);
        Assert.Equal(1, green.Hub.PracticeGreenTeleport);
        Assert.NotNull(green.Game.Find("TeleportRPutting"));

        // Letting go is what triggers the jump; the keys are cleared in the next input frame, and
        // two frames are run for it to take effect.
        green.Input.EnqueueChanged(frame => frame.HeldKeys.Clear());
        green.Game.RunFrames(2);
        Assert.Equal(0, green.Hub.PracticeGreenTeleport);
        Assert.Null(green.Game.Find("TeleportRPutting"));
        // Half a metre is allowed because the aim comes from a cursor pixel, and heights are left
        // out of the comparison.
        Assert.True(Vector3.Distance(Vectors.Flat(rig.Transform.Position), Vectors.Flat(target)) < 0.5f, $"the rig should land by the circle at {target}, stands at {rig.Transform.Position}");
        // The hub's stored position has to match the rig exactly, not just nearly, after the jump.
        Assert.Equal(rig.Transform.Position, green.Hub.LocalGolfBallPos);
        Assert.Equal(0, green.Game.UnhandledErrors);
    }

    /// <summary>
    /// Plays square putts one after another; Putt returns after the ball lies still and the golfer
    /// is ready, so the strokes cannot overlap.
    /// </summary>
    private void Putts(PracticeGreenFromTheClubHouse green, params float[] speeds)
    {
        foreach (float speed in speeds)
        {
            Vector3 stopped = green.Putt(speed, face: 0f);
            output.WriteLine($"{speed} m/s stopped at {stopped}");
        }
    }

    private static Vector3 Board(PracticeGreenFromTheClubHouse green, int n) => Spot(green, $"ScoreBoard{n}");

    /// <summary>
    /// Looks up an object by its exact name and throws when none or several carry it, so a renamed
    /// or doubled spot fails the test at once.
    /// </summary>
    private static Vector3 Spot(PracticeGreenFromTheClubHouse green, string name) => green.Game.AllObjects().Single(o => o.Name == name).Transform.Position;
}
