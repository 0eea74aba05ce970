using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The room leader's start buttons on the room page. The speed-golf start writes the race's keys (the OC course,
/// the PRO rules), raises the hub's flags that send them to every member with the pins, the fade and a wind, and
/// starts the round: the view goes dark, and 3 s later the loading logo shows, the sound goes off and the hub loads
/// the course for everyone.
/// </summary>
public sealed class OMenuMultiStartRound : Behaviour
{
    // Scene references: the hub, the fade sphere, the loading logo, this start button and the select sound.
    public GameObject? NetworkManagerLobby, FadeSphere, LoadingLogo, ThisButton, PlaySoundSelect;

    private NetworkManager3? Hub => NetworkManagerLobby?.GetComponent<NetworkManager3>();

    /// <summary>The online speed-golf start: the race on OC under the PRO rules for every member, never a tournament round.</summary>
    public void PressedSpeedGolf()
    {
        MenuButton.SelectUnlessPlaying(PlaySoundSelect);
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
        Write(prefs, (StoredKeys.ClubDifficulty, 1), (StoredKeys.PuttingDifficulty, 1), (StoredKeys.ProModePlus, 0), (StoredKeys.SEMIPRO, 0), (StoredKeys.BeginnerTees, 0),
            (StoredKeys.LeaderBoard, 1), (StoredKeys.PuttingGreen, 0), (StoredKeys.DrivingRange, 0), (StoredKeys.Escape, 0), (StoredKeys.VodoZevir, 0));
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
