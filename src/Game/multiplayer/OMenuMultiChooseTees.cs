using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>The room page's tee button, which only says the tees follow the game mode: it grows under the pointer and a press plays the select sound.</summary>
public sealed class OMenuMultiChooseTees : Behaviour
{
    // Scene references: the object that grows, and the sounds.
    public GameObject? Button, PlaySoundHighLight, PlaySoundSelect;

    private static readonly Vector3 Growth = new(0.1f);

    /// <inheritdoc />
    protected override void OnEnabled() => Normal();

    /// <summary>Grows the button and plays the hover sound unless it plays.</summary>
    public void HighLight()
    {
        if (Button is not null) Button.Transform.LocalScale += Growth;
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The button's normal size.</summary>
    public void HighlightOFF() => Normal();

    /// <summary>The select sound unless it plays; nothing else.</summary>
    public void Pressed() => MenuButton.PlayUnlessPlaying(PlaySoundSelect);

    private void Normal()
    {
        if (Button is not null) Button.Transform.LocalScale = Vector3.One;
    }
}
