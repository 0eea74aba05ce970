using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Menus;

/// <summary>
/// Nineteen labels of a menu that show while something stands in the volume before it: hidden whenever the volume is
/// shown, all shown when any collider comes in and all hidden when any collider leaves, without counting, so the first
/// to leave hides them even while another is still inside.
/// </summary>
public sealed class VicinityScript1 : Behaviour
{
    /// <summary>The number of labels.</summary>
    public const int Labels = 19;

    /// <summary>The labels, 1 to 19 (index 0 unused).</summary>
    public GameObject?[] Text = new GameObject?[Labels + 1];

    protected override void OnEnabled() => MenuButton.Hide(Text);

    protected override void OnTriggerEntered(Collider other) => MenuButton.Show(Text);

    protected override void OnTriggerExited(Collider other) => MenuButton.Hide(Text);
}
