using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>
/// The trigger of one challenge gate: the ball entering it while it is the active gate and not yet passed passes
/// it (the next gate becomes active, the gate lights and sounds) and the challenge checks for its end. A ball
/// entering any other gate changes nothing. Whenever it is shown it shows its plain look.
/// </summary>
public sealed class PracticeGreenGateCollider : Behaviour
{
    /// <summary>The gate's number, 1 to 9.</summary>
    public int ThisHole = 1;

    /// <summary>The challenge's controller, carrying <see cref="ChipPuttControllerScript"/>.</summary>
    [WiredTo("PracticeGreenController")] public GameObject? ChipPuttController;

    /// <summary>The gate's plain look.</summary>
    public GameObject? GateOff;

    /// <summary>The gate's lit look, once passed.</summary>
    public GameObject? GateOn;

    private AudioSource? _audio;

    protected override void OnWoken() => _audio = GameObject.GetComponent<AudioSource>();

    protected override void OnEnabled() => ClearAll();

    /// <summary>Shows the gate's plain look.</summary>
    public void ClearAll() => MenuButton.Swap(GateOn, GateOff);

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != HazardBall.BallTag || ChipPuttController?.GetComponent<ChipPuttControllerScript>() is not { } controller) return;
        int n = ThisHole;
        if (n is < 1 or > ChipPuttControllerScript.Gates || controller.PGHole[n] != 0 || controller.Gate != n) return;
        controller.PGHole[n] = 1;
        if (n < ChipPuttControllerScript.Gates)
        {
            controller.Gate = n + 1;
            controller.SetGate();
        }
        else controller.Gate = 1;
        MenuButton.Swap(GateOff, GateOn);
        if (_audio is { IsPlaying: false }) _audio.Play();
        controller.CheckAll();
    }
}
