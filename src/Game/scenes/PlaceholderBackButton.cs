using Golf.Platform.Core;

namespace Golf.Game.Scenes;

/// <summary>In a scene that is not built yet, the back button shows the clubhouse return <c>LoadMainMenu</c>; checked every frame.</summary>
public sealed class PlaceholderBackButton : Behaviour
{
    /// <summary>The plain loader that returns to the clubhouse.</summary>
    public GameObject? LoadMainMenu;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Context.Headset.Back.WentDown) LoadMainMenu?.SwitchOn();
    }
}
