using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The No of a hand-menu question: closes the question, gives the hitting area and the pages back and puts the face of the button that asked back to plain.</summary>
public abstract class QuestionNoButton : RoundMenuButton
{
    /// <summary>The hitting area, whose collider comes back on.</summary>
    public GameObject? ReadyToHit;

    /// <summary>Pages shown again.</summary>
    public GameObject? Video, Top, Middle;

    /// <summary>The question page, closed.</summary>
    public GameObject? MenuOptionsClubHouseTitle;

    /// <inheritdoc />
    protected override bool RestartsHighlightSound => true;

    /// <summary>The lit and plain faces of the button that opened the question.</summary>
    protected abstract (GameObject? Lit, GameObject? Plain) Opener { get; }

    /// <summary>Closes the question.</summary>
    public override void ButtonPressed()
    {
        PlaySelect(restart: true);
        Colliders(ReadyToHit, true);
        Show(Video, Top, Middle);
        MenuButton.Unlight(Opener.Lit, Opener.Plain);
        MenuOptionsClubHouseTitle?.SwitchOff();
    }
}
