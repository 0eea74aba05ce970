using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Toggles;

/// <summary>The hand menu's extra power button: switches stored <c>power2</c> between 0 (on, the default) and 1 (off), which the hub reads when a scene is set up.</summary>
public sealed class ExtraPowerScript : Behaviour
{
    /// <summary>Objects with the hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The copy of stored <c>power2</c>: 0 on, anything else off.</summary>
    public int Power;

    /// <summary>The plates of the two states and the hover plates.</summary>
    public GameObject? PowerOn, PowerOff, HighLightON, HighLightOFF;

    protected override void OnEnabled()
    {
        Power = StoredKeys.Power2.Get(Context.Prefs);
        MenuButton.ShowEither(PowerOn, PowerOff, Power == 0);
    }

    /// <summary>Hover on: the lit plate.</summary>
    public void HighLight() => MenuButton.HighLight(HighLightON, HighLightOFF, PlaySoundHighLight);

    /// <summary>Hover off: the plain plate.</summary>
    public void HighlightOFF() => MenuButton.HighLightOff(HighLightON, HighLightOFF);

    /// <summary>Press: switches the extra power, stores and saves it; ignored while the select sound plays.</summary>
    public void Pressed()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        Power = Power != 0 ? 0 : 1;
        MenuButton.ShowEither(PowerOn, PowerOff, Power == 0);
        StoredKeys.Power2.Set(Context.Prefs, Power);
        Context.Prefs.Save();
    }
}
