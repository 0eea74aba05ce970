using Golf.Game.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Scenes.Kit;

/// <summary>
/// What every pointer button of the game does alike, called by each button class from its own handlers:
/// its faces (a lit and a plain face per state), its hover and select sounds (objects carrying an audio
/// source, played from the start or only when silent), its press guards (the busy select sound, the short
/// press latch and the late collider) and the menu tick. A missing face or sound is passed by.
/// </summary>
public static class MenuButton
{
    /// <summary>How long a latched press holds the latch, and a late collider stays off, in seconds of game time.</summary>
    public const float PressLatchSeconds = 0.25f;

    /// <summary>How long the menu tick vibrates, in seconds of game time.</summary>
    public const float TickSeconds = 0.01f;

    /// <summary>The menu tick's frequency and amplitude, each 0 to 1.</summary>
    public const float TickStrength = 0.5f;

    /// <summary>The pointer came onto the button: its lit face shows in place of its plain one, and the hover sound plays, from the start when restartSound is true, otherwise only when silent.</summary>
    public static void HighLight(GameObject? lit, GameObject? plain, GameObject? hoverSound, bool restartSound = false)
    {
        Light(lit, plain);
        Play(hoverSound, restartSound);
    }

    /// <summary>The pointer left the button: its plain face shows in place of its lit one.</summary>
    public static void HighLightOff(GameObject? lit, GameObject? plain) => Unlight(lit, plain);

    /// <summary>Shows the lit face and hides the plain one.</summary>
    public static void Light(GameObject? lit, GameObject? plain) => Swap(plain, lit);

    /// <summary>Shows the plain face and hides the lit one.</summary>
    public static void Unlight(GameObject? lit, GameObject? plain) => Swap(lit, plain);

    /// <summary>Hides one face and shows another in its place, as a state change does.</summary>
    public static void Swap(GameObject? from, GameObject? to)
    {
        to?.SwitchOn();
        from?.SwitchOff();
    }

    /// <summary>Shows first and hides second when firstShown is true, the other way round otherwise.</summary>
    public static void ShowEither(GameObject? first, GameObject? second, bool firstShown)
    {
        first?.Switch(firstShown);
        second?.Switch(!firstShown);
    }

    /// <summary>Shows the face at index shown and hides every other one (all of them when shown is out of range).</summary>
    public static void ShowOne(int shown, params GameObject?[] faces)
    {
        for (int i = 0; i < faces.Length; i++) faces[i]?.Switch(i == shown);
    }

    /// <summary>Shows each object given: faces, or the pages a press opens.</summary>
    public static void Show(params GameObject?[] objects)
    {
        foreach (GameObject? shown in objects) shown?.SwitchOn();
    }

    /// <summary>Hides each object given: faces, or the pages a press closes.</summary>
    public static void Hide(params GameObject?[] objects)
    {
        foreach (GameObject? hidden in objects) hidden?.SwitchOff();
    }

    /// <summary>True when the face is switched on (its own flag, whatever its parents).</summary>
    public static bool IsShown(GameObject? face) => face is { IsOn: true };

    /// <summary>For a button whose states each have a lit and a plain face: lights the first state whose plain face is shown; false when none is.</summary>
    public static bool LightShown(params (GameObject? Lit, GameObject? Plain)[] states) => SwapFirstShown(states, toLit: true);

    /// <summary>For a button whose states each have a lit and a plain face: puts the first state whose lit face is shown back to plain; false when none is.</summary>
    public static bool UnlightShown(params (GameObject? Lit, GameObject? Plain)[] states) => SwapFirstShown(states, toLit: false);

    /// <summary>Plays the sound from its start, also while it plays.</summary>
    public static void Play(GameObject? sound) => sound?.GetComponent<AudioSource>()?.Play();

    /// <summary>Plays the sound from its start when restart is true, otherwise only when it is silent, so a sweep across buttons does not stutter.</summary>
    public static void Play(GameObject? sound, bool restart)
    {
        if (restart) Play(sound);
        else PlayUnlessPlaying(sound);
    }

