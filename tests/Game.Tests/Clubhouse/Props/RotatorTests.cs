/*
 * Checks the props that turn or bob by running them for a known time and comparing the result with
 * an angle or height worked out by hand. OneSecondTurns feeds one theory, which applies each
 * rotator to the same pitched object and builds the expected rotation from its axis, angle and
 * frame of reference. The remaining tests cover the arrow's back-and-forth motion and the
 * difference between turning by frame and turning by time.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class RotatorTests
{
    /// <summary>
    /// The pitch sets the object's own Y and Z axes apart from the world's, so a turn about the
    /// wrong ones shows. X is the same axis in both, so rows about X cannot tell the two modes
    /// apart.
    /// </summary>
    private static readonly Quaternion Start = Rotations.Euler(30f, 0f, 0f);

    /// <summary>
    /// Each read builds new behaviours, so none arrives already attached to an object from an
    /// earlier game.
    /// </summary>
    public static TheoryData<string, Behaviour, bool, Vector3, float> OneSecondTurns => new()
    {
        // Degrees per second in both modes, from an object already pitched 30°: (own axes or the world's, axis, degrees).
        { "RotateGameObject local", new RotateGameObject { rot_speed_y = 90f, local = true }, true, Vector3.UnitY, 90f },
        { "RotateGameObject world", new RotateGameObject { rot_speed_x = 20f, rot_speed_y = 0f }, false, Vector3.UnitX, 20f },
        { "RotateGameObject2 local", new RotateGameObject2 { rot_speed_x = 45f, local = true }, true, Vector3.UnitZ, 45f },
        { "RotateGameObjectDrone", new RotateGameObjectDrone { rot_speed_y = -60f }, true, Vector3.UnitY, -60f },
        { "Rotate", new Rotate { speed = 25 }, true, Vector3.UnitX, 25f },
        { "AutoRotate", new AutoRotate(), false, Vector3.UnitY, 45f },
        { "GolfRotateBall", new GolfRotateBall(), true, Vector3.UnitY, 10f },
        { "RotateObjectSimple", new RotateObjectSimple { speed = 30f }, false, Vector3.UnitY, 30f },
        { "RotateObjectSimpleloc", new RotateObjectSimpleloc(), false, Vector3.UnitY, 1f },
    };

    [Theory]
    [MemberData(nameof(OneSecondTurns))]
    public void A_rotator_turns_its_object_at_its_speed_in_degrees_per_second(string name, Behaviour rotator, bool ownAxes, Vector3 axis, float degrees)
    {
        // The name only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = name;
        using GameContext game = PropScene.Load(context =>
        {
            var turned = new GameObject(context, "Turned") { Transform = { LocalRotation = Start, Position = new Vector3(1f, 2f, 3f) } };
            turned.Add(rotator);
            // This rotator is told what to turn through a field, which the table cannot fill
            // because the object does not exist until the scene is built.
            if (rotator is Rotate spinner) spinner.rotationObject = turned;
        });

        game.RunSeconds(1f);

        Transform transform = game.Find("Turned")!.Transform;
        // The right-hand quaternion is applied first: Start * turn turns about the object's own
        // axes, turn * Start about the world's.
        Quaternion turn = Rotations.AngleAxis(degrees, axis), expected = ownAxes ? Start * turn : turn * Start;
        // The slowest row turns 1° in the second, so with a tolerance of half a degree a rotator
        // that stands still fails.
        Assert.True(Rotations.Angle(expected, transform.Rotation) < 0.5f, $"{transform.EulerAngles} is not {Rotations.ToEuler(expected)}");
        Assert.Equal(new Vector3(1f, 2f, 3f), transform.Position);
    }

    [Fact]
    public void The_arrow_bobs_from_0_to_10_and_back_in_its_local_height_keeping_its_place_across()
    {
        using GameContext game = PropScene.Load(context =>
            new GameObject(context, "Arrow") { Transform = { LocalPosition = new Vector3(1f, 0f, 2f) } }.Add(new GolfArrowPingPong { speed = 5f }));
        Transform arrow = game.Find("Arrow")!.Transform;

        // At 5 units a second the height is 5 after 1 s; after 3 s the 15 units travelled fold
        // back from 10 to 5, and after 4 s the 20 units end at 0.
        game.RunSeconds(1f);
        Assert.Equal(5f, arrow.LocalPosition.Y, 1);
        game.RunSeconds(2f);
        Assert.Equal(5f, arrow.LocalPosition.Y, 1);
        game.RunSeconds(1f);
        Assert.InRange(arrow.LocalPosition.Y, 0f, 0.1f);
        Assert.Equal((1f, 2f), (arrow.LocalPosition.X, arrow.LocalPosition.Z));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void The_icon_spin_turns_by_frames_drawn_and_the_auto_rotate_by_time(int framesPerSecond)
    {
        using GameContext game = PropScene.Load(context =>
        {
            new GameObject(context, "Icon").Add(new IconSpin());
            new GameObject(context, "Rotor").Add(new AutoRotate());
        });

        // The same second is cut into 30 or 120 frames: at half a degree a frame the icon reaches
        // 15° or 60°, while the rotor reaches 45° both times.
        game.RunSeconds(1f, 1f / framesPerSecond);

        Assert.Equal(0.5f * framesPerSecond, game.Find("Icon")!.Transform.EulerAngles.Y, 1);
        Assert.Equal(45f, game.Find("Rotor")!.Transform.EulerAngles.Y, 1);
    }
}
