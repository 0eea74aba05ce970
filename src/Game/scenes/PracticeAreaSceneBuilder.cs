using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>The practice area and playground (course code 6): parkland with a pond and hedges, gongs and crates as its props, the range with its hitting spots, targets, target game and menu, and the playground's clubhouse model with its spot menu.</summary>
public sealed class PracticeAreaSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => GameScenes.PracticeArea;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var surroundings = new RangeSurroundingsBuilder(context);
        GameObject sky = surroundings.BuildPracticeArea(new SceneKit(context).Add(null, "Boundaries"));
        GameObject props = surroundings.BuildPlaygroundProps(new GameSounds().TargetHit);
        RangeMenu menu = new RangeBuilder(context).Build("PRACTICE AREA", props, sky, escapes: false);
        JetPackTrainingBuilder.Build(context, menu);
        PlaygroundClubHouseBuilder.Build(context, menu);
    }
}
