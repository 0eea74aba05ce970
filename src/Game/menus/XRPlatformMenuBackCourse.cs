using Golf.Game.Clubhouse;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Menus;

/// <summary>
/// The back button on a course: a short press ends a running fly-over or explorer flight, or closes the hand menu's open page
/// (the score card, the skip or return question, the escape choice) and puts the menu's rows and video screen
/// back; with nothing to close it puts the confirm-quit screen up.
/// </summary>
public sealed class XRPlatformMenuBackCourse : HeadsetBackButton
{
    /// <summary>The object whose audio source plays the press sound.</summary>
    public GameObject? PlaySoundSelect;

    /// <summary>The objects carrying the fly-over cancels.</summary>
    public GameObject? FlyOverCancel, FlyOverCancel2;

    /// <summary>The object carrying the practice area's jet-pack training cancel.</summary>
    public GameObject? FlyOverCancelTraining;

    /// <summary>The shot's ready-to-hit button, whose box a page switched off.</summary>
    public GameObject? ReadyToHit;

    /// <summary>The hand menu's rows and video screen, shown again.</summary>
    public GameObject? Top, Middle, VideoScreen;

    /// <summary>The hand menu's pages a press closes.</summary>
    public GameObject? Score, Skip, Home, ChooseMenu;

    /// <summary>The score page's and the page buttons' faces, put back to the front nine and plain.</summary>
    public GameObject? MenuScoreNextOFF, VideoOFF, ScoreFront9, P1Front9Text, P2Front9Text;

    /// <summary>The faces and rows hidden again.</summary>
    public GameObject? MenuScoreBackOFF, MenuScoreBackON, MenuScoreNextON, VideoON, P1Back9Text, P2Back9Text;

    /// <summary>The skip and return buttons' faces, put back to plain.</summary>
    public GameObject? SkipButtonON, SkipButtonOFF, HomeButtonON, HomeButtonOFF;

    /// <summary>The press sound, then the first case that applies: a fly-over cancelled, an open page closed, else the confirm-quit screen.</summary>
    public override void ShowConfirmQuitMenu()
    {
        MenuButton.Play(PlaySoundSelect);
        if (Cancel(FlyOverCancel) || Cancel(FlyOverCancel2) || CancelTraining()) return;
        if (new[] { Score, Skip, Home, ChooseMenu }.Any(page => page is { IsShown: true }))
        {
            if (ReadyToHit?.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
            MenuButton.Show(Top, Middle, VideoScreen);
            MenuButton.Hide(Score, Skip, Home, ChooseMenu);
            MenuButton.Show(MenuScoreNextOFF, VideoOFF, ScoreFront9, P1Front9Text, P2Front9Text);
            MenuButton.Hide(MenuScoreBackOFF, MenuScoreBackON, MenuScoreNextON, VideoON, P1Back9Text, P2Back9Text);
            MenuButton.Swap(SkipButtonON, SkipButtonOFF);
            MenuButton.Swap(HomeButtonON, HomeButtonOFF);
            return;
        }
        ShowConfirmQuit();
    }

    // Likewise the training's: only while it flies.
    private bool CancelTraining()
    {
        if (FlyOverCancelTraining is not { IsShown: true } || FlyOverCancelTraining.GetComponent<FlyoverCancelScriptTraining>() is not { Running: true } cancel) return false;
        cancel.BackButtonCancelTraining = 1;
        return true;
    }

    // The cancel object is there all through the hole: only while an excursion runs does the press go to it, or the
    // back button could never close a page or bring up the quit screen on a course.
    private static bool Cancel(GameObject? flyOver)
    {
        if (flyOver is not { IsShown: true } || flyOver.GetComponent<FlyoverCancelScript>() is not { Running: true } cancel) return false;
        cancel.BackButtonCancel = 1;
        return true;
    }
}
