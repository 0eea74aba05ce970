using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Physics;

namespace Golf.Game.Scenes;

/// <summary>
/// The first tee's menus of a course scene, hanging in the middle of the view: the start menu, where a new round's
/// golfers choose one or two players (its buttons wake the shot hub), and the two-player menu a resumed two-player
/// round opens on, which holds the shot back until it is closed. The main course's one-player button opens the hand
/// menu on its first page and the hole's map; the other courses' keep the older single-play button, which leaves the
/// hand menu as it is. Both menus are built hidden; when the course loader asks
/// for a new round's start (<see cref="FirstTeeStart"/>) the scene opens on the start menu instead, with the hub's
/// object and the hand menu's buttons hidden until a player button is pressed.
/// </summary>
internal static class FirstTeeMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(0.44f, 0.1f);
    private static readonly Vector2 ViewPoint = new(0.5f, 0.4f);
    private const float Distance = 1.6f;

    /// <summary>Builds the menus on the scene's rig, whose hub object, hand menu, pointers and Ready button are found by their names, for a round that starts on hole firstHole; mainCourse gives the main course's one-player button.</summary>
    public static void Build(GameContext context, int firstHole, bool mainCourse)
    {
        var kit = new SceneKit(context);
        GameObject Part(string name) => context.Named(name);
        (GameObject Highlight, GameObject Select) sounds = kit.MenuSounds(null, new GameSounds());
        GameObject hitPlane = Part(Shot.ShotHub.ObjectName);

        Board start = Menu(kit, "TeeStartMenu", sounds);
        GameObject instructions = start.Text("Instructions", "Who is playing?", new Vector3(0f, 0.12f, 0f), new Vector2(0.9f, 0.08f));
        TeePlayerButton one = mainCourse ? new GolfButtonPlayer1() : new GolfButtonGolfCourse();
        var two = new GolfButtonPlayer2();
        start.Button(new BoardButton("Player1", "One player") { Object = "Player1Button" }, new Vector3(-0.25f, 0f, 0f), one);
        start.Button(new BoardButton("Player2", "Two players") { Object = "Player2Button" }, new Vector3(0.25f, 0f, 0f), two);
        // The hand menu's stance, video, score, options and clubhouse buttons, each with its plain face.
        (string Button, string Plain)[] named = { ("ButtonDext", "ButtonDextOFF"), ("ButtonVideo", "VideoOFF"), ("ButtonScore", "ButtonOFF"), ("ButtonOptions", "ButtonOFFOptions"), ("ButtonClubHouse", "ButtonOFFClubHouse") };
        GameObject[] handButtons = named.Select(pair => Part(pair.Button)).ToArray();
        GameObject[] pictures = named.Select((pair, i) => handButtons[i].Transform.Find(pair.Plain)!.GameObject).ToArray();
        foreach (TeePlayerButton button in new[] { one, two })
        {
            // On the desktop the hand menu opens on its controls page, where a headset's shows its video screen; the map is of the hole played.
            if (button is FirstTeePlayerButton opens) (opens.Video, opens.Hole1Map) = (Part("ControlsMenu"), Part($"Hole{firstHole}Map"));
            (button.HitPlane, button.Instructions, button.Player1Button, button.Player2Button) = (hitPlane, instructions, one.GameObject, two.GameObject);
            (button.DexterityButton, button.VideoButton, button.ScoreButton, button.OptionsButton, button.ClubHouseButton) = (handButtons[0], handButtons[1], handButtons[2], handButtons[3], handButtons[4]);
            (button.DexterityButtonPic, button.VideoButtonPic, button.ScoreButtonPic, button.OptionsButtonPic, button.ClubHouseButtonPic) =
                (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);
        }
        switch (one)
        {
            case GolfButtonPlayer1 player1: player1.Player2ButtonPic = two.ButtonOFF; break;
            case GolfButtonGolfCourse single: single.Player2ButtonPic = two.ButtonOFF; break;
        }
        two.Player1ButtonPic = one.ButtonOFF;

        Board resumed = Menu(kit, "TwoPlayersMenu", sounds);
        resumed.Text("TwoPlayersText", "Two players play on", new Vector3(0f, 0.12f, 0f), new Vector2(0.9f, 0.08f));
        resumed.Button(new BoardButton("TwoPlayersPlay", "Play on"), Vector3.Zero,
            new TwoPlayerMenuScript { ReadyToHit = Part("ReadyToHit"), TopMenu = Part("TopMenu"), VideoParent = Part("VideoScreenParent"), ThisMenu = resumed.Root });

        OnMenuLayer(start.Root, resumed.Root);

        if (!FirstTeeStart.Of(context).Take()) return;
        start.Root.SwitchOn();
        hitPlane.SwitchOff();
        MenuButton.Hide(handButtons);
        // The pointers, which the hub keeps shown once awake, point at the menu until then.
        MenuButton.Show(Part("PointerL"), Part("PointerR"));
    }

    // A menu hanging in the view, hidden, whose boxes only the pointer meets.
    private static Board Menu(SceneKit kit, string name, (GameObject Highlight, GameObject Select) sounds)
    {
        GameObject root = kit.Add(null, name);
        root.Add(new ViewAnchor { ViewPoint = ViewPoint, Distance = Distance });
        root.SwitchOff();
        return new Board(kit, root, Looks.Menu, ButtonSize, sounds);
    }

    // The menus' boxes are on the hand menu's layer, which the pointer finds and the ball and the club pass through.
    private static void OnMenuLayer(params GameObject[] menus)
    {
        foreach (GameObject menu in menus)
        foreach (Collider box in menu.GetComponentsInChildren<Collider>(includeHidden: true)) box.GameObject.Layer = HandMenuLayout.Layer;
    }
}
