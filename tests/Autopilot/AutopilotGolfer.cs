using System.Numerics;
using Golf.Game;
using Golf.Game.Practice;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Swing;

namespace Golf.Autopilot;

/// <summary>
/// A golfer that plays a course scene through the desktop controls alone: whenever the ball lies still
/// and the hitting volume is open it reads the pin, the ball's lie, the wind and the green from the
/// scene, turns the aim with the thumbstick, steps the club bag with the face buttons when the advised
/// club is wrong for the shot, and swings the virtual club at the head speed the distance needs. It
/// never moves the ball or writes the shot hub; between holes it waits for the round to set the next tee up.
/// </summary>
public sealed class AutopilotGolfer
{
    /// <summary>The frame time the golfer runs the game at, seconds.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Strokes after which a hole is given up as unplayable (the round then fails).</summary>
    public const int StrokeLimit = 15;

    private const int ReadyTimeoutFrames = 90 * 60;
    private const int AddressFrames = 10;
    private const int SettleFrames = 60;
    // The aim turns by whole frames of a held stick; a turn closer than this is left alone, degrees.
    private const float AimTolerance = 0.3f;
    // A face button press, and the frames released after it, longer than the bag's 0.25 s latch.
    private const int ButtonGapFrames = 20;
    // The share of the wind's push per unit of ball speed that a whole flight shows as drift (flat-range measurement).
    private const float WindDriftShare = 0.8f;
    // Launch speed lost from the rough, as a share of distance.
    private const float RoughDistance = 0.87f;
    private const float PuttMaxSpeed = 6f;
    // A putt is paced to roll this far past the cup, metres.
    private const float PuttPastCup = 0.35f;
    // A challenge putt is paced to roll this far through its gate, metres.
    private const float ChallengeGatePast = 1f;
    // How much a slope of the green changes a putt's pace, per unit of its sine along the line.
    private const float PuttSlopePace = 8f;
    // How far a putt bends per metre of its length, per unit of the slope's sine across the line.
    private const float PuttBreak = 4f;
    private const int PuttStartFrames = 10;
    private const float PuttMaxFace = 9f;

    private readonly GameContext _game;
    private readonly Action<GameContext> _runFrame;
    private readonly List<RaycastHit> _hits = new();
    private readonly List<string> _shots = new();
    private int _strokesSeen, _strokesBefore, _strokesHole;
    private float _puttStartError = 1f;

    /// <summary>A golfer for the course scene loaded in game; runFrame plays one frame of <see cref="FrameSeconds"/> (by default the game's own frame, headless), so a caller can time or draw it.</summary>
    public AutopilotGolfer(GameContext game, Action<GameContext>? runFrame = null)
    {
        _game = game;
        _runFrame = runFrame ?? (context => context.RunFrame(FrameSeconds));
        Hub = game.Find("HitPlane")?.GetComponent<BallHit>() ?? throw new InvalidOperationException("No shot hub in the scene.");
    }

    /// <summary>Writes the keys the course page and the course loader write for a one-player round of eighteen holes; call before the course scene loads.</summary>
    public static void ChooseFullRound(GameContext game)
    {
        StoredKeys.NumberOfPlayers.Set(game.Prefs, 1);
        StoredKeys.PlayNormal.Set(game.Prefs, 1);
        StoredKeys.PlayAllHoles.Set(game.Prefs, 1);
        StoredKeys.PlayHole.Set(game.Prefs, 0);
    }

    /// <summary>The scene's shot hub, read for the pin, the lie and the wind.</summary>
    public BallHit Hub { get; }

    /// <summary>Raised when the ball waits on a hole's tee, with the hole's number, before the first stroke.</summary>
    public event Action<int>? TeedUp;

    /// <summary>Raised when the golfer stands at the ball before a stroke, with the hole's number and the stroke's.</summary>
    public event Action<int, int>? Addressing;

    /// <summary>Raised when a hole is holed out and the ball has settled in the cup, with the hole's number and its strokes.</summary>
    public event Action<int, int>? HoledOut;

    /// <summary>Raised when a struck ball has come to rest (or dropped).</summary>
    public event Action<StoppedShot>? ShotStopped;

    /// <summary>Frames played so far.</summary>
    public long Frames { get; private set; }

