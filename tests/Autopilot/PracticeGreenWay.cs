using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Autopilot;

/// <summary>
/// A new player's way onto the practice green with the window's mouse: from the start scene of a fresh data
/// folder, the hand chosen, the clubhouse, its Practice page and the practice green's button.
/// </summary>
public static class PracticeGreenWay
{
    /// <summary>Walks game (started with no scene) onto the practice green and waits until the ball can be played; inClubHouse, when given, is called on the Practice page before its button is clicked.</summary>
    public static void Walk(GameContext game, ScriptedMouse mouse, Action? inClubHouse = null)
    {
        ToClubHouse(game, mouse);
        mouse.Click("ButtonMainPractise");
        game.RunSeconds(0.5f);
        inClubHouse?.Invoke();
        mouse.Click("ButtonPracticeGreen");
        game.RunSeconds(3f);
        Expect(game, GameScenes.RidoRivad);
        game.RunSeconds(3f);
    }

    /// <summary>Walks game (started with no scene) from the start scene into the clubhouse.</summary>
    public static void ToClubHouse(GameContext game, ScriptedMouse mouse)
    {
        GameScenes.RegisterAll(game);
        if (game.Scenes.LoadNow(GameScenes.StartScene) is { } failed) throw new InvalidOperationException($"The start scene did not load: {failed}");
        game.RunSeconds(0.3f);
        mouse.Click("ButtonRight");
        game.RunSeconds(0.5f);
        mouse.Click("ButtonReady");
        game.RunSeconds(2f);
        Expect(game, GameScenes.ClubHouse);
        game.RunSeconds(1f);
        if (game.Find("ChooseControllerCanvas") is not null)
        {
            mouse.Click("ButtonReady");
            game.RunSeconds(2.5f);
        }
    }

    private static void Expect(GameContext game, string scene)
    {
        if (game.Scenes.Active.Name != scene) throw new InvalidOperationException($"The scene is '{game.Scenes.Active.Name}', not '{scene}'.");
    }
}
