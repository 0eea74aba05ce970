using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The No of the return-to-clubhouse question; shown plain whenever it is shown.</summary>
public sealed class GolfButtonNo : QuestionNoButton
{
    /// <summary>The faces of the Home button that asked.</summary>
    public GameObject? HomeButtonON, HomeButtonOFF;

    /// <inheritdoc />
    protected override (GameObject? Lit, GameObject? Plain) Opener => (HomeButtonON, HomeButtonOFF);

    protected override void OnEnabled() => ButtonHighLightOFF();
}
