using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Menus;

/// <summary>The back button's key watcher on the start scene, Escape pressed at the input backend: a short press asks whether to quit, a double tap and a long hold do nothing.</summary>
public sealed class BackButtonTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _data = Directory.CreateTempSubdirectory("golf-back-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // Escape's presses as (down, up) seconds after the first, what the watcher logs, and when the question shows (or -1 for never).
    public static TheoryData<string, string, float> Presses => new()
    {
        // Released after 0.5 s: the back step at the release.
        { "0-0.5", "SHORT_PRESS", 0.5f },
        // Released after 0.1 s, no second press: the back step once 0.25 s have passed since it went down.
        { "0-0.1", "SHORT_PRESS", 0.25f },
        // Two presses both released within 0.25 s: a double tap, logged and nothing else.
        { "0-0.05 0.1-0.15", "DOUBLE_TAP", -1f },
        // Held for 1 s: dropped once the hold passes 0.75 s.
        { "0-1", "NONE", -1f },
        // A second press inside the window but released after it: no short press, the sequence dropped after 0.75 s.
        { "0-0.05 0.1-0.4", "NONE", -1f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_key_watcher_tells_a_short_press_from_a_double_tap_and_a_long_hold(string presses, string logged, float asksAt)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = _data, InputBackend = input });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        game.RunSeconds(0.3f);
        (float Down, float Up)[] held = presses.Split(' ').Select(press => press.Split('-')).Select(ends => (float.Parse(ends[0]), float.Parse(ends[1]))).ToArray();

        float asked = -1f;
        for (int frame = 0; frame * Frame < 1.5f; frame++)
        {
            float t = frame * Frame;
            bool down = held.Any(press => t >= press.Down - 1e-4f && t < press.Up - 1e-4f);
            var next = new InputFrame();
            if (down) next.HeldKeys.Add(Key.Escape);
            input.Enqueue(next);
            game.RunFrame(Frame);
            if (asked < 0f && game.Headset.QuitDialog.IsOpen) asked = t;
        }

        string[] actions = game.Log.Recent.Where(line => line.Contains("ResetAndSendAction(")).ToArray();
        Assert.Equal($"ResetAndSendAction( {logged} );", Assert.Single(actions)[^$"ResetAndSendAction( {logged} );".Length..]);
        if (asksAt < 0f)
        {
            Assert.Equal(-1f, asked);
            Assert.DoesNotContain(game.Log.Recent, line => line.Contains("[PlatformUI-ConfirmQuit] Showing @ "));
        }
        else
        {
            Assert.InRange(asked, asksAt - 0.001f, asksAt + 2 * Frame);
            Assert.Contains(game.Log.Recent, line => line.Contains("[PlatformUI-ConfirmQuit] Showing @ "));
        }
        Assert.False(game.Headset.QuitDialog.QuitChosen);
    }
}
