using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// What the settings board's buttons share: the button's body grows by <see cref="scale2"/> while the pointer
/// rests on it and goes back to its resting <see cref="scale"/> when it leaves, with the hover sound played only
/// when silent; a press plays the press sound only when silent. Each button's press is its own.
/// </summary>
public abstract class SettingsBoardButton : Behaviour
{
    /// <summary>The objects whose audio sources play the hover and press sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The button's body, which grows under the pointer.</summary>
    public GameObject? Button;

    /// <summary>The resting scale.</summary>
    public float xscale = 1f, yscale = 1f, zscale = 1f;

    /// <summary>The growth added under the pointer.</summary>
    public float xscale2 = 0.1f, yscale2 = 0.1f, zscale2 = 0.1f;

    /// <summary>The resting scale and the growth, made from the six floats when the button first starts.</summary>
    public Vector3 scale, scale2;

    protected override void OnStarted()
    {
        scale = new Vector3(xscale, yscale, zscale);
        scale2 = new Vector3(xscale2, yscale2, zscale2);
    }

    /// <summary>The pointer came onto the button: it grows from the scale it has now, and the hover sound plays unless it is playing.</summary>
    public virtual void HighLight()
    {
        if (Button is not null) Button.Transform.LocalScale += scale2;
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left the button: back to its resting scale.</summary>
    public virtual void HighlightOFF()
    {
        if (Button is not null) Button.Transform.LocalScale = scale;
    }

    /// <summary>The button was clicked.</summary>
    public abstract void Pressed();
}
