using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Practice;
using Golf.Game.Scenes.Kit;
using Golf.Game.Stats;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The chip and putt challenge of a practice green: its controller and sounds under the green's root, and under
/// <c>CHIPChallengeParent</c> (shown while a run lasts) the nine numbered gates, each turned to the way it is
/// played and with the marker that shows it is the one to play, the three bonus gates, the duck and the planks;
/// the two leaderboards stand among the green's flags, which a run hides and its finish shows again, so they read
/// their boards afresh when the player is back at the main spot. The reward sign hangs in the player's view.
/// </summary>
internal sealed class ChipChallengeBuilder
{
    private const float GateWidth = 1.4f, GateHeight = 0.6f;

    // How much bigger than a menu board the leaderboards are drawn.
    private const float BoardScale = 2.4f;

    private static readonly Colour GatePlain = Colour.FromBytes(240, 240, 236), GatePassed = Colour.FromBytes(60, 200, 90);
    private static readonly Colour Marker = Colour.FromBytes(255, 214, 40), BonusLit = Colour.FromBytes(250, 170, 30), BonusTaken = Colour.FromBytes(120, 120, 120);
    private static readonly Colour DuckLit = Colour.FromBytes(250, 210, 40), DuckPlain = Colour.FromBytes(150, 140, 110);
    private static readonly PlateStyle Number = new(Colour.FromBytes(20, 30, 40, 200), 0.25f);
    private static readonly PlateStyle SignTitle = Looks.Menu.Plain with { LineHeight = 0.12f };

    private readonly SceneKit _kit;
    private readonly ChipChallengeData _data;
    private readonly GameSounds _sounds;
    private readonly Board _signs;

    /// <summary>A builder of the challenge in data, with the green's sounds and the look of its signs.</summary>
    public ChipChallengeBuilder(SceneKit kit, ChipChallengeData data, GameSounds sounds, Board signs)
    {
        _kit = kit;
        _data = data;
        _sounds = sounds;
        _signs = signs;
    }

    /// <summary>
    /// Builds the challenge under the green's root, from its start spot, with its leaderboards under flags (at the
    /// lawn's centre) and its button on the mode sign; the main spot is what the leaderboards face.
    /// </summary>
    public void Build(GameObject root, GameObject start, GameObject mainSpot, GameObject flags, Board modeSign)
    {
        GameObject parent = _kit.Add(root, "CHIPChallengeParent");
        var controller = _kit.Add(root, "PracticeGreenController");
        controller.Add(new AudioSource { Clip = _sounds.Cheer });
        controller.Add(new ChipPuttControllerScript());
        _kit.Sound(root, "ClubRewardAudio", _sounds.BigCheer);
        _kit.Sound(root, "IntroMusic", _sounds.MusicLoop);
        _kit.Sound(root, "GoodLuck", _sounds.Voice).GetComponent<AudioSource>()!.Caption = "Good luck!";

        Vector3 from = start.Transform.LocalPosition;
        for (int n = 1; n <= _data.Gates.Count; n++)
        {
            Vector3 pin = new(_data.Gates[n - 1].X, 0f, _data.Gates[n - 1].Y);
            Gate(parent, n, pin, Heading(pin - from));
            from = pin;
        }
        for (int n = 1; n <= _data.BonusGates.Count; n++) BonusGate(parent, n, _data.BonusGates[n - 1]);
        Duck(parent);
        foreach (PlankData plank in _data.Planks) Plank(parent, plank);
        parent.SwitchOff();

        Boards(flags, mainSpot.Transform.LocalPosition);
        modeSign.Answer(modeSign.Button(new BoardButton("PracticeGreenChallenge", "Chip and putt") { Object = "PelkoChipChallengeButton" }, new Vector3(0f, -0.3f, 0f)),
            new PracticeGreenFollowScript(), "Mode");
    }

