using Golf.Game.Menus;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>
/// The back button of each place, on its own object at the scene's root: on the start scene the confirm-quit
/// screen itself, in the clubhouse the desk's pages stepped back one by one, on a course the hand menu's pages
/// closed, on the practice green the question whether to go back to the clubhouse. Quitting goes only through the confirm-quit screen.
/// </summary>
internal static class BackButtonsBuilder
{
    /// <summary>The start scene's: a short press of the back button asks whether to quit.</summary>
    public static void BuildStart(SceneKit kit) => kit.Add(null, "BackButton").Add(new HeadsetBackButton());

    /// <summary>The clubhouse's, stepping back through the desk's pages on menu; the deepest page's back button comes first.</summary>
    public static void BuildClubHouse(SceneKit kit, GameObject menu, GameSounds sounds, IEnumerable<string> deskBackButtons)
    {
        GameObject back = kit.Add(null, "BackButtonClubHouse");
        back.Add(new BackButtonClubHouseScript
        {
            PlaySoundSelect = kit.Sound(back, "PlaySoundSelect", sounds.MenuSelect, AudioSystem.Of(kit.Context).Effects),
            DeskBackButtons = deskBackButtons.Select(name => menu.Transform.FindDeep(name)!.GameObject).ToArray(),
        });
    }

    /// <summary>
    /// A course's, closing the pages of the hand menu under player (the rig's <c>LocalPlayerPOS</c>), and the practice
    /// green's, asking whether to go back to the clubhouse: the scene holds both, the one of the place played switched on.
    /// </summary>
    public static void BuildCourse(SceneKit kit, GameObject player, GameSounds sounds)
    {
        GameObject course = BuildOnCourse(kit, player, sounds), green = BuildOnGreen(kit, player, sounds);
        bool onGreen = StoredKeys.PracticeGreen.Get(kit.Context.Prefs) == 1;
        course.Switch(!onGreen);
        green.Switch(onGreen);
    }

    private static GameObject BuildOnGreen(SceneKit kit, GameObject player, GameSounds sounds)
    {
        Transform rig = player.Transform;
        GameObject Part(string name) => rig.FindDeep(name)!.GameObject;
        GameObject back = kit.Add(null, "XRPlatformMenuBackCoursePutting");
        GameObject yes = Part("ReturnYes"), no = Part("ReturnNo");
        back.Add(new XRPlatformMenuBackCoursePutting
        {
            PlaySoundSelect = kit.Sound(back, "PlaySoundSelect", sounds.MenuSelect),
            MenuOptionsTitle = Part("MenuOptionsTitle"), MenuOptionsClubHouseTitle = Part("MenuOptionsClubHouseTitle"), MenuOptionsScoreTitle = Part("ScorePage"),
            MenuYes = yes, MenuNo = no, MenuYesButton = yes, MenuNoButton = no, VideoScreen = Part("VideoScreenParent"),
        });
        return back;
    }

    private static GameObject BuildOnCourse(SceneKit kit, GameObject player, GameSounds sounds)
    {
        Transform rig = player.Transform;
        GameObject Part(string name) => rig.FindDeep(name)!.GameObject;
        GameObject score = Part("ScorePage");
        ScoreResetButtonsScript faces = score.GetComponent<ScoreResetButtonsScript>()!;
        GameObject skip = Part("ButtonSkip"), home = Part("ButtonClubHouse");
        GameObject back = kit.Add(null, "XRPlatformMenuBackCourse");
        back.Add(new XRPlatformMenuBackCourse
        {
            PlaySoundSelect = kit.Sound(back, "PlaySoundSelect", sounds.MenuSelect), ReadyToHit = Part("ReadyToHit"), Top = Part("TopMenu"), Middle = Part("MiddleMenu"), VideoScreen = Part("VideoScreenParent"),
            Score = score, Skip = Part("MenuOptionSkipTitle"), Home = Part("MenuOptionsClubHouseTitle"),
            MenuScoreNextOFF = faces.MenuScoreNextOFF, MenuScoreNextON = faces.MenuScoreNextON, MenuScoreBackOFF = faces.MenuScoreBackOFF, MenuScoreBackON = faces.MenuScoreBackON,
            SkipButtonON = skip.Transform.Find("ButtonON")!.GameObject, SkipButtonOFF = skip.Transform.Find("ButtonOFF")!.GameObject,
            HomeButtonON = home.Transform.Find("ButtonONClubHouse")!.GameObject, HomeButtonOFF = home.Transform.Find("ButtonOFFClubHouse")!.GameObject,
        });
        return back;
    }
}