    /// <summary>Stops each sound given (a page's voice-over), whether it plays or not.</summary>
    public static void Stop(params GameObject?[] sounds)
    {
        foreach (GameObject? sound in sounds) sound?.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>Plays the sound unless it is playing already.</summary>
    public static void PlayUnlessPlaying(GameObject? sound)
    {
        if (sound?.GetComponent<AudioSource>() is { IsPlaying: false } audio) audio.Play();
    }

    /// <summary>True while the sound plays.</summary>
    public static bool IsPlaying(GameObject? sound) => sound?.GetComponent<AudioSource>() is { IsPlaying: true };

    /// <summary>The busy-sound guard: false while the select sound still plays (the press is dropped); otherwise plays it from the start and returns true.</summary>
    public static bool SelectUnlessPlaying(GameObject? selectSound)
    {
        if (IsPlaying(selectSound)) return false;
        Play(selectSound);
        return true;
    }

    /// <summary>
    /// The press latch: false while latch is held (not 0); otherwise holds it (1), has owner run release after
    /// seconds (<see cref="PressLatchSeconds"/> unless a button says otherwise) and returns true. A latch never
    /// outlives its button's showing: hiding owner's object releases it at once, so the button takes presses
    /// again as soon as it is shown.
    /// </summary>
    public static bool Latch(Behaviour owner, ref int latch, Action release, float seconds = PressLatchSeconds)
    {
        if (latch != 0) return false;
        latch = 1;
        ReleaseLater(owner, release, seconds);
        return true;
    }

    /// <summary>Has owner run release once seconds (<see cref="PressLatchSeconds"/> unless given) have passed, or when owner's object is hidden first (at once when it is hidden already).</summary>
    public static void ReleaseLater(Behaviour owner, Action release, float seconds = PressLatchSeconds)
    {
        if (owner.GameObject.IsShown) owner.StartSequence(ReleasedAfterLatch(release, seconds));
        else release();
    }

    /// <summary>The value of a held press latch or gate: presses are refused while it holds it.</summary>
    public const int Held = 1;

    /// <summary>
    /// The showing gate of a button that takes one press per showing: holds gate (<see cref="Held"/>) now, and has
    /// owner run arm <see cref="PressLatchSeconds"/> later unless its object is hidden first; call it each time the
    /// button is shown.
    /// </summary>
    public static void ArmAfterShowing(Behaviour owner, ref int gate, Action arm)
    {
        gate = Held;
        owner.StartSequence(AfterLatch(arm));
    }

    /// <summary>The showing gate's press: false while gate is held; otherwise holds it until the next showing arms it again, and returns true.</summary>
    public static bool TakeOnce(ref int gate)
    {
        if (gate != 0) return false;
        gate = Held;
        return true;
    }

    /// <summary>
    /// The shared-flag lock: every press, a dropped one too, starts a timer of seconds that clears latch when it
    /// ends, whichever press started it; true, and latch held (1), when latch was free. A press that comes while
    /// it is held thus keeps it held longer.
    /// </summary>
    public static bool SharedLatch(Behaviour owner, ref int latch, float seconds, Action release)
    {
        ReleaseLater(owner, release, seconds);
        if (latch != 0) return false;
        latch = 1;
        return true;
    }

    /// <summary>
    /// The late-collider guard: switches off the boxes that catch the pointer on button now and back on after
    /// <see cref="PressLatchSeconds"/>, so a menu just shown takes no press at once. The wait ends with owner's
    /// object; the next showing starts it afresh.
    /// </summary>
    public static void CatchLater(Behaviour owner, GameObject? button)
    {
        if (button is null) return;
        Catch(button, false);
        owner.StartSequence(AfterLatch(() => Catch(button, true)), "ButtonsON");
    }

    /// <summary>
    /// The menu tick: a pulse of <see cref="TickStrength"/> for <see cref="TickSeconds"/> on the menu hand, the left
    /// controller when the <see cref="MenuControllerScript"/> on menuController holds 2, the right one otherwise.
    /// Each tick is its own pulse, owned by owner; one cut short by owner's object being hidden stops by itself
    /// within the headset's vibration limit.
    /// </summary>
    public static void Tick(Behaviour owner, GameObject? menuController)
    {
        Hand hand = menuController?.GetComponent<MenuControllerScript>()?.ControllerHand == 2 ? Hand.Left : Hand.Right;
        owner.StartSequence(VibrateControllerWait(owner.Context.Headset, hand), nameof(VibrateControllerWait));
    }

    private static IEnumerator<Wait> VibrateControllerWait(HeadsetDevice headset, Hand hand)
    {
        headset.Vibrate(TickStrength, TickStrength, hand);
        yield return Wait.Seconds(TickSeconds);
        headset.Vibrate(0f, 0f, hand);
    }

    /// <summary>Switches the boxes that catch the pointer on each button given on or off; the buttons stay shown.</summary>
    public static void Catch(bool on, params GameObject?[] buttons)
    {
        foreach (GameObject? button in buttons)
            if (button is not null) Catch(button, on);
    }

    private static void Catch(GameObject button, bool on)
    {
        foreach (BoxCollider box in button.GetComponents<BoxCollider>()) box.Enabled = on;
    }

    private static bool SwapFirstShown((GameObject? Lit, GameObject? Plain)[] states, bool toLit)
    {
        foreach ((GameObject? lit, GameObject? plain) in states)
        {
            GameObject? from = toLit ? plain : lit, to = toLit ? lit : plain;
            if (!IsShown(from)) continue;
            Swap(from, to);
            return true;
        }
        return false;
    }

    private static IEnumerator<Wait> AfterLatch(Action release)
    {
        yield return Wait.Seconds(PressLatchSeconds);
        release();
    }

    private static IEnumerator<Wait> ReleasedAfterLatch(Action release, float seconds)
    {
        // The wait ends with the owner's object; the release runs then as well, so no latch is left held.
        try
        {
            yield return Wait.Seconds(seconds);
        }
        finally
        {
            release();
        }
    }
}
