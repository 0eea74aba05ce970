using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A hover's end that takes a prompt away.</summary>
public sealed class GolfDeSelect : Behaviour
{
    /// <summary>The prompt.</summary>
    public GameObject? SelectText;

    /// <summary>Hides <see cref="SelectText"/>.</summary>
    public void RemoveText() => MenuButton.Hide(SelectText);
}
