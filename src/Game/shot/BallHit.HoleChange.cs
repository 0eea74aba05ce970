using Golf.Game.Multiplayer;
using Golf.Game.Rig.View;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

// The hole change: the view fades to black, the next hole is set up, online players go to their places in tee
// order, and the view fades back in.
public sealed partial class BallHit
{
    /// <summary>
    /// Starts the hole change on the hub: fade to black, set up the next hole, send online players to
    /// their places in tee order, fade back in. It runs on the hub, so it outlives the hole object of
    /// the caller, which the set-up of the next hole hides.
    /// </summary>
    public Sequence Fader() => StartSequence(FaderSteps(), nameof(Fader));

    private IEnumerator<Wait> FaderSteps()
    {
        DroneCanMove = 1;
        if (JetPackBody?.GetComponent<HBO_Gravity>() is { } gravity) gravity.GravityOn = 1;
        if (OnlineMultiplayer == 1 && GlobalFlyOverOn == 1)
        {
            CancelFlyOver();
            yield return Wait.Seconds(3f);
        }

        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        // The view is dark half a second into the fade. A quick collection that is nearly due is taken in a dark frame
        // well before the next hole is set up, so that the set-up frame, which makes many objects, does not run out of
        // the collector's room for them and stop for it.
        yield return Wait.Seconds(2.5f);
        Collector.CollectYoungIfDue();
        yield return Wait.Seconds(0.5f);

        if (TeleportReturn == 1) DisableTeleportCapability();
        if (StoredKeys.Observer.Get(Context.Prefs) == 1)
        {
            MultiNewHole = 0;
            GlobalCurrentHole++;
        }
        NewBall();

        if (OnlineMultiplayer == 1 && NetworkHub is { } hub)
        {
            MultiReturnToSpawnPoint();
            hub.TeeOffTurn = hub.SkipFreeSeats(1);

            if (GlobalCurrentHole == 19)
            {
                StandAsideFromTee();
                ExpanderCube?.SwitchOff();
            }
            else if (StoredKeys.MultiSpawnPoint.Get(Context.Prefs) == hub.TeeOffTurn)
            {
                StepOntoTee();
            }
            else
            {
                StandAsideFromTee();
                TeeBack = 1;
                TeeFront = 0;
                hub.SetBallTag = 1;
                WatchTeeShot(hub.TeeOffTurn);
            }
        }

        yield return Wait.Seconds(1f);
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        if (OnlineMultiplayer == 1)
        {
            MultiScoreCard?.GetComponent<MultiScoreCardScript>()?.SetScorePos();
        }
        else
        {
            ShowTeleportParents();
            CanTeleport = 0;
        }
        DroneCanMove = 0;
    }
}
