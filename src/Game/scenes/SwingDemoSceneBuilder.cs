/*
 * Builds a scene in which the headset's virtual club moves a drawn arm and club. The boxes hang
 * under an anchor that follows the tracked right hand, so nothing here animates them directly.
 * Build sets up the headset and addresses the ball before it reads the shoulder pivot that places
 * the body. From then on SwingDemoLoop checks the club's phase each frame and plays the swings.
 */
using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>
/// The virtual club alone: a golfer's arm and club on the tracked right hand, a ball on a lawn, seen
/// face-on, swinging a full shot every few seconds (for people and for the screenshot tests).
/// </summary>
public sealed class SwingDemoSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "SwingDemo";

    /// <summary>The head speed of the demo's swings, in m/s.</summary>
    public const float HeadSpeed = 30f;

    /// <summary>
    /// Sizes both the drawn shaft and the headset's club, so that the visible head stays where the
    /// swing reckons it.
    /// </summary>
    private const float ClubLength = 1.1f;

    /// <inheritdoc />
    public string Name => SceneName;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        var ground = kit.Add(null, "Ground");
        ground.Add(new MeshRenderer { Mesh = Shapes.Plane(60f, 60f), Material = new Material(Colour.FromBytes(92, 160, 72)) });
        var ball = kit.Add(null, "GolfBall");
        // Raised by its own radius, so that the ball rests on the lawn at y = 0.
        ball.Transform.Position = new Vector3(0f, 0.021f, 0f);
        ball.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.021f), Material = new Material(Colour.White) });

        var space = kit.Add(null, "TrackingSpace");
        var hand = kit.Add(space, "RightHandAnchor");
        hand.Add(new TrackedAnchor { Part = TrackedPart.RightHand });
        var club = kit.Add(hand, "Club");
        // The hand's origin is the grip: the arms run from 0 up to 0.62, the shaft from 0 down to
        // -1.1, where the head is centred.
        Part(kit, club, "Arms", new Vector3(0f, 0.31f, 0f), new Vector3(0.09f, 0.62f, 0.09f), Colour.FromBytes(60, 70, 150));
        Part(kit, club, "Shaft", new Vector3(0f, -ClubLength / 2f, 0f), new Vector3(0.015f, ClubLength, 0.015f), Colour.FromBytes(200, 200, 205));
        Part(kit, club, "GolfHead", new Vector3(0f, -ClubLength, 0f), new Vector3(0.06f, 0.05f, 0.11f), Colour.FromBytes(220, 30, 30));

        HeadsetDevice headset = context.Headset;
        headset.TrackingSpace = space.Transform;
        headset.ClubHand = Hand.Right;
        headset.Club.ClubLength = ClubLength;
        headset.AddressBall(new Vector3(0f, 0.03f, 0f), Vector3.UnitZ);
        // Half the pivot's height centres a box of that full height, which thus stands from the
        // floor to the shoulder: a pivot at 1.4 gives a centre at 0.7.
        Part(kit, space, "Body", headset.Club.ShoulderPivot * new Vector3(1f, 0.5f, 1f), new Vector3(0.3f, headset.Club.ShoulderPivot.Y, 0.4f), Colour.FromBytes(60, 70, 150));

        var camera = kit.Add(null, "FaceOnCamera");
        // Off to the side along X, since the shot is aimed along Z.
        camera.Transform.Position = new Vector3(2.6f, 1.1f, 0f);
        camera.Transform.LookAt(new Vector3(-0.6f, 0.9f, 0f));
        camera.Add(new Camera { FieldOfView = 70f });
        camera.Add(new SwingDemoLoop { HeadSpeed = HeadSpeed });
    }

    private static void Part(SceneKit kit, GameObject parent, string name, Vector3 position, Vector3 size, Colour colour) =>
        SceneKit.Visual(kit.Add(parent, name, position), Shapes.Box(size), colour);
}
