using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The practice playground clubhouse's main page reset, each time it is shown: its two buttons back to their plain pictures; no press target is taken away and no wait follows.</summary>
public sealed class HomePractisePMainResetButtonsScript : HomeResetButtons
{
    /// <summary>The two buttons' lit and plain pictures: the spot menu's, and the way home's.</summary>
    public GameObject? MenuPractiseYesON, MenuPractiseYesOFF, MenuPractiseNoON, MenuPractiseNoOFF;

    /// <inheritdoc />
    protected override GameObject?[] Targets => Array.Empty<GameObject?>();

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off)[] Pairs => new[] { (MenuPractiseYesON, MenuPractiseYesOFF), (MenuPractiseNoON, MenuPractiseNoOFF) };

    /// <inheritdoc />
    protected override bool Ramps => false;

    /// <inheritdoc />
    protected override bool Waits => false;
}
