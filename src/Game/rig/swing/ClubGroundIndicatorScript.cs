using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Rig.Swing;

/// <summary>
/// The club's ground marker: every frame a ray down the club from this object finds the ground, and the
/// marker lies there, tilted to the slope, shown only while the club head is within 0.25 m of it, at
/// scale 1 − distance × <see cref="scaleFactor"/> (1 at contact); hidden while the ball is in the hole.
/// </summary>
public sealed class ClubGroundIndicatorScript : Behaviour
{
    // How far down the club the ground is looked for, metres.
    private const float Reach = 2f;

    // Within this distance of the ground the marker shows, metres.
    private const float ShowRange = 0.25f;

    /// <summary>The ground marker.</summary>
    public GameObject? TestObject;

    /// <summary>The reference point on the club head whose distance to the ground sizes the marker.</summary>
    public GameObject? ClubDeck;

    /// <summary>Layer mask of the ground.</summary>
    public int Mask = PhysicsWorld.AllLayers;

    /// <summary>Shrink per metre of distance to the ground; set when the behaviour starts.</summary>
    public float scaleFactor;

    /// <summary>The last scale given to the marker.</summary>
    public float scale;

    /// <summary>The hub's object, found by its name when the behaviour starts.</summary>
    public GameObject? HitPlane;

    /// <summary>1 while the ball is in the hole (the marker is put away), else 0.</summary>
    public int CanCheck;

    protected override void OnStarted()
    {
        scaleFactor = 3.99f;
        HitPlane = Context.Find(ShotHub.ObjectName);
    }

    protected override void OnFrame()
    {
        if (TestObject is null) return;
        if (ShotHub.On(HitPlane)?.GlobalBallInHole == 1)
        {
            TestObject.SwitchOff();
            CanCheck = 1;
            return;
        }
        CanCheck = 0;
        if (!Context.Physics.Raycast(Transform.Position, -Transform.Up, out RaycastHit hit, Reach, Mask)) return;
        GroundMark.Lay(TestObject.Transform, hit);
        if (ClubDeck is null) return;
        float d = Vector3.Distance(ClubDeck.Transform.Position, TestObject.Transform.Position);
        if (d < ShowRange)
        {
            TestObject.SwitchOn();
            scale = GroundMark.Scale(d, scaleFactor);
            TestObject.Transform.LocalScale = new Vector3(scale);
        }
        else TestObject.SwitchOff();
    }
}
