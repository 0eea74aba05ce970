using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The players page's reset: its back and two players buttons plain, their targets back after half a second.</summary>
public sealed class HomeGolfPlayersResetButtonsScript : HomeResetButtons
{
    /// <summary>The page's press targets.</summary>
    public GameObject? Button1, Button2, Button3;

    /// <summary>The back button's and the players buttons' lit and plain pictures.</summary>
    public GameObject? MenuGolfBackNoON, MenuGolfBackNoOFF, MenuGolfPlayers1ON, MenuGolfPlayers1OFF, MenuGolfPlayers2ON, MenuGolfPlayers2OFF;

    /// <inheritdoc />
    protected override GameObject?[] Targets => new[] { Button1, Button2, Button3 };

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off)[] Pairs => new[] { (MenuGolfBackNoON, MenuGolfBackNoOFF), (MenuGolfPlayers1ON, MenuGolfPlayers1OFF), (MenuGolfPlayers2ON, MenuGolfPlayers2OFF) };

    /// <inheritdoc />
    protected override bool Ramps => false;
}
