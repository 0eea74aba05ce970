/*
 * Checks the quick test PhysicsWorld.Misses against the exact Overlaps and SweptInto. Each case
 * places a random shape and a random turned box in a Jitter2 world that is never stepped, asks all
 * three, then removes both bodies. Misses may leave a clear shape undecided but must not clear one
 * that meets the box, so only cleared cases are asserted. All helpers draw from one seeded Random,
 * so the order of calls fixes the cases.
 */
using Golf.Platform.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golf.Platform.Tests.Physics;

public sealed class TriggerPassTests
{
    // Shapes moved past turned boxes at random, some through them, most beside them: whenever the quick test says a
    // shape passed clear, neither the exact overlap nor the exact sweep meets the box.
    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void A_shape_ruled_clear_of_a_box_never_meets_it(string kind)
    {
        var random = new Random(7);
        using var world = new World { Gravity = JVector.Zero };
        int cleared = 0, met = 0;
        for (int i = 0; i < 3000; i++)
        {
            RigidBodyShape inner = kind switch
            {
                "sphere" => new SphereShape(0.02f + random.NextSingle() * 0.3f),
                "box" => new BoxShape(Size(random, 0.05f, 0.6f)),
                _ => new CapsuleShape(0.02f + random.NextSingle() * 0.2f, random.NextSingle() * 0.8f),
            };
            // Both shapes get an offset and turn inside their body as well as a body pose, so a
            // mistake in combining the two would show.
            var mover = Place(world, new PrimitiveShape(inner, Vector(random, 0.1f), Turn(random), null!), Vector(random, 4f), Orientation(random));
            var box = Place(world, new PrimitiveShape(new BoxShape(Size(random, 0.5f, 5f)), Vector(random, 1f), Turn(random), null!), Vector(random, 3f), Orientation(random));
            // About a quarter of the cases stand still; for them the exact answer is the overlap
            // alone, with no sweep.
            JVector move = random.Next(4) == 0 ? JVector.Zero : Vector(random, 3f);
            bool meets = PhysicsWorld.Overlaps(mover, box) || (move != JVector.Zero && PhysicsWorld.SweptInto(mover, box, move));
            bool clear = PhysicsWorld.Misses(mover, box, move);
            world.Remove(mover.RigidBody);
            world.Remove(box.RigidBody);
            if (meets) met++;
            if (!clear) continue;
            cleared++;
            Assert.False(meets, $"case {i}: ruled clear but meets the box");
        }
        // Without this, a quick test that cleared nothing, or cases that never met, would pass
        // unnoticed.
        Assert.True(cleared > 500 && met > 150, $"{cleared} ruled clear, {met} meeting: the cases do not test both sides");
    }

    /// <summary>
    /// Gives the shape a body of its own and returns the shape, through which the test later finds
    /// the body to remove.
    /// </summary>
    private static PrimitiveShape Place(World world, PrimitiveShape shape, JVector position, JQuaternion orientation)
    {
        Jitter2.Dynamics.RigidBody body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.Orientation = orientation;
        return shape;
    }

    /// <summary>
    /// The reach applies to each axis, so the vector can be up to about 1.73 times as long.
    /// </summary>
    private static JVector Vector(Random random, float reach) =>
        new((random.NextSingle() * 2f - 1f) * reach, (random.NextSingle() * 2f - 1f) * reach, (random.NextSingle() * 2f - 1f) * reach);

    private static JVector Size(Random random, float least, float most) =>
        new(least + random.NextSingle() * (most - least), least + random.NextSingle() * (most - least), least + random.NextSingle() * (most - least));

    private static JQuaternion Orientation(Random random)
    {
        // Normalising gives the unit length a rotation needs.
        var q = new JQuaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        return JQuaternion.Normalize(q);
    }

    private static JMatrix Turn(Random random) => JMatrix.CreateFromQuaternion(Orientation(random));
}
