using System.Globalization;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The chip and putt challenge's duck target: the first time the ball reaches it, it quacks, takes 6 strokes off
/// (the count may go below zero), shows the new count and stops turning, its look dulled. The challenge arms it
/// again for each run.
/// </summary>
public sealed class DuckScript : Behaviour
{
    /// <summary>The strokes the duck takes off.</summary>
    public const int Bonus = 6;

    /// <summary>1 once the duck was hit in this run.</summary>
    public int DuckHit;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The text that shows the stroke count once the duck is hit.</summary>
    public GameObject? Score;

    /// <summary>The duck's look while it waits to be hit, its look once hit, and the turning parent.</summary>
    public GameObject? DuckON, DuckOff, DuckParent;

    /// <summary>The duck's quack.</summary>
    public AudioSource? audioSource;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != HazardBall.BallTag || DuckHit != 0 || ShotHub.On(HitPlane) is not { } hub) return;
        DuckHit = 1;
        audioSource?.Play();
        hub.ShotNumber -= Bonus;
        if (Score?.GetComponent<TextPanel>() is { } text) text.Text = hub.ShotNumber.ToString(CultureInfo.InvariantCulture);
        DuckOff?.SwitchOn();
        DuckON?.SwitchOff();
        if (DuckParent?.GetComponent<RotateTrophyScript2>() is { } spin) spin.Enabled = false;
    }
}
