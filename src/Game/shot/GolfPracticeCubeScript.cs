using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>The practice cube: anything entering its volume tells the hub that practice swings are measured again.</summary>
public sealed class GolfPracticeCubeScript : Behaviour
{
    public GameObject? HitPlane;

    protected override void OnTriggerEntered(Collider other)
    {
        if (ShotHub.On(HitPlane) is { } hub) hub.canpractice = 1;
    }
}
