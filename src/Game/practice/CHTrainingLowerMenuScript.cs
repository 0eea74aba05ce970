using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>Each time the lower training screen is shown: its start page alone, pages 1 to 15 hidden.</summary>
public sealed class CHTrainingLowerMenuScript : TrainingScreenReset
{
    /// <summary>The start page.</summary>
    public GameObject? LowerMenuStart;

    /// <summary>The pages, by number (1 to 15 used).</summary>
    public GameObject?[] LowerMenu = new GameObject?[CHTrainingRightButtonScript.LastPage + 1];

    /// <inheritdoc />
    protected override GameObject? StartPage => LowerMenuStart;

    /// <inheritdoc />
    protected override GameObject?[] Pages => LowerMenu;
}
