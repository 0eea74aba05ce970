using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Rig.Bag;
using Golf.Game.Tests.Practice;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>
/// The moon and space escapes reached from the clubhouse's Ranges page with the mouse: the moon opens under its own
/// gravity with the pitching wedge in hand, its ball falls at the moon's pull at any frame rate, its meteor shower
/// leaves crashes where the meteors strike; space stands its barrels up again each time it opens.
/// </summary>
public sealed class MoonAndSpaceEscapeTests
{
    [Theory]
    [Trait("Category", "slow")]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_moon_opens_under_its_gravity_with_the_wedge_and_a_ball_falls_at_the_moons_pull_at_any_frame_rate(int framesPerSecond)
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToEscape("Moon");
        GameContext game = range.Game;
        MoonGravity gravity = range.Hub.GolfBall!.GetComponent<MoonGravity>()!;
        Assert.Equal(1, gravity.MoonGravityOn);
        Assert.Equal(1, range.Hub.moonescape);
        Assert.Equal(11, range.Hub.CurrentClub);
        Assert.Equal(0, range.Hub.BackSpinON);
        Assert.True(game.Find("MenuButtonMoonGravityEarth") is not null && game.Find("MenuButtonMoonGravityMoon") is null, "the label does not offer the Earth's gravity");
        GolfClubChangeButtons bag = game.AllObjects().First(o => o.Name == "ClubUpButton").GetComponent<GolfClubChangeButtons>()!;
        for (int club = 0; club < 14; club++)
            for (int rig = 0; rig < 4; rig++)
                Assert.Equal(club == 11, bag.Heads[club * 4 + rig] is { IsOn: true });

        // The ball let go 40 m up: after half a second it falls at the moon's pull, less its drag (0.21 a second).
        RigidBody ball = range.Ball;
        ball.IsKinematic = false;
        ball.Transform.Position += new Vector3(0f, 40f, 0f);
        ball.Velocity = Vector3.Zero;
        const float seconds = 0.5f;
        for (int frame = 0; frame < framesPerSecond * seconds; frame++) game.RunFrame(1f / framesPerSecond);
        float expected = MoonGravity.Acceleration * (1f - MathF.Exp(-ball.Drag * seconds)) / ball.Drag;
        Assert.InRange(-ball.Velocity.Y, expected * 0.97f, expected * 1.03f);
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void The_meteor_button_starts_a_shower_whose_meteors_leave_crashes_for_a_while_and_stops_it()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToEscape("Moon");
        GameContext game = range.Game;
        Assert.Null(game.Find("MeteorParent"));
        range.Mouse.Hover("ButtonMoonMeteors");
        Assert.NotNull(game.Find("MenuButtonMoonMeteorOFFON"));
        range.Press("ButtonMoonMeteors");
        GameObject shower = game.Find("MeteorParent")!;
        Assert.NotNull(shower);
        Assert.NotNull(game.Find("MenuButtonMoonMeteorONON"));
        range.Mouse.MoveAway();
        Assert.NotNull(game.Find("MenuButtonMoonMeteorONOFF"));

        // Meteors fall from 140 m at the moon's pull: within half a minute some have struck.
        GameObject[] Crashes() => shower.Transform.Children.Select(c => c.GameObject).Where(o => o.Name == "MeteorCrash" && o.IsOn).ToArray();
        for (int i = 0; i < 60 && Crashes().Length == 0; i++) game.RunSeconds(0.5f);
        GameObject first = Assert.Single(Crashes().Take(1));
        Assert.InRange(first.Transform.Position.Y, -0.5f, 0.5f);
        game.RunSeconds(MeteorCrashSound.CrashSeconds + 0.1f);
        Assert.DoesNotContain(first, game.AllObjects());

        range.Press("ButtonMoonMeteors");
        Assert.Null(game.Find("MeteorParent"));
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void Space_stands_its_barrels_up_again_and_puts_the_ball_back_each_time_it_opens()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToEscape("Space");
        GameContext game = range.Game;
        GameObject barrel = game.Find("Barrel1")!;
        Vector3 stood = barrel.Transform.Position;
        // A barrel knocked over and rolling away.
        barrel.Transform.SetPositionAndRotation(stood + new Vector3(3f, 0f, 2f), Golf.Platform.Maths.Rotations.Euler(90f, 0f, 0f));
        barrel.GetComponent<RigidBody>()!.Velocity = new Vector3(2f, 0f, 0f);
        game.RunSeconds(0.2f);

        range.Press("ButtonRangeEscapesChoose");
        range.Mouse.Click("ButtonGolfCourseEscapeMoon");
        game.RunSeconds(2f);
        Assert.Equal(1, range.Hub.moonescape);
        range.Press("ButtonRangeEscapesChoose");
        range.Mouse.Click("ButtonGolfCourseEscapeSpace");
        game.RunSeconds(2f);
        Assert.Equal(0, range.Hub.moonescape);
        Assert.True(Vector3.Distance(barrel.Transform.Position, stood) < 0.05f, $"the barrel stands at {barrel.Transform.Position}, not {stood}");
        Assert.True(Vector3.Dot(barrel.Transform.Up, Vector3.UnitY) > 0.99f, "the barrel was not stood up");
        Assert.True(Vector3.Distance(range.Hub.GolfBallStartPos, range.Ball.Position) < 0.05f, $"the ball lies at {range.Ball.Position}");
        Assert.Equal(0, game.UnhandledErrors);
    }
}
