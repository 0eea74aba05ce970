using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// The start scene's first step, run each time its object is switched on: with a club hand stored it
/// starts the loader of the clubhouse; without one it opens the club-hand chooser and switches itself
/// off, so that the chooser's Ready can switch it on again. <c>NewInstall2</c> records which of the two
/// the start of the application found.
/// </summary>
public sealed class StartupStepScript : Behaviour
{
    private const float StepWait = 0.1f;

    /// <summary>The start loader, which loads the clubhouse.</summary>
    public GameObject? StartLoader;

    /// <summary>The start scene's club-hand chooser.</summary>
    public GameObject? ChooserCanvas;

    // Set once this start of the application has asked for the hand, so the pass after Ready keeps
    // NewInstall2 at 1 and the clubhouse greets the new player.
    private bool _askedForHand;

    protected override void OnEnabled() => StartSequence(Dispatch);

    private IEnumerator<Wait> Dispatch()
    {
        var prefs = Context.Prefs;
        if (StoredKeys.VrController.Get(prefs) is 1 or 2)
        {
            if (!_askedForHand) StoredKeys.NewInstall2.Set(prefs, 0);
            prefs.Save();
            yield return Wait.Seconds(StepWait);
            StartLoader?.SwitchOn();
            yield break;
        }
        StoredKeys.NewInstall2.Set(prefs, 1);
        prefs.Save();
        yield return Wait.Seconds(StepWait);
        _askedForHand = true;
        ChooserCanvas?.SwitchOn();
        GameObject.SwitchOff();
    }
}
