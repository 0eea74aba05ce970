using Golf.Game.Rig.Bag;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The hand menu's club panel: six buttons (club up, club down, score sheet, swing plane, settings, clubhouse),
/// each lit while the pointer rests on it. Club up and down step through the twelve full-swing clubs, driver to
/// sand wedge, wrapping at either end, and put the chosen club in hand through the bag's own club change; the
/// panel's picture shows the club in hand however it was chosen. Swing plane shows or hides the swing-plane
/// guide. Score sheet, settings and clubhouse only click: the pages they open are bound to them by the scene.
/// </summary>
public sealed class GolfMenuButtons : Behaviour
{
    /// <summary>How many clubs the panel steps through: the bag's driver (1) to sand wedge (12).</summary>
    public const int FullSwingClubs = 12;

    /// <summary>The hub's object, whose club in hand the panel shows.</summary>
    public GameObject? HitPlane;

    /// <summary>The object carrying the bag's <see cref="GolfClubChangeButtons"/>, which puts the chosen club in hand.</summary>
    public GameObject? ClubChanger;

    /// <summary>Objects with the hover and press sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The panel's unlit face.</summary>
    public GameObject? MenuButtonBlank;

    /// <summary>The panel's face with one button lit, one per button.</summary>
    public GameObject? MenuButtonClubDown, MenuButtonClubUp, MenuButtonScoreSheet, MenuButtonSwingPlane, MenuButtonSettings, MenuButtonClubHouse;

    /// <summary>The pictures of the twelve clubs, driver to sand wedge.</summary>
    public GameObject? DriverPic, Wood3Pic, Wood5Pic, Iron3Pic, Iron4Pic, Iron5Pic, Iron6Pic, Iron7Pic, Iron8Pic, Iron9Pic, IronPWPic, IronSWPic;

    /// <summary>The swing-plane guide.</summary>
    public GameObject? SwingPlane;

    // The club in hand the pictures show, or -1 before the first showing.
    private int _pictured = -1;

    /// <summary>Club up lit.</summary>
    public void ClubUpHighLight() => MenuButton.HighLight(MenuButtonClubUp, MenuButtonBlank, PlaySoundHighLight, restartSound: true);

    /// <summary>Club down lit.</summary>
    public void ClubDownHighLight() => MenuButton.HighLight(MenuButtonClubDown, MenuButtonBlank, PlaySoundHighLight, restartSound: true);

    /// <summary>Score sheet lit.</summary>
    public void ScoreSheetHighLight() => MenuButton.HighLight(MenuButtonScoreSheet, MenuButtonBlank, PlaySoundHighLight, restartSound: true);

    /// <summary>Swing plane lit.</summary>
    public void SwingPlaneHighLight() => MenuButton.HighLight(MenuButtonSwingPlane, MenuButtonBlank, PlaySoundHighLight, restartSound: true);

    /// <summary>Settings lit.</summary>
    public void SettingsHighLight() => MenuButton.HighLight(MenuButtonSettings, MenuButtonBlank, PlaySoundHighLight, restartSound: true);

    /// <summary>Clubhouse lit.</summary>
    public void ClubHouseHighLight() => MenuButton.HighLight(MenuButtonClubHouse, MenuButtonBlank, PlaySoundHighLight, restartSound: true);

    /// <summary>Club up unlit.</summary>
    public void ClubUpHighLightOFF() => MenuButton.HighLightOff(MenuButtonClubUp, MenuButtonBlank);

    /// <summary>Club down unlit.</summary>
    public void ClubDownHighLightOFF() => MenuButton.HighLightOff(MenuButtonClubDown, MenuButtonBlank);

    /// <summary>Score sheet unlit.</summary>
    public void ScoreSheetHighLightOFF() => MenuButton.HighLightOff(MenuButtonScoreSheet, MenuButtonBlank);

    /// <summary>Swing plane unlit.</summary>
    public void SwingPlaneHighLightOFF() => MenuButton.HighLightOff(MenuButtonSwingPlane, MenuButtonBlank);

    /// <summary>Settings unlit.</summary>
    public void SettingsHighLightOFF() => MenuButton.HighLightOff(MenuButtonSettings, MenuButtonBlank);

    /// <summary>Clubhouse unlit.</summary>
    public void ClubHouseHighLightOFF() => MenuButton.HighLightOff(MenuButtonClubHouse, MenuButtonBlank);

    /// <summary>The next club up (after the sand wedge, the driver), unless the putter is in hand.</summary>
    public void ClubUpPressed() => Step(+1);

    /// <summary>The next club down (after the driver, the sand wedge), unless the putter is in hand.</summary>
    public void ClubDownPressed() => Step(-1);

    /// <summary>The select sound; the scene binds the score page to the same press.</summary>
    public void ScoreSheetPressed() => MenuButton.Play(PlaySoundSelect);

    /// <summary>The select sound; the scene binds the options page to the same press.</summary>
    public void SettingsPressed() => MenuButton.Play(PlaySoundSelect);

    /// <summary>The select sound; the scene binds the return question to the same press.</summary>
    public void ClubHousePressed() => MenuButton.Play(PlaySoundSelect);

    /// <summary>Hides the swing-plane guide when it is seen, otherwise switches it on (it shows once its parents do).</summary>
    public void SwingPlanePressed()
    {
        MenuButton.Play(PlaySoundSelect);
        if (SwingPlane is null) return;
        if (SwingPlane.IsShown) SwingPlane.SwitchOff();
        else SwingPlane.SwitchOn();
    }

    protected override void OnFrame()
    {
        // The club in hand also changes by the keys, the automatic choice and each new hole: the pictures follow it.
        if (ShotHub.On(HitPlane) is { } hub && hub.CurrentClub != _pictured) Picture(hub.CurrentClub);
    }

    private void Step(int step)
    {
        // The putter in hand stands for the putter model in the right hand of the headset's panel: the buttons then do nothing.
        if (ShotHub.On(HitPlane) is not { } hub || hub.CurrentClub == 0) return;
        MenuButton.Play(PlaySoundSelect);
        int club = hub.CurrentClub + step;
        if (club > FullSwingClubs) club = 1;
        if (club < 1) club = FullSwingClubs;
        ClubChanger?.GetComponent<GolfClubChangeButtons>()?.ChooseClub(club);
        Picture(hub.CurrentClub);
    }

    // Exactly the picture of the club in hand shows; none for the putter or the lob wedge, which the panel does not hold.
    private void Picture(int club)
    {
        _pictured = club;
        MenuButton.ShowOne(club - 1, DriverPic, Wood3Pic, Wood5Pic, Iron3Pic, Iron4Pic, Iron5Pic, Iron6Pic, Iron7Pic, Iron8Pic, Iron9Pic, IronPWPic, IronSWPic);
    }
}
