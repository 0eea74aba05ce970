using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>Each time the training screens are shown: the clubhouse menu buttons stop taking presses (their boxes off) and Stop is shown.</summary>
public sealed class OMenuTraining2ScreenResetScript : Behaviour
{
    /// <summary>The eight clubhouse menu buttons locked while the screens are open.</summary>
    public GameObject?[] MenuButtons = Array.Empty<GameObject?>();

    /// <summary>The screens' Stop.</summary>
    public GameObject? StopButton;

    protected override void OnEnabled()
    {
        MenuButton.Catch(false, MenuButtons);
        StopButton?.SwitchOn();
    }
}
