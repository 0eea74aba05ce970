using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The hand menu's hook and slice buttons (<c>ButtonHook</c>, <c>ButtonSlice</c>) below the club
/// buttons: each toggles its option for the next shot through its own <see cref="HookSliceScript"/>,
/// with its four plates (lit while the option is on or the pointer is on it), the plate that says the
/// club takes neither, and a hover marker and help text of their own.
/// </summary>
internal static class HookSliceMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(0.2f, 0.08f);
    private const float Row = -0.54f;

    /// <summary>Adds the buttons to the hand menu's controls page; hitPlane is the hub's object.</summary>
    public static void Build(GameContext context, GameObject controls, GameObject hitPlane)
    {
        var kit = new SceneKit(context);
        GameObject hover = kit.Text(controls, "HookSliceHover", ">", new Vector3(-0.3f, Row, 0f), new Vector2(0.05f, 0.08f), Looks.Menu.Lit);
        hover.SwitchOff();
        GameObject help = kit.Text(controls, "HookSlicePopUpText", "Curves the next shot", new Vector3(0f, Row - 0.1f, 0f), new Vector2(0.5f, 0.08f), Looks.Menu.Plain);
        help.SwitchOff();
        var plates = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var scripts = new List<HookSliceScript>();
        foreach ((string option, float x) in new[] { ("Hook", -0.12f), ("Slice", 0.12f) })
        {
            var script = new HookSliceScript { HitPlane = hitPlane, MenuHover = hover, PopUpText = help };
            bool hook = option == "Hook";
            (GameObject button, GameObject lit, GameObject plain) = kit.Button(controls, "Button" + option, $"Menu{option}ONON", $"Menu{option}OFFOFF", option,
                new Vector3(x, Row, 0f), ButtonSize, Looks.Menu);
            SceneKit.Bind(button,
                hook ? script.HookHighLight : script.SliceHighLight,
                hook ? script.HookHighLightOFF : script.SliceHighLightOFF,
                hook ? script.ButtonHookPressed : script.ButtonSlicePressed);
            scripts.Add(button.Add(script));
            plates[option + "ONON"] = lit;
            plates[option + "OFFOFF"] = plain;
            // The plates of the option on without the pointer and off with it; the club choice keeps them hidden.
            kit.Face(button, $"Menu{option}ONOFF", option, ButtonSize, Looks.Menu, lit: true, shown: false);
            kit.Face(button, $"Menu{option}OFFON", option, ButtonSize, Looks.Menu, lit: false, shown: false);
            kit.Text(controls, $"Menu{option}No", "No " + option.ToLowerInvariant(), new Vector3(x, Row, 0f), ButtonSize, Looks.Menu.Plain with { Ink = Colour.FromBytes(150, 150, 150) }).SwitchOff();
        }
        // Each toggle switches both options' plates, as the two exclude each other.
        foreach (HookSliceScript script in scripts)
        {
            script.MenuHookONON = plates["HookONON"];
            script.MenuHookOFFOFF = plates["HookOFFOFF"];
            script.MenuSliceONON = plates["SliceONON"];
            script.MenuSliceOFFOFF = plates["SliceOFFOFF"];
        }
    }
}
