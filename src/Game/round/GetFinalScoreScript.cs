using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Whenever its object is shown, hides and shows the final score again, so that the behaviours on it refresh it.</summary>
public sealed class GetFinalScoreScript : Behaviour
{
    /// <summary>The final score object.</summary>
    public GameObject? FinalScoreP1;

    protected override void OnEnabled()
    {
        FinalScoreP1?.SwitchOff();
        FinalScoreP1?.SwitchOn();
    }
}
