using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Round;

/// <summary>
/// A setting stepped by a "-" and a "+" button and shown on a row of segments with the current level's
/// segment lit. The pointer handlers of both buttons are shared here; each panel says what a press does
/// and whether its buttons rest while the ball moves.
/// </summary>
public abstract class StepperPanel : Behaviour
{
    /// <summary>The hub's object (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>The objects whose audio sources play the highlight and the select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The plain and lit faces of the "-" button.</summary>
    public GameObject? NegOff, NegOn;

    /// <summary>The lit and plain faces of the "+" button.</summary>
    public GameObject? PosOn, PosOff;

    /// <summary>The level last read or stepped; 0 until the first read.</summary>
    public float CurrentFeel;

    /// <summary>The hub, or null when the panel has none.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>True while highlights and presses are dropped; only some panels rest while the ball moves.</summary>
    protected virtual bool Resting => false;

    /// <summary>The text shown while either button is lit, or null for a panel without one.</summary>
    protected virtual GameObject? PopUp => null;

    /// <summary>The pointer came onto the "-" button.</summary>
    public void NegHighLight() => HighLight(NegOn, NegOff);

    /// <summary>The pointer left the "-" button.</summary>
    public void NegHighLightOFF() => HighLightOff(NegOn, NegOff);

    /// <summary>The "-" button was pressed: one level down.</summary>
    public void NegPressed()
    {
        if (!Resting) Pressed(-1);
    }

    /// <summary>The pointer came onto the "+" button.</summary>
    public void PosHighLight() => HighLight(PosOn, PosOff);

    /// <summary>The pointer left the "+" button.</summary>
    public void PosHighLightOFF() => HighLightOff(PosOn, PosOff);

    /// <summary>The "+" button was pressed: one level up.</summary>
    public void PosPressed()
    {
        if (!Resting) Pressed(+1);
    }

    /// <summary>What a press of "-" (step −1) or "+" (step +1) does, once a resting panel has let it through.</summary>
    protected abstract void Pressed(int step);

    /// <summary>Reads the level stored under key, or the key's default when it was never written, into <see cref="CurrentFeel"/> and returns the key; a null key reads nothing and keeps the last level.</summary>
    protected FloatKey? ReadStored(FloatKey? key)
    {
        if (key is not null) CurrentFeel = key.Get(Context.Prefs);
        return key;
    }

    /// <summary>Steps <see cref="CurrentFeel"/> within 1 to top and writes it under key when it changed; a null key steps nothing.</summary>
    protected void StepStored(FloatKey? key, int step, int top)
    {
        if (key is null) return;
        float stepped = Stepped(CurrentFeel, step, top);
        if (stepped == CurrentFeel) return;
        CurrentFeel = stepped;
        key.Set(Context.Prefs, stepped);
    }

    /// <summary>Plays the select sound from its start.</summary>
    protected void PlaySelect() => MenuButton.Play(PlaySoundSelect);

    /// <summary>The level one step down, kept at 1 or more, or one step up, kept at top or less; a level beyond a limit stays.</summary>
    protected static float Stepped(float level, int step, int top) => step < 0
        ? level > 1f ? level - 1f : level
        : level < top ? level + 1f : level;

    /// <summary>For a whole level n from 1 to the row's length, shows segment n's lit object and every other segment's plain one; any other level changes nothing.</summary>
    protected static void Light(float level, GameObject?[] lit, GameObject?[]? plain = null)
    {
        if (!LevelTable.IsLevel(level, lit.Length)) return;
        for (int i = 0; i < lit.Length; i++)
        {
            bool current = i + 1 == (int)level;
            lit[i]?.Switch(current);
            plain?[i]?.Switch(!current);
        }
    }

    private void HighLight(GameObject? lit, GameObject? plain)
    {
        if (Resting) return;
        MenuButton.HighLight(lit, plain, PlaySoundHighLight);
        PopUp?.SwitchOn();
    }

    private void HighLightOff(GameObject? lit, GameObject? plain)
    {
        MenuButton.HighLightOff(lit, plain);
        PopUp?.SwitchOff();
    }
}