    /// <summary>One line per shot played: hole, stroke, club, head speed, distances before and after.</summary>
    public IReadOnlyList<string> Shots => _shots;

    /// <summary>The strokes the golfer has counted on the hole it plays (or last played), penalty strokes included.</summary>
    public int HoleStrokes => _strokesSeen;

    /// <summary>Plays from the hole shown to the end of hole lastHole, letting the round move on to the next tee after each; returns the card.</summary>
    public IReadOnlyList<HoleScore> PlayRound(int lastHole = 18)
    {
        var card = new List<HoleScore>();
        while (Hub.GlobalCurrentHole <= lastHole)
        {
            HoleScore played = PlayHole();
            card.Add(played);
            WaitForNextTee();
            if (Hub.GlobalCurrentHole <= played.Hole) throw new InvalidOperationException($"The round set hole {played.Hole} up again instead of the next one; is a full round chosen (PlayAllHoles 1)?");
        }
        return card;
    }

    /// <summary>Plays the hole shown until the ball drops; returns its score.</summary>
    public HoleScore PlayHole()
    {
        int hole = Hub.GlobalCurrentHole;
        WaitUntilReady();
        WaitForClearView();
        // The hub's count may carry the last hole's strokes until the hole-out resets it.
        (_strokesHole, _strokesBefore, _strokesSeen) = (hole, Hub.ShotNumber, 0);
        // The round hands the next hole's par over as soon as it sets that hole up, so it is read at the tee.
        int par = Hub.ThisHolePar;
        TeedUp?.Invoke(hole);
        // A ball that falls through the ground is played again with its stroke given back, so swings are counted too.
        for (int swings = 0; Hub.GlobalBallInHole == 0; swings++)
        {
            if (_strokesSeen >= StrokeLimit || swings >= 2 * StrokeLimit) throw new InvalidOperationException($"Hole {hole} not holed: {_strokesSeen} strokes in {swings} swings:\n{string.Join("\n", _shots)}");
            if (!PlayShot(hole)) throw new InvalidOperationException("The swing never struck the ball.");
            WaitUntilReady();
        }
        // The ball settles in the cup; the round's next-hole sequence takes a few seconds more.
        for (int frame = 0; frame < SettleFrames && Ball.Velocity.Length() > 0.05f; frame++) Run(1);
        HoledOut?.Invoke(hole, _strokesSeen);
        return new HoleScore(hole, par, _strokesSeen);
    }

    /// <summary>
    /// Plays one stroke of the hole shown, once the ball lies still and the hitting volume is open, and waits until the
    /// ball lies still again (or drops), not for the next stroke; false when the swing went through without striking
    /// the ball (an online round that paused meanwhile refuses the stroke) or the ball was already holed.
    /// </summary>
    public bool PlayStroke()
    {
        int hole = Hub.GlobalCurrentHole;
        WaitUntilReady();
        WaitForClearView();
        if (Hub.GlobalBallInHole == 1) return false;
        if (hole != _strokesHole)
        {
            (_strokesHole, _strokesBefore, _strokesSeen) = (hole, Hub.ShotNumber, 0);
        }
        return PlayShot(hole, readyAfter: false);
    }

    /// <summary>Plays the hole shown until its ball lies still on the green (or drops); returns false when it dropped first.</summary>
    public bool PlayToTheGreen()
    {
        int hole = Hub.GlobalCurrentHole;
        WaitUntilReady();
        WaitForClearView();
        for (int swings = 0; Hub.BallOnGreen == 0 && Hub.GlobalBallInHole == 0; swings++)
        {
            if (swings >= 2 * StrokeLimit) throw new InvalidOperationException($"Hole {hole}: the green not reached in {swings} swings:\n{string.Join("\n", _shots)}");
            if (!PlayShot(hole)) throw new InvalidOperationException("The swing never struck the ball.");
            WaitUntilReady();
        }
        return Hub.GlobalBallInHole == 0;
    }

