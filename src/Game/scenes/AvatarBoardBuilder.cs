using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's avatar page, an area page of the desk: eleven avatar buttons with the chosen avatar's figure,
/// the four small toggles of the player's own settings (metres, the explorer's gravity, the grip trigger, the
/// impact rumble), and Back.
/// </summary>
internal static class AvatarBoardBuilder
{
    private static readonly Vector2 AvatarSize = new(0.3f, 0.1f), ToggleSize = new(0.5f, 0.1f), StateSize = new(0.18f, 0.1f);
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };

    // The avatars' names and the colours of their figures, numbered from 1.
    private static readonly (string Name, Colour Colour)[] Avatars =
    {
        ("Ruby", Colour.FromBytes(200, 50, 50)), ("Sky", Colour.FromBytes(70, 140, 230)), ("Moss", Colour.FromBytes(70, 160, 70)), ("Sun", Colour.FromBytes(235, 200, 50)),
        ("Plum", Colour.FromBytes(140, 70, 170)), ("Coral", Colour.FromBytes(240, 130, 100)), ("Teal", Colour.FromBytes(40, 160, 160)), ("Slate", Colour.FromBytes(110, 120, 135)),
        ("Amber", Colour.FromBytes(230, 140, 30)), ("Rose", Colour.FromBytes(230, 120, 170)), ("Snow", Colour.FromBytes(235, 235, 240)),
    };

    /// <summary>Builds the page, hidden, on board; menuController is the menu record whose hand feels the avatar buttons' tick, backTo the page its Back shows.</summary>
    public static GameObject Build(Board board, GameObject menuController, float top, GameObject backTo)
    {
        Board page = board.Page("MenuAvatar", Vector3.Zero, shown: false);
        SceneKit kit = page.Kit;
        page.Text("MenuAvatarTitle", "Your player", new Vector3(0f, top - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);

        // The figures stand in one place; the chosen one alone is shown.
        GameObject stand = kit.Add(page.Root, "AvatarStand", new Vector3(0.2f, -0.05f, -0.08f));
        var figures = new GameObject?[12];
        for (int n = 1; n <= Avatars.Length; n++)
        {
            GameObject figure = figures[n] = kit.Add(stand, "Avatar" + n);
            SceneKit.Visual(kit.Add(figure, "Avatar" + n + "Body"), Shapes.Cylinder(0.07f, 0.26f), Avatars[n - 1].Colour);
            SceneKit.Visual(kit.Add(figure, "Avatar" + n + "Head", new Vector3(0f, 0.2f, 0f)), Shapes.Sphere(0.06f), Colour.FromBytes(240, 205, 170));
            figure.SwitchOff();
        }
        BoardRow[] rows = Enumerable.Range(0, 4).Select(row => page.Row(new Vector3(-1.08f, 0.26f - 0.12f * row, 0f), new Vector3(0.32f, 0f, 0f))).ToArray();
        for (int n = 1; n <= Avatars.Length; n++)
            rows[(n - 1) / 3].Button(new BoardButton("Avatar" + n, Avatars[n - 1].Name) { Size = AvatarSize }, new NewAvatarScript { AvatarNumber = n, Avatars = figures, MenuController = menuController });
        page.Root.Add(new NewAvatarResetScript { Avatars = figures });

        BoardRow toggles = page.Row(new Vector3(0.75f, 0.26f, 0f), new Vector3(0f, -0.12f, 0f));
        (GameObject On, GameObject Off) States(SmallToggle toggle, string name)
        {
            GameObject button = toggle.GameObject;
            GameObject on = kit.Text(button, name + "On", "on", new Vector3(0.36f, 0f, 0f), StateSize, Looks.Menu.Lit);
            GameObject off = kit.Text(button, name + "Off", "off", new Vector3(0.36f, 0f, 0f), StateSize, Looks.Menu.Plain);
            return (on, off);
        }
        var meters = toggles.Button(new BoardButton("Meters", "Metres") { Lit = "HighLightONMeters", Plain = "HighLightOFFMeters", Size = ToggleSize }, new MetersScript());
        (meters.YardsOn, meters.YardsOff) = States(meters, "Yards");
        var gravity = toggles.Button(new BoardButton("Gravity", "Gravity") { Lit = "HighLightONGravity", Plain = "HighLightOFFGravity", Size = ToggleSize }, new GravityScript());
        (gravity.GravityOn, gravity.GravityOff) = States(gravity, "Gravity");
        var hand = toggles.Button(new BoardButton("HandTrigger", "Grip trigger") { Lit = "HighLightONHandTrigger", Plain = "HighLightOFFHandTrigger", Size = ToggleSize }, new HandTriggerScript());
        (hand.HandOn, hand.HandOff) = States(hand, "Hand");
        var haptic = toggles.Button(new BoardButton("Haptic", "Impact rumble") { Lit = "HighLightONHaptic", Plain = "HighLightOFFHaptic", Size = ToggleSize }, new HapticScript());
        (haptic.HapticOn, haptic.HapticOff) = States(haptic, "Haptic");

        ClubHouseMenusBuilder.AreaBack(page, backTo);
        return page.Root;
    }
}
