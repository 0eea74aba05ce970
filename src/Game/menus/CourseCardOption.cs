using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Menus;

/// <summary>How the course card makes one of its option buttons available or not: an unavailable one shows its unavailable look in place of its normal one and its box takes no pointer.</summary>
public static class CourseCardOption
{
    /// <summary>Shows normalLook and hides unavailableLook when available, the other way round otherwise, and switches the boxes of button on or off to match.</summary>
    public static void SetAvailable(GameObject? button, GameObject? normalLook, GameObject? unavailableLook, bool available)
    {
        normalLook?.Switch(available);
        unavailableLook?.Switch(!available);
        if (button is null) return;
        foreach (BoxCollider box in button.GetComponents<BoxCollider>()) box.Enabled = available;
    }
}
