using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Practice;

/// <summary>
/// A bonus gate of the chip and putt challenge: the first time in a run that the ball passes it, it takes 4 strokes
/// off (the count may go below zero) and shows the new count. Its lit look marks it while it can still be taken;
/// once taken it shows its plain look until the next run arms it again.
/// </summary>
public sealed class PracticeGreenChallengeGate : Behaviour
{
    /// <summary>The strokes a bonus gate takes off.</summary>
    public const int Bonus = 4;

    /// <summary>1 once the bonus was taken in this run.</summary>
    public int Hit;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The text that shows the stroke count once the bonus is taken.</summary>
    public GameObject? Score;

    /// <summary>The look of a gate whose bonus can still be taken.</summary>
    public GameObject? ON;

    /// <summary>The look of a gate whose bonus was taken.</summary>
    public GameObject? Off;

    /// <summary>The gate's sound.</summary>
    public AudioSource? audioSource;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != HazardBall.BallTag || Hit != 0 || ShotHub.On(HitPlane) is not { } hub) return;
        Hit = 1;
        audioSource?.Play();
        hub.ShotNumber -= Bonus;
        if (Score?.GetComponent<TextPanel>() is { } text) text.Text = hub.ShotNumber.ToString(CultureInfo.InvariantCulture);
        Off?.SwitchOn();
        ON?.SwitchOff();
    }

    /// <summary>Arms the gate for a new run: its bonus can be taken again, and its lit look shows it.</summary>
    public void ResetChallenge()
    {
        // Both looks would end as the plain one; the lit look marks a gate still to take, so a player can tell which bonuses are left.
        ON?.SwitchOn();
        Off?.SwitchOff();
        Hit = 0;
    }
}
