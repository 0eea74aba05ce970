using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The room leader's game-mode buttons, PRO (the default), AM and SEMIPRO, each with its own copy of this behaviour
/// and a tick on the mode chosen. Shown, the AM and SEMIPRO buttons put the choice back to PRO. A press on the mode
/// ticked already changes nothing.
/// </summary>
public sealed class OMenuMultiGameMode : MultiMenuButton
{
    /// <summary>Not 0 on the PRO button's copy.</summary>
    public int ProButton;

    /// <summary>This copy's own tick (PRO or AM), the other of those two, and the SEMIPRO tick.</summary>
    public GameObject? Tick, OtherTick, SemiTick;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (ProButton != 0) return;
        Tick?.SwitchOff();
        SemiTick?.SwitchOff();
        OtherTick?.SwitchOn();
        StoredKeys.MultiGameMode.Set(Context.Prefs, 1);
        Context.Prefs.Save();
    }

    /// <summary>PRO: <c>MultiGameMode</c> 1.</summary>
    public void PressedPRO() => Choose(1);

    /// <summary>AM: <c>MultiGameMode</c> 2.</summary>
    public void PressedAM() => Choose(2);

    /// <summary>SEMIPRO: <c>MultiGameMode</c> 3.</summary>
    public void PressedSEMI()
    {
        SelectPress();
        if (SemiTick is { IsOn: true }) return;
        SemiTick?.SwitchOn();
        Tick?.SwitchOff();
        OtherTick?.SwitchOff();
        Save(3);
    }

    private void Choose(int mode)
    {
        SelectPress();
        if (Tick is { IsOn: true }) return;
        Tick?.SwitchOn();
        OtherTick?.SwitchOff();
        SemiTick?.SwitchOff();
        Save(mode);
    }

    private void Save(int mode)
    {
        StoredKeys.MultiGameMode.Set(Context.Prefs, mode);
        Context.Prefs.Save();
    }
}
