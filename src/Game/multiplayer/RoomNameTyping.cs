using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The desktop's own keyboard types into the room name while the room-name keyboard shows: the characters typed are
/// added, Backspace takes the last one away and Enter is the OK key. Meanwhile the keys that type are the name's
/// alone, so that typing neither walks nor opens a menu.
/// </summary>
public sealed class RoomNameTyping : Behaviour
{
    // Scene references: the name typed, the OK key and the keys' select sound.
    public GameObject? inputText, OKKey, PlaySoundSelect;

    /// <inheritdoc />
    protected override void OnEnabled() => Context.Input.TakeTyping(this);

    /// <inheritdoc />
    protected override void OnDisabled() => Context.Input.GiveTypingBack(this);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        InputState input = Context.Input;
        if (inputText?.GetComponent<TextPanel>() is not { } name) return;
        string typed = input.Typed;
        bool erase = input.KeyWentDown(Key.Backspace);
        if (typed.Length > 0 || erase) MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        if (typed.Length > 0) name.Text += typed;
        if (erase) name.Text = KeyInputScript.WithoutLast(name.Text);
        if (input.KeyWentDown(Key.Enter) && !input.AltHeld) OKKey?.GetComponent<KeyMultiOKScript>()?.ButtonPressed();
    }
}
