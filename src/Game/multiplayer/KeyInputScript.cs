using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A key of the room-name keyboard: a press adds the key's text to the name typed, or, on the backspace key, takes
/// the last character away. The key grows under the pointer and goes back to its size when the pointer leaves.
/// </summary>
public sealed class KeyInputScript : Behaviour
{
    /// <summary>The text this key adds.</summary>
    public string setkey = string.Empty;

    /// <summary>1 on the backspace key.</summary>
    public int backspace;

    // Scene references: the name typed (a text panel shared by every key) and the key's sounds.
    public GameObject? inputText, PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The key's size, and what the pointer adds to it.</summary>
    public float xscale = 1f, yscale = 1f, zscale = 1f, xscale2 = 0.1f, yscale2 = 0.1f, zscale2;

    private Vector3 _normal = Vector3.One, _growth = new(0.1f, 0.1f, 0f);

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _normal = new Vector3(xscale, yscale, zscale);
        _growth = new Vector3(xscale2, yscale2, zscale2);
    }

    /// <summary>Grows the key by its growth (again, if it is grown already) and plays the hover sound unless it plays.</summary>
    public void ButtonHighLight()
    {
        Transform.LocalScale += _growth;
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The key's normal size.</summary>
    public void ButtonHighLightOFF() => Transform.LocalScale = _normal;

    /// <summary>The select sound unless it plays; the key's text added to the name, or the name's last character taken away.</summary>
    public void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        if (inputText?.GetComponent<TextPanel>() is not { } name) return;
        name.Text = backspace == 1 ? WithoutLast(name.Text) : name.Text + setkey;
    }

    /// <summary>The text without its last character (a pair that makes one character goes whole); empty stays empty.</summary>
    public static string WithoutLast(string text) =>
        text.Length == 0 ? text : text[..(text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? text.Length - 2 : text.Length - 1)];
}
