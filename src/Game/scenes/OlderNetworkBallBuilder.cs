using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Physics;

namespace Golf.Game.Scenes;

/// <summary>
/// The templates of the two older networked balls, which the course hub does not spawn: "GolfBallNetwork" with
/// <see cref="NetworkPlayerBallScript"/> and "GolfBallNetwork2" with <see cref="NetworkPlayerBallScript2"/>. Each root
/// holds the behaviour and the ball's speed probe over its ball object <c>golfBall</c>, which carries the mesh, trail and
/// shadow and streams its pose: the first with <see cref="MultiCustomSyncZephScriptCourse"/>, the second with
/// <see cref="MultiCustomSyncZephScript5"/>. A third, "GolfBallNetwork6", is the first with its ball's rigid body
/// streamed and followed in the physics step (<see cref="MultiCustomSyncZephScript6"/>).
/// </summary>
public static class OlderNetworkBallBuilder
{
    /// <summary>The template names.</summary>
    public const string FirstTemplate = "GolfBallNetwork", SecondTemplate = "GolfBallNetwork2", BodyTemplate = "GolfBallNetwork6";

    /// <summary>Registers both templates.</summary>
    public static void Register(NetworkTemplates templates)
    {
        templates.Register(FirstTemplate, root => Build(root, new NetworkPlayerBallScript(), new MultiCustomSyncZephScriptCourse()));
        templates.Register(SecondTemplate, root => Build(root, new NetworkPlayerBallScript2(), new MultiCustomSyncZephScript5()));
        templates.Register(BodyTemplate, root => Build(root, new NetworkPlayerBallScript(), new MultiCustomSyncZephScript6(), body: true));
    }

    private static void Build(GameObject root, OlderNetworkBall script, Component sync, bool body = false)
    {
        var kit = new SceneKit(root.Context);
        var sounds = new GameSounds();
        GameObject ball = kit.Add(root, "golfBall");
        GameObject shadow = CourseNetworkTemplates.BallLook(kit, ball);
        // The speed probe rides on the root, which the owner's copy never hides, and measures the ball.
        root.Add(new PHYSGetSpeed { m_ToTrack = ball.Transform });
        // A body without colliders or gravity, which another player's copy moves by the streamed velocity alone.
        if (body) ball.Add(new RigidBody { UseGravity = false, CanSleep = false });
        ball.Add(sync);
        (script.golfBall, script.RemoteBall, script.golfBallShadow, script.GolfBallSplashSoundPrefab) = (ball, ball, shadow, CourseNetworkTemplates.Splash(kit, root, sounds));
        (script.SoundGolfBallHitGrass, script.SoundPutter, script.SoundWood, script.SoundIron) = (sounds.Bounce, sounds.PuttTap, sounds.Strike(GameSounds.Strength.Hard), sounds.Strike(GameSounds.Strength.Medium));
        (script.SoundTreeTrunk, script.SoundBranch, script.SoundWater, script.SoundBallInHole) = (sounds.TreeTrunk, sounds.Branch, sounds.Splash, sounds.BallInCup);
        (script.SoundBallInBunker, script.SoundSandWedgeHit, script.SoundCrowdClap, script.SoundCrowdCheer, script.SoundCrowdJustMissed) = (sounds.Sand, sounds.Sand, sounds.CrowdClap, sounds.Cheer, sounds.Sigh);
        root.Add(script);
    }
}
