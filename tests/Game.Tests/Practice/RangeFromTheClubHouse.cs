using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// A new player's way onto a range with the window's mouse: a fresh data folder, the hand chosen at the first start,
/// the clubhouse, and there either the desk's Ranges page and one of its escapes, or the main menu board's driving
/// range or practice area; on the range the golfer swings with the desktop club and presses the range menu's buttons.
/// </summary>
internal sealed class RangeFromTheClubHouse : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-range-" + Guid.NewGuid().ToString("N"));

    private RangeFromTheClubHouse(bool headless)
    {
        Game = new GameContext(new GameOptions { DataFolder = _data, Headless = headless, InputBackend = Input });
        Mouse = new ScriptedMouse(Game);
        PracticeGreenWay.ToClubHouse(Game, Mouse);
    }

    /// <summary>Through the desk's Ranges page (onRangesPage, when given, is called there with the escape's button lit) and the escape button of this name (its environment's: Space, Moon, Range, Cliff, Beach, Mars, City, Room, Yacht).</summary>
    public static RangeFromTheClubHouse ToEscape(string escape, bool headless = true, Action<RangeFromTheClubHouse>? onRangesPage = null)
    {
        var way = new RangeFromTheClubHouse(headless);
        way.Mouse.Click("ButtonMainRanges");
        way.Game.RunSeconds(0.5f);
        if (onRangesPage is not null)
        {
            way.Mouse.Hover("ButtonGolfCourseEscape" + escape);
            onRangesPage(way);
        }
        way.Mouse.Click("ButtonGolfCourseEscape" + escape);
        return way.Arrive(GameScenes.Escapes);
    }

    /// <summary>Through the main menu board's course page (onCoursePage, when given, is called there) and its "Driving range" (code 5) or "Practice area" (code 6) button.</summary>
    public static RangeFromTheClubHouse ToBoardChoice(string button, string scene, bool headless = true, Action<RangeFromTheClubHouse>? onCoursePage = null)
    {
        var way = new RangeFromTheClubHouse(headless);
        ClubHouseMainMenu.TurnToBoard(way.Game);
        way.Mouse.Click("ButtonSkip");
        way.Game.RunSeconds(0.3f);
        onCoursePage?.Invoke(way);
        way.Mouse.Click(button);
        return way.Arrive(scene);
    }

    private RangeFromTheClubHouse Arrive(string scene)
    {
        // The loader darkens the view for 2 s, then builds the scene on its own time.
        for (int wait = 0; wait < 100 && Game.Scenes.Active.Name != scene; wait++) Game.RunSeconds(0.1f);
        if (Game.Scenes.Active.Name != scene) throw new InvalidOperationException($"The scene is '{Game.Scenes.Active.Name}', not '{scene}'.");
        Game.RunSeconds(3f);
        Golfer = new AutopilotGolfer(Game);
        Golfer.WaitUntilReady();
        return this;
    }

    public GameContext Game { get; }

    /// <summary>The window's keyboard and mouse, scripted.</summary>
    public ScriptedInput Input { get; } = new();

    public ScriptedMouse Mouse { get; }

    public AutopilotGolfer Golfer { get; private set; } = null!;

    public BallHit Hub => Golfer.Hub;

    public RigidBody Ball => Hub.GolfBall!.GetComponent<RigidBody>()!;

    /// <summary>Presses a button with the window's mouse, then lets a second pass.</summary>
    public void Press(string button)
    {
        Mouse.Click(button);
        Game.RunSeconds(1f);
    }

    /// <summary>Swings at this head speed (m/s), face turned this many degrees, calling eachFrame after each frame while the ball moves, and waits until the ball is back at its spot ready; returns where it stopped.</summary>
    public Vector3 Hit(float headSpeed, float face = 0f, Action? eachFrame = null)
    {
        Golfer.WaitUntilReady();
        Golfer.Swing(headSpeed, face);
        Golfer.WaitForStroke();
        Vector3 stopped = Ball.Position;
        for (int frame = 0; frame < 60 * 40 && Hub.GolfBallMoving != 0; frame++)
        {
            Game.RunFrame(AutopilotGolfer.FrameSeconds);
            eachFrame?.Invoke();
            if (Hub.GolfBallMoving != 0 && Hub.GolfBall!.IsShown) stopped = Ball.Position;
        }
        Game.RunSeconds(1f);
        Golfer.WaitUntilReady();
        return stopped;
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
