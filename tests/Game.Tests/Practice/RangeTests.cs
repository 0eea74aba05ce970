using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Practice;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// The ranges as a player meets them, each reached from the clubhouse with the mouse: the nine escapes chosen at the
/// desk, the hitting spots and props, the target game and the basket, and the range's own escape menu.
/// </summary>
public sealed class RangeTests
{
    // The 40-yard green and the basket, and the head speeds of the driver in hand at the start that carry the ball onto them.
    private static readonly Vector3 NearestGreen = new(4f, 0f, 40 * RangeBuilder.Yard);
    private const float ToTheGreen = 8f, ToTheBasket = 6.4f, ToThePond = 12f;

    // The practice area's pond.
    private static readonly Vector3 Pond = new(-40f, 0f, 60f);

    [Theory]
    [InlineData("Space", 1)]
    [InlineData("Moon", 2)]
    [InlineData("Range", 3)]
    [InlineData("Cliff", 4)]
    [InlineData("Beach", 5)]
    [InlineData("Mars", 6)]
    [InlineData("City", 7)]
    [InlineData("Room", 8)]
    [InlineData("Yacht", 9)]
    public void Each_escape_chosen_at_the_clubhouse_shows_its_own_surroundings_caption_sky_boundary_and_buttons(string button, int number)
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToEscape(button);
        GameContext game = range.Game;
        Assert.Equal((10, number, 1), (StoredKeys.GolfCourseChosen.Get(game.Prefs), StoredKeys.Escape.Get(game.Prefs), range.Hub.DrivingRangeON));
        RangeEscape escape = RangeEscapes.Of(number)!;
        foreach (RangeEscape? other in RangeEscapes.All.Skip(1))
        {
            Assert.Equal(other == escape, game.Find(other!.Environment) is not null);
            Assert.Equal(other == escape, game.Find(other.Boundary) is not null);
        }
        Assert.Equal(escape.Label, BallHit.ReadText(game.Find("TextCourseName")));
        // Space, the moon and the cliff, beach and alpine show their props; the plain range and the last three none.
        if (escape.Props is { } props) Assert.Equal(number is not 3, game.Find(props) is not null);
        Assert.Equal(game.AllObjects().First(o => o.Name == escape.Skybox).GetComponent<Atmosphere>()!.SkyTop, RenderWorld.Of(game).Atmosphere!.SkyTop);
        // The wind can be set everywhere but in space and on the moon; only the moon keeps its gravity button.
        Assert.Equal(RangeEscapes.HasWind(number), game.Find("WindDirButton") is not null && game.Find("WindStrButton") is not null);
        Assert.Equal(number == RangeEscapes.Moon, game.Find("MoonGravityButton") is not null);
        // The escape's own button on the range's escape menu is hidden; the last three have none there.
        range.Press("ButtonRangeEscapesChoose");
        for (int n = 1; n <= RangeEscapes.InRange; n++)
            Assert.Equal(n != number, game.Find("ButtonGolfCourseEscape" + RangeEscapes.All[n]!.Environment) is not null);
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    [Fact]
    public void The_target_game_scores_the_greens_once_started_the_signs_tell_the_distance_and_the_basket_swallows_the_ball()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseRange", GameScenes.PracticeArea);
        GameContext game = range.Game;
        Assert.Equal((1, 1), (range.Hub.DrivingRangeON, range.Hub.GolfPractiseArea));
        range.Golfer.TurnAimTo(NearestGreen);

        // Before the start a green scores nothing; a ball that stops leaves a copy where it lay.
        Vector3 stopped = range.Hit(ToTheGreen);
        Assert.InRange(Vector3.Distance(Vectors.Flat(stopped), NearestGreen), 0f, 4.5f);
        Assert.Equal("0", Text(game, "YourScoreValue"));
        Assert.Single(game.AllObjects(), o => o.Tag == "GolfBallOld");
        Assert.Equal(RangeBuilder.SpotBalls[1] + new Vector3(0f, GolfBallBody.Radius, 0f), range.Ball.Position, new Vector3Comparer(0.01f));
        // The green's sign gives the distance from its flag, a third of the metres, with one decimal.
        Assert.Matches(@"^\d+\.\d$", Text(game, "TextNear40"));

        range.Press("ButtonGolfStartGame");
        Assert.Equal(("30", "0", GolfStartGame1.Shots), (Text(game, "ShotsRemainingValue"), Text(game, "YourScoreValue"), range.Hub.ShotsRemaining));
        range.Hit(ToTheGreen);
        Assert.Equal(("10", "10"), (Text(game, "YourScoreValue"), Text(game, "HighScoreValue")));
        range.Hit(ToTheGreen);
        Assert.Equal(("20", "20"), (Text(game, "YourScoreValue"), Text(game, "HighScoreValue")));
        // A new game starts from nothing and keeps the best.
        range.Press("ButtonGolfStartGame");
        range.Hit(ToTheGreen);
        Assert.Equal(("10", "20"), (Text(game, "YourScoreValue"), Text(game, "HighScoreValue")));

