using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>
/// The work of a scene that stands in for one not built yet: when it starts it brings the sound back up, as the
/// real scene's arrival does after a loader silenced it, and every frame the back button shows <see cref="LoadMainMenu"/>.
/// </summary>
public sealed class StandInScene : Behaviour
{
    /// <summary>The plain loader that returns to the clubhouse, or null where the back button has nowhere to go.</summary>
    public GameObject? LoadMainMenu;

    /// <inheritdoc />
    protected override void OnStarted() => AudioSystem.Of(Context).MasterVolume = 1f;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Context.Headset.Back.WentDown) LoadMainMenu?.SwitchOn();
    }
}
