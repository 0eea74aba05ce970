using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Extension;

/// <summary>
/// A button of the extension menu that acts when the pointer rests on it: its bar fills over
/// <see cref="fillTime"/> while the pointer stays, drains at the same rate when it leaves (a new rest
/// goes on from what is left), and when full the button's action runs once; the pointer must leave and
/// come back to run it again.
/// </summary>
public abstract class DwellButton : Behaviour
{
    /// <summary>Seconds the pointer must rest on the button.</summary>
    public float fillTime = 1f;

    /// <summary>The bar on the button's own object, showing <see cref="timer"/> / <see cref="fillTime"/>.</summary>
    public ProgressBar? mySlider;

    /// <summary>The fill reached so far, in seconds.</summary>
    public float timer;

    /// <summary>True while the pointer is on the button.</summary>
    public bool gazedAt;

    /// <summary>The running fill and drain, or null.</summary>
    public Sequence? fillBarRoutine, unfillBarRoutine;

    /// <summary>The lit and plain looks of the button and its help text.</summary>
    public GameObject? ButtonOff, ButtonOn, PopUpText;

    /// <summary>Objects with the hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>True while the button ignores the pointer altogether.</summary>
    protected virtual bool Refused => false;

    /// <summary>False for a button without sounds, looks and help text.</summary>
    protected virtual bool HasLooks => true;

    /// <summary>What the button does once its bar is full.</summary>
    protected abstract void Act();

    /// <summary>Shows the help text on entry; a button may keep it hidden.</summary>
    protected virtual void ShowHelp() => PopUpText?.SwitchOn();

    /// <summary>Hides the help text on leaving; a button may leave it as it is.</summary>
    protected virtual void HideHelp() => PopUpText?.SwitchOff();

    protected override void OnStarted()
    {
        mySlider ??= GameObject.GetComponent<ProgressBar>();
        if (mySlider is null) Context.Log.Info($"{GetType().Name} on {Name}: add a progress bar to this object so the button can fill.");
    }

    /// <summary>The pointer came onto the button: lit, and the bar starts filling.</summary>
    public void PointerEnter()
    {
        if (Refused) return;
        if (HasLooks)
        {
            MenuButton.HighLight(ButtonOn, ButtonOff, PlaySoundHighLight);
            ShowHelp();
        }
        gazedAt = true;
        StopSequence(unfillBarRoutine);
        unfillBarRoutine = null;
        fillBarRoutine = StartSequence(FillBar());
    }

    /// <summary>The pointer left the button: plain again, and the bar drains.</summary>
    public void PointerExit()
    {
        if (HasLooks)
        {
            MenuButton.HighLightOff(ButtonOn, ButtonOff);
            HideHelp();
        }
        gazedAt = false;
        StopSequence(fillBarRoutine);
        fillBarRoutine = null;
        unfillBarRoutine = StartSequence(UnfillBar());
    }

    /// <summary>Fills the bar by the frame time each frame; runs the action once it is full.</summary>
    public IEnumerator<Wait> FillBar()
    {
        if (mySlider is null) yield break;
        while (true)
        {
            if (timer >= fillTime)
            {
                OnBarFilled();
                yield break;
            }
            timer += Context.Clock.DeltaTime;
            ShowFill();
            yield return Wait.NextFrame;
            if (!gazedAt)
            {
                timer = 0f;
                ShowFill();
                yield break;
            }
        }
    }

    /// <summary>Drains the bar by the frame time each frame until it is empty.</summary>
    public IEnumerator<Wait> UnfillBar()
    {
        while (timer > 0f)
        {
            timer = MathF.Max(0f, timer - Context.Clock.DeltaTime);
            ShowFill();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The bar is full: the select sound, the bar emptied, the action.</summary>
    public void OnBarFilled()
    {
        if (HasLooks) MenuButton.Play(PlaySoundSelect);
        timer = 0f;
        ShowFill();
        Act();
    }

    private void ShowFill()
    {
        if (mySlider is not null) mySlider.Fill = fillTime > 0f ? timer / fillTime : 0f;
    }
}
