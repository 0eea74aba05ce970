/*
 * Lays out the pages of the online menu on one board and wires each button to the script that
 * answers it; the menu's behaviour lives in those scripts, and the code here only gives them their
 * references. Build makes the empty pages first and then fills them, since the pages point at one
 * another. The first page is given the keyboard, the play-or-watch page and the avatar page; the
 * last two are given the first page to go back to, the keyboard's OK gets the room page, and the
 * room's starts get the tournament question. Within a page, texts and ticks are made before the
 * scripts that hold them, while a script that must know its own button gets it once the button
 * exists.
 */
using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The desk's online area, on its root <c>MenuMulti</c>: the first page (private match, play or watch, avatar), the
/// play-or-watch page, the avatar page with its ring of previews, the room-name keyboard, the room page (the leader's
/// course, game mode, pins and start; the members' wait) and the tournament question, with a Close that goes offline.
/// The hub, the rig, the fade sphere and the loading logo are found by their names.
/// </summary>
internal static class ClubHouseMultiMenusBuilder
{
    /// <summary>
    /// The three styles are copies made with "with", so the shared looks of Looks.Menu stay as they
    /// are and only the line height differs here.
    /// </summary>
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };
    private static readonly PlateStyle Line = Looks.Menu.Plain with { LineHeight = 0.06f };
    /// <summary>
    /// Uses the lit plate, not the plain one of the other texts, so the typed room name stands out
    /// as a field.
    /// </summary>
    private static readonly PlateStyle Field = Looks.Menu.Lit with { LineHeight = 0.07f };
    /// <summary>
    /// Width, then height. Options stand 0.6 apart, so a width of 0.5 leaves a gap of 0.1 for the
    /// tick; a wider option would cover it. Keys of 0.17 by 0.09 on a grid of 0.2 by 0.11 leave
    /// 0.03 between columns and 0.02 between rows.
    /// </summary>
    private static readonly Vector2 Wide = new(2.4f, 0.08f), Option = new(0.5f, 0.1f), KeySize = new(0.17f, 0.09f);

    // Where the room-name keyboard's top row stands, and the step down to each next row.
    private const float KeysTop = 0.17f, KeyStep = 0.11f;

    // The room-name keyboard's rows of letters and digits, as they stand on a desktop keyboard.
    private static readonly string[] KeyRows = { "1234567890", "qwertyuiop", "asdfghjkl", "zxcvbnm" };

    /// <summary>Builds the online area on board with its top at top; returns the area's root, hidden.</summary>
    public static GameObject Build(Board board, float top)
    {
        // All the boards must exist before any is filled: BuildFirst needs the roots of pages that
        // in turn need the first page's root. Only MultiMenu1 is made without shown: false, so it
        // is the page met when the root is switched on.
        Board root = board.Page("MenuMulti", Vector3.Zero, shown: false);
        Board first = root.Page("MultiMenu1", Vector3.Zero);
        Board keyboard = root.Page("MultiMenu2", Vector3.Zero, shown: false);
        Board room = root.Page("MultiMenu3", Vector3.Zero, shown: false);
        Board playOrWatch = root.Page("MultiMenu4", Vector3.Zero, shown: false);
        Board avatars = root.Page("MultiMenu5", Vector3.Zero, shown: false);
        Board question = root.Page("MultiTournamentMenu", Vector3.Zero, shown: false);

        BuildFirst(first, top, keyboard.Root, playOrWatch.Root, avatars.Root);
        BuildPlayOrWatch(playOrWatch, top, first.Root);
        BuildAvatars(avatars, top, first.Root);
        BuildKeyboard(keyboard, top, room.Root);
        BuildRoom(room, top, question.Root);
        // Takes no top, as the question has no heading and its text and buttons stand at fixed
        // heights.
        BuildQuestion(question);
        // Sits on the area's root, not on a page, and holds all six pages, the tournament question
        // being MultiMenu6.
        root.Root.Add(new OMenuMultiReset
        {
            MultiMenu1 = first.Root, MultiMenu2 = keyboard.Root, MultiMenu3 = room.Root, MultiMenu4 = playOrWatch.Root, MultiMenu5 = avatars.Root, MultiMenu6 = question.Root,
        });
        // Placed on the root so that it belongs to no single page and stays in reach whichever one
        // is open. Its corner must therefore be kept free on each page: it spans about 0.85 to
        // 1.25 across and -0.47 to -0.37 in height, below the keyboard's lowest row at -0.27.
        root.Button(new BoardButton("MenuMultiClose", "Close") { Size = new Vector2(0.4f, 0.1f) }, new Vector3(1.05f, -0.42f, 0f),
            new OMenuButtonCloseMenuMulti { MenuToClose = root.Root });
        return root.Root;
    }

    /// <summary>
    /// Only the headings follow top; the rest of each page stands at fixed heights, with first
    /// lines at about 0.27 to 0.3. A lower top therefore brings the heading down onto them without
    /// moving them. The keyboard and room pages place their longer headings themselves, in the Wide
    /// size and the Line style, at the same 0.05 below top.
    /// </summary>
    private static void Heading(Board page, string name, string text, float top) =>
        page.Text(name, text, new Vector3(0f, top - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);

    /// <summary>
    /// Switches the object off and hands the same object back, so a text or button can be made,
    /// hidden and kept in one expression.
    /// </summary>
    private static GameObject Hidden(GameObject shown)
    {
        shown.SwitchOff();
        return shown;
    }

    // The first page: the private match, and the pages that choose how this player joins.
    private static void BuildFirst(Board page, float top, GameObject keyboard, GameObject playOrWatch, GameObject avatars)
    {
        Heading(page, "MultiMenu1Title", "Online play", top);
        page.Text("MultiMenu1Text", "Play with friends in a private room: each of you types the same room name.", new Vector3(0f, 0.27f, 0f), Wide, Line);
        // This message and the failure one below share one place, so both start hidden and only
        // one should be shown at a time. This one goes to both the private-match button's script
        // and the page's script, so a change to how it is shown has to consider both.
        GameObject connecting = Hidden(page.Text("MultiConnectingToLobby", "Connecting to the online server...", new Vector3(0f, -0.05f, 0f), Wide, Line));
        GameObject failed = Hidden(page.Text("ConnectingMessageFailed", "Online play could not start: the line above says why. Close, then try again.", new Vector3(0f, -0.05f, 0f), Wide, Line));
        var match = new OMenuMultiPrivateMatchv2 { MultiConnectingToLobby = connecting };
        // The script is passed in to make the button, so it can learn its own button only from the
        // result. The page's script below reads match.ThisButton, so this has to come before it.
        match.ThisButton = page.Button(new BoardButton("PrivateMatch", "Private match"), new Vector3(-0.7f, 0.12f, 0f), match).GameObject;
        page.Button(new BoardButton("PlayOrWatch", "Play or watch"), new Vector3(0f, 0.12f, 0f), new OMenuMulti1To2Script { MenuToOpen = playOrWatch, MenuToClose = page.Root });
        page.Button(new BoardButton("MultiAvatar", "Avatar"), new Vector3(0.7f, 0.12f, 0f), new OMenuMulti1To2Script { MenuToOpen = avatars, MenuToClose = page.Root });
        page.Root.Add(new OMenuMulti1Script { ButtonPrivateMatch = match.ThisButton, ConnectingMessage = connecting, ConnectingMessageFailed = failed, MultiMenu1 = page.Root, MultiMenu2 = keyboard });
    }

    /// <summary>
    /// Both choices get the first page and this one, and neither gets the keyboard or the room:
    /// choosing a role leads back to the first page, from which the match is joined.
    /// </summary>
    private static void BuildPlayOrWatch(Board page, float top, GameObject first)
    {
        Heading(page, "MultiMenu4Title", "Play or watch", top);
        page.Text("MultiMenu4Text", "A room takes four golfers and one spectator, who watches from a drone.", new Vector3(0f, 0.27f, 0f), Wide, Line);
        page.Button(new BoardButton("MultiPlay", "Play as a golfer"), new Vector3(-0.4f, 0.1f, 0f), new OMenuMultiPlayer { MultiMenu1 = first, ThisMenu = page.Root });
        page.Button(new BoardButton("MultiWatch", "Watch"), new Vector3(0.4f, 0.1f, 0f), new OMenuMultiObserver { MultiMenu1 = first, ThisMenu = page.Root });
    }

    // The avatar page: one preview at a time, a head of the avatar's colour with its name, and the arrows round the ring.
    private static void BuildAvatars(Board page, float top, GameObject first)
    {
        Heading(page, "MultiMenu5Title", "Your online avatar", top);
        page.Root.Add(new OMenuMultiAvatarMenuResetScript());
        var select = new OMenuMultiAvatarSelect { MultiMenu1 = first, ThisMenu = page.Root };
        // Previews is filled by place in the ring, not by avatar number: Previews[i] shows avatar
        // Ring[i]. It needs at least as many places as Ring, and a new entry in Ring gets its
        // preview here without further change.
        for (int i = 0; i < OMenuMultiAvatarSelect.Ring.Length; i++)
        {
            int avatar = OMenuMultiAvatarSelect.Ring[i];
            // The spectator's entry is told by its number, wherever it stands in the ring. It gets
            // a flat box in the drone's colour and never asks AvatarColour for a colour.
            bool drone = avatar == NetworkManager3.SpectatorAvatar;
            GameObject preview = select.Previews[i] = page.Kit.Add(page.Root, drone ? "MultiAvatarObserver" : $"MultiAvatar{avatar}", new Vector3(0f, 0.17f, 0f));
            Mesh head = drone ? Shapes.Box(new Vector3(0.2f, 0.05f, 0.2f)) : Shapes.Sphere(0.08f);
            SceneKit.Visual(page.Kit.Add(preview, preview.Name + "Head", new Vector3(0f, 0.04f, -0.06f)), head, drone ? ClubHouseNetworkTemplates.DroneColour : ClubHouseNetworkTemplates.AvatarColour(avatar));
            page.Kit.Text(preview, preview.Name + "Name", drone ? "The spectator's drone" : $"Avatar {avatar}", new Vector3(0f, -0.1f, 0f), new Vector2(0.8f, 0.08f), Line);
            // All previews stand in the same place, so just one may show: the ring's first to
            // begin with.
            preview.Switch(i == 0);
        }
        var arrowSize = new Vector2(0.16f, 0.2f);
        // Made before the arrows because both hold this button's object, through which they are
        // tied to the ring of previews.
        GameObject selectButton = page.Button(new BoardButton("MultiAvatarSelect", "Choose this avatar"), new Vector3(0f, -0.15f, 0f), select).GameObject;
        var left = new OMenuMultiAvatar { AvatarSelect = selectButton };
        var right = new OMenuMultiAvatar { AvatarSelect = selectButton };
        // Both arrows use the same class, so the direction comes only from the handler named here:
        // PressedLeft or PressedRight. Each has its own instance, as each button has its own
        // highlight.
        page.Button(new BoardButton("MultiAvatarLeft", "<") { Size = arrowSize, Handlers = new(left.HighLight, left.HighlightOFF, left.PressedLeft) }, new Vector3(-0.6f, 0.15f, 0f), left);
        page.Button(new BoardButton("MultiAvatarRight", ">") { Size = arrowSize, Handlers = new(right.HighLight, right.HighlightOFF, right.PressedRight) }, new Vector3(0.6f, 0.15f, 0f), right);
    }

    // The room-name keyboard: the name, four rows of keys, the space bar, backspace and OK; the desktop's keys type too.
    private static void BuildKeyboard(Board page, float top, GameObject room)
    {
        page.Text("MultiMenu2Title", "The room's name: click the keys or type it on your keyboard; Enter is OK.", new Vector3(0f, top - 0.05f, 0f), Wide, Line);
        // This one text object is shared by the start script, all the keys, the OK key and the
        // desktop typing, so they work on the same name. It starts empty.
        GameObject name = page.Text("RoomNameText", "", new Vector3(0f, 0.29f, 0f), new Vector2(2.2f, 0.1f), Field);
        page.Root.Add(new MultiRoomKeyBoardStartScript { inputText = name });
        for (int row = 0; row < KeyRows.Length; row++)
        {
            string keys = KeyRows[row];
            for (int i = 0; i < keys.Length; i++)
            {
                // The character is both the key's label and what it types, in lower case; only the
                // object's name is upper case, as in KeyQ. The invariant form keeps those names
                // the same under each system language, where a Turkish one would otherwise turn
                // "i" into a dotted capital.
                string key = keys[i].ToString();
                // Each row starts 0.1, half a key step, further right than the one above. For "s",
                // row 2 and i 1, x is -0.9 + 0.2 + 0.2 = -0.5 and y is 0.17 - 0.22 = -0.05.
                var at = new Vector3(-0.9f + 0.2f * i + 0.1f * row, KeysTop - KeyStep * row, 0f);
                page.Button(new BoardButton("Key" + key.ToUpperInvariant(), key) { Size = KeySize }, at, new KeyInputScript { setkey = key, inputText = name });
            }
        }
        // Row 4 is the line under the four rows of KeyRows, at 0.17 - 0.44 = -0.27. A fifth row of
        // letters would land on it, so the 4 here and for backspace has to grow with KeyRows.
        page.Button(new BoardButton("KeySpace", "space") { Size = new Vector2(0.77f, 0.09f) }, new Vector3(-0.2f, KeysTop - KeyStep * 4, 0f), new KeyInputScript { setkey = " ", inputText = name });
        page.Button(new BoardButton("KeyBackspace", "delete") { Size = new Vector2(0.37f, 0.09f) }, new Vector3(0.5f, KeysTop - KeyStep * 4, 0f), new KeyInputScript { backspace = 1, inputText = name });
        GameObject thud = page.Kit.Sound(page.Root, "PlaySoundThud", new GameSounds().MenuError, AudioSystem.Of(page.Kit.Context).Effects);
        GameObject okSelect = page.Kit.Sound(page.Root, "KeyOKSelect", new GameSounds().MenuSelect, AudioSystem.Of(page.Kit.Context).Effects);
        var ok = new KeyMultiOKScript { inputText = name, PlaySoundSelect = okSelect, PlaySoundThud = thud, Multi2 = page.Root, Multi3 = room };
        // Stands at the end of the last letter row, which has only seven keys: "m" ends at 0.685
        // and OK begins at 0.765. The typing component below is given this object, so the key must
        // be made first.
        GameObject okKey = page.Button(new BoardButton("KeyOK", "OK") { Size = new Vector2(0.37f, 0.09f) }, new Vector3(0.95f, KeysTop - KeyStep * 3, 0f), ok).GameObject;
        page.Root.Add(new RoomNameTyping { inputText = name, OKKey = okKey, PlaySoundSelect = page.Sounds.Select });
    }

    // The room page: the leader's and the members' headings; the first screen with the counts, the game mode and the
    // course, or the wait for the leader; the second with the pins, the players, the tees and the starts.
    private static void BuildRoom(Board page, float top, GameObject question)
    {
        // The two headings share one place and start hidden. No reference to them is kept or
        // handed on here, so whatever shows one must look it up, and their names matter.
        Hidden(page.Text("MultiMenuRoomLeader", "Your room: you lead it. Choose the round, then start it.", new Vector3(0f, top - 0.05f, 0f), Wide, Line));
        Hidden(page.Text("MultiMenuRoomTeamMember", "Your room: its leader chooses the round and starts it.", new Vector3(0f, top - 0.05f, 0f), Wide, Line));
        Board first = page.Page("Screen1", Vector3.Zero);
        Board second = page.Page("Screen2", Vector3.Zero, shown: false);
        GameObject waiting = Hidden(first.Text("MessageWaitingForLeader", "Waiting for the room's leader to start the round...", new Vector3(0f, 0.1f, 0f), Wide, Line));
        // The leader's options show once this player has settled in the room as its leader.
        Board options = first.Page("Parent", Vector3.Zero, shown: false);

        // The order counts: the page's script at the end takes these by index, as golfers' label
        // and value, then spectators' label and value.
        var counts = new[]
        {
            Hidden(options.Text("CurrentPlayers", "Golfers in the room:", new Vector3(-0.75f, 0.28f, 0f), new Vector2(0.8f, 0.08f), Line)),
            Hidden(options.Text("CurrentPlayersValue", "0", new Vector3(-0.22f, 0.28f, 0f), new Vector2(0.2f, 0.08f), Line)),
            Hidden(options.Text("CurrentSpectators", "Spectators:", new Vector3(0.35f, 0.28f, 0f), new Vector2(0.6f, 0.08f), Line)),
            Hidden(options.Text("CurrentSpectatorsValue", "0", new Vector3(0.75f, 0.28f, 0f), new Vector2(0.2f, 0.08f), Line)),
        };

        // The game mode: PRO, AM and SEMIPRO, a tick before the one chosen.
        options.Text("MultiGameModeLabel", "Rules", new Vector3(-1.1f, 0.15f, 0f), new Vector2(0.3f, 0.08f), Line);
        // Each tick gets its option's own x and y and sits 0.3 to the left. For x = 0 it spans
        // -0.325 to -0.275, in the middle of the gap between the PRO button's edge at -0.35 and
        // the AM button's at -0.25. If an option moves, its tick's numbers must move with it.
        // PRO's tick stays on as the opening choice.
        GameObject proTick = Tick(options, "TickPRO", -0.6f, 0.15f), amTick = Tick(options, "TickAM", 0f, 0.15f), semiTick = Tick(options, "TickSEMI", 0.6f, 0.15f);
        amTick.SwitchOff();
        semiTick.SwitchOff();
        // Each script gets all three ticks, so a press can set one and clear the others. Tick and
        // OtherTick swap between PRO and AM; SEMIPRO is wired like AM, its own tick being
        // SemiTick, and is set apart by its handler PressedSEMI.
        var pro = new OMenuMultiGameMode { ProButton = 1, Tick = proTick, OtherTick = amTick, SemiTick = semiTick };
        var am = new OMenuMultiGameMode { Tick = amTick, OtherTick = proTick, SemiTick = semiTick };
        var semi = new OMenuMultiGameMode { Tick = amTick, OtherTick = proTick, SemiTick = semiTick };
        GameObject proButton = options.Button(OptionButton("Professional", "PRO", pro.HighLight, pro.HighlightOFF, pro.PressedPRO), new Vector3(-0.6f, 0.15f, 0f), pro).GameObject;
        GameObject amButton = options.Button(OptionButton("Amateur", "AM", am.HighLight, am.HighlightOFF, am.PressedAM), new Vector3(0f, 0.15f, 0f), am).GameObject;
        options.Button(OptionButton("SemiPro", "SEMIPRO", semi.HighLight, semi.HighlightOFF, semi.PressedSEMI), new Vector3(0.6f, 0.15f, 0f), semi);

        // The course: RidoRivad, OC and IL over their mirrored orders, a tick before the one chosen.
        options.Text("MultiCourseLabel", "Course", new Vector3(-1.1f, 0.01f, 0f), new Vector2(0.3f, 0.08f), Line);
        GameObject normalTick = Tick(options, "TickRidoRivadNormal", -0.6f, 0.01f), mirroredTick = Tick(options, "TickRidoRivadMirrored", -0.6f, -0.11f);
        GameObject ocTick = Tick(options, "TickOC", 0f, 0.01f), ocmTick = Tick(options, "TickOCM", 0f, -0.11f), ilTick = Tick(options, "TickIL", 0.6f, 0.01f), ilmTick = Tick(options, "TickILM", 0.6f, -0.11f);
        // Leaves only the tick of RidoRivad in its normal order, so the page opens with one course
        // marked.
        foreach (GameObject tick in new[] { mirroredTick, ocTick, ocmTick, ilTick, ilmTick }) tick.SwitchOff();
        // Makes a new script for each button, each knowing all six ticks. Course(true) has
        // normalTick as Tick and mirroredTick as OtherTick; Course(false) has them the other way
        // round. The OC and IL buttons also use Course(false), so for them Tick is not their own
        // tick: the Pressed method given to the button tells which course is meant.
        OMenuMultiCourse Course(bool normal) => new()
        {
            NormalCourseButton = normal ? 1 : 0, Tick = normal ? normalTick : mirroredTick, OtherTick = normal ? mirroredTick : normalTick,
            OCTick = ocTick, OCTickM = ocmTick, ILTick = ilTick, ILTickM = ilmTick,
        };
        OMenuMultiCourse normalCourse = Course(true), mirrored = Course(false), oc = Course(false), ocm = Course(false), il = Course(false), ilm = Course(false);
        GameObject normalButton = options.Button(OptionButton("RidoRivadNormal", "RidoRivad", normalCourse.HighLight, normalCourse.HighlightOFF, normalCourse.PressedNormal), new Vector3(-0.6f, 0.01f, 0f), normalCourse).GameObject;
        GameObject mirroredButton = options.Button(OptionButton("RidoRivadMirrored", "RidoRivad mirrored", mirrored.HighLight, mirrored.HighlightOFF, mirrored.PressedMirrored), new Vector3(-0.6f, -0.11f, 0f), mirrored).GameObject;
        options.Button(OptionButton("CourseOC", "OC", oc.HighLight, oc.HighlightOFF, oc.PressedOC), new Vector3(0f, 0.01f, 0f), oc);
        options.Button(OptionButton("CourseOCM", "OC mirrored", ocm.HighLight, ocm.HighlightOFF, ocm.PressedOCM), new Vector3(0f, -0.11f, 0f), ocm);
        options.Button(OptionButton("CourseIL", "IL", il.HighLight, il.HighlightOFF, il.PressedIL), new Vector3(0.6f, 0.01f, 0f), il);
        options.Button(OptionButton("CourseILM", "IL mirrored", ilm.HighLight, ilm.HighlightOFF, ilm.PressedILM), new Vector3(0.6f, -0.11f, 0f), ilm);
        // These four are the option buttons that the page's script below holds, so it can show
        // them; the other options carry no switch of their own and appear together with Parent.
        foreach (GameObject hidden in new[] { proButton, amButton, normalButton, mirroredButton }) hidden.SwitchOff();
        options.Button(new BoardButton("AllPlayersJoined", "Everyone is here"), new Vector3(0f, -0.27f, 0f), new OMenuMultiAllPlayersJoined { NextScreen = second.Root, ThisScreen = first.Root });

        // The second screen: the pins (while the notice board lets them rotate), the players, the tees, and the starts.
        GameObject pinMessage = second.Text("PinLocationMessage", "The clubhouse's notice board sets the pins of this round.", new Vector3(0f, 0.3f, 0f), Wide, Line);
        // The value and the button stand at the same height as the notice-board message, which is
        // 2.4 wide and would lie over them. They start hidden while the message shows, and the
        // page's script gets all three to swap them.
        GameObject pinValue = Hidden(second.Text("PinLocationValue", "Front", new Vector3(0.05f, 0.3f, 0f), new Vector2(0.4f, 0.08f), Line));
        GameObject pinButton = Hidden(second.Button(new BoardButton("PinLocationButton", "Pins") { Size = Option }, new Vector3(-0.5f, 0.3f, 0f), new OMenuMultiChoosePins { PinChosen = pinValue }).GameObject);
        GameObject playersValue = second.Text("PlayersChosen", "2", new Vector3(0.05f, 0.17f, 0f), new Vector2(0.4f, 0.08f), Line);
        second.Button(new BoardButton("ChoosePlayers", "Players") { Size = Option }, new Vector3(-0.5f, 0.17f, 0f), new OMenuMultiChoosePlayers { PlayersChosen = playersValue });
        var tees = new OMenuMultiChooseTees();
        tees.Button = second.Button(new BoardButton("ChooseTees", "Tees: set by the rules") { Size = new Vector2(0.9f, 0.1f) }, new Vector3(-0.3f, 0.04f, 0f), tees).GameObject;
        var start = new OMenuMultiStartRound { ThisMenu = page.Root, MultiTournamentMenu = question };
        // Both starts use the same class with the same page and question, but an instance each,
        // because ThisButton differs. The speed-golf button names PressedSpeedGolf as its click;
        // that handler is the only thing that makes it another kind of round.
        start.ThisButton = second.Button(new BoardButton("StartRound", "Start the round"), new Vector3(-0.4f, -0.15f, 0f), start).GameObject;
        var speedGolf = new OMenuMultiStartRound { ThisMenu = page.Root, MultiTournamentMenu = question };
        speedGolf.ThisButton = second.Button(new BoardButton("SpeedGolf", "Speed golf") { Handlers = new(speedGolf.HighLight, speedGolf.HighlightOFF, speedGolf.PressedSpeedGolf) }, new Vector3(0.4f, -0.15f, 0f), speedGolf).GameObject;

        // Added last because it holds objects from both screens, hidden ones included: a direct
        // reference reaches them whether or not they are switched on.
        page.Root.Add(new OMenuMulti3Scrip
        {
            Screen1 = first.Root, Screen2 = second.Root, PinLocationButton = pinButton, PinLocationValue = pinValue, PinLocationMessage = pinMessage,
            Parent = options.Root, ButtonProfessional = proButton, ButtonAmateur = amButton, ButtonRidoRivadNormal = normalButton, ButtonRidoRivadMirrored = mirroredButton,
            CurrentPlayers = counts[0], CurrentPlayersValue = counts[1], CurrentSpectators = counts[2], CurrentSpectatorsValue = counts[3], MessageWaitingForLeader = waiting,
        });
    }

    /// <summary>
    /// For scripts with one press method per option, where the button must be told which to call.
    /// The order is enter, exit, click; all three are plain Actions, so swapping two would still
    /// compile.
    /// </summary>
    private static BoardButton OptionButton(string name, string label, Action enter, Action exit, Action click) =>
        new(name, label) { Size = Option, Handlers = new(enter, exit, click) };

    // A tick: a small green square before an option.
    private static GameObject Tick(Board page, string name, float x, float y) =>
        SceneKit.Visual(page.Kit.Add(page.Root, name, new Vector3(x - 0.3f, y, -0.01f)), Shapes.Box(new Vector3(0.05f, 0.05f, 0.01f)), Colour.FromBytes(80, 200, 90));

    /// <summary>
    /// One script answers for both buttons, so it sits on the page and not on either button, and
    /// its ThisButton is the whole page. It has to be made first, since the buttons' handlers are
    /// its methods; its fields are filled from the finished buttons afterwards, which works because
    /// the handlers keep hold of the same object.
    /// </summary>
    private static void BuildQuestion(Board page)
    {
        page.Text("MultiTournamentQuestion", "A tournament is open on this course.\nShould this round count for it?", new Vector3(0f, 0.25f, 0f), new Vector2(2.2f, 0.22f), Line);
        var answer = new MultiJoinTournament { ThisButton = page.Root };
        ButtonParts join = page.Button(new BoardButton("Join", "Yes, it counts") { Handlers = new(answer.HighLightJoin, answer.HighlightJoinOFF, answer.PressedJoin) }, new Vector3(-0.35f, 0f, 0f));
        ButtonParts no = page.Button(new BoardButton("JoinNo", "No, just play") { Handlers = new(answer.HighLightJoinNo, answer.HighlightJoinNoOFF, answer.PressedJoinNo) }, new Vector3(0.35f, 0f, 0f));
        (answer.ButtonNameJoin, answer.ButtonNameHJoin, answer.ButtonNameJoinNo, answer.ButtonNameHJoinNo) = (join.Plain, join.Lit, no.Plain, no.Lit);
        (answer.PlaySoundHighLight, answer.PlaySoundSelect) = page.Sounds;
        page.Root.Add(answer);
    }
}
