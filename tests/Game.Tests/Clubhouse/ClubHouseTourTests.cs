using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Motion;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>
/// The clubhouse tour taken from the start with the window's mouse: it carries the player round the four stops and
/// back to the desk with the drone following, and a cancel at any point leaves the player where the cancel put them.
/// </summary>
public sealed class ClubHouseTourTests : IDisposable
{
    private static readonly string[] Panels = { "TourMenuStart", "TourMenuGolf", "TourMenuPractiseP", "TourMenuEscapes", "TourMenuTraining", "TourMenuFinish" };

    // Where the path's stops stand, in order: golf, practice, escapes, training, and the end at the desk.
    private static readonly Vector3[] Stops = { new(0f, 0f, 0.4f), new(6.6f, 0f, -0.4f), new(-2.2f, 0f, -1.6f), new(-3.8f, 0f, 2.6f), new(0f, 0f, 0.2f) };

    private readonly string _folder = Directory.CreateTempSubdirectory("golf-tour-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_tour_carries_the_player_round_its_stops_with_the_drone_and_ends_at_the_desk_with_the_drone_home()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        Transform player = game.Find("XRPlayer")!.Transform, drone = game.Find("Drone")!.Transform;
        PathAnimator path = game.AllObjects().First(o => o.Name == "TourPath").GetComponent<PathAnimator>()!;
        StartTheTour(clubhouse);
        (Vector3 restingAt, Quaternion restingTurn) = (drone.Position, drone.Rotation);
        Assert.True(clubhouse.Shows("TourMenuStart") && !clubhouse.Shows("TourMenu"), "the offer gives way to the tour's first panel");

        game.RunSeconds(1.5f);
        Assert.True(drone.GameObject.GetComponent<DroneFollowScript>()!.Enabled, "a second in, the drone follows the player");
        game.RunSeconds(3.6f);
        Assert.True(clubhouse.Shows("TourPath") && clubhouse.Shows("TourMenuGolf") && !clubhouse.Shows("TourMenuStart"));
        Assert.Equal(4, game.Headset.ProcessorLevel);

        // Each stop holds the player on it for 8 s with its panel, then moves on with the next panel.
        var reached = new List<(int Waypoint, Vector3 At)>();
        path.WaypointReached += index => reached.Add((index, player.Position));
        for (int stop = 0; stop < 4; stop++)
        {
            RunUntil(game, () => path.IsPaused, 60f);
            Assert.True(Vector3.Distance(Stops[stop], player.Position) < 0.01f, $"stop {stop + 1} is at {player.Position}");
            Assert.True(clubhouse.Shows(Panels[stop + 1]));
            game.RunSeconds(7.9f);
            Assert.True(Vector3.Distance(Stops[stop], player.Position) < 0.01f, "the player stays at the stop for 8 s");
            game.RunSeconds(0.2f);
            Assert.True(clubhouse.Shows(Panels[stop + 2]) && !clubhouse.Shows(Panels[stop + 1]), $"after stop {stop + 1} the next panel shows");
            if (stop == 0) Assert.Equal(2, game.Headset.ProcessorLevel);
            Assert.True(Vector3.Distance(drone.Position, player.ToWorldPoint(new Vector3(0.9f, 2.3f, 2f))) < 3f, "the drone keeps near the player");
        }

        RunUntil(game, () => !clubhouse.Shows("TourPath"), 60f);
        Assert.True(Vector3.Distance(Stops[4], player.Position) < 0.01f, $"the tour ends at the desk, not at {player.Position}");
        game.RunSeconds(4.1f);
        Assert.True(Vector3.Distance(restingAt, drone.Position) < 0.05f, $"the drone glided home to {drone.Position}, not {restingAt}");
        Assert.True(Quaternion.Dot(restingTurn, drone.Rotation) is > 0.99f or < -0.99f, "and turned as it rested");
        Assert.True(clubhouse.Shows("ClubHouseMenu") && !clubhouse.Shows("TourMenuFinish"));
        Assert.False(player.GameObject.GetComponent<ClubHouseTourScript>()!.Enabled, "the tour switched itself off");
        Assert.DoesNotContain(Panels, clubhouse.Shows);
    }

    [Theory]
    [InlineData(0)] // during the start, before the path plays
    [InlineData(1)] // at the golf stop
    [InlineData(2)] // at the practice stop
    [InlineData(3)] // at the escapes stop
    [InlineData(4)] // at the training stop
    [InlineData(5)] // on the last leg, to the desk
    public void A_cancel_leaves_the_player_upright_where_it_put_them_and_nothing_of_the_tour_moves_them_afterwards(int panel)
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        Transform player = game.Find("XRPlayer")!.Transform, drone = game.Find("Drone")!.Transform;
        Transform spot = game.Find("TourCancelLocation")!.Transform;
        PathAnimator path = game.AllObjects().First(o => o.Name == "TourPath").GetComponent<PathAnimator>()!;
        StartTheTour(clubhouse);
        RunUntil(game, () => clubhouse.Shows(Panels[panel]) && (panel is 0 or 5 || path.IsPaused), 120f);
        if (panel == 5) game.RunSeconds(1f);

        game.RunSeconds(0.5f);
        clubhouse.Mouse.Click(Panels[panel] + "Cancel");
        // The pointers hide at once; a second press while the select sound plays, had it come, does nothing.
        game.Find(Panels[panel] + "Cancel")!.GetComponent<CancelTourScript>()!.ButtonPressed();
        game.RunSeconds(4.9f);

        Assert.True(Vector3.Distance(spot.Position, player.Position) < 0.01f, $"the cancel left the player at {player.Position}");
        Assert.Equal(0f, player.EulerAngles.X, 3);
        Assert.Equal(0f, player.EulerAngles.Z, 3);
        Assert.Equal(1f, AudioSystem.Of(game).MasterVolume);
        Assert.True(clubhouse.Shows("ClubHouseMenu") && clubhouse.Shows("PointerR"));
        Vector3 droneAt = drone.Position;

        // Long after, the tour's waiting steps have not played the path, sent the drone off or shown a panel.
        game.RunSeconds(60f);
        Assert.True(Vector3.Distance(spot.Position, player.Position) < 0.01f, $"a minute later the player was carried to {player.Position}");
        Assert.False(clubhouse.Shows("TourPath") || path.IsPlaying);
        Assert.DoesNotContain(Panels, clubhouse.Shows);
        Assert.False(drone.GameObject.GetComponent<DroneFollowScript>()!.Enabled);
        Assert.True(Vector3.Distance(droneAt, drone.Position) < 0.01f, "the drone stays where its glide ended");
    }

    // The tour's offer stands right of the desk: one snap right faces it. A new player's drone first flies in to its rest.
    private static void StartTheTour(ClubHouseFromTheStart clubhouse)
    {
        PathAnimator introduction = clubhouse.Game.Find("DronePath")!.GetComponent<PathAnimator>()!;
        RunUntil(clubhouse.Game, () => !introduction.IsPlaying, 30f);
        clubhouse.Tap(Key.Right);
        clubhouse.Mouse.Click("CHTourGuide");
    }

    private static void RunUntil(GameContext game, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60f && !condition(); i++) game.RunFrame(1f / 60f);
        Assert.True(condition(), "the moment waited for did not come");
    }
}
