using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>In the main course scene: on the practice green it shows the practice green's root 0.1 s after it is shown; elsewhere it hides the practice green's putters at once.</summary>
public sealed class PGEnableScript : Behaviour
{
    /// <summary>The putters only the practice green uses.</summary>
    public GameObject? Putter1, Putter2, Putter3, Putter4;

    /// <summary>The practice green's root, carrying <see cref="PracticeGreenEnable"/>.</summary>
    [WiredTo("PracticeGreenParent")] public GameObject? PracticeGreen;

    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) StartSequence(ShowGreen());
        else MenuButton.Hide(Putter1, Putter2, Putter3, Putter4);
    }

    private IEnumerator<Wait> ShowGreen()
    {
        yield return Wait.Seconds(0.1f);
        PracticeGreen?.SwitchOn();
    }
}
