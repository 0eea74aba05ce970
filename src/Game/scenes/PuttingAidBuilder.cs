using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The putting aid of each controller (<c>PuttingHitObjectsR</c>, <c>PuttingHitObjectsL</c>), which the shot
/// hub shows for the club hand while the putter is in hand: an aim line at the ball, turned to the putter
/// head's heading and tilted like the green under the ball, with the probes that find the green and the
/// putter's face line.
/// </summary>
internal sealed class PuttingAidBuilder
{
    private const float AimLineLength = 1.5f;

    private static readonly Colour AimColour = Colour.FromBytes(255, 240, 120, 150);

    private readonly SceneKit _kit;

    /// <summary>A builder for one game instance.</summary>
    public PuttingAidBuilder(GameContext context) => _kit = new SceneKit(context);

    /// <summary>Adds both aids, for the putter heads of the club rigs under player, at ball.</summary>
    public void Build(GameObject player, GameObject ball)
    {
        Transform rig = player.Transform;
        // The putter heads of the right-handed sets of the right and the left controller.
        Build(ball, "PuttingHitObjectsR", rig.FindDeep("GolfHeadPutter")!.GameObject);
        Build(ball, "PuttingHitObjectsL", rig.FindDeep("GolfHeadPutterLHR")!.GameObject);
    }

    // At the scene's root: the aim line's turn is built in world terms from the head's heading and the green's tilt.
    private void Build(GameObject ball, string name, GameObject putterHead)
    {
        int ground = CourseLayers.GroundMask | CourseLayers.GreenMask;
        GameObject aid = _kit.Add(null, name);
        // The marker the ground probe lays on the green; the aim line takes its tilt.
        GameObject groundMarker = _kit.Add(aid, name + "Ground");
        SceneKit.Visual(groundMarker, Shapes.Cylinder(0.03f, 0.001f), AimColour);
        GameObject aim = _kit.Add(aid, name + "Aim");
        aim.Add(new PdirScript { GolfBall = ball, PutterHeadRRH = putterHead, GroundSprite = groundMarker });
        aim.Add(new PutterHitGroundScript3 { Mask = ground });
        SceneKit.Visual(_kit.Add(aim, name + "Line", new Vector3(0f, 0.002f - GolfBallBody.Radius, AimLineLength / 2f)), Shapes.Box(new Vector3(0.006f, 0.001f, AimLineLength)), AimColour);
        _kit.Add(aim, name + "GroundProbe", new Vector3(0f, 0.3f, 0f)).Add(new PRayScript { Mask = ground, PHit = groundMarker });
        _kit.Add(aim, name + "SlopeProbe", new Vector3(0f, -0.3f, 0f)).Add(new DirectionPScript { Putter = putterHead, Mask = ground });
        // The face line looks from the back of the putter head to its front.
        GameObject back = _kit.Add(putterHead, name + "PutterBack", new Vector3(0f, 0f, -0.02f));
        GameObject front = _kit.Add(putterHead, name + "PutterFront", new Vector3(0f, 0f, 0.02f));
        GameObject face = _kit.Add(aim, name + "Face");
        face.Add(new PHITDIRSCRIPT { FWDP = front, BKWP = back });
        SceneKit.Visual(_kit.Add(face, name + "FaceLine", new Vector3(0f, 0.003f - GolfBallBody.Radius, 0.1f)), Shapes.Box(new Vector3(0.004f, 0.001f, 0.2f)), Colour.FromBytes(255, 255, 255, 180));
        aid.SwitchOff();
    }
}