    /// <summary>
    /// Plays the practice green's chip and putt challenge from the challenge spot with the putter: each stroke aimed
    /// at the gate to play and paced to roll through it, until the ninth gate is passed; returns the strokes played.
    /// afterStroke, when given, is called with each stroke's number once its ball lies still.
    /// </summary>
    public int PlayChipChallenge(Action<int>? afterStroke = null)
    {
        ChipPuttControllerScript controller = _game.Find("PracticeGreenController")?.GetComponent<ChipPuttControllerScript>()
            ?? throw new InvalidOperationException("No chip and putt challenge in the scene.");
        StepBagTo(0);
        bool started = false;
        int strokes = 0;
        while (!started || controller.Gate != 1)
        {
            if (strokes >= 4 * ChipPuttControllerScript.Gates) throw new InvalidOperationException($"The challenge not finished in {strokes} strokes, on gate {controller.Gate}:\n{string.Join("\n", _shots)}");
            WaitUntilReady();
            Vector3 ball = Ball.Position, gate = Hub.CurrentPracticePin;
            TurnAimTo(gate - ball);
            int before = controller.Gate;
            string plan = Putt(ball, gate, ChallengeGatePast);
            WaitUntilReady();
            strokes++;
            started |= controller.Gate != 1;
            _shots.Add(FormattableString.Invariant($"challenge stroke {strokes}: gate {before}, {plan}, {Vectors.Flat(gate - ball).Length():F1} m, then gate {controller.Gate}, strokes {Hub.ShotNumber}"));
            afterStroke?.Invoke(strokes);
        }
        return strokes;
    }

    // readyAfter: waits after the stroke until the next one may be played; otherwise only until the ball lies still
    // (an online tee shot leaves the player on the tee until everybody has teed off). False when the swing did not strike the ball.
    private bool PlayShot(int hole, bool readyAfter = true)
    {
        Vector3 ball = Ball.Position;
        Vector3 pin = Hub.CurrentHolePin;
        float before = Vectors.Flat(pin - ball).Length();
        int stroke = _strokesSeen + 1;
        Addressing?.Invoke(hole, stroke);
        string plan = Hub.CurrentClub == 0 ? Putt(ball, pin) : FullShot(ball, pin);
        int onGreen = Hub.BallOnGreen, rough = Hub.OnFairway, bunker = Hub.BallInBunker;
        if (!Struck())
        {
            _shots.Add(FormattableString.Invariant($"hole {hole} stroke {stroke}: {plan}, the swing did not strike the ball"));
            return false;
        }
        Run(20);
        Vector3 early = Vectors.Flat(Ball.Position - ball);
        float off = Vectors.SignedAngle(Vectors.Flat(pin - ball), early, Vector3.UnitY);
        if (readyAfter) WaitUntilReady();
        else WaitUntilStill();
        float after = Hub.GlobalBallInHole == 1 ? 0f : Vectors.Flat(pin - Ball.Position).Length();
        float went = Vectors.Flat(Ball.Position - ball).Length();
        _shots.Add(FormattableString.Invariant($"hole {hole} stroke {stroke}: {plan}, {before:F1} m to the pin, then {after:F1} m; went {went:F1} m, start {off:F1} deg off the pin, green {onGreen} rough {rough} wind {Hub.wind} strokes {Hub.ShotNumber}, from ({ball.X:F2}, {ball.Y:F3}, {ball.Z:F2})"));
        ShotStopped?.Invoke(new StoppedShot(hole, stroke, bunker == 1, went));
        return true;
    }

    // A full swing: the club and landing spot that leave the best next shot, the wind's drift allowed for.
    private string FullShot(Vector3 ball, Vector3 pin)
    {
        float lie = Hub.OnFairway == 1 && Hub.BallInBunker == 0 ? RoughDistance : 1f;
        int club = ClubFor(Vectors.Flat(pin - ball).Length() / lie);
        StepBagTo(club);
        club = Hub.CurrentClub;
        Vector3 target = BestLanding(ball, pin, ShotTable.FullDistance(club) * lie);

        // The wind pushes the ball along the world's z axis in flight: aim off by the drift it gives.
        Vector3 aimPoint = target;
        float speed = 0f;
        for (int pass = 0; pass < 3; pass++)
        {
            float distance = Vectors.Flat(aimPoint - ball).Length() + Rise(ball, target) * DescentRun(club, speed);
            speed = ShotTable.HeadSpeedFor(club, distance / lie);
            aimPoint = target - WindDrift(club, speed, ShotTable.Distance(club, speed) * lie);
        }
        TurnAimTo(aimPoint - ball);
        Swing(speed * ShotTable.MeasuredFeel / Hub.REALFEEL, 0f);
        return FormattableString.Invariant($"club {club} at {speed:F1} m/s to {Vectors.Flat(target - ball).Length():F1} m");
    }

