using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>A staying circle: lit while anything is inside it (each entry lights it, each exit puts the plain look back).</summary>
public sealed class PuttingCircleScriptStay : Behaviour
{
    /// <summary>The circle's plain look.</summary>
    public GameObject? CircleOff;

    /// <summary>The circle's lit look.</summary>
    public GameObject? CircleOn;

    protected override void OnTriggerEntered(Collider other) => LightUp.Swap(CircleOff, CircleOn);

    protected override void OnTriggerExited(Collider other) => LightUp.Swap(CircleOn, CircleOff);
}
