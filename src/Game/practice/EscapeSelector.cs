using Golf.Game.Rig.Controllers;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>
/// The range scene's escape set-up, once when the scene wakes: shows the surroundings, props and sky of the stored
/// <c>Escape</c>, writes its caption, hides its own button on the range's escape menu and sets the wind and moon-gravity
/// buttons for it (space and the moon have no wind to set; only the moon keeps its gravity button). Any other stored
/// value changes nothing. The moon course's set-up is its own scene's.
/// </summary>
public sealed class EscapeSelector : Behaviour
{
    /// <summary>The escapes' objects, 1 to 9 (index 0 unused).</summary>
    public EscapeParts?[] Escapes = new EscapeParts?[RangeEscapes.Count + 1];

    /// <summary>The caption panel of the escape shown.</summary>
    public GameObject? TextCourseName;

    /// <summary>The wind direction and strength buttons and their plain looks.</summary>
    public GameObject? WindDirButton, WindDirOff, WindStrButton, WindStrOff;

    /// <summary>The moon-gravity button and its plain look.</summary>
    public GameObject? MoonGravityButton, MoonGravityOff;

    protected override void OnWoken()
    {
        int number = StoredKeys.Escape.Get(Context.Prefs);
        if (RangeEscapes.Of(number) is not { } escape || Escapes[number] is not { } parts) return;
        parts.Environment?.SwitchOn();
        if (number is 1 or 2 or 4 or 5 or 6) parts.Props?.SwitchOn();
        SkyMaterial.Use(Context, parts.Skybox);
        BallHit.ShowText(TextCourseName, escape.Label);
        parts.Button?.SwitchOff();
        if (number != RangeEscapes.Moon)
        {
            MoonGravityOff?.SwitchOn();
            MoonGravityButton?.SwitchOff();
        }
        if (!RangeEscapes.HasWind(number))
        {
            WindDirButton?.SwitchOff();
            WindStrButton?.SwitchOff();
            WindDirOff?.SwitchOn();
            WindStrOff?.SwitchOn();
        }
    }
}
