using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>Turns the hole board's wind arrow the way the wind blows, as the shot hub's wind arrow by the ball points, and hides it in a calm.</summary>
public sealed class WindArrow : Behaviour
{
    /// <summary>The scene's shot hub object.</summary>
    public GameObject? HitPlane;

    /// <summary>The hub's wind arrow by the ball.</summary>
    public GameObject? WindDirection;

    private ScreenArrow? _arrow;
    private BallHit? _hub;

    protected override void OnStarted()
    {
        _arrow = GameObject.GetComponent<ScreenArrow>();
        _hub = ShotHub.On(HitPlane);
    }

    protected override void OnFrame()
    {
        if (_arrow is null || _hub is null || WindDirection is null) return;
        _arrow.Enabled = _hub.wind != 0f;
        _arrow.Direction = WindDirection.Transform.Forward;
    }
}
