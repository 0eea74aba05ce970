using Golf.Game.Practice;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>The driving range (course code 5): the plain range's parkland, its props and boundary, and the range with its hitting spots, targets (the hovering ones among them) and menu.</summary>
public sealed class DrivingRangeSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => GameScenes.DrivingRange;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        GameObject props = kit.Add(null, "PropParent"), boundaries = kit.Add(null, "Boundaries");
        EscapeParts range = new RangeSurroundingsBuilder(context).BuildEscape(3, props, boundaries);
        range.Environment!.SwitchOn();
        range.Props!.SwitchOn();
        range.Boundary!.SwitchOn();
        new RangeBuilder(context).Build("DRIVING RANGE", props, range.Skybox!, escapes: false);
        RangeHoverTargets.Build(kit);
    }
}
