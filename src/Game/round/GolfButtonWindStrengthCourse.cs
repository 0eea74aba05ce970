using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The course wind strength button, offered for a single hole only: a press steps the strength of the hole's wind 1 to 5 and round, its side kept.</summary>
public sealed class GolfButtonWindStrengthCourse : WindButton
{
    /// <summary>The button's lit and plain faces.</summary>
    public GameObject? WindButtonHighlightON, WindButtonHighlightOFF;

    /// <summary>The strength bars 1 to 5.</summary>
    public GameObject? Wind1, Wind2, Wind3, Wind4, Wind5;

    /// <summary>The button's group, hidden outside single-hole play.</summary>
    public GameObject? WindSTRParent;

    /// <summary>Hides the button's group and the button unless a single hole is played.</summary>
    protected override void OnWoken()
    {
        if (StoredKeys.PlayAllHoles.Get(Context.Prefs) == 2) return;
        WindSTRParent?.SwitchOff();
        GameObject.SwitchOff();
    }

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight() => MenuButton.HighLight(WindButtonHighlightON, null, PlaySoundHighLight);

    /// <summary>The pointer left the button: the lit face goes; the plain face stays shown under it throughout.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(WindButtonHighlightON, null);

    /// <summary>Steps the wind's strength up (five wraps to one) with its sign kept and shows its bar; a wind that is not a whole strength 1 to 5, a calm included, stays. Dropped while the ball moves.</summary>
    public void ButtonPressed()
    {
        if (Hub is not { GolfBallMoving: 0 } hub || !TakePress()) return;
        float strength = MathF.Abs(hub.wind);
        if (!BallHit.IsWholeWind(strength)) return;
        float stepped = strength % 5f + 1f;
        hub.wind = hub.wind < 0f ? -stepped : stepped;
        BallHit.ShowWindBar(new[] { Wind1, Wind2, Wind3, Wind4, Wind5 }, stepped);
    }
}
