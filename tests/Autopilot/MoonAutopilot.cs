using System.Numerics;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Autopilot;

/// <summary>
/// A golfer for the moon course, through the desktop controls alone: with the ball at rest it turns the aim onto the
/// target in play and swings the club in hand (the pitching wedge) at the head speed that rolls the ball a little
/// past the target, learning from each shot how far a swing sends the ball under the gravity in force.
/// </summary>
public sealed class MoonAutopilot
{
    /// <summary>Strokes after which a target is given up as unplayable.</summary>
    public const int StrokeLimit = 12;

    // How far past the target's middle a shot is paced to come to rest, metres: the dome stops it on the way.
    private const float PastTarget = 2f;

    private readonly GameContext _game;
    private readonly AutopilotGolfer _golfer;
    private readonly VodoZevirControlScript _controller;
    // Metres the ball goes per (m/s of head speed)²: a rest distance grows about with the square of the launch speed.
    private float _reach;

    /// <summary>A golfer for the moon course loaded in game, its controller started; gravityShare is the gravity in force as a share of the Earth's, for a first guess of the reach.</summary>
    public MoonAutopilot(GameContext game, float gravityShare)
    {
        _game = game;
        _golfer = new AutopilotGolfer(game);
        _controller = game.FindComponent<VodoZevirControlScript>() ?? throw new InvalidOperationException("No moon controller shown.");
        _reach = ShotTable.FullDistance(11) / (ShotTable.FullSpeed * ShotTable.FullSpeed) / gravityShare;
    }

    /// <summary>The golfer underneath, for its hub and its waits.</summary>
    public AutopilotGolfer Golfer => _golfer;

    /// <summary>One line per shot: target, stroke, head speed, distances.</summary>
    public List<string> Shots { get; } = new();

    /// <summary>Plays the target in play until the course moves on to the next one (or ends); returns its strokes.</summary>
    public int PlayTarget()
    {
        int hole = _controller.MoonHole;
        int strokes = 0;
        while (_controller.MoonHole == hole && _controller.VodoZevirEndMenu is not { IsShown: true })
        {
            if (strokes >= StrokeLimit) throw new InvalidOperationException($"Target {hole} not struck in {strokes} strokes:\n{string.Join("\n", Shots)}");
            _golfer.WaitUntilReady();
            if (_controller.MoonHole != hole || _controller.VodoZevirEndMenu is { IsShown: true }) break;
            Shoot(hole, ++strokes);
        }
        return strokes;
    }

    private void Shoot(int hole, int stroke)
    {
        Vector3 ball = _golfer.Hub.GolfBall!.Transform.Position;
        Vector3 line = Vectors.Flat(_controller.CurrentHolePinMoon - ball);
        float wanted = line.Length() + PastTarget;
        _golfer.TurnAimTo(line);
        float speed = Math.Clamp(MathF.Sqrt(wanted / _reach), 0.5f, ShotTable.FullSpeed);
        _golfer.Swing(speed * ShotTable.MeasuredFeel / _golfer.Hub.REALFEEL, 0f);
        _golfer.WaitForStroke();
        _golfer.WaitUntilReady();
        // A struck target holds the ball out of play until the course has moved on.
        for (int frame = 0; frame < 600 && _golfer.Hub.OutOfBounds == 1; frame++) _game.RunFrame(AutopilotGolfer.FrameSeconds);
        bool struck = _controller.MoonHole != hole || _controller.VodoZevirEndMenu is { IsShown: true };
        float went = Vectors.Flat(_golfer.Hub.GolfBall!.Transform.Position - ball).Length();
        Shots.Add(FormattableString.Invariant($"target {hole} stroke {stroke}: {speed:F1} m/s for {wanted:F1} m, went {went:F1} m{(struck ? ", struck" : "")}"));
        // A struck target sends the ball back to its spot, which says nothing of the reach.
        if (!struck && went > 1f) _reach += (went / (speed * speed) - _reach) * 0.7f;
    }
}
