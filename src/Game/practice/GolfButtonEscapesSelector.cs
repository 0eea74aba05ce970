using Golf.Game.Clubhouse;
using Golf.Game.Rig.Controllers;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// The range's own escape menu: switches between the six escapes of the range scene (space, moon, range, cliff, beach,
/// alpine) without a load. A press, taken only while the ball rests, no switch is under way and the escape is not
/// already shown, sets the ball's gravity and the wind and gravity buttons, then darkens the view, puts the props
/// away, swaps the surroundings, props, sky, caption and boundary, and clears the view. Every press marks the switch
/// as under way until it ends, so a second press in the dark starts nothing.
/// </summary>
public sealed class GolfButtonEscapesSelector : Behaviour
{
    /// <summary>How long the view stays dark before the escape is swapped, seconds.</summary>
    public const float DarkSeconds = 0.5f;

    /// <summary>The escape being switched to, 1 to 6.</summary>
    public int EscapeAreaChosen;

    /// <summary>1 while a switch is under way, else 0.</summary>
    public int ButtonSelected;

    /// <summary>The hub's object and the ball in play (with its trail and moon gravity).</summary>
    public GameObject? HitPlane, GolfBall;

    /// <summary>The fade sphere.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The hitting trigger, the menu's top panel, the video screen, and this escape menu itself.</summary>
    public GameObject? ReadyToHit, Top, VideoScreenParent, ChooseEscapes;

    /// <summary>The wind direction and strength buttons and their plain looks.</summary>
    public GameObject? WindDirButton, WindDirOff, WindStrButton, WindStrOff;

    /// <summary>The moon-gravity button and its plain look.</summary>
    public GameObject? MoonGravityButton, MoonGravityOff;

    /// <summary>The props button (carrying the hitting spots' <see cref="GolfClubPractiseArea"/>), the props' parent and the props button's two looks.</summary>
    public GameObject? PropButton, PropParent, PropButtonOFFOFF, PropButtonONOFF;

    /// <summary>The escapes' objects, 1 to 9 (index 0 unused).</summary>
    public EscapeParts?[] Escapes = new EscapeParts?[RangeEscapes.Count + 1];

    /// <summary>The object of the boundary choice, shown again after each switch so that the boundary follows the escape.</summary>
    public GameObject? EscapeBoundaries;

    /// <summary>The caption panel.</summary>
    public GameObject? TextCourseName;

    /// <summary>The highlight and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The lit and plain pictures and the whole button of each of the six escapes, 1 to 6 (index 0 unused).</summary>
    public GameObject?[] ButtonONGolfCourseEscape = new GameObject?[RangeEscapes.InRange + 1],
        ButtonOFFGolfCourseEscape = new GameObject?[RangeEscapes.InRange + 1],
        ButtonGolfCourseEscape = new GameObject?[RangeEscapes.InRange + 1];

    /// <summary>The switch's wait ends with the object; a fresh showing must not find the menu busy.</summary>
    protected override void OnEnabled() => ButtonSelected = 0;

    /// <summary>The pointer came onto escape n's button: lit, with the highlight sound, when a press would be taken.</summary>
    public void ButtonHighLight(int escape)
    {
        if (!Open(escape)) return;
        MenuButton.Light(ButtonONGolfCourseEscape[escape], ButtonOFFGolfCourseEscape[escape]);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left escape n's button: its plain picture.</summary>
    public void ButtonHighLightOFF(int escape) => MenuButton.Unlight(ButtonONGolfCourseEscape[escape], ButtonOFFGolfCourseEscape[escape]);

    /// <summary>Switches to escape n (1 to 6), when the ball rests, no switch is under way and it is not already shown.</summary>
    public void ButtonPressed(int escape)
    {
        if (!Open(escape)) return;
        ButtonSelected = 1;
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        EscapeAreaChosen = escape;
        StoredKeys.Escape.Set(Context.Prefs, escape);
        for (int n = 1; n <= RangeEscapes.InRange; n++)
            if (n != escape) ButtonGolfCourseEscape[n]?.SwitchOff();
        bool moon = escape == RangeEscapes.Moon;
        if (!moon && GolfBall?.GetComponent<MoonGravity>() is { } gravity) gravity.MoonGravityOn = 0;
        WindDirOff?.SwitchOn();
        WindStrOff?.SwitchOn();
        WindDirButton?.Switch(RangeEscapes.HasWind(escape));
        WindStrButton?.Switch(RangeEscapes.HasWind(escape));
        MoonGravityOff?.SwitchOn();
        MoonGravityButton?.Switch(moon);
        StartSequence(Switch());
    }

    private bool Open(int escape) =>
        escape is >= 1 and <= RangeEscapes.InRange && ShotHub.On(HitPlane) is { GolfBallMoving: 0 } && ButtonSelected == 0
        && Escapes[escape]?.Environment is not { IsShown: true };

    private IEnumerator<Wait> Switch()
    {
        GolfBall?.GetComponent<TrailRenderer>()?.Clear();
        ObjectFadeMenu? fade = MainFadeSphere?.GetComponent<ObjectFadeMenu>();
        fade?.FadeIn();
        yield return Wait.Seconds(DarkSeconds);

        PropParent?.SwitchOff();
        PropButtonONOFF?.SwitchOff();
        PropButtonOFFOFF?.SwitchOn();
        if (PropButton?.GetComponent<GolfClubPractiseArea>() is { } spots) spots.Props = 0;

        int chosen = EscapeAreaChosen;
        // All nine, not only the six of this menu: a range opened on the city, the room or the yacht from the
        // clubhouse would otherwise keep those surroundings standing round the new escape.
        for (int n = 1; n <= RangeEscapes.Count; n++)
        {
            Escapes[n]?.Environment?.Switch(n == chosen);
            Escapes[n]?.Props?.Switch(n == chosen);
        }
        SkyMaterial.Use(Context, Escapes[chosen]?.Skybox);
        BallHit.ShowText(TextCourseName, RangeEscapes.Of(chosen)?.Label ?? "");
        ButtonONGolfCourseEscape[chosen]?.SwitchOff();
        for (int n = 1; n <= RangeEscapes.InRange; n++)
            if (n != chosen) ButtonGolfCourseEscape[n]?.SwitchOn();
        // The boundary is chosen by the surroundings shown, each time its object is shown.
        EscapeBoundaries?.SwitchOff();
        EscapeBoundaries?.SwitchOn();

        ButtonSelected = 0;
        if (ReadyToHit?.GetComponent<Collider>() is { } collider) collider.Enabled = true;
        Top?.SwitchOn();
        VideoScreenParent?.SwitchOn();
        fade?.FadeOut();
        ChooseEscapes?.SwitchOff();
    }
}
