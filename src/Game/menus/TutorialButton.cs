using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The pages of the round's tutorial, walked through with their Next buttons before the first shot: each press
/// shows the next page and hides its own; the practice-swing page's press lets the golfer hit, and the closing
/// page's press ends tutorial mode for good. Nothing while the ball moves. A quarter-second lock guards only the
/// press sound.
/// </summary>
public sealed class TutorialButton : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>0 while the press sound may play; 1 for a quarter second after it played.</summary>
    public int PressReady;

    /// <summary>The objects whose audio sources play the hover and the press sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The lit frame of the Next button under the pointer.</summary>
    public GameObject? HighlightON;

    /// <summary>The pages, in their order.</summary>
    public GameObject? Welcome, Wind, VideoView, Power, Clubs, Indicators, BottomMenu, PracticeSwing, ReadyToHit, End;

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>The hover sound, unless it plays, and the lit frame.</summary>
    public void ButtonHighLight()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
        MenuButton.Show(HighlightON);
    }

    /// <summary>The lit frame hidden.</summary>
    public void ButtonHighLightOFF() => MenuButton.Hide(HighlightON);

    /// <summary>From the welcome page to the wind page.</summary>
    public void ButtonPressedWelcome() => Turn(Welcome, Wind);

    /// <summary>From the wind page to the video view page.</summary>
    public void ButtonPressedWind() => Turn(Wind, VideoView);

    /// <summary>From the video view page to the power page.</summary>
    public void ButtonPressedVideoView() => Turn(VideoView, Power);

    /// <summary>From the power page to the clubs page.</summary>
    public void ButtonPressedPower() => Turn(Power, Clubs);

    /// <summary>From the clubs page to the indicators page.</summary>
    public void ButtonPressedClubs() => Turn(Clubs, Indicators);

    /// <summary>From the indicators page to the bottom menu page.</summary>
    public void ButtonPressedIndicators() => Turn(Indicators, BottomMenu);

    /// <summary>From the bottom menu page to the practice swing page.</summary>
    public void ButtonPressedBottomMenu() => Turn(BottomMenu, PracticeSwing);

    /// <summary>From the practice swing page to the page that asks for the shot; the golfer may hit from here.</summary>
    public void ButtonPressedPracticeSwing()
    {
        if (!Pressed()) return;
        ReadyToHit?.SwitchOn();
        if (Hub is { } hub) hub.TutorialActive = 0;
        PracticeSwing?.SwitchOff();
    }

    /// <summary>Closes the last page and leaves tutorial mode, also for the next course.</summary>
    public void ButtonPressedEnd()
    {
        if (!Pressed()) return;
        if (Hub is { } hub)
        {
            hub.TutorialActive = 0;
            hub.Tutorial = 0;
        }
        StoredKeys.Tutorial.Set(Context.Prefs, 0);
        Context.Prefs.RequestSave();
        End?.SwitchOff();
    }

    private void Turn(GameObject? page, GameObject? next)
    {
        if (!Pressed()) return;
        next?.SwitchOn();
        page?.SwitchOff();
    }

    // False while the ball moves; otherwise plays the press sound unless its lock holds.
    private bool Pressed()
    {
        if (Hub?.GolfBallMoving is not (null or 0)) return false;
        if (MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) MenuButton.Play(PlaySoundSelect);
        return true;
    }
}
