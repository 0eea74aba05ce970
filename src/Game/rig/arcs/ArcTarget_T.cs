using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Game.Rig.Arcs;

/// <summary>A measuring arc that shows the distance from the ball in play to the target point, in the stored unit, with a club advice for it.</summary>
public sealed class ArcTarget_T : MeasuringArc
{
    /// <summary>1 when distances show in metres, 0 for yards; copied from the stored <c>Yards</c> each time the arc is enabled.</summary>
    public int Yards;

    /// <summary>The ball in play.</summary>
    public GameObject? GolfBall;

    /// <summary>Metres from the ball to the target point.</summary>
    public float distmeasure;

    /// <inheritdoc />
    protected override float AdvisedDistance => distmeasure;

    protected override void OnEnabled() => Yards = StoredKeys.Yards.Get(Context.Prefs) == 1 ? 1 : 0;

    /// <inheritdoc />
    protected override void Measure(Transform start)
    {
        base.Measure(start);
        if (GolfBall is not null) distmeasure = Vector3.Distance(GolfBall.Transform.Position, MousePos);
    }

    /// <inheritdoc />
    protected override string DistanceLabel() => DistanceText.Format(distmeasure, Yards, stillOnGreen: 0);
}
