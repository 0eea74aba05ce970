/*
 * Plays a new golfer's first choices through a running game, with scripted input and mouse clicks
 * on named buttons, and checks what shows, what is stored and which scene is active. Each test
 * builds its own game on the class's data folder, registers the scenes, loads one and only then
 * makes the mouse. Game time moves only as the tests run frames or seconds, so the waits between
 * clicks are part of each scenario.
 */
using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Locomotion;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>A new player's first minutes with nothing but the window's mouse: the hand chooser on the lawn, then the clubhouse.</summary>
public sealed class FirstStartMouseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the GUID gives every test an empty
    /// store and no hand choice carries over.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-first-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has returned, by which time its using declaration has disposed
    /// the game that worked in this folder.
    /// </summary>
    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_fresh_start_is_clicked_through_to_the_clubhouse_with_the_mouse()
    {
        using var game = new GameContext(new GameOptions { DataFolder = _data, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(0.3f);

        mouse.Click("ButtonLeft");
        Assert.True(game.Find("LeftButtonON")!.IsShown, "a click on Left should light it");
        mouse.Click("ButtonRight");
        Assert.True(game.Find("RightButtonON")!.IsShown, "a click on Right should light it");
        // The last click before Ready decides: Left again after Right, so 2 is stored below rather
        // than 1.
        mouse.Click("ButtonLeft");
        game.RunSeconds(0.5f);
        mouse.Click("ButtonReady");
        game.RunSeconds(2f);

        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.Equal(2, StoredKeys.VrController.Get(game.Prefs));

        // Both of the desktop's controllers show, so the clubhouse asks again, on the stored hand.
        game.RunSeconds(1f);
        Assert.NotNull(game.Find("ChooseControllerCanvas"));
        Assert.True(game.Find("LeftButtonON")!.IsShown);
        mouse.Click("ButtonRight");
        Assert.True(game.Find("RightButtonON")!.IsShown, "a click on Right should light it");
        game.RunSeconds(0.5f);
        mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);

        Assert.Null(game.Find("ChooseControllerCanvas"));
        Assert.NotNull(game.Find("ClubHouseMenu"));
        Assert.Equal(1, StoredKeys.VrController.Get(game.Prefs));
        Assert.True(game.Find("XRPlayer")!.GetComponent<LocomotionController>()!.Enabled, "the player should walk once the hand is settled");
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    public void The_hand_chooser_pops_in_on_the_lawn_and_again_in_the_clubhouse()
    {
        using var game = new GameContext(new GameOptions { DataFolder = _data, InputBackend = new ScriptedInput() });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        var mouse = new ScriptedMouse(game);
        // Sampling starts straight after the load, with no frames run in between, or the chooser's
        // first and smallest size would be missed.
        AssertPopsIn(game);
        mouse.Click("ButtonReady");
        // Stops on the first frame the clubhouse is active, so the second pop-in is also caught
        // from its start; 240 frames allow four seconds.
        for (int frame = 0; frame < 240 && game.Scenes.Active.Name != GameScenes.ClubHouse; frame++) game.RunFrame(1f / 60f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        AssertPopsIn(game);
        mouse.Click("ButtonReady");
        Assert.Equal(0, game.UnhandledErrors);
    }

    // From its first showing the chooser grows from under its size, just past it, and settles at its size.
    private static void AssertPopsIn(GameContext game)
    {
        var sizes = new List<float>();
        for (int frame = 0; frame < 150; frame++)
        {
            game.RunFrame(1f / 60f);
            // Frames before the chooser can be found add nothing, so sizes[0] is its first
            // showing.
            if (game.Find("ChooseControllerCanvas") is { } canvas) sizes.Add(canvas.Transform.LocalScale.X);
        }
        Assert.NotEmpty(sizes);
        Assert.True(sizes[0] < 0.9f, $"the chooser first showed at {sizes[0]:F3} of its size");
        // Sizes of 0.5, 1.03 and 1.0 would pass; growth that stops at 1.0 fails here for want of
        // an overshoot.
        Assert.InRange(sizes.Max(), 1.02f, 1.05f);
        Assert.InRange(sizes[^1], 0.999f, 1.001f);
    }

    [Fact]
    public void Escape_in_the_clubhouse_asks_whether_to_quit_and_nothing_behind_the_question_takes_a_click()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { DataFolder = _data, InputBackend = input });
        GameScenes.RegisterAll(game);
        // Stored before the load so that the chooser opens with the left plate lit, which the
        // check behind the question relies on.
        StoredKeys.VrController.Set(game.Prefs, 2);
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(1f);
        Assert.NotNull(game.Find("ChooseControllerCanvas"));

        // Each queued change takes one frame, so the two frames run below hold the key and then
        // let it go.
        input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.Escape));
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.Escape));
        game.RunFrames(2);
        // A short press is told from a double tap a quarter of a second after it went down.
        Assert.False(game.Headset.QuitDialog.IsOpen);
        game.RunSeconds(0.3f);
        Assert.True(game.Headset.QuitDialog.IsOpen);

        // The mouse clicks where the button shows; behind the question the pointer rests on no button.
        Assert.Throws<InvalidOperationException>(() => mouse.Hover("ButtonRight"));
        mouse.Press();
        mouse.Release();
        Assert.True(game.Find("LeftButtonON")!.IsShown, "the plates behind the question should not change");

        input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.N));
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.N));
        game.RunFrames(2);
        Assert.False(game.Headset.QuitDialog.IsOpen);
        Assert.False(game.Headset.QuitDialog.QuitChosen);
        // The same button answers once the question is closed, which shows that the open question
        // was what held the click back.
        mouse.Click("ButtonRight");
        Assert.True(game.Find("RightButtonON")!.IsShown);
    }
}
