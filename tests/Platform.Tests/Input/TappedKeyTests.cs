/*
 * Feeds hand-made key queues to RaylibInputBackend.AddTappedKeys, first alone and then through a
 * running game, where the keys it adds must come out as presses.
 */
using Golf.Platform.Core;
using Golf.Platform.Input;
using RaylibKey = Raylib_cs.KeyboardKey;

namespace Golf.Platform.Tests.Input;

/// <summary>A key pressed and let go between two reads of the window still reaches the game.</summary>
public sealed class TappedKeyTests
{
    [Fact]
    public void Keys_from_the_windows_press_queue_count_as_held_for_the_frame_and_unknown_codes_are_skipped()
    {
        // Zero ends the reading: 9999 matches no key and is passed over, Y after it is still
        // taken, and N stays in the queue behind the zero.
        var queue = new Queue<int>(new[] { (int)RaylibKey.Escape, 9999, (int)RaylibKey.Y, 0, (int)RaylibKey.N });
        var held = new HashSet<Key> { Key.W };
        RaylibInputBackend.AddTappedKeys(held, () => queue.Dequeue());
        Assert.Equal(new HashSet<Key> { Key.W, Key.Escape, Key.Y }, held);
        Assert.Single(queue);
    }

    [Fact]
    public void A_tapped_escape_is_a_back_press_that_goes_down_and_then_up()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        var tapped = new InputFrame();
        RaylibInputBackend.AddTappedKeys(tapped.HeldKeys, new Queue<int>(new[] { (int)RaylibKey.Escape, 0 }).Dequeue);
        input.Enqueue(tapped);
        // The empty second frame lets Escape go, which is what gives WentUp after WentDown.
        input.Enqueue(new InputFrame());

        game.RunFrame(1f / 60f);
        Assert.True(game.Headset.Back.WentDown);
        game.RunFrame(1f / 60f);
        Assert.True(game.Headset.Back.WentUp);
    }
}
