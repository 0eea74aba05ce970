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

namespace Golf.Game.Scenes;

/// <summary>
/// The networked templates the course hub spawns in an online round: every player's ball, with its sync components,
/// shadow, splash object and the sounds of another player's shot; and the avatars, the spectator's drone and the club
/// hands, which are as yet bare objects of their names that the course avatar and the networked clubs will fill.
/// </summary>
public static class CourseNetworkTemplates
{
    /// <summary>Registers the course's templates with a game instance, once.</summary>
    public static void Register(GameContext context)
    {
        NetworkTemplates templates = context.Rooms.Templates;
        if (templates.Has(NetworkPlayerSpawner.BallTemplate)) return;
        templates.Register(NetworkPlayerSpawner.BallTemplate, BuildBall);
        for (int avatar = 1; avatar <= 11; avatar++) templates.Register(NetworkPlayerSpawner.AvatarTemplate(avatar), _ => { });
        templates.Register(NetworkPlayerSpawner.DroneTemplate, _ => { });
        templates.Register(NetworkPlayerSpawner.RightHandTemplate, _ => { });
        templates.Register(NetworkPlayerSpawner.LeftHandTemplate, _ => { });
    }

    // The root is the visible ball: the owner's copy writes its pose, the sync components stream it.
    private static void BuildBall(GameObject root)
    {
        var kit = new SceneKit(root.Context);
        var sounds = new GameSounds();
        SceneKit.Visual(root, Shapes.Sphere(GolfBallBody.Radius), Colour.White).GetComponent<MeshRenderer>()!.MinimumPixelSize = 6f;
        root.Add(new TrailRenderer
        {
            StartWidth = 0.03f, Lifetime = 2f, MinimumPixelWidth = 3f,
            StartColour = Colour.FromBytes(255, 206, 60, 235), EndColour = Colour.FromBytes(255, 206, 60, 0),
        });
        root.Add(new PHYSGetSpeed());
        root.Add(new MultiCustomSyncZephScript());
        root.Add(new PoseSync { Enabled = false });

        GameObject shadow = kit.Add(root, "golfBallShadow");
        shadow.Add(new MeshRenderer { Mesh = Shapes.Cylinder(GolfBallBody.Radius * 1.1f, 0.001f), Material = new Material(Colour.FromBytes(20, 30, 20, 110)) { Transparent = true } });
        root.Add(new GolfBallShadowScript { ShadowObject = shadow, Mask = CourseLayers.GroundMask | CourseLayers.GreenMask });

        GameObject splash = kit.Add(root, "GolfBallSplashSoundPrefab");
        splash.SwitchOff();
        splash.Add(new AudioSource { Clip = sounds.Splash, PlayWhenShown = true });
        splash.Add(new GolfBallWaterSoundPrefabScript());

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
}
