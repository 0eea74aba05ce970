using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The hole-out and next-hole sequencer of one hole, on its cup: when the hole starts it gives the hub the hole's par.</summary>
public sealed class GolfClapSound : Behaviour
{
    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The par of this hole (scene data, from the hole table).</summary>
    public int ThisHolePar = 4;

    protected override void OnEnabled()
    {
        if (HitPlane?.GetComponent<BallHit>() is { } hub) hub.ThisHolePar = ThisHolePar;
    }
}
