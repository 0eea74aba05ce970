using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>
/// The speed-golf clock of a course scene: in a speed-golf round (stored <c>SpeedGolf</c> 1) it shows the time left as
/// minutes and seconds and keeps the hub's <c>SpeedGolf</c> at 1 while it runs; when the time is up it shows "00:00" and
/// clears the hub's flag, which takes the round off the speed-golf board. In any other round it hides its display and stops.
/// </summary>
public sealed class Timer : Behaviour
{
    /// <summary>The time a speed-golf round is given, seconds, offline as online (the 100 s the clock once had offline is far too short for 18 holes).</summary>
    public const float StartSeconds = 1500f;

    /// <summary>The time left, seconds.</summary>
    public float timeRemaining = StartSeconds;

    /// <summary>True while the clock counts down.</summary>
    public bool timerIsRunning;

    /// <summary>The clock's display, and its text.</summary>
    public GameObject? TimerObject, timeText;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The text of t seconds left: minutes and seconds of t + 1, two digits each, so 99.5 s shows "01:40" and the last fraction of a second "00:01".</summary>
    public static string Display(float t)
    {
        float u = t + 1f;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", MathF.Floor(u / 60f), MathF.Floor(u % 60f));
    }

    protected override void OnStarted()
    {
        if (StoredKeys.SpeedGolf.Get(Context.Prefs) != 1)
        {
            TimerObject?.SwitchOff();
            Enabled = false;
            return;
        }
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1) timeRemaining = StartSeconds;
        TimerObject?.SwitchOn();
        timerIsRunning = true;
        if (ShotHub.On(HitPlane) is { } hub) hub.SpeedGolf = 1;
    }

    protected override void OnFrame()
    {
        if (!timerIsRunning) return;
        if (timeRemaining > 0f) timeRemaining -= Context.Clock.DeltaTime;
        // The frame the time runs out both reads "00:00" and clears the flag.
        if (timeRemaining > 0f)
        {
            BallHit.ShowText(timeText, Display(timeRemaining));
            return;
        }
        timeRemaining = 0f;
        if (ShotHub.On(HitPlane) is { } hub) hub.SpeedGolf = 0;
        BallHit.ShowText(timeText, "00:00");
        timerIsRunning = false;
    }
}
