using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The clubhouse's menu-wide record, looked up on the <c>MenuController</c> object at each use: the last course,
/// skill and mode chosen (copies no behaviour reads), the notice board's tournament flag and the hand that
/// feels the menu tick. It lives as long as the clubhouse scene; choices reach a round only through the store.
/// </summary>
public sealed class MenuControllerScript : Behaviour
{
    /// <summary>The course page's last choice, 1 to 4.</summary>
    public int CourseChosen = 1;

    /// <summary>The skill page's last choice: 1 amateur, 2 semi-pro, 3 pro.</summary>
    public int SkillChosen = 1;

    /// <summary>The game-mode page's last choice: 1 leaderboard or tournament, 2 practice.</summary>
    public int GameMode = 1;

    /// <summary>1 while the notice board has a tournament open for single play, 0 otherwise.</summary>
    public int Tournament;

    /// <summary>The hand of the menu tick: 1 right, 2 left.</summary>
    public int ControllerHand = 1;

    // Each clubhouse visit takes the stored club hand (a value other than 1 or 2 keeps the hand held), and
    // starts the OC and IL courses in their normal order; the writes are kept in memory until a later save.
    protected override void OnEnabled()
    {
        int stored = StoredKeys.VrController.Get(Context.Prefs);
        if (stored is 1 or 2) ControllerHand = stored;
        StoredKeys.OCM.Set(Context.Prefs, 0);
        StoredKeys.ILM.Set(Context.Prefs, 0);
    }
}
