using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>A transporter glow: 3 seconds after it shows, its object switches itself off.</summary>
public sealed class TransporterOffDelayScript : Behaviour
{
    private const float ShownSeconds = 3f;

    /// <inheritdoc />
    protected override void OnEnabled() => StartSequence(SwitchOff());

    private IEnumerator<Wait> SwitchOff()
    {
        yield return Wait.Seconds(ShownSeconds);
        GameObject.SwitchOff();
    }
}
