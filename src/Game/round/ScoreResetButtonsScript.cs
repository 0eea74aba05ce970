using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Whenever its object is shown, puts the score page back on the front nine with the plain next arrow and the video button plain.</summary>
public sealed class ScoreResetButtonsScript : Behaviour
{
    /// <summary>The arrows' and the video button's faces.</summary>
    public GameObject? MenuScoreNextOFF, MenuScoreNextON, MenuScoreBackOFF, MenuScoreBackON, VideoOFF, VideoON;

    /// <summary>The front-nine page and the rows of both nines.</summary>
    public GameObject? ScoreFront9, P1Front9Text, P2Front9Text, P1Back9Text, P2Back9Text;

    protected override void OnEnabled()
    {
        foreach (GameObject? shown in new[] { MenuScoreNextOFF, VideoOFF, ScoreFront9, P1Front9Text, P2Front9Text }) shown?.SwitchOn();
        foreach (GameObject? hidden in new[] { MenuScoreBackOFF, MenuScoreBackON, MenuScoreNextON, VideoON, P1Back9Text, P2Back9Text }) hidden?.SwitchOff();
    }
}
