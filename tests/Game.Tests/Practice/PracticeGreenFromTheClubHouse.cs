using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// A new player's way onto the practice green with the window's mouse: a fresh data folder, the hand chosen at the
/// first start, the clubhouse, its Practice page and the practice green's button; on the green the golfer putts
/// with the desktop swing and presses the green's buttons with the mouse.
/// </summary>
internal sealed class PracticeGreenFromTheClubHouse : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-practice-" + Guid.NewGuid().ToString("N"));

    /// <summary>The way onto the green; inClubHouse, when given, is called on the clubhouse's Practice page before its button is clicked.</summary>
    public PracticeGreenFromTheClubHouse(bool headless = true, Action<PracticeGreenFromTheClubHouse>? inClubHouse = null)
    {
        Game = new GameContext(new GameOptions { DataFolder = _data, Headless = headless, InputBackend = Input });
        Mouse = new ScriptedMouse(Game);
        PracticeGreenWay.Walk(Game, Mouse, inClubHouse is null ? null : () => inClubHouse(this));
        Golfer = new AutopilotGolfer(Game);
        Golfer.WaitUntilReady();
    }

    public GameContext Game { get; }

    /// <summary>The window's keyboard and mouse, scripted.</summary>
    public ScriptedInput Input { get; } = new();

    public ScriptedMouse Mouse { get; }

    public AutopilotGolfer Golfer { get; }

    public BallHit Hub => Golfer.Hub;

    public RigidBody Ball => Hub.GolfBall!.GetComponent<RigidBody>()!;

    /// <summary>The text a board's panel of this name shows.</summary>
    public string Text(string name) => Game.AllObjects().Single(o => o.Name == name).GetComponent<TextPanel>()!.Text;

    /// <summary>
    /// The text of the board panel of this name once it reads expected, or after 20 s of real time: the
    /// leaderboards answer on their own threads, on the real clock, which this game outruns.
    /// </summary>
    public string TextOnceAnswered(string name, string expected)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Text(name) != expected && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Game.RunFrame(AutopilotGolfer.FrameSeconds);
            Thread.Sleep(5);
        }
        return Text(name);
    }

    /// <summary>Presses a button of the practice green with the window's mouse, then lets a second pass.</summary>
    public void Press(string button)
    {
        Mouse.Click(button);
        Game.RunSeconds(1.2f);
    }

    /// <summary>Takes the putter from the bag, with the face buttons.</summary>
    public void TakePutter() => Golfer.StepBagTo(0);

    /// <summary>Putts at this head speed (m/s), the face turned this many degrees, along the stance's aim (calling eachFrame after each frame while the ball moves), and waits until the ball lies still again, back at its spot or where it stopped.</summary>
    public Vector3 Putt(float headSpeed, float face = 0f, Action? eachFrame = null)
    {
        Golfer.Swing(headSpeed, face);
        Golfer.WaitForStroke();
        Vector3 stopped = Ball.Position;
        for (int frame = 0; frame < 60 * 30 && Hub.GolfBallMoving != 0; frame++)
        {
            Game.RunFrame(AutopilotGolfer.FrameSeconds);
            eachFrame?.Invoke();
            if (Hub.GolfBallMoving != 0) stopped = Ball.Position;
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
