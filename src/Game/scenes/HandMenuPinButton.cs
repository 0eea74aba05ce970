using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>The hand menu's pin button, <c>FlagParent</c> with its pointer target, lit face and sounds, below the club buttons.</summary>
internal static class HandMenuPinButton
{
    private static readonly Vector2 Size = new(0.3f, 0.1f);

    /// <summary>Builds the button under the hand menu's origin; its hub and hole references are wired with the scene.</summary>
    public static void Build(GameObject menu, GameSounds sounds)
    {
        var kit = new SceneKit(menu.Context);
        var group = kit.Add(menu, "FlagParent", new Vector3(0f, -0.42f, 0f));
        var button = kit.Add(group, "GolfButtonFlagPosition");
        SceneKit.Plate(button, "Pin: next", Size, Looks.Readout);
        // The lit face is a bright frame just behind the plate, round its edge.
        var lit = SceneKit.Visual(kit.Add(button, "HighlightON", new Vector3(0f, 0f, 0.004f)), Shapes.Box(new Vector3(Size.X + 0.02f, Size.Y + 0.02f, 0.002f)), Colour.FromBytes(250, 220, 60));
        lit.SwitchOff();
        (GameObject highlight, GameObject select) = kit.MenuSounds(group, sounds);

        var pins = new GolfButtonFlagPositionCourse { FlagParent = group, HighlightON = lit, PlaySoundHighLight = highlight, PlaySoundSelect = select };
        SceneKit.Clickable(button, new Vector3(Size, 0.01f), trigger: false);
        button.Add(pins);
        SceneKit.Bind(button, pins.ButtonHighLight, pins.ButtonHighLightOFF, pins.ButtonPressed);
    }
}
