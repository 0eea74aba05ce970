using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>The golf log's caption in the clubhouse, a button to point at only: the pointer coming onto it plays the hover sound unless it is playing; leaving it and clicking it do nothing.</summary>
public sealed class ButtonCHGolfLog : Behaviour
{
    /// <summary>The object whose audio source plays the hover sound.</summary>
    public GameObject? PlaySoundHighLight;

    /// <summary>The pointer came onto the caption: the hover sound, unless it plays.</summary>
    public void ButtonHighLight() => MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
}
