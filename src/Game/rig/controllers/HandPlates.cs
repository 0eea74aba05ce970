using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Controllers;

/// <summary>The Left and Right plates of a hand chooser: one lit, the other plain.</summary>
internal static class HandPlates
{
    /// <summary>Lights Left (hand 2) or, for any other hand, Right, and shows the other button plain.</summary>
    public static void Light(int hand, GameObject? leftOn, GameObject? leftOff, GameObject? rightOn, GameObject? rightOff)
    {
        bool left = hand == 2;
        MenuButton.ShowEither(leftOn, leftOff, left);
        MenuButton.ShowEither(rightOn, rightOff, !left);
    }

    /// <summary>The hand a chooser opens on: 2 when the stored hand is the left, else 1.</summary>
    public static int FromStore(GameContext context) => StoredKeys.VrController.Get(context.Prefs) == 2 ? 2 : 1;
}
