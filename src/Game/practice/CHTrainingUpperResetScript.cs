using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>Each time the upper training screen is shown: its start page alone, pages 1 to 15 hidden.</summary>
public sealed class CHTrainingUpperResetScript : TrainingScreenReset
{
    /// <summary>The start page.</summary>
    public GameObject? UpperMenuStart;

    /// <summary>The pages, by number (1 to 15 used).</summary>
    public GameObject?[] UpperMenu = new GameObject?[CHTrainingRightButtonScript.LastPage + 1];

    /// <inheritdoc />
    protected override GameObject? StartPage => UpperMenuStart;

    /// <inheritdoc />
    protected override GameObject?[] Pages => UpperMenu;
}
