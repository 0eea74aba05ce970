using System.Globalization;
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Practice;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The practice playground's clubhouse model behind the tee line: a walk-in pavilion open to the range, with the golfer's
/// place inside before its menu board on the back wall (its main page, the spot menu and the question home), the glow
/// of the transport, and an outside-only copy that stands in its place while the golfer is out at a spot. The golfer
/// starts at spot 1, outside, and the range menu's "Practice clubhouse" button leads into the model.
/// </summary>
internal static class PlaygroundClubHouseBuilder
{
    /// <summary>The middle of the pavilion's floor, behind the tee line; its open side faces down the range (+z).</summary>
    public static readonly Vector3 Place = new(0f, 0f, -11f);

    /// <summary>Where the golfer's ball point stands in the model, from <see cref="Place"/>: the golfer faces the back wall's board.</summary>
    public static readonly Vector3 Standing = new(0f, GolfBallBody.Radius, 0.5f);

    // The pavilion's inside, from Place: half its width, half its depth, its height; the walls' thickness.
    private const float HalfWidth = 3.5f, HalfDepth = 4f, Height = 5f, Wall = 0.25f;

    // The board on the back wall, from Place, and its scale: read whole from the golfer's eyes, 4 m off, and from the view behind the ball, 9 m off.
    private static readonly Vector3 BoardAt = new(0f, 2f, -HalfDepth + 0.3f);
    private const float BoardScale = 4.2f;
    private static readonly Vector2 ButtonSize = new(0.62f, 0.12f);
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };

    private static readonly Colour WallColour = Colour.FromBytes(236, 228, 210), RoofColour = Colour.FromBytes(150, 60, 50),
        FloorColour = Colour.FromBytes(170, 128, 88), Glow = Colour.FromBytes(120, 220, 255, 90);

    // The spot buttons: the label (as the range menu's), the name of the looks the spot menu's reset puts back, and the press.
    private static readonly (string Label, string Looks, string Handler)[] Spots =
    {
        ("Tee 1", "Tee", nameof(GolfButtonPractise.ButtonPressedGolfCoursePractise)),
        ("Tee 2", "FairwayL", nameof(GolfButtonPractise.ButtonPressedGolfCoursePractiseFairwayL)),
        ("Tee 3", "FairwayS", nameof(GolfButtonPractise.ButtonPressedGolfCoursePractiseFairwayS)),
        ("Tee 4", "Chip", nameof(GolfButtonPractise.ButtonPressedGolfCoursePractiseChip)),
        ("Bunker", "Bunker", nameof(GolfButtonPractise.ButtonPressedGolfCoursePractiseBunker)),
        ("Putting green", "Putt", nameof(GolfButtonPractise.ButtonPressedGolfCoursePractisePutt)),
    };

    /// <summary>Builds the model, its copy and its menus into the practice area, and the range menu's button into it; the golfer's rig and the range's spots come from menu.</summary>
    public static void Build(GameContext context, RangeMenu menu)
    {
        var kit = new SceneKit(context);
        GameObject Named(string name) => context.AllObjects().First(o => o.Name == name);
        GolfClubPractiseArea spots = menu.PropButton.GetComponent<GolfClubPractiseArea>()!;
        // The first spot loads the playground afresh through a course loader of its own.
        SceneLoaders.AddCourseLoader(context, Named("MainFadeSphere"));

        GameObject clubHouse = kit.Add(null, "ClubHouse", Place);
        Shell(kit, clubHouse);
        SceneKit.Visual(kit.Add(clubHouse, "ClubHouseFloor", new Vector3(0f, 0.004f, 0f)), Shapes.Box(new Vector3(2f * HalfWidth, 0.008f, 2f * HalfDepth)), FloorColour);
        GameObject standing = kit.Add(clubHouse, "ClubHousePos1", Standing, Rotations.Euler(0f, 180f, 0f));
        GameObject transporter = kit.Add(clubHouse, "PractiseTransporter", Standing + new Vector3(0f, 1.5f, 0f));
        SceneKit.Visual(transporter, Shapes.Cylinder(1.2f, 3f, 32), Glow, transparent: true);
        transporter.SwitchOff();
        clubHouse.Add(new CHReset { PractiseTransporter = transporter });

        // The golfer starts outside, at spot 1: the copy stands there and the walk-in model waits hidden.
        GameObject fake = kit.Add(null, "FakeClubHouse", Place);
        Shell(kit, fake);
        clubHouse.SwitchOff();

        (GameObject highlight, GameObject select) sounds = kit.MenuSounds(clubHouse, new GameSounds());
        GameObject root = kit.Add(clubHouse, "ClubHouseMainMenu", BoardAt, Rotations.Euler(0f, 180f, 0f));
        root.Transform.LocalScale = new Vector3(BoardScale);
        var board = new Board(kit, root, Looks.Menu, ButtonSize, sounds);
        board.Text("ClubHouseMainMenuTitle", "Practice playground", new Vector3(0f, 0.5f, 0f), new Vector2(1.4f, 0.12f), Title);
        GameObject clubHand = StoredKeys.VrController.Get(context.Prefs) == 2 ? Named("ClubsL") : Named("ClubsR");

        Board main = board.Page("PPMainMenu", Vector3.Zero);
        Board home = board.Page("PPHomeMenu", Vector3.Zero, shown: false);
        Board choose = board.Page("GolfPractiseLocMenu", Vector3.Zero, shown: false);

        main.Text("PPMainMenuText", "Choose a spot to practise from,\nor go back to the clubhouse", new Vector3(0f, 0.28f, 0f), new Vector2(1.4f, 0.16f));
        ButtonParts toSpots = main.Button(new BoardButton("PractiseYes", "Choose a spot") { Lit = "MenuPractiseYesON", Plain = "MenuPractiseYesOFF" }, new Vector3(-0.36f, 0.06f, 0f));
        main.Answer(toSpots, new LoadNextMenuScript { MenuToLoad = choose.Root, MenuToUnload = main.Root });
        ButtonParts toHome = main.Button(new BoardButton("PractiseNo", "To the clubhouse") { Lit = "MenuPractiseNoON", Plain = "MenuPractiseNoOFF" }, new Vector3(0.36f, 0.06f, 0f));
        main.Answer(toHome, new LoadNextMenuScript { MenuToLoad = home.Root, MenuToUnload = main.Root });
        main.Root.Add(new HomePractisePMainResetButtonsScript
        {
            MenuPractiseYesON = toSpots.Lit, MenuPractiseYesOFF = toSpots.Plain, MenuPractiseNoON = toHome.Lit, MenuPractiseNoOFF = toHome.Plain,
        });

        home.Text("PPHomeMenuText", "Leave the practice playground\nfor the clubhouse?", new Vector3(0f, 0.28f, 0f), new Vector2(1.4f, 0.16f));
        ButtonParts go = home.Button(new BoardButton("PPHomeGo", "Go") { Lit = "PPHomeMenuOn", Plain = "PPHomeMenuOff" }, new Vector3(-0.36f, 0.06f, 0f));
        home.Answer(go, new GolfButtonYes { HitPlane = menu.Hub.GameObject });
        ButtonParts stay = home.Button(new BoardButton("PPHomeStay", "Stay"), new Vector3(0.36f, 0.06f, 0f));
        home.Answer(stay, new LoadNextMenuScript { MenuToLoad = main.Root, MenuToUnload = home.Root });

        root.Add(new DisableClubHouseMenusScript
        {
            Expander1 = Named("Expander"), Expander2 = Named("RangeMenuPanel"), PPHomeMenu = home.Root, PPHomeMenuOff = go.Plain, PPHomeMenuOn = go.Lit,
            PPMainMenu = main.Root, PPMainHomeMenuOff = toHome.Plain, PPMainHomeMenuOn = toHome.Lit, PointerL = Named("PointerL"), PointerR = Named("PointerR"),
        });

        BuildChooser(choose, main.Root, menu, spots, clubHouse, fake, transporter, clubHand);
        BuildReturn(kit, menu, spots, clubHouse, fake, root, choose.Root, transporter, standing, clubHand);
    }

    // The spot menu: the six spots in two columns and the way back to the main page below them.
    private static void BuildChooser(Board choose, GameObject main, RangeMenu menu, GolfClubPractiseArea spots, GameObject clubHouse, GameObject fake,
        GameObject transporter, GameObject clubHand)
    {
        choose.Text("GolfPractiseLocMenuText", "Where to practise", new Vector3(0f, 0.28f, 0f), new Vector2(1.4f, 0.1f));
        var turnOn = new PPTurnChooseButtonsOnScript();
        var reset = new HomePractisePSelectResetButtonsScript();
        ButtonParts back = choose.Button(new BoardButton("PractiseBack", "Back") { Lit = "BackYesON", Plain = "BackYesOFF" }, new Vector3(0f, -0.34f, 0f));
        choose.Answer(back, new LoadNextMenuScript { MenuToLoad = main, MenuToUnload = choose.Root });
        (reset.Button1, reset.BackYesON, reset.BackYesOFF) = (back.Button, back.Lit, back.Plain);
        var buttons = new GameObject[Spots.Length];
        for (int n = 0; n < Spots.Length; n++)
        {
            (string label, string looks, string handler) = Spots[n];
            var at = new Vector3(n % 2 == 0 ? -0.36f : 0.36f, 0.12f - n / 2 * 0.15f, 0f);
            ButtonParts parts = choose.Button(new BoardButton("PractiseSpot" + (n + 1).ToString(CultureInfo.InvariantCulture), label) { Lit = looks + "ON", Plain = looks + "OFF" }, at);
            var press = new GolfButtonPractise
            {
                PractiseHighLightON = parts.Lit, PractiseHighLightOFF = parts.Plain, HitPlane = menu.Hub.GameObject, Golf1 = clubHand,
                ClubHouse = clubHouse, FakeClubHouse = fake, OldMenu = choose.Root, Transporter = transporter, HomeButtonON = null,
                PractiseAreaPerson = spots.PractiseAreaPerson, LocalPlayer = spots.LocalPlayer, DirectionArrow = spots.DirectionArrow, Wind = spots.Wind,
                WindMill = spots.WindMill, OriginalFlag = spots.OriginalFlag,
            };
            Array.Copy(spots.PractiseArea, press.PractiseArea, press.PractiseArea.Length);
            Array.Copy(spots.PractiseFlag, press.PractiseFlag, press.PractiseFlag.Length);
            choose.Answer(parts, press, handlers: new ButtonHandlers(press.ButtonHighLightGolfCoursePractise, press.ButtonHighLightOFFGolfCoursePractise,
                (Action)Delegate.CreateDelegate(typeof(Action), press, handler)));
            buttons[n] = parts.Button;
            SetPair(reset, looks, parts);
        }
        (turnOn.Button1, turnOn.Button2, turnOn.Button3, turnOn.Button4, turnOn.Button5, turnOn.Button6) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        (reset.Button2, reset.Button3, reset.Button4, reset.Button5, reset.Button6, reset.Button7) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        choose.Root.Add(turnOn);
        choose.Root.Add(reset);
    }

    private static void SetPair(HomePractisePSelectResetButtonsScript reset, string looks, ButtonParts parts)
    {
        switch (looks)
        {
            case "Tee": (reset.TeeON, reset.TeeOFF) = (parts.Lit, parts.Plain); break;
            case "FairwayL": (reset.FairwayLON, reset.FairwayLOFF) = (parts.Lit, parts.Plain); break;
            case "FairwayS": (reset.FairwaySON, reset.FairwaySOFF) = (parts.Lit, parts.Plain); break;
            case "Chip": (reset.ChipON, reset.ChipOFF) = (parts.Lit, parts.Plain); break;
            case "Bunker": (reset.BunkerON, reset.BunkerOFF) = (parts.Lit, parts.Plain); break;
            default: (reset.PuttON, reset.PuttOFF) = (parts.Lit, parts.Plain); break;
        }
    }

    // The range menu's button into the model, under its spot buttons' panel; its looks are the spot menu's home looks.
    private static void BuildReturn(SceneKit kit, RangeMenu menu, GolfClubPractiseArea spots, GameObject clubHouse, GameObject fake, GameObject mainMenu,
        GameObject chooser, GameObject transporter, GameObject standing, GameObject clubHand)
    {
        var board = new Board(kit, menu.Top, Looks.Menu, new Vector2(0.56f, 0.09f), kit.MenuSounds(null, new GameSounds()));
        ButtonParts parts = board.Button(new BoardButton("PracticeClubHouse", "Practice clubhouse") { Lit = "HomeButtonON", Plain = "HomeButtonOff" }, new Vector3(0f, -0.67f, 0f));
        board.Answer(parts, new GolfButtonClubHousePP
        {
            PractiseTransporter = transporter, GolfPractiseLocMenu = chooser, other = spots.GameObject, ClubHouse = clubHouse, ClubHouseFake = fake,
            ClubHouseMainMenu = mainMenu, Wind = spots.Wind, Golf1 = clubHand, HitPlane = menu.Hub.GameObject, PractiseAreaPerson = spots.PractiseAreaPerson,
            ClubHousePos1 = standing,
        });
        HandMenuLayout.PutOnLayer(parts.Button);
        foreach (GolfButtonPractise press in chooser.GetComponentsInChildren<GolfButtonPractise>(includeHidden: true)) (press.HomeButtonON, press.HomeButtonOff) = (parts.Lit, parts.Plain);
    }

    // The pavilion's walls and roof, open at the front, with its name over the opening.
    private static void Shell(SceneKit kit, GameObject root)
    {
        kit.Solid(root, root.Name + "Back", new Vector3(0f, Height / 2f, -HalfDepth - Wall / 2f), new Vector3(2f * HalfWidth + 2f * Wall, Height, Wall), WallColour);
        foreach (float side in new[] { -1f, 1f })
            kit.Solid(root, root.Name + (side < 0f ? "Left" : "Right"), new Vector3(side * (HalfWidth + Wall / 2f), Height / 2f, 0f), new Vector3(Wall, Height, 2f * HalfDepth), WallColour);
        kit.Solid(root, root.Name + "Roof", new Vector3(0f, Height + 0.1f, 0.3f), new Vector3(2f * HalfWidth + 1f, 0.2f, 2f * HalfDepth + 1.2f), RoofColour);
        kit.Solid(root, root.Name + "Lintel", new Vector3(0f, Height - 0.3f, HalfDepth), new Vector3(2f * HalfWidth, 0.6f, Wall), WallColour);
        GameObject sign = kit.Text(root, root.Name + "Sign", "Practice clubhouse", new Vector3(0f, Height - 0.3f, HalfDepth + Wall / 2f + 0.02f), new Vector2(5.5f, 0.5f),
            Looks.Menu.Plain with { LineHeight = 0.36f });
        // Read from the range, looking back at the pavilion.
        sign.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
    }
}
