using Golf.Game.Rig.Controllers;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Menus;

/// <summary>
/// The options page's day-time button: its four faces (day or night, each plain or lit) carry the state, and a
/// press from a lit face turns the scene to night (the night sky, the sun dimmed) or back to day. Held for the
/// scene only.
/// </summary>
public sealed class GolfButtonDayTime : Behaviour
{
    /// <summary>The sun's strength by day and by night: the course's own sun by day, and at night the same share of it as 0.8 of 1.25.</summary>
    public const float DayLight = 0.75f, NightLight = DayLight * 0.8f / 1.25f;

    /// <summary>The objects whose audio sources play the hover and the press sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The faces: day plain and lit, night plain and lit.</summary>
    public GameObject? MenuDayTimeONOFF, MenuDayTimeONON, MenuDayTimeOFFOFF, MenuDayTimeOFFON;

    /// <summary>The scene's lights: every sun under it is set.</summary>
    public GameObject? Light;

    /// <summary>The day and night skies (objects carrying a switched-off sky look).</summary>
    public GameObject? Daytime1, Nighttime;

    /// <summary>0 by day (the start), 1 at night.</summary>
    public int Daytime;

    /// <summary>The hover sound, unless it plays, and the lit face of the state shown.</summary>
    public void ButtonHighLight()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
        MenuButton.LightShown((MenuDayTimeONON, MenuDayTimeONOFF), (MenuDayTimeOFFON, MenuDayTimeOFFOFF));
    }

    /// <summary>The plain face of the state shown.</summary>
    public void ButtonHighLightOFF() => MenuButton.UnlightShown((MenuDayTimeONON, MenuDayTimeONOFF), (MenuDayTimeOFFON, MenuDayTimeOFFOFF));

    /// <summary>From the lit day face to night, from the lit night face to day; from a plain face nothing changes.</summary>
    public void ButtonPressed()
    {
        MenuButton.Play(PlaySoundSelect);
        if (MenuDayTimeONON is { IsShown: true })
        {
            MenuButton.Swap(MenuDayTimeONON, MenuDayTimeOFFON);
            SkyMaterial.Use(Context, Nighttime);
            Daytime = 1;
            SetLight(NightLight);
        }
        else if (MenuDayTimeOFFON is { IsShown: true })
        {
            MenuButton.Swap(MenuDayTimeOFFON, MenuDayTimeONON);
            SkyMaterial.Use(Context, Daytime1);
            SetLight(DayLight);
            Daytime = 0;
        }
    }

    private void SetLight(float intensity)
    {
        if (Light is null) return;
        foreach (SunLight sun in Light.GetComponentsInChildren<SunLight>(includeHidden: true)) sun.Intensity = intensity;
    }
}
