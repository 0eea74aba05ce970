using Golf.Game.Menus;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Clubhouse.FlyOver;

[CollectionDefinition(nameof(FlyOverScreenshotTests), DisableParallelization = true)]
public sealed class FlyOverWindow;

/// <summary>
/// Photographs the hole's excursions in a window at 1280×720 on the main course: the hand menu's Fly-over button lit with
/// its caption, the fly-over over hole 1 and over the mirrored hole 1, and the explorer on its pad and in the air. The
/// pictures stay in the temp folder's golf-flyover folder for a person to look at.
/// </summary>
[Collection(nameof(FlyOverScreenshotTests))]
public sealed class FlyOverScreenshotTests : IDisposable
{
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "golf-flyover");
    private readonly string _data = Directory.CreateTempSubdirectory("golf-flyover-pictures-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_fly_over_and_the_explorer_are_photographed_as_the_player_sees_them()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            foreach (int playNormal in new[] { 1, 2 })
            {
                using var game = new GameContext(new GameOptions { DataFolder = _data, Headless = false, InputBackend = new ScriptedInput() });
                GameScenes.RegisterAll(game);
                CatalogueKeys.Write(game.Prefs, $"VrController=1;GolfCourseChosen=1;PlayAllHoles=2;PlayHole=1;PlayNormal={playNormal}");
                Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
                var mouse = new ScriptedMouse(game);
                game.RunSeconds(2.5f);
                if (game.Find("Player1Button") is not null) mouse.Click("Player1Button");
                game.RunSeconds(MenuOpenScript.OpenAfterSeconds + 3f);
                string mirror = playNormal == 2 ? "-mirrored" : "";
                if (playNormal == 1)
                {
                    mouse.Hover("FlyOverButton");
                    Photograph(game, window, "fly-over-button");
                }
                mouse.Click("FlyOverButton");
                mouse.MoveAway();
                game.RunSeconds(6f);
                Photograph(game, window, "fly-over-start" + mirror);
                game.RunSeconds(16f);
                Photograph(game, window, "fly-over-middle" + mirror);
                game.RunSeconds(16f);
                Photograph(game, window, "fly-over-green" + mirror);
                game.RunSeconds(4f);
                Photograph(game, window, "fly-over-back-on-the-tee" + mirror);
                if (playNormal == 2) continue;

                mouse.Hover("ExplorerButton");
                Photograph(game, window, "explorer-button");
                mouse.Click("ExplorerButton");
                mouse.MoveAway();
                game.RunSeconds(1f);
                Photograph(game, window, "explorer-on-the-pad");
                var input = (ScriptedInput)game.Input.Backend;
                input.HoldKeys(240, Key.Space);
                input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.Space));
                game.RunFrames(241, 1f / 60f);
                Photograph(game, window, "explorer-in-the-air");
                input.HoldKeys(60, Key.Space);
                game.RunFrames(30, 1f / 60f);
                Photograph(game, window, "explorer-thrusting");
                Assert.Equal(0, game.UnhandledErrors);
            }
        }
        finally
        {
            window.Dispose();
        }
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_moon_and_space_escapes_are_photographed_as_the_player_sees_them()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            foreach (int escape in new[] { 2, 1 })
            {
                using var game = new GameContext(new GameOptions { DataFolder = _data, Headless = false, InputBackend = new ScriptedInput() });
                GameScenes.RegisterAll(game);
                CatalogueKeys.Write(game.Prefs, $"VrController=1;GolfCourseChosen=10;VodoZevir=0;Escape={escape}");
                Assert.Null(game.Scenes.LoadNow(GameScenes.Escapes));
                var mouse = new ScriptedMouse(game);
                game.RunSeconds(3f);
                if (escape == 1)
                {
                    Photograph(game, window, "space-barrels");
                    continue;
                }
                mouse.Hover("ButtonMoonMeteors");
                Photograph(game, window, "moon-meteor-button");
                mouse.Click("ButtonMoonMeteors");
                mouse.MoveAway();
                game.RunSeconds(12f);
                Photograph(game, window, "moon-meteors");
                game.RunSeconds(6f);
                Photograph(game, window, "moon-meteor-crashes");
                Assert.Equal(0, game.UnhandledErrors);
            }
        }
        finally
        {
            window.Dispose();
        }
    }

    private static void Photograph(GameContext game, DesktopWindow window, string name)
    {
        string picture = Path.Combine(Pictures, name + ".png");
        game.RunFrame(1f / 60f);
        Assert.True(window.Draw(game, picture), $"the picture could not be written to {picture}");
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_practice_areas_jet_pack_training_is_photographed_as_the_player_sees_it()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            using Practice.RangeFromTheClubHouse range = Practice.RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseRange", GameScenes.PracticeArea, headless: false);
            range.Mouse.Hover("JetPackTrainingButton");
            Photograph(range.Game, window, "training-button");
            range.Mouse.Click("JetPackTrainingButton");
            range.Mouse.MoveAway();
            range.Game.RunSeconds(3f);
            Photograph(range.Game, window, "training-on-the-pad");
            range.Input.HoldKeys(150, Key.Space);
            range.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.Space));
            range.Game.RunFrames(151, 1f / 60f);
            Photograph(range.Game, window, "training-in-the-air");
            Assert.Equal(0, range.Game.UnhandledErrors);
        }
        finally
        {
            window.Dispose();
        }
    }
}