        // The basket takes the ball: no copy is left, and the ball is back on its spot.
        range.Golfer.TurnAimTo(RangeBuilder.Basket);
        int spent = game.AllObjects().Count(o => o.Tag == "GolfBallOld");
        bool vanished = false;
        Vector3 basket = range.Hit(ToTheBasket, eachFrame: () => vanished |= range.Hub.GolfBall!.GetComponent<MeshRenderer>() is { Enabled: false });
        Assert.True(vanished, $"the ball did not vanish into the basket: it stopped at {basket}");
        Assert.Equal(spent, game.AllObjects().Count(o => o.Tag == "GolfBallOld"));
        Assert.True(range.Hub.GolfBall!.GetComponent<MeshRenderer>()!.Enabled, "the ball is not shown back on its spot");

        // The pond takes the ball with a splash, and leaves no copy either.
        range.Golfer.TurnAimTo(Pond);
        bool splashed = false;
        Vector3 pond = range.Hit(ToThePond, eachFrame: () => splashed |= game.AllObjects().Count(o => o.Name == "GolfBallSplashSoundPrefab" && o.IsShown) > 0);
        Assert.True(splashed, $"the ball did not splash into the pond: it stopped at {pond}");
        Assert.Equal(spent, game.AllObjects().Count(o => o.Tag == "GolfBallOld"));
        Assert.Equal(Spot(1), range.Ball.Position, new Vector3Comparer(0.01f));
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    [Fact]
    public void The_hitting_spots_carry_the_golfer_set_the_lie_and_club_and_the_props_button_keeps_the_windmill_to_the_putting_green()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseDemo", GameScenes.DrivingRange);
        GameContext game = range.Game;
        BallHit hub = range.Hub;

        // The putting spot: on the green with the putter, the five flags up, the trees and arrows away.
        range.Press("ButtonPractiseArea6");
        Assert.Equal((6, 1, 0, 0), (hub.GolfPractiseArea, hub.BallOnGreen, hub.BallInBunker, hub.CurrentClub));
        Assert.All(Enumerable.Range(1, 5), n => Assert.NotNull(game.Find($"PractiseFlag{n}")));
        Assert.All(Enumerable.Range(1, 5), n => Assert.Null(game.Find($"Tree{n}")));
        Assert.Null(game.Find("DirectionArrow"));
        // The props stand from the start, so the windmill stands by the putting green.
        Assert.NotNull(game.Find("WindMill"));
        Assert.Equal(Spot(6), range.Ball.Position, new Vector3Comparer(0.01f));
        Assert.Equal(hub.CurrentPuttingDrag, range.Ball.AngularDrag, 3);
        Vector3 putt = range.Hit(2.2f);
        Assert.True(Vector3.Distance(putt, Spot(6)) > 0.5f, "the putt did not roll");
        Assert.Equal(Spot(6), range.Ball.Position, new Vector3Comparer(0.01f));

        // Props off and on again at the putting spot: the windmill goes and comes with them.
        range.Press("ButtonPractiseProps");
        Assert.Null(game.Find("RangeProps"));
        Assert.Null(game.Find("WindMill"));
        range.Press("ButtonPractiseProps");
        Assert.NotNull(game.Find("RangeProps"));
        Assert.NotNull(game.Find("WindMill"));

        // The bunker: the sand wedge, the trees and the range's flag back, the windmill away.
        range.Press("ButtonPractiseArea5");
        Assert.Equal((5, 0, 1, 12), (hub.GolfPractiseArea, hub.BallOnGreen, hub.BallInBunker, hub.CurrentClub));
        Assert.Null(game.Find("WindMill"));
        Assert.NotNull(game.Find("Tree1"));
        Assert.NotNull(game.Find("OriginalFlag"));
        Assert.Null(game.Find("PractiseFlag1"));

        // Tee 2: the ball is struck from there and comes back there.
        range.Press("ButtonPractiseArea2");
        Assert.Equal((2, 0, 0), (hub.GolfPractiseArea, hub.BallOnGreen, hub.BallInBunker));
        Assert.Equal(Spot(2), range.Ball.Position, new Vector3Comparer(0.01f));
        Vector3 shot = range.Hit(15f);
        Assert.True(shot.Z - Spot(2).Z > 25f, $"the shot from tee 2 stopped at {shot}");
        Assert.Equal(Spot(2), range.Ball.Position, new Vector3Comparer(0.01f));
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    [Fact]
    public void The_range_escape_menu_switches_once_for_two_presses_in_the_dark_and_the_boundary_and_the_play_follow_the_escape()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToEscape("Range");
        GameContext game = range.Game;
        var selector = game.AllObjects().Select(o => o.GetComponent<GolfButtonEscapesSelector>()).First(s => s is not null)!;

