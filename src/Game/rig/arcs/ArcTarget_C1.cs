using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Arcs;

/// <summary>A measuring arc that shows three quarters of the distance from its start point to the target point in metres and yards at once, with a club advice for that.</summary>
public sealed class ArcTarget_C1 : MeasuringArc
{
    private const float Scale = 0.75f;

    /// <inheritdoc />
    protected override int RayLayers => ~(1 << Pointer.IgnorePointerLayer);

    /// <inheritdoc />
    protected override float AdvisedDistance => dist;

    /// <inheritdoc />
    protected override bool AlignsDecalToSurface => false;

    /// <inheritdoc />
    protected override string DistanceLabel()
    {
        dist *= Scale;
        return string.Create(CultureInfo.InvariantCulture, $"{dist:F1}m / {dist * DistanceText.YardsPerMetre:F1}yd");
    }
}
