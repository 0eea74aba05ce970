using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>The hand menu's video button: brings the video screen back in place of the score page; nothing during a fly-over.</summary>
public sealed class GolfButtonVideo : RoundMenuButton
{
    /// <summary>The video screen's page.</summary>
    public GameObject? VideoScreenParent;

    /// <summary>The score page.</summary>
    [WiredTo("ScorePage")] public GameObject? NewScore;

    /// <summary>The score page's rows, hidden.</summary>
    public GameObject? P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text;

    /// <summary>Opens the video screen.</summary>
    public override void ButtonPressed()
    {
        if (Hub?.GlobalFlyOverOn != 0) return;
        PlaySelect(restart: true);
        Hide(P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text);
        VideoScreenParent?.SwitchOn();
        NewScore?.SwitchOff();
    }
}
