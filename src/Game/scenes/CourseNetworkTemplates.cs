using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Platform.Voice;

namespace Golf.Game.Scenes;

/// <summary>
/// The networked templates of an online round, those the course hub spawns: every player's ball, with its sync components,
/// shadow, splash object and the sounds of another player's shot; the avatars with their heads (where another player's
/// voice is heard) and name tags and the spectator's drone; the club hands (<see cref="NetworkClubHandBuilder"/>); and
/// the older balls and the older right hand, which it does not spawn (<see cref="OlderNetworkBallBuilder"/>).
/// </summary>
public static class CourseNetworkTemplates
{
    /// <summary>Registers the course's templates with a game instance, once.</summary>
    public static void Register(GameContext context)
    {
        NetworkTemplates templates = context.Rooms.Templates;
        if (templates.Has(NetworkPlayerSpawner.BallTemplate)) return;
        templates.Register(NetworkPlayerSpawner.BallTemplate, BuildBall);
        OlderNetworkBallBuilder.Register(templates);
        for (int avatar = 1; avatar <= 11; avatar++)
        {
            Colour colour = AvatarColours[avatar - 1];
            templates.Register(NetworkPlayerSpawner.AvatarTemplate(avatar), root => BuildAvatar(root, colour));
        }
        templates.Register(NetworkPlayerSpawner.DroneTemplate, BuildDrone);
        templates.Register(NetworkPlayerSpawner.RightHandTemplate, root => NetworkClubHandBuilder.Build(root, right: true));
        templates.Register(NetworkPlayerSpawner.LeftHandTemplate, root => NetworkClubHandBuilder.Build(root, right: false));
        templates.Register(NetworkClubHandBuilder.OlderRightTemplate, NetworkClubHandBuilder.BuildOlderRight);
    }

    // One head colour per avatar of the clubhouse's ring.
    private static readonly Colour[] AvatarColours =
    [
        Colour.FromBytes(220, 70, 60), Colour.FromBytes(60, 130, 220), Colour.FromBytes(240, 190, 50), Colour.FromBytes(80, 180, 90),
        Colour.FromBytes(170, 90, 200), Colour.FromBytes(240, 130, 40), Colour.FromBytes(60, 190, 190), Colour.FromBytes(230, 120, 170),
        Colour.FromBytes(150, 110, 70), Colour.FromBytes(200, 200, 200), Colour.FromBytes(90, 90, 110),
    ];

    // A player's avatar: the head, whose pose streams, and above it the name tag, which every viewer turns toward themself.
    private static void BuildAvatar(GameObject root, Colour colour)
    {
        var kit = new SceneKit(root.Context);
        GameObject head = kit.Add(root, "head");
        SceneKit.Visual(head, Shapes.Sphere(0.12f), colour);
        kit.Solid(head, "Visor", new Vector3(0f, 0.02f, 0.1f), new Vector3(0.16f, 0.05f, 0.04f), Colour.FromBytes(30, 30, 40));
        head.Add(new PoseSync());
        Speaker(head);
        GameObject holder = kit.Add(root, "useridparent");
        GameObject canvas = kit.Add(holder, "Canvas", new Vector3(0f, 0.4f, 0f));
        GameObject text = kit.Add(canvas, "UserIDText");
        // Sized so that, with the tag scaled by its distance, the name reads about 16 pixels high at 1280×720 from any distance.
        SceneKit.Plate(text, string.Empty, new Vector2(1.8f, 0.38f), new PlateStyle(Colour.FromBytes(10, 20, 30, 170), 0.26f));
        root.Add(new NetworkPlayer { head = head, useridparent = holder, Canvas = canvas, UserIDText = text });
    }

