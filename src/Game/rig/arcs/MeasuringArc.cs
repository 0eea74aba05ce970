using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Rig.Arcs;

/// <summary>An aiming arc that shows the distance to its target point and advises a club for it, a few times a second.</summary>
public abstract class MeasuringArc : AimingArc
{
    /// <summary>Receives the distance text; written over the view, so it shows from either desktop view.</summary>
    public ScreenText? TextDistance;

    /// <summary>Receives the club advice.</summary>
    public ScreenText? TextClub;

    /// <summary>The hub's object; the green, bunker and first-shot state are read from its hub.</summary>
    public GameObject? HitPlane;

    /// <summary>The texts are refreshed on frames whose count is a multiple of this.</summary>
    public int interval = 20;

    /// <summary>The distance advised for, metres.</summary>
    protected abstract float AdvisedDistance { get; }

    /// <inheritdoc />
    protected sealed override bool Measures => true;

    /// <summary>The distance text of a text frame; made before the advice, which may read what it settles.</summary>
    protected abstract string DistanceLabel();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Context.Clock.FrameCount % interval != 0) return;
        string label = DistanceLabel();
        if (TextDistance is not null) TextDistance.Text = label;
        if (TextClub is not null && ShotHub.On(HitPlane) is { } hub) TextClub.Text = ClubAdvice.For(AdvisedDistance, hub);
    }
}
