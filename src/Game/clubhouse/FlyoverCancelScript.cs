using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The fly-over and explorer controller on <c>FlyOverCancel</c>; others ask it to end a fly-over through <see cref="BackButtonCancel"/>.</summary>
public sealed class FlyoverCancelScript : Behaviour
{
    /// <summary>Set to 1 to end a running fly-over; cleared when done.</summary>
    public int BackButtonCancel;

    /// <summary>The shot hub (scene data).</summary>
    public GameObject? HitPlane;

    protected override void OnFrame()
    {
        if (BackButtonCancel != 1) return;
        BackButtonCancel = 0;
        if (ShotHub.On(HitPlane) is not { } hub) return;
        hub.JetPackON = 0;
        hub.GlobalFlyOverOn = 0;
    }
}
