using Golf.Game.Shot;

namespace Golf.Game.Rig.Arcs;

/// <summary>A measuring arc: the distance from its start point to the target point, in the stored unit, with a club advice for it.</summary>
public sealed class ArcTarget_C : MeasuringArc
{
    /// <summary>1 when distances show in metres, 0 for yards; copied from the stored <c>Yards</c> each time the arc is enabled.</summary>
    public int Yards;

    /// <inheritdoc />
    protected override float AdvisedDistance => dist;

    /// <inheritdoc />
    protected override bool AlignsDecalToSurface => false;

    protected override void OnEnabled() => Yards = StoredKeys.Yards.Get(Context.Prefs) == 1 ? 1 : 0;

    /// <inheritdoc />
    protected override string DistanceLabel() => DistanceText.Format(dist, Yards, stillOnGreen: 0);
}
