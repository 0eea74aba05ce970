using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>The hand menu's pin button, <c>FlagParent</c> with its pointer target, lit face and sounds, below the club buttons.</summary>
internal static class HandMenuPinButton
{
    private static readonly Vector2 Size = new(0.3f, 0.1f);

    /// <summary>Builds the button under the hand menu's origin; its hub and hole references are wired with the scene.</summary>
    public static void Build(GameObject menu, GameSounds sounds)
    {
        GameContext context = menu.Context;
        var group = new GameObject(context, "FlagParent", menu.Transform);
        group.Transform.LocalPosition = new Vector3(0f, -0.42f, 0f);
        var button = new GameObject(context, "GolfButtonFlagPosition", group.Transform);
        button.Add(new TextPanel { Text = "Pin: next", Colour = Colour.White, Background = Colour.FromBytes(20, 30, 40, 170), LineHeight = 0.06f, Size = Size });
        button.Add(new BoxCollider { Size = new Vector3(Size.X, Size.Y, 0.01f) });
        var lit = new GameObject(context, "HighlightON", button.Transform);
        lit.Transform.LocalPosition = new Vector3(0f, 0f, 0.004f);
        lit.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(Size.X + 0.02f, Size.Y + 0.02f, 0.002f)), Material = new Material(Colour.FromBytes(250, 220, 60)) });
        lit.SwitchOff();
        var highlight = new GameObject(context, "PlaySoundHighLight", group.Transform);
        highlight.Add(new AudioSource { Clip = sounds.MenuHighlight });
        var select = new GameObject(context, "PlaySoundSelect", group.Transform);
        select.Add(new AudioSource { Clip = sounds.MenuSelect });

        var pins = button.Add(new GolfButtonFlagPositionCourse { FlagParent = group, HighlightON = lit, PlaySoundHighLight = highlight, PlaySoundSelect = select });
        var target = button.Add(new PointerTarget());
        target.Entered += pins.ButtonHighLight;
        target.Exited += pins.ButtonHighLightOFF;
        target.Clicked += pins.ButtonPressed;
    }
}
