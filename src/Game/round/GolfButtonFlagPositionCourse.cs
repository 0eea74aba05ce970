using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>
/// The hand menu's pin button, offered when a single hole is played: each press moves the pin of the shown hole
/// on from front to middle, middle to back and back to front, and refreshes the distance to it.
/// </summary>
public sealed class GolfButtonFlagPositionCourse : Behaviour
{
    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>0 while a press is taken; 1 for 0.25 s after one.</summary>
    public int PressReady;

    /// <summary>The highlight and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The button's lit face.</summary>
    public GameObject? HighlightON;

    /// <summary>The button's group in the hand menu, hidden unless a single hole is played.</summary>
    public GameObject? FlagParent;

    /// <summary>The hole objects <c>Hole1</c> to <c>Hole18</c>, indexed by hole number (index 0 unused).</summary>
    [WiredFamily("GolfHole{0}")] public GameObject?[] Hole = new GameObject?[19];

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>Lights the button; the highlight sound plays unless it is playing. Bound to the pointer's entry.</summary>
    public void ButtonHighLight() => MenuButton.HighLight(HighlightON, null, PlaySoundHighLight);

    /// <summary>Puts the button back to plain. Bound to the pointer's exit.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(HighlightON, null);

    /// <summary>Moves the pin on to the next placement; ignored while the ball moves and for 0.25 s after a press. Bound to the pointer's click.</summary>
    public void ButtonPressed()
    {
        if (Hub is not { } hub || hub.GolfBallMoving != 0 || !MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        MenuButton.Play(PlaySoundSelect);
        hub.HoleLocation = hub.SavedCurrentHoleLocation switch
        {
            1 => 2,
            2 => 3,
            3 => 1,
            _ => hub.HoleLocation,
        };
        for (int n = 1; n < Hole.Length; n++)
        {
            if (Hole[n] is not { IsShown: true } shown) continue;
            shown.GetComponent<RandomHoleLocScript>()?.SetHolePos();
            break;
        }
        hub.UpdateDistance();
    }

    protected override void OnWoken()
    {
        if (StoredKeys.PlayAllHoles.Get(Context.Prefs) != 2) FlagParent?.SwitchOff();
    }
}
