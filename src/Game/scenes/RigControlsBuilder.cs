using System.Numerics;
using Golf.Game.Rig.Application;
using Golf.Game.Rig.Arcs;
using Golf.Game.Rig.Pointers;
using Golf.Game.Rig.Swing;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Game.Scenes;

/// <summary>
/// What the playing rig carries for aiming, pointing and pausing: the distance tools' measuring arcs
/// with their target marks and texts, the teleport arcs' marks, the menu pointers' reticles, the pause
/// on headset removal and focus loss, the way back to the start scene and the ground feel under the ball.
/// </summary>
public static class RigControlsBuilder
{
    // The distance tools look ahead along the aim and a little down, so without a free cursor they find
    // the fairway some 70 m out.
    private const float ToolDownwardTilt = 0.015f;
    private const float ToolHeight = 1.5f;

    private static readonly Colour LineStart = new(1f, 1f, 1f, 0.7f);
    private static readonly Colour MeasureEnd = new(1f, 0.85f, 0.2f, 0.8f);
    /// <summary>The colour of a teleport arc's end and its target mark.</summary>
    internal static readonly Colour TeleportEnd = new(0.3f, 0.8f, 1f, 0.8f);

    /// <summary>Adds them to the rig whose player object is given; call once the rig's objects stand and before the scene is wired.</summary>
    public static void Build(GameContext context, GameObject player)
    {
        var kit = new SceneKit(context);
        Transform rig = player.Transform;
        Transform aim = rig.Find("Location")!;
        GameObject ball = context.Named("GolfballReal");
        foreach ((string tool, string hand) in new[] { ("MeasureDistanceR", "RightHandAnchor"), ("MeasureDistanceL", "LeftHandAnchor") })
        {
            GameObject holder = rig.Find(tool)!.GameObject;
            holder.Transform.LocalPosition = new Vector3(0f, ToolHeight - Shot.BallHit.RigAboveBall, 0f);
            holder.Transform.Forward = Vector3.Normalize(aim.Forward - Vector3.UnitY * ToolDownwardTilt);
            var arc = holder.Add(new ArcTarget_T
            {
                GolfBall = ball,
                TextDistance = Overlay(kit, holder, "MeasureDistanceText", 0.9f),
                TextClub = Overlay(kit, holder, "MeasureClubText", 0.95f),
            });
            Dress(kit, arc, holder, rig.FindDeep(hand)!, MeasureEnd);
        }
        foreach ((string teleport, string hand) in new[] { ("TeleportR", "RightHandAnchor"), ("TeleportL", "LeftHandAnchor") })
        {
            GameObject holder = rig.FindDeep(teleport)!.GameObject;
            ArcTarget_T arc = holder.GetComponent<ArcTarget_T>()!;
            arc.GolfBall = ball;
            Dress(kit, arc, holder, rig.FindDeep(hand)!, TeleportEnd);
        }

        foreach (string name in new[] { "PointerR", "PointerL" })
        {
            GameObject pointer = rig.FindDeep(name)!.GameObject;
            MenuPointerReticle.Dress(kit, pointer);
            if (name == "PointerR") pointer.Add(new CustomRayPointer { yourRemoteTransform = pointer.Transform });
        }

        kit.Add(null, "XRPause").Add(new XRPauseGame2Script());
        kit.Add(null, "LoadStartScene").Add(new LoadScene());

        // A slab whose top is the turf under the ball: a club head brushing the ground at the bottom of the swing enters it.
        var ground = kit.Add(aim.GameObject, "GroundThud", new Vector3(0f, -GolfBallBody.Radius - 0.05f, 0f));
        ground.Layer = Pointer.IgnorePointerLayer;
        ground.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 0.1f, 3f) });
        ground.Add(new AudioSource { Clip = new GameSounds().Bounce });
        ground.Add(new GroundThudScript());
    }

    /// <summary>Gives an arc on holder its line and its target mark in colour end: the line starts at hand, and the ray finds the layers of mask.</summary>
    internal static void Dress(SceneKit kit, AimingArc arc, GameObject holder, Transform hand, Colour end, int mask = CourseLayers.GroundMask | CourseLayers.GreenMask)
    {
        arc.StartPoint = hand;
        arc.myLayerMask = mask;
        arc.StartSize = 0.02f;
        arc.EndSize = 0.5f;
        arc.ArcHeight = 1f;
        arc.DecalOffset = 0.05f;
        arc.StartColor = LineStart;
        arc.EndColor = end;
        arc.TargetDirection = "Y";
        holder.Add(new LineRenderer());
        var decal = kit.Add(holder, "TargetDecal");
        decal.Add(new MeshRenderer { Mesh = Shapes.Cylinder(1.2f, 0.04f, 24), Material = new Material(end) { Transparent = true, Unlit = true } });
        decal.SwitchOff();
        arc.TargetDecal = decal;
    }

    private static ScreenText Overlay(SceneKit kit, GameObject parent, string name, float fromTop) =>
        kit.Overlay(parent, name, string.Empty, new Vector2(0.5f, fromTop), 30f).GetComponent<ScreenText>()!;
}
