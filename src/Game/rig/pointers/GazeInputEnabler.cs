using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Pointers;

/// <summary>Switches the gaze input on whenever its object is shown.</summary>
public sealed class GazeInputEnabler : Behaviour
{
    protected override void OnEnabled() => Pointer.Of(Context).GazeEnabled = true;
}
