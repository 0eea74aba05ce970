using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>The moon-gravity button of the moon course and the range's moon escape: its label offers the other gravity, its pop-up says what it does.</summary>
internal static class MoonGravityButtonBuilder
{
    /// <summary>The button's size, in its board's metres.</summary>
    public static readonly Vector2 Size = new(0.5f, 0.1f);

    /// <summary>Builds the button under parent at a local position, with the menu's sounds; returns its object.</summary>
    public static GameObject Build(SceneKit kit, GameObject parent, Vector3 at, (GameObject Highlight, GameObject Select) sounds, Vector3 popUpAt)
    {
        var gravity = new ButtonMoonGravity();
        var board = new Board(kit, parent, Looks.Menu, Size, sounds);
        ButtonParts parts = board.Button(new BoardButton("GolfCourseMoonGravity", "")
        {
            Lit = "MenuButtonMoonGravityON", Plain = "MenuButtonMoonGravityOFF",
            Handlers = new ButtonHandlers(gravity.MoonButtonHighLight, gravity.MoonButtonHighLightOff, gravity.MoonButtonPressed),
        }, at);
        gravity.MenuButtonMoonGravityON = parts.Lit;
        gravity.MenuButtonMoonGravityOFF = parts.Plain;
        gravity.MenuButtonMoonGravityMoon = kit.Text(parts.Button, "MenuButtonMoonGravityMoon", "Moon gravity", new Vector3(0f, 0f, -0.004f), Size, Looks.Menu.Plain with { Background = Colour.Clear });
        gravity.MenuButtonMoonGravityEarth = kit.Text(parts.Button, "MenuButtonMoonGravityEarth", "Earth gravity", new Vector3(0f, 0f, -0.004f), Size, Looks.Menu.Plain with { Background = Colour.Clear });
        gravity.MenuButtonMoonGravityEarth.SwitchOff();
        gravity.MenuHover = kit.Text(parts.Button, "MenuHover", "", new Vector3(0f, 0f, 0.004f), Size + new Vector2(0.03f, 0.03f), Looks.Menu.Lit);
        gravity.MenuHover.SwitchOff();
        gravity.PopUpText = kit.Text(parts.Button, "PopUpText", "Switches the gravity", popUpAt, new Vector2(0.76f, 0.08f), Looks.Readout);
        gravity.PopUpText.SwitchOff();
        gravity.PlaySoundHighLight = sounds.Highlight;
        gravity.PlaySoundSelect = sounds.Select;
        parts.Button.Add(gravity);
        return parts.Button;
    }
}
