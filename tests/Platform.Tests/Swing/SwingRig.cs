using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Tracking;

namespace Golf.Platform.Tests.Swing;

/// <summary>
/// A tracking space turned and moved off the world origin, with the right hand's anchor, a club under it
/// at a grip offset and a head at the club's tip that records its world pose every fixed step.
/// </summary>
internal sealed class SwingRig
{
    public static readonly Quaternion Grip = Rotations.Euler(-43.6f, 0f, 0f);

    public SwingRig(GameContext game, float clubLength = 1.1f)
    {
        Game = game;
        var space = new GameObject(game, "TrackingSpace");
        space.Transform.Position = new Vector3(3f, 0.5f, -2f);
        space.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        game.Headset.TrackingSpace = space.Transform;
        var hand = new GameObject(game, "RightHandAnchor", space.Transform);
        hand.Add(new TrackedAnchor { Part = TrackedPart.RightHand });
        Club = new GameObject(game, "Club", hand.Transform);
        Club.Transform.LocalRotation = Grip;
        var head = new GameObject(game, "Head", Club.Transform);
        head.Transform.LocalPosition = new Vector3(0f, -clubLength, 0f);
        Head = head.Add(new StepRecorder());
        game.Headset.Club.GripRotation = Grip;
        game.Headset.Club.ClubLength = clubLength;
        Aim = Rotations.Rotate(Rotations.Euler(0f, 70f, 0f), Vector3.UnitZ);
        Ball = new Vector3(4f, 0.52f, 1f);
        game.Headset.AddressBall(Ball, Aim);
    }

    public GameContext Game { get; }
    public GameObject Club { get; }
    public StepRecorder Head { get; }
    public Vector3 Ball { get; }
    public Vector3 Aim { get; }

    /// <summary>The first step that carried the head from behind the ball to past it, at the ball; -1 if none did.</summary>
    public int ContactStep()
    {
        for (int k = 1; k < Head.Positions.Count; k++)
            if (AtBall(k) && !Past(k - 1) && Past(k)) return k;
        return -1;
    }

    /// <summary>How many steps took the head past the ball, either way (high over it does not count).</summary>
    public int Crossings()
    {
        int count = 0;
        for (int k = 1; k < Head.Positions.Count; k++)
            if (AtBall(k) && Past(k - 1) != Past(k)) count++;
        return count;
    }

    private bool Past(int step) => Vector3.Dot(Head.Positions[step] - Ball, Aim) >= 0f;

    private bool AtBall(int step) => Vector3.Distance((Head.Positions[step] + Head.Positions[step - 1]) / 2f, Ball) < 0.35f;

    /// <summary>The head's speed in m/s as a velocity tracker over the last eighth of a second read it at the end of this step.</summary>
    public float SpeedOverEighth(int step) => Head.Speeds[step];

    /// <summary>The heading of the step's movement, in degrees right of the aim.</summary>
    public float PathAt(int step) => Heading(Head.Positions[step] - Head.Positions[step - 1]);

    /// <summary>The heading of the club face at the end of the step, in degrees right of the aim.</summary>
    public float FaceAt(int step) => Heading(Rotations.Rotate(Head.Rotations[step], Vector3.UnitZ));

    private float Heading(Vector3 direction) => Vectors.SignedAngle(Vectors.Flat(Aim), Vectors.Flat(direction), Vector3.UnitY);

    /// <summary>Records its object's world pose and tracked speed at every fixed step.</summary>
    internal sealed class StepRecorder : Behaviour
    {
        private readonly VelocityTracker _tracker = new();

        public List<Vector3> Positions { get; } = new();
        public List<Quaternion> Rotations { get; } = new();
        public List<float> Speeds { get; } = new();

        protected override void OnPhysicsStep()
        {
            _tracker.Update(Transform.Position, Transform.Rotation, Context.Clock.FixedDeltaTime);
            Positions.Add(Transform.Position);
            Rotations.Add(Transform.Rotation);
            Speeds.Add(_tracker.Speed);
        }
    }
}
