using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>Clubhouse walking on the player rig: when enabled it takes the stored club hand, which chooses the teleport arc of that hand.</summary>
public sealed class GolfCHWalkScript1 : Behaviour
{
    /// <summary>The club hand, 1 right, 2 left, copied from stored <c>VrController</c> when enabled.</summary>
    public int ControllerHand = 1;

    protected override void OnEnabled() => ControllerHand = StoredKeys.VrController.Get(Context.Prefs) == 2 ? 2 : 1;
}
