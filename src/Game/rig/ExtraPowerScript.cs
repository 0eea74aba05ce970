using Golf.Platform.Core;

namespace Golf.Game.Rig;

/// <summary>The extra power setting: stored <c>power2</c> 0 (on, the default) or 1 (off), which the hub reads when a scene is set up.</summary>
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
        PowerOn?.Switch(Power == 0);
        PowerOff?.Switch(Power != 0);
    }

    /// <summary>Hover on: the lit plate.</summary>
    public void HighLight()
    {
        HighLightON?.SwitchOn();
        HighLightOFF?.SwitchOff();
        MenuSound.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>Hover off: the plain plate.</summary>
    public void HighlightOFF()
    {
        HighLightOFF?.SwitchOn();
        HighLightON?.SwitchOff();
    }

    /// <summary>Press: switches the extra power, stores and saves it; ignored while the select sound plays.</summary>
    public void Pressed()
    {
        if (MenuSound.IsPlaying(PlaySoundSelect)) return;
        MenuSound.Play(PlaySoundSelect);
        Power = Power != 0 ? 0 : 1;
        PowerOn?.Switch(Power == 0);
        PowerOff?.Switch(Power != 0);
        StoredKeys.Power2.Set(Context.Prefs, Power);
        Context.Prefs.Save();
    }
}
