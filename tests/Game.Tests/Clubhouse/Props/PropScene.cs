using Golf.Game.Tests.Round;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Clubhouse.Props;

/// <summary>A game with one small scene built by the test, loaded at once.</summary>
internal static class PropScene
{
    public static GameContext Load(Action<GameContext> build, int headsetType = Golf.Platform.Headset.HeadsetDevice.LaterGeneration)
    {
        var game = new GameContext(new GameOptions { Headless = true, HeadsetType = headsetType });
        game.Scenes.Register(new LoaderScene("Props", build));
        Assert.Null(game.Scenes.LoadNow("Props"));
        return game;
    }
}
