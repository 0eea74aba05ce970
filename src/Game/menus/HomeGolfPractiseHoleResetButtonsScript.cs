using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The practise-a-hole page's reset: its eighteen hole buttons and its back button out of the pointer's way, the back button plain, all nineteen back after half a second.</summary>
public sealed class HomeGolfPractiseHoleResetButtonsScript : HomeResetButtons
{
    /// <summary>The hole buttons, by hole (1 to 18 used).</summary>
    public GameObject?[] Button = new GameObject?[HoleTable.HoleCount + 1];

    /// <summary>The page's back button.</summary>
    public GameObject? ButtonBack;

    /// <summary>The back button's lit and plain pictures.</summary>
    public GameObject? MenuGolfBackNoON, MenuGolfBackNoOFF;

    /// <inheritdoc />
    protected override GameObject?[] Targets => Button.Skip(1).Append(ButtonBack).ToArray();

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off)[] Pairs => new[] { (MenuGolfBackNoON, MenuGolfBackNoOFF) };

    /// <inheritdoc />
    protected override bool Ramps => false;
}
