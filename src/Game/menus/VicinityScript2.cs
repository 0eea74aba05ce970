using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Menus;

/// <summary>
/// Two labels of a board that show while the player (an object tagged "Player") stands in the volume before it, in
/// place of the look the board has from afar; any other collider is ignored.
/// </summary>
public sealed class VicinityScript2 : Behaviour
{
    /// <summary>The labels shown near the board.</summary>
    public GameObject? Text1, Text2;

    /// <summary>The look shown from afar.</summary>
    public GameObject? TopMenuFakeBackground;

    protected override void OnEnabled() => Near(false);

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag == "Player") Near(true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.GameObject.Tag == "Player") Near(false);
    }

    private void Near(bool near)
    {
        Text1?.Switch(near);
        Text2?.Switch(near);
        TopMenuFakeBackground?.Switch(!near);
    }
}
