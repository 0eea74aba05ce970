using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Rig.View;

/// <summary>
/// Marks where the struck ball first came down: the mark is laid on the ground under the ball when the hub
/// records the carry at the first touchdown, and taken up as the next stroke sends the ball off, or at the next hole.
/// </summary>
public sealed class LandingMark : Behaviour
{
    private int _carry, _moving;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The mark laid on the ground.</summary>
    public GameObject? FirstLandingMark;

    protected override void OnEnabled()
    {
        _carry = _moving = 0;
        FirstLandingMark?.SwitchOff();
    }

    protected override void OnFrame()
    {
        if (ShotHub.On(HitPlane) is not { } hub || FirstLandingMark is null || GolfBall is null) return;
        if (hub.GolfBallMoving != _moving)
        {
            _moving = hub.GolfBallMoving;
            if (_moving == 1) FirstLandingMark.SwitchOff();
        }
        if (hub.CarryOn == _carry) return;
        _carry = hub.CarryOn;
        if (_carry == 0)
        {
            FirstLandingMark.SwitchOff();
            return;
        }
        Vector3 ball = GolfBall.Transform.Position;
        FirstLandingMark.Transform.Position = Context.Physics.Raycast(ball + Vector3.UnitY, -Vector3.UnitY, out RaycastHit ground, 3f, CourseLayers.GroundMask | CourseLayers.GreenMask, hitTriggers: false)
            ? ground.Point + Vector3.UnitY * 0.02f
            : ball;
        FirstLandingMark.SwitchOn();
    }
}