    // A putt read from the green: the slope under the line bends it and speeds or slows it, the face starts it
    // off the line by the break, and the pace is set a little past the cup so that it drops.
    private string Putt(Vector3 ball, Vector3 pin, float past = PuttPastCup)
    {
        Vector3 line = Vectors.Flat(pin - ball);
        float distance = line.Length();
        Vector3 along = line / distance;
        Vector3 fall = GreenFall(ball, pin);
        float downhill = Vector3.Dot(fall, along);
        float sideways = Vector3.Dot(fall, Vector3.Cross(Vector3.UnitY, along));
        float roll = (distance + past) * (1f - downhill * PuttSlopePace);
        float speed = MathF.Min(PuttMaxSpeed, PuttSpeedFor(roll));
        // The ball falls away to the low side; start it up the slope by the angle the break takes.
        float breakDegrees = MathF.Atan2(sideways * PuttBreak * distance, distance) * 180f / MathF.PI;
        float face = Scalar.Clamp(-(breakDegrees + _puttStartError), -PuttMaxFace, PuttMaxFace);
        Swing(speed, face);
        LearnPuttStart(ball, along, face);
        return FormattableString.Invariant($"putt at {speed:F2} m/s, face {face:F1}, slope {fall.Length():F3} across {sideways:F3} down {downhill:F3}");
    }

    // Where a green falls, as the level part of its surface normal: its length is the sine of the slope.
    private Vector3 GreenFall(Vector3 ball, Vector3 pin)
    {
        Vector3 sum = Vector3.Zero;
        int found = 0;
        for (int i = 0; i <= 4; i++)
        {
            Vector3 at = Vector3.Lerp(ball, pin, i / 4f);
            if (!_game.Physics.Raycast(at + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit hit, 4f, CourseLayers.GreenMask, hitTriggers: false)) continue;
            sum += Vectors.Flat(hit.Normal);
            found++;
        }
        return found == 0 ? Vector3.Zero : sum / found;
    }

    // The head speed that rolls a putt this far on a level green (fitted to putts on the course's greens).
    private static float PuttSpeedFor(float metres)
    {
        const float a = 0.37f, b = 0.35f;
        float m = MathF.Max(metres, 0.05f);
        return (-b + MathF.Sqrt(b * b + 4f * a * m)) / (2f * a);
    }

    // The putter starts the ball a little off its face; the golfer notes by how much after each putt and allows for it.
    private void LearnPuttStart(Vector3 ball, Vector3 along, float face)
    {
        if (!Struck()) return;
        Run(PuttStartFrames);
        Vector3 start = Vectors.Flat(Ball.Position - ball);
        if (start.Length() < 0.05f) return;
        float off = Vectors.SignedAngle(along, start, Vector3.UnitY) - face;
        // A putt knocked far off its line says nothing about the face.
        if (MathF.Abs(off) < PuttMaxFace) _puttStartError += (off - _puttStartError) * 0.5f;
    }

    // The club in hand for a distance: the advised one, unless it cannot reach or a wedge would do.
    private int ClubFor(float metres)
    {
        int advised = Hub.CurrentClub;
        if (Hub.BallInBunker == 1 && metres < ShotTable.FullDistance(12)) return advised;
        int club = 11;
        while (club > 1 && ShotTable.FullDistance(club) < metres) club--;
        return club;
    }

    /// <summary>Steps the bag one face-button press at a time until the club in hand is club (the hub's <c>CurrentClub</c>): the lower button takes the next shorter club, the upper the next longer.</summary>
    public void StepBagTo(int club)
    {
        for (int press = 0; press < 14 && Hub.CurrentClub != club; press++)
        {
            bool shorter = Hub.CurrentClub < club;
            _game.Headset.Script.Hold(1, frame =>
            {
                if (shorter) frame.Right.LowerButton = true;
                else frame.Right.UpperButton = true;
            });
            _game.Headset.Script.Hold(ButtonGapFrames, _ => { });
            RunScript();
        }
    }

