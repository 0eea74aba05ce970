using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Rig.Bag;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's clubs menu (<c>MenuClubParent</c>): a button for each of the nine standard skins and the
/// ten reward skins of the woods (a reward skin locked until it is earned), the sample of the chosen skin
/// and a driver head dressed in it; the skin chosen is stored and worn by the woods on the courses.
/// </summary>
internal static class ClubSkinMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(0.13f, 0.08f);

    /// <summary>Adds the menu under parent at a local place, read by a player looking along its forward axis turned by turn degrees; returns the menu.</summary>
    public static GameObject Build(GameContext context, GameObject? parent, Vector3 at, float turn)
    {
        var kit = new SceneKit(context);
        var sounds = new GameSounds();
        GameObject menu = kit.Add(parent, "MenuClubParent", at, Rotations.Euler(0f, turn, 0f));
        // Larger than the hand menus, as it is read from across the hall.
        menu.Transform.LocalScale = new Vector3(1.4f);
        (GameObject highlight, GameObject select) = kit.MenuSounds(menu, sounds);
        kit.Text(menu, "MenuClubTitle", "Wood skins", new Vector3(0f, 0.5f, 0f), new Vector2(0.9f, 0.12f), Looks.Menu.Plain with { LineHeight = 0.08f });

        var display = new NewClubResetScript();
        Mesh driver = ClubModels.Head(Clubs.ByCurrentClub(1)!, leftHanded: false);
        // The samples: one swatch of each skin, all in one place, the chosen one shown.
        for (int n = 1; n <= ClubSkins.StandardCount; n++) display.ClubMat[n] = Swatch(kit, menu, $"ClubMat{n}", ClubSkins.StandardSkin(n));
        for (int n = 1; n <= ClubSkins.RewardCount; n++) display.ClubMatR[n] = Swatch(kit, menu, $"ClubMatR{n}", ClubSkins.RewardSkin(n));
        GameObject head = kit.Add(menu, "DriverDisplayHead", new Vector3(0.2f, 0.3f, -0.05f), Rotations.Euler(0f, -70f, 0f));
        head.Transform.LocalScale = new Vector3(1.8f);
        head.Add(new MeshRenderer { Mesh = driver, Material = ClubSkins.StandardSkin(1) });
        var dressing = new SetDisplayHeadScript();
        for (int n = 1; n <= ClubSkins.StandardCount; n++) display.DriverMat[n] = dressing.DriverMat[n - 1] = ClubSkins.StandardSkin(n);
        for (int n = 1; n <= ClubSkins.RewardCount; n++) display.DriverMatR[n] = dressing.DriverMatR[n - 1] = ClubSkins.RewardSkin(n);
        display.DriverDisplayHead = head;
        head.Add(dressing);
        menu.Add(display);

        for (int n = 1; n <= ClubSkins.StandardCount; n++)
            SkinButton(kit, menu, $"ButtonClubSkin{n}", $"{n}", n, new Vector3(-0.56f + 0.14f * (n - 1), 0.05f, 0f), highlight, select);
        for (int n = 1; n <= ClubSkins.RewardCount; n++)
            SkinButton(kit, menu, $"ButtonClubSkinR{n}", $"R{n}", 1000 + n, new Vector3(-0.63f + 0.14f * (n - 1), -0.07f, 0f), highlight, select);
        return menu;
    }

    private static GameObject Swatch(SceneKit kit, GameObject menu, string name, Material skin)
    {
        GameObject swatch = kit.Add(menu, name, new Vector3(-0.25f, 0.3f, 0f));
        swatch.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.07f), Material = skin });
        swatch.SwitchOff();
        return swatch;
    }

    private static void SkinButton(SceneKit kit, GameObject menu, string name, string label, int skin, Vector3 at, GameObject highlight, GameObject select)
    {
        var choice = new NewClubScript { ClubNumber = skin, MenuClubParent = menu, PlaySoundHighLight = highlight, PlaySoundSelect = select };
        (GameObject button, GameObject lit, GameObject plain) = kit.Button(menu, name, name + "ON", name + "OFF", label, at, ButtonSize, Looks.Menu);
        choice.ButtonON = lit;
        choice.ButtonOFF = plain;
        // A reward skin not yet earned shows its locked plate in front of its faces; a standard skin never does.
        choice.ButtonOFFL = kit.Text(button, name + "Locked", "locked", new Vector3(0f, 0f, -0.003f), ButtonSize, Looks.Menu.Plain with { LineHeight = 0.035f, Ink = Colour.FromBytes(150, 150, 150) });
        choice.ButtonOFFL.SwitchOff();
        SceneKit.Bind(button, choice.ButtonHighLight, choice.ButtonHighLightOFF, choice.ButtonPressed);
        button.Add(choice);
    }
}
