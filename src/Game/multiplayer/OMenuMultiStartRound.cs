using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The room leader's start buttons on the room page. The start writes the round's keys from the leader's choices
/// (course, game mode, pins, the room's player count) and raises the hub's flags that send them to every member;
/// while the notice board's tournament runs on the chosen course it asks the tournament question instead. The
/// speed-golf start writes the race's keys (the OC course, the PRO rules) and raises their flags. Both then send
/// the fade and a wind and start the round: the view goes dark, and 3 s later the loading logo shows, the sound goes
/// off and the hub loads the course for everyone.
/// </summary>
public sealed class OMenuMultiStartRound : MultiMenuButton
{
    /// <summary>The object carrying the clubhouse hub.</summary>
    [WiredTo("NetworkManager")] public GameObject? NetworkManagerLobby;

    /// <summary>The fade sphere before the player's eyes.</summary>
    [WiredTo("FadeSphereReal")] public GameObject? FadeSphere;

    /// <summary>The loading logo drawn over the view.</summary>
    [WiredTo("MultiLoadingLogoParent")] public GameObject? LoadingLogo;

    // Scene references: this start button, the room page and the tournament question.
    public GameObject? ThisButton, ThisMenu, MultiTournamentMenu;

    private NetworkManager3? Hub => NetworkManagerLobby?.GetComponent<NetworkManager3>();

