using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Each time its object is shown, hides the practice playground's transport effect, left shown by the last transport.</summary>
public sealed class CHReset : Behaviour
{
    /// <summary>The transport effect.</summary>
    public GameObject? PractiseTransporter;

    protected override void OnEnabled() => PractiseTransporter?.SwitchOff();
}
