using System.Globalization;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The headset's back button (Escape on the keyboard, View on a pad) as every place of the game watches it: a
/// short press, told apart from a double tap and a long hold by the key watcher, runs the place's back step. Here
/// the back step is the confirm-quit screen itself, as in a scene with no menu to step back through (the start
/// scene); each place with menus has a member of its own that steps back first. Quitting only ever goes through the
/// confirm-quit screen: no press quits. The watcher runs on real time, so a paused game still answers it.
/// </summary>
public class HeadsetBackButton : Behaviour
{
    /// <summary>What a short press does.</summary>
    public eHandler shortPressHandler = eHandler.ShowConfirmQuit;

    /// <summary>Seconds in which two presses make a double tap.</summary>
    public float doubleTapDelay = 0.25f;

    /// <summary>Seconds a press must have lasted, or the watcher waited, before it counts as a short press.</summary>
    public float shortPressDelay = 0.25f;

    /// <summary>Seconds beyond which a press held down is dropped.</summary>
    public float longPressDelay = 0.75f;

    /// <summary>Presses and releases since the sequence began.</summary>
    public int downCount, upCount;

    /// <summary>Real seconds since the start when the sequence's first press went down; -1 while no sequence runs.</summary>
    public float initialDownTime = -1f;

    /// <summary>Without a headset there is no back button: the watcher switches itself off.</summary>
    protected override void OnWoken()
    {
        if (!Context.Headset.Present) Enabled = false;
    }

    protected override void OnFrame()
    {
        if (HandleBackButtonState() == eBackButtonAction.SHORT_PRESS) DoHandler(shortPressHandler);
    }

    /// <summary>The key watcher, once a frame: what the presses of the back button amount to by now.</summary>
    public eBackButtonAction HandleBackButtonState()
    {
        float now = (float)Context.Clock.RealTimeSinceStart;
        var back = Context.Headset.Back;
        if (back.WentDown)
        {
            if (downCount++ == 0) initialDownTime = now;
            return eBackButtonAction.NONE;
        }
        if (downCount == 0) return eBackButtonAction.NONE;
        if (back.Held)
        {
            if (downCount <= upCount) downCount++;
            if (now - initialDownTime > longPressDelay) ResetAndSendAction(eBackButtonAction.NONE);
            return eBackButtonAction.NONE;
        }
        if (initialDownTime < 0f) return eBackButtonAction.NONE;
        if (upCount < downCount) upCount++;
        float held = now - initialDownTime;
        if (held < doubleTapDelay)
            return downCount == 2 && upCount == 2 ? ResetAndSendAction(eBackButtonAction.DOUBLE_TAP) : eBackButtonAction.NONE;
        if (held > shortPressDelay && held < longPressDelay)
            return downCount == 1 && upCount == 1 ? ResetAndSendAction(eBackButtonAction.SHORT_PRESS) : eBackButtonAction.NONE;
        if (held > longPressDelay) ResetAndSendAction(eBackButtonAction.NONE);
        return eBackButtonAction.NONE;
    }

    /// <summary>Ends the sequence, logging what it came to; returns action.</summary>
    public eBackButtonAction ResetAndSendAction(eBackButtonAction action)
    {
        Context.Log.Info($"ResetAndSendAction( {action} );");
        downCount = 0;
        upCount = 0;
        initialDownTime = -1f;
        return action;
    }

    /// <summary>Runs what handler names: the back step for <see cref="eHandler.ShowConfirmQuit"/>.</summary>
    public void DoHandler(eHandler handler)
    {
        if (handler == eHandler.ShowConfirmQuit) ShowConfirmQuitMenu();
    }

    /// <summary>The place's back step; here, the confirm-quit screen.</summary>
    public virtual void ShowConfirmQuitMenu() => ShowConfirmQuit();

    /// <summary>The confirm-quit step every back step ends on: logs the game time and puts the confirm-quit screen up.</summary>
    protected void ShowConfirmQuit()
    {
        Context.Log.Info("[PlatformUI-ConfirmQuit] Showing @ " + Context.Clock.Time.ToString(CultureInfo.InvariantCulture));
        Context.Headset.QuitDialog.Open();
    }
}
