using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>
/// The moon course's controller and targets on the moon course scene, started with its Yes: the distance texts, the
/// unit chosen from the first text on, the full distance after a hole change, and a strike that moves the course on
/// one hole only however often the ball touches the target.
/// </summary>
public sealed class MoonCourseControllerTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("golf-moon-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void The_moon_course_scene_gives_its_own_behaviours_every_object_they_reference()
    {
        using GameContext game = MoonStarted();
        string[] moon = { nameof(VodoZevirControlScript), nameof(GolfPropHitSpaceHole1), nameof(GolfButtonYesMoonPlay), nameof(Golf.Game.Clubhouse.ButtonMoonGravity), nameof(Golf.Game.Round.Timer) };
        Assert.Empty(game.Scenes.Active.UnresolvedReferences.Where(reference => moon.Contains(reference.Type)).Select(reference => reference.Line));
        Assert.Equal(9, game.AllObjects().Count(o => o.GetComponent<GolfPropHitSpaceHole1>() is not null));
    }

    [Theory]
    [InlineData(12f, 0, "13.1yd")]
    [InlineData(9f, 0, "29ft 6in")]
    [InlineData(9f, 1, "9.0m")]
    [InlineData(120f, 1, "120.0m")]
    public void The_distance_text_is_in_yards_from_10_m_in_feet_and_inches_below_and_in_metres_when_chosen(float metres, int yards, string text) =>
        Assert.Equal(text, VodoZevirControlScript.DistanceFor(metres, yards));

    [Theory]
    [InlineData(0, "yd")]
    [InlineData(1, "m")]
    public void The_first_distance_is_in_the_unit_chosen_and_a_new_hole_shows_its_whole_distance(int yards, string unit)
    {
        using GameContext game = MoonStarted($"Yards={yards}");
        var controller = game.FindComponent<VodoZevirControlScript>()!;
        Assert.EndsWith(unit, Text(game, "TextNearVodoZevir"), StringComparison.Ordinal);

        controller.NextHole();

        Vector3 ball = Ball(game).Transform.Position;
        Assert.Equal(VodoZevirControlScript.DistanceFor(Vector3.Distance(ball, game.Find("VodoZevirHole2")!.Transform.Position), yards), Text(game, "TextNearVodoZevir"));
    }

    public static TheoryData<string> DoubleContacts => new() { "two colliders at once", "a second touch before the ball is taken away" };

    [Theory]
    [MemberData(nameof(DoubleContacts))]
    public void A_target_struck_twice_moves_the_course_on_one_hole_only(string contact)
    {
        using GameContext game = MoonStarted();
        var controller = game.FindComponent<VodoZevirControlScript>()!;
        GameObject target = game.Find("VodoZevirTarget1")!;
        if (contact == "two colliders at once") target.Add(new SphereCollider { Radius = 2f, Center = new Vector3(0.4f, 0.3f, 0f) });

        ThrowAt(Ball(game), target);
        for (int frame = 0; frame < 60 && game.FindComponent<BallHit>()!.OutOfBounds == 0; frame++) game.RunFrame(1f / 60f);
        Assert.Equal(1, game.FindComponent<BallHit>()!.OutOfBounds);
        if (contact == "a second touch before the ball is taken away")
        {
            game.RunSeconds(0.3f);
            ThrowAt(Ball(game), target);
            game.RunSeconds(0.5f);
        }
        game.RunSeconds(3f);

        Assert.Equal(2, controller.MoonHole);
        Assert.True(game.Find("VodoZevirHole2") is not null && game.Find("VodoZevirHole3") is null, "the course is not on hole 2");
        Assert.Equal("2", Text(game, "HoleTextValue"));
    }

    [Fact]
    public void A_ball_not_in_play_striking_a_target_changes_nothing()
    {
        using GameContext game = MoonStarted();
        var other = new GameObject(game, "OtherBall") { Tag = "GolfBallOld" };
        other.Add(new SphereCollider { Radius = 0.02f });
        other.Add(new RigidBody { ContinuousCollision = true });
        ThrowAt(other, game.Find("VodoZevirTarget1")!);
        game.RunSeconds(3f);

        Assert.Equal((1, 0), (game.FindComponent<VodoZevirControlScript>()!.MoonHole, game.FindComponent<BallHit>()!.OutOfBounds));
    }

    // The moon course scene, opened as the loader leaves the keys (and the ones given), its start menu's Yes pressed.
    private GameContext MoonStarted(string keys = "")
    {
        var game = new GameContext(new GameOptions { Headless = true, DataFolder = _data });
        GameScenes.RegisterAll(game);
        CatalogueKeys.Write(game.Prefs, "VrController=1;GolfCourseChosen=11;VodoZevir=1;NumberOfPlayers=1;PlayAllHoles=1" + (keys.Length > 0 ? ";" + keys : ""));
        Assert.Null(game.Scenes.LoadNow(GameScenes.Escapes));
        game.RunSeconds(2f);
        new PointerDriver(game).Click("ButtonYesMoonPlay");
        game.RunSeconds(0.2f);
        return game;
    }

    // Puts the body 3 m short of the target at its middle's height and sends it straight at it.
    private static void ThrowAt(GameObject body, GameObject target)
    {
        Vector3 middle = target.Transform.Position + new Vector3(0f, target.GetComponent<SphereCollider>()!.Radius * 0.5f, 0f);
        Vector3 from = middle + new Vector3(0f, 0f, -target.GetComponent<SphereCollider>()!.Radius - 3f);
        body.Transform.Position = from;
        // The ball waits for its shot held still; the throw frees it as a swing does.
        RigidBody rigid = body.GetComponent<RigidBody>()!;
        rigid.Locks = AxisLocks.None;
        rigid.IsKinematic = false;
        rigid.Velocity = Vector3.Normalize(middle - from) * 12f;
    }

    private static GameObject Ball(GameContext game) => game.FindComponent<BallHit>()!.GolfBall!;

    private static string Text(GameContext game, string name) => BallHit.ReadText(game.Find(name)) ?? "(none)";
}