    /// <summary>Plain again, and the pin flag raised for the stored pins.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Hub is { } hub && PinFlag(StoredKeys.HolePosition.Get(Context.Prefs)) is int pins) hub.SetGameOptionsPin = pins;
    }

    /// <summary>The round's start: the keys and flags of the leader's choices, then the tournament question or the round.</summary>
    public void Pressed()
    {
        SelectPress();
        if (Hub is not { } hub) return;
        PreferenceStore prefs = Context.Prefs;
        hub.CheckPlayers();
        if (hub.NumberOfPlayers is >= 2 and <= 4) StoredKeys.MultiPlayers.Set(prefs, hub.NumberOfPlayers);
        if (PinFlag(StoredKeys.HolePosition.Get(prefs)) is int pins) hub.SetGameOptionsPin = pins;
        switch (StoredKeys.MultiCourseMode.Get(prefs))
        {
            case 1: StoredKeys.PlayNormal.Set(prefs, 1); hub.SetGameOptionsNorm = 1; break;
            case 2: StoredKeys.PlayNormal.Set(prefs, 2); hub.SetGameOptionsMir = 1; break;
            case 3: StoredKeys.PlayNormal.Set(prefs, 1); hub.SetGameOptionsNorm = 2; break;
            case 15: StoredKeys.PlayNormal.Set(prefs, 1); hub.SetGameOptionsNorm = 3; break;
        }
        switch (StoredKeys.MultiGameMode.Get(prefs))
        {
            case 1:
                WriteSkill(prefs, clubs: 1, putting: 1, semiPro: 0, beginnerTees: 0);
                hub.SetGameOptionsPRO = 1;
                break;
            case 2:
                WriteSkill(prefs, clubs: 0, putting: 0, semiPro: 0, beginnerTees: 1);
                hub.SetGameOptionsAM = 1;
                break;
            default:
                WriteSkill(prefs, clubs: 0, putting: 0, semiPro: 1, beginnerTees: 0);
                hub.SetGameOptionsSEMI = 1;
                break;
        }
        if (StoredKeys.OCM.Get(prefs) == 1) hub.SetGameOptionsOCM = 1;
        if (StoredKeys.ILM.Get(prefs) == 1) hub.SetGameOptionsILM = 1;
        prefs.Save();
        if (TournamentOpen(prefs))
        {
            MultiTournamentMenu?.SwitchOn();
            ThisMenu?.SwitchOff();
            return;
        }
        hub.FadeSphereStart = 1;
        hub.MultiSetWind = 1;
        StartSequence(StartTheRound(this, FadeSphere, LoadingLogo, hub, ThisButton), nameof(StartTheRound));
    }

    /// <summary>True while the notice board's tournament runs on the course order chosen, for a leaderboard round.</summary>
    public static bool TournamentOpen(PreferenceStore prefs)
        => StoredKeys.Tournament.Get(prefs) == 2 && StoredKeys.LeaderBoard.Get(prefs) == 1
            && (Menus.OMenuNewCoursesGameModeScript.TournamentOrderChosen(prefs) || (StoredKeys.PlayNormal.Get(prefs) == 1 && StoredKeys.TournamentCourse.Get(prefs) == 3));

    // The skill row of the game mode, in the stored order, with the round's kind between the tees and the flag.
    private static void WriteSkill(PreferenceStore prefs, int clubs, int putting, int semiPro, int beginnerTees) =>
        Write(prefs, (StoredKeys.ClubDifficulty, clubs), (StoredKeys.PuttingDifficulty, putting), (StoredKeys.ProModePlus, 0), (StoredKeys.SEMIPRO, semiPro), (StoredKeys.BeginnerTees, beginnerTees),
            (StoredKeys.LeaderBoard, 1), (StoredKeys.PuttingGreen, 0), (StoredKeys.DrivingRange, 0), (StoredKeys.Escape, 0), (StoredKeys.VodoZevir, 0));

    /// <summary>The online speed-golf start: the race on OC under the PRO rules for every member, never a tournament round.</summary>
    public void PressedSpeedGolf()
    {
        SelectPress();
        PreferenceStore prefs = Context.Prefs;
        Write(prefs, (StoredKeys.GolfCourseChosen, 12), (StoredKeys.MultiGameMode, 1), (StoredKeys.OCM, 0), (StoredKeys.MultiCourseMode, 3), (StoredKeys.SpeedGolf, 1));
        prefs.Save();
        if (Hub is not { } hub) return;
        hub.CheckPlayers();
        if (hub.NumberOfPlayers is >= 2 and <= 4) StoredKeys.MultiPlayers.Set(prefs, hub.NumberOfPlayers);
        if (PinFlag(StoredKeys.HolePosition.Get(prefs)) is int pins) hub.SetGameOptionsPin = pins;
        hub.SetSpeedGolfMulti = 2;
        StoredKeys.PlayNormal.Set(prefs, 1);
        hub.SetGameOptionsNorm = 2;
        WriteSkill(prefs, clubs: 1, putting: 1, semiPro: 0, beginnerTees: 0);
        hub.SetGameOptionsPRO = 1;
        prefs.Save();
        hub.FadeSphereStart = 1;
        hub.MultiSetWind = 1;
        StartSequence(StartTheRound(this, FadeSphere, LoadingLogo, hub, ThisButton), nameof(StartTheRound));
    }

    /// <summary>The pin flag for the stored pin placement: 0 or 1 the front, 2 the middle, 3 the back; null for any other.</summary>
    public static int? PinFlag(int holePosition) => holePosition switch { 0 or 1 => 1, 2 => 2, 3 => 3, _ => null };

    /// <summary>The round's start, also the tournament question's: the view goes dark; 3 s later the logo shows, the sound goes off, the hub loads the course for everyone and the button goes.</summary>
    public static IEnumerator<Wait> StartTheRound(Behaviour host, GameObject? fadeSphere, GameObject? loadingLogo, NetworkManager3 hub, GameObject? button)
    {
        fadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(3f);
        loadingLogo?.SwitchOn();
        AudioSystem.Of(host.Context).MasterVolume = 0f;
        hub.InitiliazeGolfScene();
        button?.SwitchOff();
    }

    private static void Write(PreferenceStore prefs, params (IntKey Key, int Value)[] keys)
    {
        foreach ((IntKey key, int value) in keys) key.Set(prefs, value);
    }
}