    // The landing spot, within reach, whose lie and distance to the pin leave the best next shot.
    private Vector3 BestLanding(Vector3 ball, Vector3 pin, float reach)
    {
        Vector3 line = Vectors.Flat(pin - ball);
        float toPin = line.Length();
        float yaw = MathF.Atan2(line.X, line.Z);
        Vector3 best = pin;
        float bestScore = float.MaxValue;
        foreach (float share in new[] { 1f, 0.9f, 0.8f, 0.7f })
        {
            float distance = MathF.Min(toPin, reach) * share;
            for (int step = -10; step <= 10; step++)
            {
                float turn = yaw + step * 3f * MathF.PI / 180f;
                Vector3 spot = ball + new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn)) * distance;
                if (Ground(spot) is not { } ground) continue;
                float score = Vector3.Distance(Vectors.Flat(ground), Vectors.Flat(pin)) + Penalty(ball, ground) + MathF.Abs(step) * 0.5f;
                if (score >= bestScore) continue;
                bestScore = score;
                best = ground;
            }
        }
        return best;
    }

    // The ground point under a spot, or null where the hole has none.
    private Vector3? Ground(Vector3 spot)
    {
        int count = _game.Physics.RaycastAll(spot + new Vector3(0f, 200f, 0f), -Vector3.UnitY, _hits, 400f, hitTriggers: false);
        float nearest = float.MaxValue;
        Vector3? point = null;
        for (int i = 0; i < count; i++)
            if (_hits[i].GameObject.Tag == "Ground" && _hits[i].Distance < nearest)
            {
                nearest = _hits[i].Distance;
                point = _hits[i].Point;
            }
        return point;
    }

    // What a lie costs, in metres of a next shot: water and out of bounds rule a spot out, sand, rough and trees weigh against it.
    private float Penalty(Vector3 ball, Vector3 spot)
    {
        float penalty = 0f;
        int count = _game.Physics.RaycastAll(spot + new Vector3(0f, 60f, 0f), -Vector3.UnitY, _hits, 61f);
        bool fairway = false, green = false;
        for (int i = 0; i < count; i++)
        {
            switch (_hits[i].GameObject.Name)
            {
                case "Water": penalty += 1000f; break;
                case "BunkerSand": penalty += 25f; break;
                case "Crown" or "Trunk": penalty += 15f; break;
                case "Fairway": fairway = true; break;
                case "Green": green = true; break;
            }
        }
        if (!fairway && !green) penalty += 12f;
        Vector3 lift = new(0f, 3f, 0f);
        Vector3 across = spot - ball;
        count = _game.Physics.RaycastAll(ball + lift, Vectors.Normalized(across), _hits, across.Length(), hitTriggers: false);
        for (int i = 0; i < count; i++)
            if (_hits[i].GameObject.Name == "OutOfBounds") penalty += 1000f;
        // Keep clear of the boundary itself.
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 sideways = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, across)) * (8f * side);
            if (_game.Physics.Raycast(spot + lift, Vectors.Normalized(sideways), out RaycastHit wall, 8f, hitTriggers: false) && wall.GameObject.Name == "OutOfBounds")
                penalty += 40f;
        }
        return penalty;
    }

    private static float Rise(Vector3 from, Vector3 to) => to.Y - from.Y;

    // Metres of carry that a metre of rise takes off: the flatter the ball comes down, the more.
    private static float DescentRun(int club, float speed)
    {
        float top = ShotTable.FlightTop(club, MathF.Max(speed, ShotTable.LowestSpeed));
        return Scalar.Clamp(ShotTable.Distance(club, speed) / (4f * top), 0.8f, 3f);
    }

    // Where the wind moves the ball's resting spot, world metres.
    private Vector3 WindDrift(int club, float speed, float distance)
    {
        if (Hub.GlobalWind != 0 || Hub.wind == 0f) return Vector3.Zero;
        float flightSeconds = 1.1f * MathF.Sqrt(ShotTable.FlightTop(club, speed));
        return Vectors.Forward * (-Hub.wind / 70f * WindDriftShare * distance * flightSeconds / 2f);
    }

    /// <summary>Holds the primary thumbstick left or right, a frame at a time, until the shot's aim lies along the direction.</summary>
    public void TurnAimTo(Vector3 direction)
    {
        for (int attempt = 0; attempt < 4; attempt++)
        {
            float error = Vectors.SignedAngle(Aim, Vectors.Flat(direction), Vector3.UnitY);
            float perFrame = Hub.RotationAmount * 100f * FrameSeconds;
            int frames = (int)MathF.Round(MathF.Abs(error) / perFrame);
            if (MathF.Abs(error) < AimTolerance || frames == 0) return;
            float stick = MathF.Sign(error);
            _game.Headset.Script.Hold(frames, frame => frame.Left.Thumbstick = new Vector2(stick, 0f));
            RunScript();
        }
    }

    /// <summary>Addresses the ball and swings the desktop club through it at this head speed (m/s) with the face turned this many degrees.</summary>
    public void Swing(float headSpeed, float face)
    {
        _game.Headset.Script.Swing(Scalar.Clamp(headSpeed, 0.3f, ShotTable.FullSpeed), face: face, addressFrames: AddressFrames);
        RunScript();
    }

    /// <summary>The direction the next full swing launches along: the hitting volume's negative right axis, level.</summary>
    public Vector3 Aim => Vectors.Normalized(Vectors.Flat(-Hub.Transform.Right));

    private RigidBody Ball => Hub.GolfBall!.GetComponent<RigidBody>()!;

    /// <summary>Plays frames until the swing has struck the ball.</summary>
    public void WaitForStroke()
    {
        for (int frame = 0; frame < ReadyTimeoutFrames && Hub.GolfBallMoving == 0 && Hub.GlobalBallInHole == 0; frame++) Run(1);
        if (Hub.GolfBallMoving == 0 && Hub.GlobalBallInHole == 0) throw new InvalidOperationException("The swing never struck the ball.");
    }

    // Plays frames until the swing this golfer queued has struck the ball (true), or has gone through and the club is back at address without striking it.
    private bool Struck()
    {
        for (int frame = 0; frame < ReadyTimeoutFrames; frame++)
        {
            if (Hub.GolfBallMoving != 0 || Hub.GlobalBallInHole != 0) return true;
            if (frame > 0 && _game.Headset.Script.Queued == 0 && _game.Headset.Club.Phase == SwingPhase.Address) return false;
            Run(1);
        }
        return false;
    }

    // The round scores the holed ball and sets the next hole up on its own; after the last hole it ends the round.
    private void WaitForNextTee()
    {
        for (int frame = 0; frame < ReadyTimeoutFrames; frame++)
        {
            if (Hub.GlobalBallInHole == 0) return;
            Run(1);
        }
        throw new InvalidOperationException($"The round never moved on from hole {Hub.GlobalCurrentHole}.");
    }

    // A golfer waits for the fade between holes to clear before looking at the tee.
    private void WaitForClearView()
    {
        if (_game.Find("MainFadeSphere")?.GetComponent<MeshRenderer>() is not { } fade) return;
        for (int frame = 0; frame < ReadyTimeoutFrames && fade.Enabled; frame++) Run(1);
    }

    /// <summary>Plays frames until the ball lies still and the hitting volume is open for the next shot, or the ball is holed.</summary>
    public void WaitUntilReady()
    {
        for (int frame = 0; frame < ReadyTimeoutFrames; frame++)
        {
            if (Hub.GlobalBallInHole == 1 || Ready) return;
            Run(1);
        }
        throw new InvalidOperationException("The ball never came to rest for the next shot.");
    }

    // Plays frames until the struck ball lies still (or is holed).
    private void WaitUntilStill()
    {
        for (int frame = 0; frame < ReadyTimeoutFrames; frame++)
        {
            if (Hub.GlobalBallInHole == 1 || Hub.GolfBallMoving == 0) return;
            Run(1);
        }
        throw new InvalidOperationException("The ball never came to rest.");
    }

    private bool Ready =>
        Hub.GolfBallMoving == 0 && Hub.GameObject.GetComponent<Collider>() is { Enabled: true } && _game.Headset.Script.Queued == 0
        && _game.Headset.Club.Phase == SwingPhase.Address;

    private void RunScript()
    {
        while (_game.Headset.Script.Queued > 0) Run(1);
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _runFrame(_game);
            Frames++;
            if (Hub.GlobalBallInHole == 0) _strokesSeen = Math.Max(_strokesSeen, Hub.ShotNumber - _strokesBefore);
        }
    }
}
