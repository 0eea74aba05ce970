using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// Switches the training round on the first time its object is shown: <c>Tutorial</c> 1, saved, so the next round
/// begins with the tutorial's pages.
/// </summary>
public sealed class TestTutorial : Behaviour
{
    protected override void OnStarted()
    {
        StoredKeys.Tutorial.Set(Context.Prefs, 1);
        Context.Prefs.RequestSave();
    }
}