        // The opener puts the escape menu in the top panel's place, and no shot can be armed meanwhile.
        range.Press("ButtonRangeEscapesChoose");
        Assert.True(game.Find("ChooseEscapes") is not null && game.Find("Top") is null);
        Assert.False(game.Find("ReadyToHit")!.GetComponent<Collider>()!.Enabled);

        // The moon, pressed twice while the view is dark: one switch only, so the props shown again after it stay.
        range.Mouse.Click("ButtonGolfCourseEscapeMoon");
        Assert.Equal(1, selector.ButtonSelected);
        game.RunSeconds(0.2f);
        range.Mouse.Click("ButtonGolfCourseEscapeMoon");
        for (int frame = 0; frame < 120 && selector.ButtonSelected != 0; frame++) game.RunFrame(1f / 60f);
        Assert.Null(game.Find("PropParent"));
        range.Mouse.Click("ButtonPractiseProps");
        game.RunSeconds(1.5f);
        Assert.NotNull(game.Find("PropParent"));
        Assert.Equal(1, game.Find("ButtonPractiseProps")!.GetComponent<GolfClubPractiseArea>()!.Props);

        // The moon is shown alone, under its sky and caption, with its boundary and gravity button and no wind buttons.
        Assert.Equal(2, StoredKeys.Escape.Get(game.Prefs));
        Assert.True(game.Find("Moon") is not null && game.Find("Range") is null && game.Find("MoonProps") is not null);
        Assert.True(game.Find("MoonBoundary") is not null && game.Find("RangeBoundary") is null, "the boundary stayed the range's");
        Assert.Equal("MOON", BallHit.ReadText(game.Find("TextCourseName")));
        game.RunFrame(1f / 60f);
        Assert.Equal("MOON", BallHit.ReadText(game.Find("RangeHeading")));
        Assert.Equal(game.AllObjects().First(o => o.Name == "MoonSkybox").GetComponent<Atmosphere>()!.SkyTop, RenderWorld.Of(game).Atmosphere!.SkyTop);
        Assert.True(game.Find("MoonGravityButton") is not null && game.Find("WindDirButton") is null && game.Find("WindStrButton") is null);
        Assert.True(game.Find("ChooseEscapes") is null && game.Find("Top") is not null);
        Assert.True(game.Find("ReadyToHit")!.GetComponent<Collider>()!.Enabled);

        // The moon opens under its own gravity, which its button switches; a ball played there is played on from where it
        // stops, the golfer carried to it, and leaves no spent ball.
        Assert.Equal(1, range.Hub.GolfBall!.GetComponent<MoonGravity>()!.MoonGravityOn);
        range.Press("MoonGravityButton");
        Assert.Equal(0, range.Hub.GolfBall.GetComponent<MoonGravity>()!.MoonGravityOn);
        range.Press("MoonGravityButton");
        Assert.Equal(1, range.Hub.GolfBall.GetComponent<MoonGravity>()!.MoonGravityOn);
        Vector3 stopped = range.Hit(12f);
        Assert.DoesNotContain(game.AllObjects(), o => o.Tag == "GolfBallOld");
        Assert.True(Vector3.Distance(range.Ball.Position, stopped) < 0.1f && stopped.Z > Spot(1).Z + 5f, $"the moon's ball was not played on from {stopped}");

        // Back to the cliff: the Earth's gravity again, the wind buttons back, the ball and golfer at the start, and a ball
        // played there leaves its spent copy with the cliff.
        range.Press("ButtonRangeEscapesChoose");
        range.Mouse.Click("ButtonGolfCourseEscapeCliff");
        game.RunSeconds(1.5f);
        Assert.Equal(0, range.Hub.GolfBall.GetComponent<MoonGravity>()!.MoonGravityOn);
        Assert.Equal(0, range.Hub.moonescape);
        Assert.True(game.Find("Cliff") is not null && game.Find("Moon") is null && game.Find("CliffBoundary") is not null);
        Assert.True(game.Find("WindDirButton") is not null && game.Find("MoonGravityButton") is null);
        Assert.True(Vector3.Distance(range.Ball.Position, range.Hub.GolfBallStartPos) < 0.05f, $"the ball stayed at {range.Ball.Position}");
        range.Hit(12f);
        GameObject spent = Assert.Single(game.AllObjects(), o => o.Tag == "GolfBallOld");
        Assert.Equal("CliffOldBalls", spent.Transform.Parent!.GameObject.Name);
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    private static Vector3 Spot(int n) => RangeBuilder.SpotBalls[n] + new Vector3(0f, GolfBallBody.Radius, 0f);

    private static string Text(GameContext game, string name) => BallHit.ReadText(game.AllObjects().First(o => o.Name == name)) ?? "(none)";

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 value) => 0;
    }
}
