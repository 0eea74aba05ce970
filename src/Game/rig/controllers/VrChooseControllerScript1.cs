using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Controllers;

/// <summary>
/// The start scene's club-hand chooser, one instance on each of its Left, Right and Ready buttons; the
/// selection lives on the Ready button's instance. Ready stores the hand and switches the start-up step
/// on again, which now finds a stored hand and starts the loader.
/// </summary>
public sealed class VrChooseControllerScript1 : HandChooserButtons
{
    /// <summary>1 on the one instance that lights the plates from the stored hand when the chooser is shown.</summary>
    public int MainButtonController;

    /// <summary>The selection, 1 right, 2 left; only the Ready button's instance holds it.</summary>
    public int ButtonChosen = 1;

    /// <summary>The Ready button, whose instance holds the selection.</summary>
    public GameObject? ButtonReady;

    /// <summary>The start scene's start-up step, switched on after Ready.</summary>
    public GameObject? StartupStep;

    /// <inheritdoc />
    protected override int Selection
    {
        get => Holder.ButtonChosen;
        set => Holder.ButtonChosen = value;
    }

    private VrChooseControllerScript1 Holder => ButtonReady?.GetComponent<VrChooseControllerScript1>() ?? this;

    protected override void OnEnabled()
    {
        if (MainButtonController != 1) return;
        Selection = HandPlates.FromStore(Context);
        HandPlates.Light(Selection, LeftButtonON, LeftButtonOFF, RightButtonON, RightButtonOFF);
    }

    /// <inheritdoc />
    public override void ButtonReadyPressed()
    {
        if (SelectSoundPlaying) return;
        StoreSelection();
        StartSequence(StartGame);
    }

    private IEnumerator<Wait> StartGame()
    {
        HideOtherHandsModel();
        yield return Wait.Seconds(0.01f);
        StartupStep?.SwitchOn();
        ChooseControllerCanvas?.SwitchOff();
    }
}
