using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Swing;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// Beside the shot hub: the desktop's swung club makes the stroke the club in hand takes, every physics
/// step: a putting stroke (short, slow, finely controlled) with the putter, a full swing with every
/// other club. The virtual club takes the new kind the next time it stands at address.
/// </summary>
public sealed class ClubInHandSwing : Behaviour
{
    private BallHit? _hub;

    protected override void OnStarted() => _hub = GameObject.GetComponent<BallHit>();

    protected override void OnPhysicsStep()
    {
        if (_hub is not null) Context.Headset.Club.Kind = _hub.CurrentClub == 0 ? SwingKind.Putt : SwingKind.Full;
    }
}
