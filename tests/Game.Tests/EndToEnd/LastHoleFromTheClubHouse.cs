using Golf.Autopilot;
using Golf.Game.Scenes;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Storage;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// A player's saved leaderboard round of the main course waiting on its last hole (seventeen threes on the card:
/// four eagles, eight birdies and five pars, with their statistics), resumed from the clubhouse's resume button with the window's mouse, and its hole 18 played
/// through the desktop controls to the round's end.
/// </summary>
internal sealed class LastHoleFromTheClubHouse : IDisposable
{
    /// <summary>The card's total before hole 18.</summary>
    public const int SeventeenHoles = 51;

    private readonly string _folder = Directory.CreateTempSubdirectory("golf-last-hole-").FullName;
    private readonly ClubHouseFromTheStart _clubhouse;

    /// <summary>Writes the saved round into a fresh data folder and starts the game on it with options (its data folder set here), up to the resumed course.</summary>
    public LastHoleFromTheClubHouse(GameOptions? options = null)
    {
        using (var first = new GameContext(new GameOptions { DataFolder = _folder }))
        {
            PreferenceStore prefs = first.Prefs;
            foreach ((IntKey key, int value) in new[]
            {
                (StoredKeys.SaveGame, 1), (StoredKeys.SaveCurrentHole, 18), (StoredKeys.SaveCurrentPlayer, 1), (StoredKeys.SaveCurrentShotNumber, 0),
                (StoredKeys.SaveFlag, 1), (StoredKeys.LeaderBoardSave, 1), (StoredKeys.ProAmClubsSave, 1), (StoredKeys.ProAmTeesSave, 1),
                (StoredKeys.CourseSave, 1), (StoredKeys.SaveGameMirrored, 1),
                (StoredKeys.RewardsEagleCount, 4), (StoredKeys.RewardsBirdieCount, 8), (StoredKeys.SAVESTATSP1TotalBirdie, 8), (StoredKeys.SAVESTATSP1TotalPAR, 5),
                (StoredKeys.SAVESTATSP1TotalPutts, 20), (StoredKeys.SAVESTATSP1TotalBunker, 2),
            })
                key.Set(prefs, value);
            for (int hole = 1; hole <= 17; hole++) StoredKeys.HoleScore(hole, 1).Set(prefs, "3");
            StoredKeys.RoundTotal(1).Set(prefs, "51");
            StoredKeys.FrontNineTotal(1).Set(prefs, "27");
            prefs.Save();
        }

        _clubhouse = new ClubHouseFromTheStart((options ?? new GameOptions()) with { DataFolder = _folder });
        Game = _clubhouse.Game;
        Mouse = _clubhouse.Mouse;
        Mouse.Click("ButtonMainLoad");
        Mouse.Click("ButtonLoadSavedGame");
        Game.RunSeconds(2.5f);
        Assert.Equal(GameScenes.RidoRivad, Game.Scenes.Active.Name);
        Golfer = new AutopilotGolfer(Game);
        Golfer.WaitUntilReady();
    }

    public GameContext Game { get; }

    public ScriptedMouse Mouse { get; }

    public AutopilotGolfer Golfer { get; }

    /// <summary>The game's data folder.</summary>
    public string DataFolder => _folder;

    /// <summary>Plays hole 18 and runs until the round-complete area is shown; returns the hole's score.</summary>
    public HoleScore FinishRound()
    {
        HoleScore last = Golfer.PlayHole();
        Assert.Equal(18, last.Hole);
        for (int frame = 0; frame < 600 && Game.Find("GolfHoleEND") is null; frame++) Game.RunFrame(AutopilotGolfer.FrameSeconds);
        Assert.NotNull(Game.Find("GolfHoleEND"));
        return last;
    }

    public void Dispose()
    {
        _clubhouse.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
