using Golf.Game.Menus;

namespace Golf.Game.Shot;

// The hand menu as the hole-out leaves it.
public sealed partial class BallHit
{
    /// <summary>Hides the extension-handle menu.</summary>
    public void ExtensionMenuOff() => GolfExtensionMenu?.SwitchOff();

    /// <summary>Collapses the hand menu.</summary>
    public void ShrinkMenuAfterBallInHole() => GolfMenuExpand?.GetComponent<GolfButtonExpand>()?.ShrinkMenu();

    /// <summary>Kept for the hole-out's call; the score panel needs no switching.</summary>
    public void EnableScore() { }

    /// <summary>Kept for the hole-out's call; the score panel needs no switching.</summary>
    public void DisableScore() { }

    /// <summary>Kept for the hole-out's call; the players' colours need no refresh.</summary>
    public void UpdatePlayerColors() { }
}
