/*
 * Checks typed text from the raw character queue up to what the game reads in each frame. The
 * second test holds the same keystrokes against a game with no field taking the typing, with one
 * taking it, and after that field has given it back.
 */
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Platform.Tests.Input;

/// <summary>What the keyboard types reaches a text field once, and while a field takes the typing the keys that type act on nothing else.</summary>
public sealed class TypingTests
{
    [Fact]
    public void The_windows_queue_of_typed_characters_gives_the_text_without_control_characters_or_bad_code_points()
    {
        // The emoji lies beyond 16 bits and becomes a surrogate pair; 0xD800 is half a pair and -1
        // no code point, so both are dropped. Zero ends the text, leaving x queued.
        var queue = new Queue<int>(new[] { 'G', 'ö', 0x1F600, '\b', '\r', 0xD800, -1, ' ', 0, 'x' });
        Assert.Equal("Gö\U0001F600 ", RaylibInputBackend.TypedText(queue.Dequeue));
        Assert.Single(queue);
    }

    [Fact]
    public void Typed_text_comes_once_and_while_a_field_takes_it_the_typing_keys_read_as_not_held_for_everyone_else()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        var field = new object();
        var typed = new List<string>();
        var walked = new List<bool>();
        void Frame()
        {
            game.RunFrame(1f / 60f);
            typed.Add(game.Input.Typed);
            walked.Add(game.Input.KeyHeld(Key.W) || game.Input.KeyWentDown(Key.W) || game.Input.KeyWentUp(Key.W));
        }

        input.Type("w");
        Frame();
        Frame();
        Frame();
        Assert.Equal(["w", "", ""], typed);
        // W is down in the first frame and let go in the second, and the release counts too.
        Assert.Equal([true, true, false], walked);

        game.Input.TakeTyping(field);
        // Only the object that took the typing can give it back, so this stranger's call changes
        // nothing.
        game.Input.GiveTypingBack(new object());
        Assert.True(game.Input.TypingTaken);
        typed.Clear();
        walked.Clear();
        input.Type("w");
        input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.Backspace));
        Frame();
        Frame();
        Frame();
        Assert.Equal(["w", "", ""], typed);
        Assert.Equal([false, false, false], walked);
        // The keys that type nothing still act: Backspace, the arrows.
        Assert.True(game.Input.KeyWentDown(Key.Backspace));

        game.Input.GiveTypingBack(field);
        Assert.False(game.Input.TypingTaken);
        input.HoldKeys(1, Key.W);
        Frame();
        Assert.True(walked[^1]);
    }
}
