using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The No of the skip question.</summary>
public sealed class GolfButtonNoSkip : QuestionNoButton
{
    /// <summary>The faces of the Skip button that asked.</summary>
    public GameObject? SkipButtonON, SkipButtonOFF;

    /// <inheritdoc />
    protected override (GameObject? Lit, GameObject? Plain) Opener => (SkipButtonON, SkipButtonOFF);
}
