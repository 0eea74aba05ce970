/*
 * Plays scripted sessions in a real window and saves pictures at chosen moments for a person to
 * judge. Each test opens the picture window, loads a scene with its stored keys written first, and
 * then alternates mouse or key input, simulated time and a photograph. The waits set what each
 * picture shows, so changing one moves the later pictures too. The assertions cover loading and
 * unhandled errors, not how the pictures look.
 */
using Golf.Game.Menus;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Clubhouse.FlyOver;

/// <summary>
/// Tests in this collection do not run in parallel with other collections, so no other test runs
/// beside the open window.
/// </summary>
[CollectionDefinition(nameof(FlyOverScreenshotTests), DisableParallelization = true)]
public sealed class FlyOverWindow;

/// <summary>
/// Photographs the hole's excursions in a window at 1280×720 on the main course: the hand menu's Fly-over button lit with
/// its caption, the fly-over over hole 1 and over the mirrored hole 1, the explorer on its pad and in the air, and the
/// island course's treasure chest opened by the jet pack with its sign. The
/// pictures stay in the temp folder's golf-flyover folder for a person to look at.
/// </summary>
[Collection(nameof(FlyOverScreenshotTests))]
public sealed class FlyOverScreenshotTests : IDisposable
{
    /// <summary>
    /// Holds only the games' stored data. The pictures go to the folder named when the window is
    /// opened, so deleting this one leaves them in place.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("golf-flyover-pictures-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_fly_over_and_the_explorer_are_photographed_as_the_player_sees_them()
    {
        using PictureWindow window = PictureWindow.Open("golf-flyover");
        // PlayNormal 1 is the plain course and 2 the mirrored one. Both passes share the data
        // folder, so the keys are written again before each load.
        foreach (int playNormal in new[] { 1, 2 })
        {
            using var game = new GameContext(new GameOptions { DataFolder = _data, Headless = false, InputBackend = new ScriptedInput() });
            GameScenes.RegisterAll(game);
            CatalogueKeys.Write(game.Prefs, $"VrController=1;GolfCourseChosen=1;PlayAllHoles=2;PlayHole=1;PlayNormal={playNormal}");
            Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
            var mouse = new ScriptedMouse(game);
            game.RunSeconds(2.5f);
            // The player choice is clicked only when it is on show, so the run goes on either way.
            if (game.Find("Player1Button") is not null) mouse.Click("Player1Button");
            game.RunSeconds(MenuOpenScript.OpenAfterSeconds + 3f);
            string mirror = playNormal == 2 ? "-mirrored" : "";
            if (playNormal == 1)
            {
                mouse.Hover("FlyOverButton");
                window.Photograph(game, "fly-over-button");
            }
            mouse.Click("FlyOverButton");
            // The pointer is moved off the menu so that it does not light a button in the pictures
            // that follow.
            mouse.MoveAway();
            // The waits add up from the click: pictures at about 6, 22, 38 and 42 seconds, the
            // last with the golfer back on the tee.
            game.RunSeconds(6f);
            window.Photograph(game, "fly-over-start" + mirror);
            game.RunSeconds(16f);
            window.Photograph(game, "fly-over-middle" + mirror);
            game.RunSeconds(16f);
            window.Photograph(game, "fly-over-green" + mirror);
            game.RunSeconds(4f);
            window.Photograph(game, "fly-over-back-on-the-tee" + mirror);
            // The mirrored pass is only for the fly-over, so the explorer is photographed once, on
            // the plain course.
            if (playNormal == 2) continue;

            mouse.Hover("ExplorerButton");
            window.Photograph(game, "explorer-button");
            mouse.Click("ExplorerButton");
            mouse.MoveAway();
            game.RunSeconds(1f);
            window.Photograph(game, "explorer-on-the-pad");
            var input = (ScriptedInput)game.Input.Backend;
            // 240 frames at 60 a second are 4 seconds of thrust. The 241st frame run below lets
            // the key go, so this picture shows the jet pack without thrust.
            input.HoldKeys(240, Key.Space);
            input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.Space));
            game.RunFrames(241, 1f / 60f);
            window.Photograph(game, "explorer-in-the-air");
            // Only 30 of the 60 held frames are run before the picture, so Space is still down
            // when it is taken.
            input.HoldKeys(60, Key.Space);
            game.RunFrames(30, 1f / 60f);
            window.Photograph(game, "explorer-thrusting");
            Assert.Equal(0, game.UnhandledErrors);
        }
    }

    /// <summary>
    /// Covers both escapes, one game each: the moon with its meteor button and crashes, and space
    /// with its barrels.
    /// </summary>
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_moon_and_space_escapes_are_photographed_as_the_player_sees_them()
    {
        using PictureWindow window = PictureWindow.Open("golf-flyover");
        foreach (int escape in new[] { 2, 1 })
        {
            using var game = new GameContext(new GameOptions { DataFolder = _data, Headless = false, InputBackend = new ScriptedInput() });
            GameScenes.RegisterAll(game);
            CatalogueKeys.Write(game.Prefs, $"VrController=1;GolfCourseChosen=10;VodoZevir=0;Escape={escape}");
            Assert.Null(game.Scenes.LoadNow(GameScenes.Escapes));
            var mouse = new ScriptedMouse(game);
            game.RunSeconds(3f);
            // The space escape needs just one picture and no clicks, so its pass ends here.
            if (escape == 1)
            {
                window.Photograph(game, "space-barrels");
                continue;
            }
            mouse.Hover("ButtonMoonMeteors");
            window.Photograph(game, "moon-meteor-button");
            mouse.Click("ButtonMoonMeteors");
            mouse.MoveAway();
            // The meteors are photographed 12 seconds after the button is clicked, and the crashes
            // 6 seconds later.
            game.RunSeconds(12f);
            window.Photograph(game, "moon-meteors");
            game.RunSeconds(6f);
            window.Photograph(game, "moon-meteor-crashes");
            Assert.Equal(0, game.UnhandledErrors);
        }
    }

    /// <summary>
    /// Flies the jet pack onto the chest by steering, not by moving it there, so the chest opens as
    /// it would in play.
    /// </summary>
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_treasure_island_is_photographed_as_the_jet_pack_comes_and_opens_the_chest()
    {
        using PictureWindow window = PictureWindow.Open("golf-flyover");
        using var game = new GameContext(new GameOptions { DataFolder = _data, Headless = false, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        // The hole number comes from TreasureIsland, so the test follows the chest if that
        // constant changes.
        CatalogueKeys.Write(game.Prefs, $"VrController=1;GolfCourseChosen=15;PlayAllHoles=2;PlayHole={Golf.Game.Scenes.Courses.TreasureIsland.Hole}");
        Assert.Null(game.Scenes.LoadNow(GameScenes.IL));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(2.5f);
        if (game.Find("Player1Button") is not null) mouse.Click("Player1Button");
        game.RunSeconds(MenuOpenScript.OpenAfterSeconds + 3f);
        mouse.Click("ExplorerButton");
        mouse.MoveAway();
        game.RunSeconds(0.5f);
        Transform body = game.AllObjects().First(o => o.Name == "JetPackBody").Transform, chest = game.AllObjects().First(o => o.Name == "TreasureChest").Transform;
        var treasure = chest.GameObject.GetComponent<Golf.Game.Clubhouse.TreasureScript>()!;
        // The chest's own Unlocked value tells the flight helper when the landing has opened it.
        TreasureChestTests.FlyOnto(game, body, chest, () => treasure.Unlocked == 1);
        game.RunSeconds(1.5f);
        window.Photograph(game, "treasure-opened");
        // Up and away, a hover, and a turn back to look at the open chest and its sign.
        var input = (ScriptedInput)game.Input.Backend;
        input.HoldKeys(100, Key.Space);
        game.RunFrames(100, 1f / 60f);
        input.HoldKeys(20, Key.Q);
        game.RunFrames(20, 1f / 60f);
        // The turn is measured again after every three frames. A positive angle is answered with A
        // and any other with D, until the body is within 5 degrees of the chest. At most 100
        // steps, or 300 frames, are spent on it.
        for (int step = 0; step < 100 && MathF.Abs(TreasureChestTests.Turn(body, chest)) > 5f; step++)
        {
            input.HoldKeys(3, TreasureChestTests.Turn(body, chest) > 0f ? Key.A : Key.D);
            game.RunFrames(3, 1f / 60f);
        }
        game.RunSeconds(1f);
        window.Photograph(game, "treasure-sign");
        Assert.Equal(0, game.UnhandledErrors);
    }

    /// <summary>
    /// Reaches the practice area through the clubhouse helper, which supplies the game, mouse and
    /// input, so this test does not use the data folder above.
    /// </summary>
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_practice_areas_jet_pack_training_is_photographed_as_the_player_sees_it()
    {
        using PictureWindow window = PictureWindow.Open("golf-flyover");
        using Practice.RangeFromTheClubHouse range = Practice.RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseRange", GameScenes.PracticeArea, headless: false);
        range.Mouse.Hover("JetPackTrainingButton");
        window.Photograph(range.Game, "training-button");
        range.Mouse.Click("JetPackTrainingButton");
        range.Mouse.MoveAway();
        range.Game.RunSeconds(3f);
        window.Photograph(range.Game, "training-on-the-pad");
        // Two and a half seconds of thrust, with one more frame to let Space go before the
        // picture.
        range.Input.HoldKeys(150, Key.Space);
        range.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.Space));
        range.Game.RunFrames(151, 1f / 60f);
        window.Photograph(range.Game, "training-in-the-air");
        Assert.Equal(0, range.Game.UnhandledErrors);
    }
}
