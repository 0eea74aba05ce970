using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using static Golf.Game.StoredKeys;

namespace Golf.Game.Menus;

/// <summary>
/// The clubhouse's practice green button: pressed, it writes the practice green's keys, clears the other modes'
/// keys and saves, then starts the course loader 0.1 s later. It does nothing in online play.
/// </summary>
public sealed class OMenuButtonPracticeGreen : MenuButtonA
{
    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>A preview shown while the button is lit on the main desk.</summary>
    public GameObject? Preview;

    /// <summary>1 on the main menu desk, where the preview is used.</summary>
    public int maindesk;

    private bool Online => OnlineMultiPlayer.Get(Context.Prefs) == 1;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MenuButton.Hide(ButtonON);
    }

    /// <inheritdoc />
    public override void ButtonHighLight()
    {
        if (Online) return;
        MenuButton.Light(ButtonON, ButtonOFF);
        if (maindesk == 1) Preview?.SwitchOn();
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <inheritdoc />
    public override void ButtonHighLightOFF()
    {
        if (Online) return;
        MenuButton.Unlight(ButtonON, ButtonOFF);
        if (maindesk == 1) Preview?.SwitchOff();
    }

    /// <inheritdoc />
    public override void ButtonPressed()
    {
        if (Online) return;
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        PracticeGreen.Set(Context.Prefs, 1);
        GolfCourseChosen.Set(Context.Prefs, 99);
        StartSequence(Load());
    }

    private IEnumerator<Wait> Load()
    {
        PractisePlayGround.Set(Context.Prefs, 0);
        VodoZevir.Set(Context.Prefs, 0);
        LeaderBoard.Set(Context.Prefs, 0);
        PelkoChipChallenge.Set(Context.Prefs, 0);
        Context.Prefs.RequestSave();
        yield return Wait.Seconds(0.1f);
        MenuButton.Show(LoadCourse);
    }
}
