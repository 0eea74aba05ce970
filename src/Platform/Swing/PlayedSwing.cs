namespace Golf.Platform.Swing;

/// <summary>
/// The arc angle, step by step, of a swing played at a chosen head speed: an eased backswing, a short
/// pause, an even acceleration, then the chosen speed held for longer than an eighth of a second before
/// the ball (the game smooths head speed over that long), through the ball and into a slowing finish.
/// The steps are placed so that the one carrying the head through the ball is centred on it: the
/// direction of that step is exactly the path.
/// </summary>
internal sealed class PlayedSwing
{
    private const float SteadySeconds = 0.15f;
    private const float PauseSeconds = 0.1f;
    private const float HoldSeconds = 0.4f;
    private const int StepsThroughBall = 3;

    private float _start, _top, _steadyStart;
    private int _back, _pause, _accelerate, _steady, _hold, _step;

    /// <summary>Arc angle of one step at the chosen speed, in radians.</summary>
    public float StepAngle { get; private set; }

    /// <summary>How far through the backswing the swing is, 0 at the start, 1 from the top on.</summary>
    public float BackswingProgress => _back == 0 ? 1f : MathF.Min(1f, (float)_step / _back);

    /// <summary>Sets up a swing from an arc angle, at a head speed in m/s, on a lever of radius metres, with fixed steps of dt seconds.</summary>
    public void Begin(float fromAngle, float headSpeed, float radius, float dt, SwingLimits limits)
    {
        // The step's chord, not its arc, is what a tracker measures, so the chord is made to give the speed.
        StepAngle = 2f * MathF.Asin(MathF.Min(1f, headSpeed * dt / (2f * radius)));
        _steady = (int)MathF.Ceiling(SteadySeconds / dt);
        _steadyStart = -StepAngle / 2f - (_steady - 1) * StepAngle;
        float wantedTop = MathF.Min(limits.PlayTop * MathF.Min(1f, headSpeed / limits.PlayReferenceSpeed), fromAngle - 0.05f);
        float accelerationArc = _steadyStart - wantedTop;
        _accelerate = Math.Clamp((int)MathF.Round(2f * accelerationArc / StepAngle - 1f), 3, 600);
        _top = _steadyStart - StepAngle * (_accelerate + 1) / 2f;
        _start = fromAngle;
        _back = Math.Max(1, (int)MathF.Round(limits.BackswingSeconds / dt));
        _pause = (int)MathF.Round(PauseSeconds / dt);
        _hold = (int)MathF.Round(HoldSeconds / dt);
        _step = 0;
    }

    /// <summary>Moves on one step; false once the swing and its held finish are over.</summary>
    public bool Advance(out float angle)
    {
        int i = ++_step;
        if (i <= _back)
        {
            angle = _start + (_top - _start) * (1f - MathF.Cos(MathF.PI * i / _back)) / 2f;
            return true;
        }
        i -= _back;
        if (i <= _pause)
        {
            angle = _top;
            return true;
        }
        i -= _pause;
        if (i <= _accelerate)
        {
            angle = _top + StepAngle * i * (i + 1) / (2f * _accelerate);
            return true;
        }
        i -= _accelerate;
        int steadySteps = _steady + StepsThroughBall;
        if (i <= steadySteps)
        {
            angle = _steadyStart + i * StepAngle;
            return true;
        }
        i -= steadySteps;
        float finishStart = _steadyStart + steadySteps * StepAngle;
        if (i <= _accelerate)
        {
            // Mirror of the acceleration: increments fall evenly from one step angle to nothing.
            angle = finishStart + StepAngle * (i * _accelerate - i * (i + 1) / 2f) / _accelerate;
            return true;
        }
        i -= _accelerate;
        angle = finishStart + StepAngle * (_accelerate - 1) / 2f;
        return i <= _hold;
    }
}
