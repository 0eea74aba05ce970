using Golf.Game.Scenes;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// Photographs the first tee of a new round in a window at 1280×720, reached from the clubhouse's course loader: the
/// start menu with its two player buttons in view, then the tee once one player is chosen. The pictures stay in the
/// temp folder's golf-first-tee folder for a person to look at.
/// </summary>
[Collection(nameof(ClubHouseBoardsScreenshotTests))]
public sealed class FirstTeeScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_first_tees_start_menu_stands_in_view_and_gives_way_to_the_tee()
    {
        using PictureWindow window = PictureWindow.Open("golf-first-tee");
        using var game = new GameContext(new GameOptions { DataFolder = window.DataFolder, Headless = false, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        CatalogueKeys.Write(game.Prefs, "VrController=1;GolfCourseChosen=1;PlayNormal=1;PlayAllHoles=1;LoadLastGame=0;SaveGame=0");
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        game.RunSeconds(1f);
        game.Scenes.Active.AllObjects().Single(o => o.Name == "LoadCourse").SwitchOn();
        game.RunSeconds(4f);
        Assert.Equal(GameScenes.RidoRivad, game.Scenes.Active.Name);
        var mouse = new ScriptedMouse(game);
        mouse.PixelOf("Player1Button");
        mouse.PixelOf("Player2Button");
        mouse.Hover("Player2Button");
        window.Photograph(game, "start-menu");
        mouse.Click("Player2Button");
        game.RunSeconds(2f);
        mouse.MoveAway();
        window.Photograph(game, "tee");
        mouse.Click("ButtonGolfCard");
        mouse.PixelOf("ControllerCardNine2");
        mouse.MoveAway();
        window.Photograph(game, "course-card");
        // The card on the left hand, for a golfer who swings left-handed.
        StoredKeys.VrController.Set(game.Prefs, 2);
        game.Find("CardParent")!.SwitchOff();
        game.AllObjects().First(o => o.Name == "CardParent").SwitchOn();
        mouse.PixelOf("ControllerCardNine1");
        window.Photograph(game, "course-card-left");

        // The other courses' one-player button leaves the hand menu on the page it shows.
        CatalogueKeys.Write(game.Prefs, "VrController=1;GolfCourseChosen=12;PlayNormal=1;PlayAllHoles=1;LoadLastGame=0;SaveGame=0");
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        game.RunSeconds(1f);
        game.Scenes.Active.AllObjects().Single(o => o.Name == "LoadCourse").SwitchOn();
        game.RunSeconds(4f);
        Assert.Equal(GameScenes.OC, game.Scenes.Active.Name);
        mouse.Click("Player1Button");
        game.RunSeconds(2f);
        mouse.MoveAway();
        window.Photograph(game, "tee-oc");
        Assert.Equal(0, game.UnhandledErrors);
    }
}
