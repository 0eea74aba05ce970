using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>What the two screens' page resets share: each time the screen is shown, its start page alone.</summary>
public abstract class TrainingScreenReset : Behaviour
{
    /// <summary>The screen's start page, shown.</summary>
    protected abstract GameObject? StartPage { get; }

    /// <summary>The screen's pages by number (1 to 15 used), hidden.</summary>
    protected abstract GameObject?[] Pages { get; }

    protected override void OnEnabled()
    {
        StartPage?.SwitchOn();
        MenuButton.Hide(Pages);
    }
}
