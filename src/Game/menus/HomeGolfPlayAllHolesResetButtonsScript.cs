using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The round page's reset: its back, all-holes and practice buttons plain, <c>PlayAllHoles</c> 1, their targets back after half a second.</summary>
public sealed class HomeGolfPlayAllHolesResetButtonsScript : HomeResetButtons
{
    /// <summary>The page's press targets.</summary>
    public GameObject? Button1, Button2, Button3;

    /// <summary>The back button's, the all-holes button's and the practice button's lit and plain pictures.</summary>
    public GameObject? MenuGolfBackNoON, MenuGolfBackNoOFF, MenuGolfPlayAllHolesON, MenuGolfPlayAllHolesOFF, MenuGolfPractiseON, MenuGolfPractiseOFF;

    /// <inheritdoc />
    protected override GameObject?[] Targets => new[] { Button1, Button2, Button3 };

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off)[] Pairs => new[] { (MenuGolfBackNoON, MenuGolfBackNoOFF), (MenuGolfPlayAllHolesON, MenuGolfPlayAllHolesOFF), (MenuGolfPractiseON, MenuGolfPractiseOFF) };

    /// <inheritdoc />
    protected override bool Ramps => false;

    /// <inheritdoc />
    protected override void WriteKeys() => StoredKeys.PlayAllHoles.Set(Context.Prefs, 1);
}
