/*
 * Checks swings that are asked for by number through Headset.Script, with no player input. Each
 * test sets up the club, builds a SwingRig, starts the swing, runs the game for long enough to
 * finish it and then examines the step at which the head met the ball. The first compares speed,
 * path and face with those asked for, and the second checks when a physics trigger at the ball
 * notices the head.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Swing;

namespace Golf.Platform.Tests.Swing;

public sealed class ScriptedSwingTests
{
    [Theory]
    [InlineData(SwingKind.Full, 35f, 0f, 0f, 60, false)]
    [InlineData(SwingKind.Full, 26f, 4f, -2f, 60, false)]
    [InlineData(SwingKind.Full, 26f, 4f, -2f, 60, true)]
    [InlineData(SwingKind.Full, 12f, -6f, 3f, 30, false)]
    [InlineData(SwingKind.Full, 3f, 2f, 1f, 60, false)]
    [InlineData(SwingKind.Putt, 5f, 0f, 0f, 60, false)]
    [InlineData(SwingKind.Putt, 2f, 1.5f, -1f, 30, true)]
    [InlineData(SwingKind.Putt, 0.5f, 0f, 2f, 60, false)]
    public void A_scripted_swing_meets_the_ball_at_the_asked_speed_path_and_face(SwingKind kind, float speed, float path, float face, int framesPerSecond, bool leftHanded)
    {
        using GameContext game = TestGame.Create();
        game.Headset.Club.Kind = kind;
        game.Headset.Club.LeftHanded = leftHanded;
        var rig = new SwingRig(game, kind == SwingKind.Putt ? 0.85f : 1.1f);

        game.Headset.Script.Swing(speed, path, face);
        // The swing gets four simulated seconds at either frame rate; 30 frames a second just
        // makes the frames longer, and the result has to stay within the same limits.
        game.RunSeconds(4f, 1f / framesPerSecond);

        int contact = rig.ContactStep();
        Assert.True(contact > 0, "the head never went through the ball");
        Assert.InRange(rig.SpeedOverEighth(contact), speed * 0.95f, speed * 1.05f);
        Assert.InRange(rig.PathAt(contact), path - 1f, path + 1f);
        Assert.InRange(rig.FaceAt(contact), face - 1f, face + 1f);
    }

    [Theory]
    [InlineData(SwingKind.Full, 35f, 0)]
    [InlineData(SwingKind.Full, 8f, 0)]
    [InlineData(SwingKind.Putt, 0.5f, 8)]
    public void The_head_passes_through_a_thin_trigger_at_the_ball_once_as_it_meets_the_ball(SwingKind kind, float speed, int stepsEarly)
    {
        using GameContext game = TestGame.Create();
        game.Headset.Club.Kind = kind;
        var rig = new SwingRig(game, kind == SwingKind.Putt ? 0.85f : 1.1f);
        rig.Head.GameObject.Add(new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.05f) });
        rig.Head.GameObject.Add(new RigidBody { IsKinematic = true });
        var volume = new GameObject(game, "HitPlane");
        // Facing the volume along the aim puts its 2 cm side in the direction of travel. At 35 m/s
        // the head covers that in about 0.6 ms, so a check of overlaps at the ends of steps could
        // miss it.
        volume.Transform.SetPositionAndRotation(rig.Ball, Rotations.LookRotation(rig.Aim));
        volume.Add(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.02f), IsTrigger = true });
        var entries = volume.Add(new EntryRecorder());

        game.Headset.Script.Swing(speed);
        game.RunSeconds(6f);

        Assert.Equal(SwingPhase.Address, game.Headset.Club.Phase);
        // A slow head's leading edge reaches the volume some steps before its centre passes the ball.
        long entry = Assert.Single(entries.Steps);
        // The clock's step count is compared with an index into the rig's recorded positions, so
        // both have to number the steps alike. With stepsEarly at 0 the entry must fall on the
        // contact step itself.
        Assert.InRange(entry, rig.ContactStep() - stepsEarly, rig.ContactStep());
    }

    /// <summary>
    /// Keeps the step number of each entry, so one list shows both how often the head entered and
    /// when.
    /// </summary>
    private sealed class EntryRecorder : Behaviour
    {
        public List<long> Steps { get; } = new();

        protected override void OnTriggerEntered(Collider other) => Steps.Add(Context.Clock.PhysicsStepCount);
    }
}