    // A gate: two posts and a bar with its number, white until passed, green once passed; its trigger at the pin; the marker over it while it is the one to play.
    private void Gate(GameObject parent, int n, Vector3 pin, float heading)
    {
        var gate = _kit.Add(parent, $"Hole{n}Trigger", pin, Rotations.Euler(0f, heading, 0f));
        gate.Layer = CourseLayers.Volumes;
        gate.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.25f, 0f), Size = new Vector3(GateWidth, 0.5f, 0.8f) });
        gate.Add(new AudioSource { Clip = _sounds.TargetHit });
        GameObject off = Arch(gate, "GateOff", GatePlain), on = Arch(gate, "GateOn", GatePassed);
        on.SwitchOff();
        // The number is read by a player coming to the gate, and from behind it on the way to the next.
        _kit.Text(gate, $"Hole{n}Number", $"{n}", new Vector3(0f, GateHeight + 0.2f, 0f), new Vector2(0.3f, 0.3f), Number);
        _kit.Text(gate, $"Hole{n}NumberBack", $"{n}", new Vector3(0f, GateHeight + 0.2f, 0f), new Vector2(0.3f, 0.3f), Number).Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        gate.Add(new PracticeGreenGateCollider { ThisHole = n, GateOff = off, GateOn = on });

        var active = _kit.Add(parent, $"Hole{n}Active", pin + new Vector3(0f, GateHeight + 0.55f, 0f), Rotations.Euler(180f, 0f, 0f));
        SceneKit.Visual(active, Shapes.Cone(0.18f, 0.4f, 16), Marker);
        active.SwitchOff();
    }

    private GameObject Arch(GameObject gate, string name, Colour colour)
    {
        var arch = _kit.Add(gate, name);
        foreach (float side in new[] { -GateWidth / 2f, GateWidth / 2f })
            SceneKit.Visual(_kit.Add(arch, name + "Post", new Vector3(side, GateHeight / 2f, 0f)), Shapes.Cylinder(0.025f, GateHeight, 8), colour);
        SceneKit.Visual(_kit.Add(arch, name + "Bar", new Vector3(0f, GateHeight, 0f)), Shapes.Box(new Vector3(GateWidth + 0.05f, 0.05f, 0.05f)), colour);
        return arch;
    }

    // A bonus gate: an orange arch while its bonus waits, grey once taken, with the stroke count it left above it.
    private void BonusGate(GameObject parent, int n, SpotData spot)
    {
        var gate = _kit.Add(parent, $"ChallengeGate{n}", new Vector3(spot.X, 0f, spot.Z), Rotations.Euler(0f, spot.Heading, 0f));
        gate.Layer = CourseLayers.Volumes;
        gate.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.25f, 0f), Size = new Vector3(GateWidth, 0.5f, 0.4f) });
        var sound = gate.Add(new AudioSource { Clip = _sounds.TargetHit });
        GameObject on = Arch(gate, "ON", BonusLit), off = Arch(gate, "Off", BonusTaken);
        off.SwitchOff();
        _kit.Text(gate, $"ChallengeGate{n}Label", "-4", new Vector3(0f, GateHeight + 0.2f, 0f), new Vector2(0.4f, 0.3f), Number);
        GameObject score = _kit.Text(gate, $"ChallengeGate{n}Score", "", new Vector3(0f, GateHeight + 0.5f, 0f), new Vector2(0.4f, 0.3f), Number);
        gate.Add(new PracticeGreenChallengeGate { Score = score, ON = on, Off = off, audioSource = sound });
    }

    // The duck, a plain figure here: yellow while it waits to be hit, dull once hit, with the stroke count it left above it.
    private void Duck(GameObject parent)
    {
        var duckParent = _kit.Add(parent, "DuckParent", new Vector3(_data.Duck.X, 0f, _data.Duck.Y));
        // The duck turns on the spot while it waits to be hit.
        duckParent.Add(new RotateTrophyScript2 { local = true, rot_speed_y = 45f });
        var duck = _kit.Add(duckParent, "Duck");
        duck.Layer = CourseLayers.Volumes;
        duck.Add(new SphereCollider { IsTrigger = true, Center = new Vector3(0f, 0.2f, 0f), Radius = 0.3f });
        var quack = duck.Add(new AudioSource { Clip = _sounds.TargetHit });
        _kit.Text(parent, "DuckLabel", "-6", new Vector3(_data.Duck.X, 0.7f, _data.Duck.Y), new Vector2(0.4f, 0.3f), Number);
        GameObject score = _kit.Text(parent, "DuckScore", "", new Vector3(_data.Duck.X, 1f, _data.Duck.Y), new Vector2(0.4f, 0.3f), Number);
        foreach ((string name, Colour colour, bool shown) in new[] { ("DuckON", DuckLit, true), ("DuckOFF", DuckPlain, false) })
        {
            var look = _kit.Add(duck, name);
            SceneKit.Visual(_kit.Add(look, name + "Body", new Vector3(0f, 0.15f, 0f)), Shapes.Sphere(0.15f), colour);
            SceneKit.Visual(_kit.Add(look, name + "Head", new Vector3(0f, 0.34f, 0.1f)), Shapes.Sphere(0.08f), colour);
            SceneKit.Visual(_kit.Add(look, name + "Beak", new Vector3(0f, 0.33f, 0.2f), Rotations.Euler(90f, 0f, 0f)), Shapes.Cone(0.03f, 0.08f, 8), Colour.FromBytes(240, 130, 30));
            look.Switch(shown);
        }
        duck.Add(new DuckScript
        {
            Score = score, DuckON = duck.Transform.Find("DuckON")!.GameObject, DuckOff = duck.Transform.Find("DuckOFF")!.GameObject, DuckParent = duckParent, audioSource = quack,
        });
    }

    // A low wooden board lying on the lawn, which knocks when the rolling ball hits it.
    private void Plank(GameObject parent, PlankData data)
    {
        var size = new Vector3(0.12f, 0.15f, data.Length);
        var plank = _kit.Add(parent, "ChallengePlank", new Vector3(data.X, size.Y / 2f, data.Z), Rotations.Euler(0f, data.Angle, 0f));
        plank.Tag = PracticeGreenBallHitWood.PlankTag;
        SceneKit.Visual(plank, Shapes.Box(size), CoursePalette.Plank);
        plank.Add(new BoxCollider { Size = size, Material = CourseMaterials.Bark });
    }

    /// <summary>The reward sign, across the top of the player's view under head, hidden until a run unlocks the reward club.</summary>
    public static void BuildRewardSign(SceneKit kit, GameObject head)
    {
        var sign = kit.Add(head, "ClubRewardSign");
        sign.Add(new ScreenPanel { Corner = new Vector2(0.3f, 0.3f), Size = new Vector2(0.4f, 0.16f), Colour = Colour.FromBytes(16, 22, 30, 210) });
        kit.Overlay(sign, "ClubRewardSignTitle", "Reward club skin unlocked", new Vector2(0.5f, 0.34f), 40f);
        kit.Overlay(sign, "ClubRewardSignText", "Choose it in the clubhouse's club choice", new Vector2(0.5f, 0.41f), 26f);
        sign.SwitchOff();
    }

    // The challenge's two boards side by side on one stand, turned to the main spot.
    private void Boards(GameObject flags, Vector3 mainSpot)
    {
        Vector3 at = _data.Boards;
        GameObject standRoot = _kit.Add(flags, "PracticeLeaderboards", at, Rotations.Euler(0f, Heading(at - mainSpot), 0f));
        // Read from the main spot, some metres off.
        standRoot.Transform.LocalScale = new Vector3(BoardScale);
        var stand = new Board(_kit, standRoot, _signs.Style, _signs.ButtonSize, _signs.Sounds);
        stand.Text("PracticeLeaderboardsTitle", "Chip and putt challenge", new Vector3(0f, 0.72f, 0f), new Vector2(2.4f, 0.12f), SignTitle);
        foreach ((string name, string board, string caption, float x) in new[]
        {
            ("LeaderboardA", ChipPuttControllerScript.DADARPKC_BEST_ROUND, "Best runs", -1.05f),
            ("LeaderboardW", ChipPuttControllerScript.DADARPKCW_BEST_ROUND, "W board", 1.05f),
        })
            LeaderboardViewBuilder.Build(stand.Page(name, new Vector3(x, 0f, 0f)), name, board, caption, 0.55f);
    }

    // The heading, in degrees clockwise from forward, of a level direction.
    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}
