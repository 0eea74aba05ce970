using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Puts the training menu back on its first page, with its Next button, each time it is shown.</summary>
public sealed class OMenuNewTrainingResetScript : Behaviour
{
    /// <summary>The Next button and the first page, shown.</summary>
    public GameObject? NextButton, TrainingMenu1;

    /// <summary>The later pages, hidden.</summary>
    public GameObject? TrainingMenu2, TrainingMenu2b, TrainingMenu3, TrainingMenu4, TrainingMenu5, TrainingMenu5a, TrainingMenu5b,
        TrainingMenu5c, TrainingMenu5d, TrainingMenu5e, TrainingMenu6, TrainingMenu7, TrainingMenu8, TrainingMenu8b, TrainingMenu9;

    protected override void OnEnabled()
    {
        MenuButton.Show(NextButton, TrainingMenu1);
        MenuButton.Hide(TrainingMenu2, TrainingMenu2b, TrainingMenu3, TrainingMenu4, TrainingMenu5, TrainingMenu5a, TrainingMenu5b,
            TrainingMenu5c, TrainingMenu5d, TrainingMenu5e, TrainingMenu6, TrainingMenu7, TrainingMenu8, TrainingMenu8b, TrainingMenu9);
    }
}
