using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The training buttons' reset, each time their page is shown: both back to their plain pictures; no press target is taken away and no wait follows.</summary>
public sealed class HomeTrainingMainResetButtonsScript : HomeResetButtons
{
    /// <summary>The two training buttons' lit and plain pictures.</summary>
    public GameObject? MenuTrainingYesON, MenuTrainingYesOFF, MenuTrainingNoON, MenuTrainingNoOFF;

    /// <inheritdoc />
    protected override GameObject?[] Targets => Array.Empty<GameObject?>();

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off)[] Pairs => new[] { (MenuTrainingYesON, MenuTrainingYesOFF), (MenuTrainingNoON, MenuTrainingNoOFF) };

    /// <inheritdoc />
    protected override bool Ramps => false;

    /// <inheritdoc />
    protected override bool Waits => false;
}
