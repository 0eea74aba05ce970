using System.Globalization;
using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Keeps the marker over the pin readable from anywhere on the hole: in the flag's colour (which tells
/// the front, middle and back pin apart) and labelled with the ball's level distance to the pin: in
/// whole yards (or metres, when the player chose metres), and in feet and inches on the green; over
/// the top of the pole, or just over the cup while the pole is out; hidden once the ball is holed.
/// </summary>
public sealed class PinMarker : Behaviour
{
    /// <summary>The scene's shot hub object, for the ball.</summary>
    public GameObject? HitPlane;

    /// <summary>The flag, whose colour the marker takes.</summary>
    public GameObject? HoleFlag;

    // How high over the cup the pointer stands while the pole is out, metres.
    private const float CupAbove = 0.3f;

    private ScreenMarker? _marker;
    private MeshRenderer? _flag;
    private BallHit? _hub;
    private int _shown = -1;
    private int _metres;

    protected override void OnStarted()
    {
        _marker = GameObject.GetComponent<ScreenMarker>();
        _flag = HoleFlag?.GetComponent<MeshRenderer>();
        _hub = ShotHub.On(HitPlane);
        _metres = StoredKeys.Yards.Get(Context.Prefs);
    }

    protected override void OnFrame()
    {
        if (_marker is null) return;
        if (_flag is not null) _marker.Colour = _flag.FinalColour;
        // With the pole out for a short putt, the pointer comes down to just above the cup.
        _marker.Height = HoleFlag is { IsShown: true } ? CupParts.PoleTop : CupAbove;
        if (_hub?.GolfBall is not { } ball) return;
        // A holed ball needs no pointer to the cup.
        _marker.Enabled = _hub.GlobalBallInHole != 1;
        float metres = Vectors.Flat(Transform.Position - ball.Transform.Position).Length();
        // On the green in feet and inches, as the distance board gives it there; elsewhere in whole units.
        bool feet = _metres != 1 && _hub.BallOnGreen == 1;
        int shown = (int)MathF.Round(feet ? metres * DistanceText.FeetPerMetre * 12f : _metres == 1 ? metres : metres * DistanceText.YardsPerMetre);
        if (shown == _shown) return;
        _shown = shown;
        _marker.Label = feet ? DistanceText.FeetAndInches(metres)
            : shown.ToString(CultureInfo.InvariantCulture) + (_metres == 1 ? " m" : " yd");
    }
}
