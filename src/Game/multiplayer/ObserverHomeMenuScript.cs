using Golf.Game.Rig.View;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The spectator's home page (leave the round: no or yes). While it is shown, an index-trigger press answers: no closes
/// it and gives the sticks back to the wrist menu; yes leaves the room, clears the online keys and, 7 s later, arrives
/// in the clubhouse without the elevator ride. The press that opened the page does not count.
/// </summary>
public sealed class ObserverHomeMenuScript : Behaviour
{
    /// <summary>The highlights of the two answers.</summary>
    public GameObject? SelectorNO, SelectorYes;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The fade sphere of the view, the loading text, and the loader that loads the clubhouse when shown.</summary>
    public GameObject? MainFadeSphere, LoadingText, LoadMainMenu;

    /// <summary>1 while the trigger is held since the last press; 1 as the page is shown.</summary>
    public int IndexPressed = 1;

    /// <summary>The jet-pack body carrying <see cref="HBO_TestForce"/>.</summary>
    public GameObject? JetPackBody;

    /// <summary>Its being active selects the left controller for the press buzz.</summary>
    public GameObject? FakeVrLeft;

    protected override void OnEnabled() => IndexPressed = 1;

    protected override void OnFrame()
    {
        if (!ObserverPress.Counted(this, ref IndexPressed, FakeVrLeft)) return;
        if (SelectorNO is { IsShown: true })
        {
            if (JetPackBody?.GetComponent<HBO_TestForce>() is { } body) body.ObserverMenuHomeOn = 0;
            GameObject.SwitchOff();
            return;
        }
        var prefs = Context.Prefs;
        StoredKeys.SaveGame.Set(prefs, 0);
        StoredKeys.WasDrivingRange.Set(prefs, 0);
        StoredKeys.Elevator.Set(prefs, 1);
        prefs.Save();
        // The exit outlives the page: it runs on the hub, whose object stays shown.
        ShotHub.On(HitPlane)?.StartSequence(Leave());
    }

    private IEnumerator<Wait> Leave()
    {
        MainFadeSphere?.SwitchOn();
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(2f);
        LoadingText?.SwitchOn();
        ShotHub.On(HitPlane)?.MultiExitRoom();
        var prefs = Context.Prefs;
        StoredKeys.OnlineMultiPlayer.Set(prefs, 0);
        StoredKeys.MultiSpawnPoint.Set(prefs, 0);
        StoredKeys.Observer.Set(prefs, 0);
        prefs.Save();
        yield return Wait.Seconds(2f);
        ShotHub.On(HitPlane)?.MultiExitServer();
        yield return Wait.Seconds(3f);
        LoadMainMenu?.SwitchOn();
    }
}
