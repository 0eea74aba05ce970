using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Rig.Application;

/// <summary>The start screen: while the gaze rests on the start object, a click plays the select sound, puts the reticle, controllers and theme music away and shows the start object, whose loader starts the game.</summary>
public sealed class MENUINITSTART : Behaviour
{
    /// <summary>The start object, carrying the loader.</summary>
    public GameObject? StartObject;

    /// <summary>The start object's highlight.</summary>
    public GameObject? RideSelect;

    /// <summary>The gaze reticle.</summary>
    public GameObject? Reticle;

    /// <summary>The controller models.</summary>
    public GameObject? Controllers;

    /// <summary>The object whose audio source plays the select sound.</summary>
    public GameObject? RideMenuSelectSound;

    /// <summary>The object whose audio source plays the theme music.</summary>
    public GameObject? ThemeMusic;

    /// <summary>1 while the gaze rests on the start object.</summary>
    public int LookingAtRide;

    /// <summary>The gaze came onto the start object.</summary>
    public void OnGazeBegin()
    {
        LookingAtRide = 1;
        RideSelect?.SwitchOn();
    }

    /// <summary>The gaze left the start object.</summary>
    public void OnGazeEnd()
    {
        LookingAtRide = 0;
        RideSelect?.SwitchOff();
    }

    protected override void OnFrame()
    {
        if (!Context.Input.ButtonWentDown(MouseButton.Left) || LookingAtRide != 1) return;
        RideMenuSelectSound?.GetComponent<AudioSource>()?.Play();
        Reticle?.SwitchOff();
        Controllers?.SwitchOff();
        ThemeMusic?.GetComponent<AudioSource>()?.Stop();
        StartObject?.SwitchOn();
    }
}
