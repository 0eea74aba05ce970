using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>
/// The leaderboard desk's controller: each time the desk opens it hides its 39 views and shows the one stored in
/// <c>LB</c> (view 20 when none is, which it then stores), and it keeps the desk's view, level and board for the
/// desk's buttons.
/// </summary>
public sealed class LBMenuScript : Behaviour
{
    /// <summary>The view shown, 1 to 39.</summary>
    public int CurrentLB = 1;

    /// <summary>The level shown, 1 to 3.</summary>
    public int CurrentSkill = 1;

    /// <summary>The board shown, 1 or 2.</summary>
    public int CurrentBoard = 1;

    /// <summary>The views L1 to L39 (index 0 is L1).</summary>
    public GameObject?[] L = new GameObject?[LeaderboardDesk.Views];

    /// <summary>The desk's state as its fields hold it.</summary>
    public DeskState State
    {
        get => new(CurrentLB, CurrentSkill, CurrentBoard);
        private set => (CurrentLB, CurrentSkill, CurrentBoard) = (value.CurrentLB, value.CurrentSkill, value.CurrentBoard);
    }

    protected override void OnEnabled()
    {
        int stored = StoredKeys.LB.Get(Context.Prefs);
        State = LeaderboardDesk.Open(stored);
        if (CurrentLB != stored) StoredKeys.LB.Set(Context.Prefs, CurrentLB);
        ShowOnly(CurrentLB);
    }

    /// <summary>Applies a press of a desk button of buttonType (of group thisLB for a group button): the view it shows, or none, and the stored <c>LB</c>.</summary>
    public void Press(int buttonType, int thisLB)
    {
        DeskStep step = LeaderboardDesk.Press(State, buttonType, thisLB);
        State = step.State;
        ShowOnly(step.Shown);
        if (step.Shown != 0) StoredKeys.LB.Set(Context.Prefs, step.Shown);
    }

    // Every view hidden but view (none for 0).
    private void ShowOnly(int view)
    {
        for (int i = 0; i < L.Length; i++) L[i]?.SwitchOff();
        if (view is >= 1 and <= LeaderboardDesk.Views) L[view - 1]?.SwitchOn();
    }
}
