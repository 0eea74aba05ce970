using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The fly-over and explorer controller: a request raised on <see cref="BackButtonCancel"/> ends a running fly-over within the frame.</summary>
public sealed class FlyoverCancelScript : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>Set to 1 to end the running fly-over; cleared when it has been handled.</summary>
    public int BackButtonCancel;

    protected override void OnFrame()
    {
        if (BackButtonCancel != 1) return;
        BackButtonCancel = 0;
        if (HitPlane?.GetComponent<BallHit>() is not { } hub) return;
        hub.JetPackON = 0;
        hub.GlobalFlyOverOn = 0;
    }
}
