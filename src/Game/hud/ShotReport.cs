using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Hud;

/// <summary>
/// The line over the view after each shot: the club used, the shot's length and carry as the shot's texts
/// give them, and where the ball ended (fairway, rough, sand, green, water, out of bounds, the cup), shown for
/// a few seconds once the ball has come to rest; on the moon course, a struck target or the moon's dust.
/// </summary>
public sealed class ShotReport : Behaviour
{
    /// <summary>How long the line stays up, seconds.</summary>
    public const float ShownSeconds = 5f;

    private readonly List<RaycastHit> _hits = new();
    private bool _moving, _hazard, _water;
    private int _club;
    private float _shownFor;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The shot's length and carry texts the hub writes.</summary>
    public GameObject? TextMeters, CarryValue;

    /// <summary>The line's text over the view.</summary>
    public GameObject? ShotReportText;

    protected override void OnEnabled()
    {
        _moving = false;
        Show(null);
    }

    protected override void OnFrame()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.GolfBallMoving == 1 && !_moving)
        {
            _moving = true;
            _hazard = _water = false;
            // The hub moves on to the next shot's club once the ball is still, so the club is taken at the strike.
            _club = hub.ClubUsed;
            Show(null);
        }
        if (_moving && hub.OutOfBounds == 1 && !_hazard)
        {
            _hazard = true;
            _water = InWater();
        }
        if (_moving && (hub.GolfBallMoving == 0 || hub.GlobalBallInHole == 1))
        {
            _moving = false;
            Show(Line(hub));
        }
        if (_shownFor > 0f && (_shownFor -= Context.Clock.DeltaTime) <= 0f) Show(null);
    }

    // The report of the shot just played: "Driver   231.4yd, carry 215.0yd   Fairway".
    private string Line(BallHit hub)
    {
        Club? club = Clubs.ByClubUsed(_club);
        // On the moon course a ball stopped by a target has struck it, and goes back to where it was played from.
        if (hub.VodoZevirOn == 1 && _hazard) return $"{club?.Name ?? "Club"}   Target struck";
        string length = TextOf(TextMeters);
        string carry = _club == 13 || hub.CarryOn == 0 ? string.Empty : ", carry " + TextOf(CarryValue);
        return $"{club?.Name ?? "Club"}   {length}{carry}   {Lie(hub)}";
    }

    private string Lie(BallHit hub)
    {
        if (_hazard) return _water ? "Water" : "Out of bounds";
        if (hub.GlobalBallInHole == 1) return "In the cup";
        if (hub.BallOnGreen == 1) return "Green";
        if (hub.BallInBunker == 1) return "Sand";
        if (hub.VodoZevirOn == 1) return "Moon dust";
        return hub.OnFairway == 0 ? "Fairway" : "Rough";
    }

    // A ball stopped by a hazard lies in water when water is under it.
    private bool InWater()
    {
        if (GolfBall is null) return false;
        int count = Context.Physics.RaycastAll(GolfBall.Transform.Position + new System.Numerics.Vector3(0f, 5f, 0f), -System.Numerics.Vector3.UnitY, _hits, 10f, ~CourseLayers.GreenMask);
        for (int i = 0; i < count; i++)
            if (_hits[i].GameObject.GetComponent<GolfOutOfBoundsWater>() is not null) return true;
        return false;
    }

    private void Show(string? line)
    {
        _shownFor = line is null ? 0f : ShownSeconds;
        if (ShotReportText?.GetComponent<ScreenText>() is not { } text) return;
        text.Text = line ?? string.Empty;
        text.Enabled = line is not null;
    }

    private static string TextOf(GameObject? target) => target?.GetComponent<ScreenText>()?.Text ?? target?.GetComponent<TextPanel>()?.Text ?? string.Empty;
}
