using Golf.Game.Practice;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Input;
using Golf.Platform.Scenes;
using Golf.Platform.Storage;

namespace Golf.Game;

/// <summary>The golf executable.</summary>
public static class Program
{
    /// <summary>Runs the game; exit codes: 0 done, 1 no display, the game reported an error or could not save, 2 a bad command line.</summary>
    public static int Main(string[] args) => Run(args, new GameOptions());

    // A range started here is the range that choosing it at the clubhouse gives: its course code and the keys its load writes,
    // with no round resumed, no moon course and no playground; the themed ranges keep a stored escape and show the plain
    // range when none is stored.
    private static void RangeStart(PreferenceStore prefs, int code)
    {
        StoredKeys.GolfCourseChosen.Set(prefs, code);
        StoredKeys.PractisePlayGround.Set(prefs, 0);
        StoredKeys.VodoZevir.Set(prefs, 0);
        StoredKeys.LoadLastGame.Set(prefs, 0);
        if (code == 10 && RangeEscapes.Of(StoredKeys.Escape.Get(prefs)) is null) StoredKeys.Escape.Set(prefs, RangeEscapes.PlainRange);
        LoadCourseScript1.WriteModeKeys(prefs);
    }

    /// <summary>Runs the game from its command line, with the options the command line does not set taken from start (tests give their own file writer, leaderboards or input there).</summary>
    internal static int Run(IReadOnlyList<string> args, GameOptions start)
    {
        CommandLine? line = CommandLine.Parse(args, out string? error);
        if (line is null)
        {
            Console.Error.WriteLine($"golf: {error}");
            Console.Error.WriteLine(CommandLine.Help);
            return 2;
        }
        if (line.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }
        if (line.ShowVersion)
        {
            Console.WriteLine($"golf {CommandLine.Version}");
            return 0;
        }
        string sceneName = line.Scene ?? GameScenes.StartScene;
        IReadOnlyList<ISceneBuilder> testScenes = [];
        if (TestScenes.IsTestScene(sceneName))
        {
            if (TestScenes.Find(AppContext.BaseDirectory, out string? missing) is not { } found)
            {
                Console.Error.WriteLine($"golf: {missing}");
                return 2;
            }
            testScenes = found;
            if (!testScenes.Any(scene => scene.Name == sceneName))
            {
                Console.Error.WriteLine($"golf: there is no test scene named '{sceneName}'; test scenes: {string.Join(", ", testScenes.Select(scene => scene.Name))}");
                return 2;
            }
        }
        else if (!GameScenes.Exists(sceneName))
        {
            Console.Error.WriteLine($"golf: there is no scene named '{sceneName}'; scenes: {string.Join(", ", GameScenes.Names)}");
            return 2;
        }
        if (line.Hole is not null && !GameScenes.IsCourse(sceneName))
        {
            Console.Error.WriteLine($"golf: --hole needs a course, and '{sceneName}' is not one; courses: {string.Join(", ", GameScenes.Names.Where(GameScenes.IsCourse))}");
            return 2;
        }

        using var signals = new StopSignals();
        DesktopWindow? window = null;
        if (!line.Headless)
        {
            // Shown once the preferences say where it stood.
            window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, hidden: true);
            if (window is null)
            {
                Console.Error.WriteLine($"golf: {failure}. Run with --headless to play without a window.");
                return 1;
            }
        }

        using RaylibInputBackend? windowInput = window is null || start.InputBackend is not null ? null : new RaylibInputBackend();
        GameOptions options = start with
        {
            DataFolder = line.DataDir ?? DataFolder.Default(),
            Headless = line.Headless,
            Seed = Environment.TickCount,
            EchoLog = true,
            InputBackend = start.InputBackend ?? windowInput ?? (IInputBackend)new ScriptedInput(),
            ServerAddress = line.ServerAddress,
            RoomPort = line.RoomPort,
            HeadsetType = line.HeadsetType,
        };
        using var context = new GameContext(options);
        context.Log.Info($"golf {CommandLine.Version} starts on the scene {sceneName} with its data in {Path.GetFullPath(options.DataFolder)}");
        foreach (string probe in window?.SoundProbeMessages ?? Array.Empty<string>()) context.Log.Detail($"Sound device probe: {probe}");
        window?.Show(KeptWindow.Read(context.Prefs));
        GameScenes.RegisterAll(context);
        foreach (ISceneBuilder scene in testScenes) context.Scenes.Register(scene);
        if (line.Hole is int hole)
        {
            // The keys the course loader leaves for a single hole, which the course scene starts on.
            StoredKeys.PlayAllHoles.Set(context.Prefs, 2);
            StoredKeys.PlayHole.Set(context.Prefs, hole);
        }
        else if (GameScenes.IsCourse(sceneName))
        {
            // A course started without a hole plays the round, with the keys the course page leaves for one.
            StoredKeys.PlayAllHoles.Set(context.Prefs, 1);
            StoredKeys.PlayHole.Set(context.Prefs, 0);
        }
        else if (GameScenes.RangeCode(sceneName) is int code) RangeStart(context.Prefs, code);
        // The course loader starts every round with one player (more join on the first tee), and a resumed round with
        // its own number; so does a course or a range started here.
        if (GameScenes.IsCourse(sceneName) || GameScenes.RangeCode(sceneName) is not null)
            StoredKeys.NumberOfPlayers.Set(context.Prefs, LoadGameScript.PlayersToLoad(context.Prefs));
        string? refused = context.Scenes.LoadNow(sceneName);
        if (refused is not null)
        {
            Console.Error.WriteLine($"golf: the scene '{sceneName}' could not be loaded: {refused}");
            window?.Dispose();
            return 1;
        }

        bool screenshotWritten = true;
        if (window is null)
        {
            GameRunner.RunHeadless(context, line.Frames, signals);
        }
        else
        {
            screenshotWritten = GameRunner.RunWindowed(context, window, line.Frames, line.Screenshot, signals);
            KeptWindow.Write(context.Prefs, window.Placement);
            window.Dispose();
        }
        bool saved = context.Prefs.Save();
        if (!screenshotWritten) Console.Error.WriteLine($"golf: the screenshot could not be written to {line.Screenshot}");
        if (context.UnhandledErrors > 0) Console.Error.WriteLine($"golf: the game reported {context.UnhandledErrors} error(s); see golf.log in {options.DataFolder}");
        if (!saved)
        {
            Console.Error.WriteLine(context.DataFolderInUse
                ? $"golf: the settings of this run were not saved: another instance of the game uses {options.DataFolder}"
                : $"golf: the settings could not be saved in {options.DataFolder}; see golf.log there");
        }
        return screenshotWritten && saved && context.UnhandledErrors == 0 ? 0 : 1;
    }
}