    // The spectator's drone: its body follows the drone camera.
    private static void BuildDrone(GameObject root)
    {
        var kit = new SceneKit(root.Context);
        GameObject head = kit.Add(root, "head");
        head.Add(new PoseSync());
        Speaker(head);
        GameObject body = kit.Add(head, "Drone", new Vector3(0f, -0.5f, 0.25f));
        ClubHouseProps.DroneModel(kit, body, 0.5f);
        root.Add(new NetworkPlayer { Observer = 1, head = head, Drone = body });
    }

    // Another player's voice is heard from their avatar's head.
    private static void Speaker(GameObject head)
    {
        head.Add(new AudioStreamSource());
        head.Add(new VoiceSpeaker());
    }

    // The root is the visible ball: the owner's copy writes its pose, the sync components stream it.
    private static void BuildBall(GameObject root)
    {
        var kit = new SceneKit(root.Context);
        var sounds = new GameSounds();
        GameObject shadow = BallLook(kit, root);
        root.Add(new PHYSGetSpeed());
        root.Add(new MultiCustomSyncZephScript());
        root.Add(new PoseSync { Enabled = false });
        GameObject splash = Splash(kit, root, sounds);

        root.Add(new NetWorkPlayerBallScript5
        {
            golfBall = root, RemoteBall = root, golfBallShadow = shadow, GolfBallSplashSoundPrefab = splash,
            SoundGolfBallHitGrass = sounds.Bounce, SoundPutter = sounds.PuttTap,
            SoundWoodLow = sounds.Strike(GameSounds.Strength.Soft), SoundWoodMedium = sounds.Strike(GameSounds.Strength.Medium), SoundWoodHigh = sounds.Strike(GameSounds.Strength.Hard),
            SoundDriver = sounds.Strike(GameSounds.Strength.Hard), SoundIronShort = sounds.Strike(GameSounds.Strength.Soft), SoundIronLong = sounds.Strike(GameSounds.Strength.Medium),
            SoundTreeTrunk = sounds.TreeTrunk, SoundBranch = sounds.Branch, SoundWater = sounds.Splash, SoundBallInHole = sounds.BallInCup,
            SoundBallInBunker = sounds.Sand, SoundSandWedgeHit = sounds.Sand, SoundCrowdClap = sounds.CrowdClap, SoundCrowdCheerMid = sounds.Cheer,
            SoundCrowdCheerMax = sounds.BigCheer, SoundCrowdJustMissed = sounds.Sigh,
        });
    }

    /// <summary>Makes ball a networked ball's visible ball (mesh and trail) with its shadow, which it returns.</summary>
    internal static GameObject BallLook(SceneKit kit, GameObject ball)
    {
        SceneKit.Visual(ball, Shapes.Sphere(GolfBallBody.Radius), Colour.White).GetComponent<MeshRenderer>()!.MinimumPixelSize = 6f;
        ball.Add(new TrailRenderer
        {
            StartWidth = 0.03f, Lifetime = 2f, MinimumPixelWidth = 3f,
            StartColour = Colour.FromBytes(255, 206, 60, 235), EndColour = Colour.FromBytes(255, 206, 60, 0),
        });
        GameObject shadow = kit.Add(ball, "golfBallShadow");
        shadow.Add(new MeshRenderer { Mesh = Shapes.Cylinder(GolfBallBody.Radius * 1.1f, 0.001f), Material = new Material(Colour.FromBytes(20, 30, 20, 110)) { Transparent = true } });
        ball.Add(new GolfBallShadowScript { ShadowObject = shadow, Mask = CourseLayers.GroundMask | CourseLayers.GreenMask });
        return shadow;
    }

    /// <summary>The hidden splash object under parent that a water landing copies and shows.</summary>
    internal static GameObject Splash(SceneKit kit, GameObject parent, GameSounds sounds)
    {
        GameObject splash = kit.Add(parent, "GolfBallSplashSoundPrefab");
        splash.SwitchOff();
        splash.Add(new AudioSource { Clip = sounds.Splash, PlayWhenShown = true });
        splash.Add(new GolfBallWaterSoundPrefabScript());
        return splash;
    }
}
