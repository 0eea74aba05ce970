using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The room leader's course buttons: RidoRivad (the default) and mirrored, OC and mirrored, IL and mirrored, each with
/// its own copy of this behaviour and one tick lit on the course chosen. Shown, the choice goes back to RidoRivad in
/// its normal order. A press writes its course keys; on the course ticked already it stops there, otherwise it ticks
/// its course, stores the course mode and saves.
/// </summary>
public sealed class OMenuMultiCourse : MultiMenuButton
{
    /// <summary>1 on the normal RidoRivad button's copy.</summary>
    public int NormalCourseButton;

    /// <summary>The tick this copy's RidoRivad press lights, the other RidoRivad tick, and the ticks of OC, mirrored OC, IL and mirrored IL.</summary>
    public GameObject? Tick, OtherTick, OCTick, OCTickM, ILTick, ILTickM;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        WriteCourse(1, 0, 0);
        ILTick?.SwitchOff();
        ILTickM?.SwitchOff();
        bool normal = NormalCourseButton == 1;
        Tick?.Switch(normal);
        OtherTick?.Switch(!normal);
        OCTick?.SwitchOff();
        OCTickM?.SwitchOff();
        StoredKeys.MultiCourseMode.Set(Context.Prefs, 1);
        Context.Prefs.Save();
    }

    /// <summary>RidoRivad in its normal order.</summary>
    public void PressedNormal() => Choose(1, 0, 0, Tick, 1);

    /// <summary>RidoRivad mirrored.</summary>
    public void PressedMirrored() => Choose(1, 0, 0, Tick, 2);

    /// <summary>OC.</summary>
    public void PressedOC() => Choose(12, 0, 0, OCTick, 3);

    /// <summary>OC mirrored.</summary>
    public void PressedOCM() => Choose(12, 1, 0, OCTickM, 3);

    /// <summary>IL.</summary>
    public void PressedIL() => Choose(15, 0, 0, ILTick, 15);

    /// <summary>IL mirrored.</summary>
    public void PressedILM() => Choose(15, 0, 1, ILTickM, 15);

    private void Choose(int course, int ocm, int ilm, GameObject? own, int courseMode)
    {
        SelectPress();
        WriteCourse(course, ocm, ilm);
        if (own is { IsOn: true }) return;
        foreach (GameObject? tick in new[] { Tick, OtherTick, OCTick, OCTickM, ILTick, ILTickM }) tick?.Switch(tick == own);
        StoredKeys.MultiCourseMode.Set(Context.Prefs, courseMode);
        Context.Prefs.Save();
    }

    private void WriteCourse(int course, int ocm, int ilm)
    {
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, course);
        StoredKeys.OCM.Set(Context.Prefs, ocm);
        StoredKeys.ILM.Set(Context.Prefs, ilm);
    }
}
