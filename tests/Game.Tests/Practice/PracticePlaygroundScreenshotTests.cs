using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// Photographs the practice playground in a window at 1280×720, reached from the start scene: the first spot with the
/// range menu's clubhouse button lit, the clubhouse model's main page, its spot menu and its question home, the view
/// darkening on a transport, and the bunker reached. Every button of each page is in view. The pictures stay in the temp
/// folder's golf-practice-playground folder for a person to look at.
/// </summary>
[Collection(nameof(PracticeGreenScreenshotTests))]
public sealed class PracticePlaygroundScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_playground_s_clubhouse_model_and_its_menus_are_photographed_from_where_the_golfer_stands()
    {
        using PictureWindow window = PictureWindow.Open("golf-practice-playground");
        using var playground = new PracticePlaygroundFromTheStart(new GameOptions { DataFolder = window.DataFolder, Headless = false });
        ScriptedMouse mouse = playground.Club.Mouse;
        playground.IntoThePlayground();
        mouse.Hover("ButtonPracticeClubHouse");
        window.Photograph(playground.Game, "spot-1");
        playground.IntoTheModel();

        void Page(string picture, params string[] buttons)
        {
            mouse.MoveAway();
            foreach (string button in buttons) mouse.PixelOf(button);
            window.Photograph(playground.Game, picture);
        }

        Page("model-main", "ButtonPractiseYes", "ButtonPractiseNo");
        mouse.Click("ButtonPractiseNo");
        Page("model-home", "ButtonPPHomeGo", "ButtonPPHomeStay");
        playground.Game.RunSeconds(0.5f);
        mouse.Click("ButtonPPHomeStay");
        playground.Game.RunSeconds(0.5f);
        mouse.Click("ButtonPractiseYes");
        playground.Game.RunSeconds(0.5f);
        Page("model-spots", "ButtonPractiseSpot1", "ButtonPractiseSpot2", "ButtonPractiseSpot3", "ButtonPractiseSpot4", "ButtonPractiseSpot5", "ButtonPractiseSpot6", "ButtonPractiseBack");
        // The golfer's own eyes (V) see the board from nearer.
        playground.Club.Tap(Key.V);
        Page("model-spots-eyes", "ButtonPractiseSpot1", "ButtonPractiseSpot2", "ButtonPractiseSpot5", "ButtonPractiseSpot6", "ButtonPractiseBack");
        playground.Club.Tap(Key.V);
        mouse.Hover("ButtonPractiseSpot5");
        window.Photograph(playground.Game, "model-spots-lit");
        mouse.Click("ButtonPractiseSpot5");
        playground.Game.RunSeconds(0.3f);
        window.Photograph(playground.Game, "transport");
        playground.Game.RunSeconds(3f);
        window.Photograph(playground.Game, "bunker");
        Assert.Equal(0, playground.Game.UnhandledErrors);
    }
}
