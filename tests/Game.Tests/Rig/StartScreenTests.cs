/*
 * Runs the start screen's scripts in a game context whose input comes from a queue of prepared
 * frames, and checks which scene becomes active or whether the quit dialog is open. A test gets
 * its game and input from Game, which registers empty scenes under the names it will need, then
 * adds the script to a new object, runs frames and reads the state. Input has to be queued before
 * the frame that is to read it.
 */
using Golf.Game.Rig.Application;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Rig;

public sealed class StartScreenTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Build adds nothing, because the tests look only at which scene is active, by name or by
    /// instance.
    /// </summary>
    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name { get; } = name;

        public void Build(GameContext context) { }
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. With no names, as in the quit test, no
    /// scene is registered here.
    /// </summary>
    private static (GameContext Game, ScriptedInput Input) Game(params string[] scenes)
    {
        var input = new ScriptedInput();
        var game = new GameContext(new GameOptions { InputBackend = input });
        foreach (string scene in scenes) game.Scenes.Register(new EmptyScene(scene));
        return (game, input);
    }

    /// <summary>
    /// A click takes two frames: the first holds the left button and the second is empty, which
    /// releases it. Both have run when this returns.
    /// </summary>
    private static void Click(ScriptedInput input, GameContext game)
    {
        var down = new InputFrame();
        down.HeldButtons.Add(MouseButton.Left);
        input.Enqueue(down);
        input.Enqueue(new InputFrame());
        game.RunFrames(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_starts_the_game_only_while_the_gaze_rests_on_the_start_object(bool looking)
    {
        var (game, input) = Game("Clubhouse");
        using GameContext _ = game;
        var start = new GameObject(game, "StartObject");
        // Switched off before the loader is added, so that loading waits until the click switches
        // the object on.
        start.SwitchOff();
        var loader = start.Add(new MENUINITSTART2 { levelName = "Clubhouse", loadingtext = new GameObject(game, "LoadingText") });
        loader.loadingtext!.SwitchOff();
        var music = new GameObject(game, "ThemeMusic");
        // A looping clip does not end by itself, so a silent theme further down can only come from
        // the click.
        AudioSource theme = music.Add(new AudioSource { Clip = new AudioClip("theme", new float[1000], 100), Loop = true });
        theme.Play();
        var screen = new GameObject(game, "StartScreen").Add(new MENUINITSTART
        {
            StartObject = start, RideSelect = new GameObject(game, "RideSelect"), Reticle = new GameObject(game, "Reticle"),
            Controllers = new GameObject(game, "Controllers"), ThemeMusic = music,
        });
        screen.RideSelect!.SwitchOff();
        game.RunFrame(Frame);

        screen.OnGazeBegin();
        Assert.True(screen.RideSelect.IsOn);
        if (!looking) screen.OnGazeEnd();
        Click(input, game);

        // The parameter doubles as the expected value: a click under the gaze switches the start
        // object on and stops the theme, while one after the gaze has left keeps the object off
        // and the theme playing.
        Assert.Equal(looking, start.IsOn);
        Assert.Equal(looking, !theme.IsPlaying);
        Assert.Equal(looking, !screen.Reticle!.IsOn && !screen.Controllers!.IsOn);
        // The loading text must be up 0.6 s after the click and the new scene active by 1.1 s. The
        // name "empty" belongs to the scene that is active when nothing has been loaded.
        game.RunSeconds(0.6f);
        Assert.Equal(looking, loader.loadingtext.IsOn);
        game.RunSeconds(0.5f);
        Assert.Equal(looking ? "Clubhouse" : "empty", game.Scenes.Active.Name);
    }

    [Fact]
    public void The_start_loader_begins_its_load_a_tenth_of_a_second_after_it_is_shown()
    {
        var (game, _) = Game("Clubhouse");
        using GameContext _ = game;
        var loader = new GameObject(game, "Loader").Add(new ZephStartScene { levelName = "Clubhouse" });
        Assert.Null(loader.asyncOperation);
        game.RunSeconds(0.1f);
        Assert.NotNull(loader.asyncOperation);
        // The operation exists after 0.1 s, but one more frame is allowed before the scene has to
        // be active.
        game.RunFrame(Frame);
        Assert.Equal("Clubhouse", game.Scenes.Active.Name);
    }

    [Theory]
    [InlineData("Start", false)]
    [InlineData("RidoRivad", true)]
    public void Backspace_goes_back_to_the_start_scene_except_in_the_start_scene_itself(string from, bool goesBack)
    {
        var (game, input) = Game("Start", "RidoRivad");
        using GameContext _ = game;
        Assert.Null(game.Scenes.LoadNow(from));
        new GameObject(game, "LoadStartScene").Add(new LoadScene());
        game.RunFrame(Frame);
        // Both cases end in the start scene, so the name cannot tell them apart. Only a different
        // instance proves that the scene was loaded again.
        Scene before = game.Scenes.Active;
        input.HoldKeys(1, LoadScene.CancelKey);
        game.RunFrames(2);
        Assert.Equal(GameScenes.StartScene, game.Scenes.Active.Name);
        Assert.Equal(goesBack, !ReferenceEquals(before, game.Scenes.Active));
    }

    [Fact]
    public void Backspace_that_answers_the_quit_question_does_not_also_go_back()
    {
        var (game, input) = Game("Start", "RidoRivad");
        using GameContext _ = game;
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        new GameObject(game, "LoadStartScene").Add(new LoadScene());
        game.RunFrame(Frame);
        // The dialog is open for a full frame before the key arrives. The same Backspace would
        // otherwise make LoadScene leave RidoRivad, so the dialog has to use the press up.
        game.Headset.QuitDialog.Open();
        game.RunFrame(Frame);
        input.HoldKeys(1, LoadScene.CancelKey);
        game.RunFrames(2);
        Assert.False(game.Headset.QuitDialog.IsOpen);
        Assert.Equal("RidoRivad", game.Scenes.Active.Name);
    }

    [Fact]
    public void A_scene_chosen_by_an_object_loads_by_that_object_s_name()
    {
        var (game, _) = Game("RidoRivad");
        using GameContext _ = game;
        var loader = new GameObject(game, "Loader").Add(new LoadScene());
        // The scene's name is read from the object behind the transform, so an object called
        // RidoRivad is made just to be selected.
        loader.OnSelect(new GameObject(game, "RidoRivad").Transform);
        game.RunFrame(Frame);
        Assert.Equal("RidoRivad", game.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_asks_whether_to_quit_instead_of_quitting_and_the_answer_does_not_ask_again(bool onPress)
    {
        var (game, input) = Game();
        using GameContext _ = game;
        if (onPress) new GameObject(game, "Quit").Add(new ApplicationController());
        else new GameObject(game, "Quit").Add(new ExitScript());
        game.RunFrame(Frame);
        input.HoldKeys(1, Key.Escape);
        game.RunFrame(Frame);
        // ApplicationController has the dialog open in the frame of the press, ExitScript only
        // after the following frame, in which the key is up again.
        Assert.Equal(onPress, game.Headset.QuitDialog.IsOpen);
        input.Enqueue(new InputFrame());
        game.RunFrame(Frame);
        Assert.True(game.Headset.QuitDialog.IsOpen);
        Assert.False(game.Headset.QuitDialog.QuitChosen);

        // Escape again answers "keep playing".
        input.HoldKeys(1, Key.Escape);
        input.Enqueue(new InputFrame());
        // Four frames cover the press, the release and some spare time in which a script would
        // reopen the dialog if it also reacted to this Escape.
        game.RunFrames(4);
        Assert.False(game.Headset.QuitDialog.IsOpen || game.Headset.QuitDialog.QuitChosen);
    }
}
