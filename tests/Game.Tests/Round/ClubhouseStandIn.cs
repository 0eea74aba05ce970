using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Round;

/// <summary>An empty scene under the clubhouse's name, for games whose scene list has no clubhouse of its own.</summary>
internal sealed class ClubhouseStandIn : ISceneBuilder
{
    public string Name => GameScenes.ClubHouse;

    public void Build(GameContext context) => new GameObject(context, "ClubhouseFloor");

    /// <summary>Registers the stand-in unless the game already has a clubhouse.</summary>
    public static void RegisterIfMissing(GameContext context)
    {
        if (!context.Scenes.Has(GameScenes.ClubHouse)) context.Scenes.Register(new ClubhouseStandIn());
    }
}
