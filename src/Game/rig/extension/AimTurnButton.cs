using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Rig.Extension;

/// <summary>An extension-menu button that, after a full rest, turns the aim about its own up axis every frame until the pointer leaves.</summary>
public abstract class AimTurnButton : DwellButton
{
    /// <summary>The aim pivot, which the hub also turns with the thumbstick.</summary>
    public GameObject? Location;

    /// <summary>1 while the button turns the aim.</summary>
    public int canturn;

    /// <summary>The turn in degrees per second: negative to the left.</summary>
    protected abstract float DegreesPerSecond { get; }

    /// <inheritdoc />
    protected override void Act() => canturn = 1;

    /// <inheritdoc />
    protected override void ShowHelp()
    {
        PopUpText?.SwitchOn();
        PopUpText?.SwitchOff();
    }

    /// <inheritdoc />
    protected override void HideHelp() => canturn = 0;

    protected override void OnFrame()
    {
        if (canturn == 1) Location?.Transform.Rotate(Vectors.Up, Context.Clock.DeltaTime * DegreesPerSecond);
    }
}
