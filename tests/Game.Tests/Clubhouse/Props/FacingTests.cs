/*
 * Puts the facing scripts into one scene with a single camera, moves the camera after the first
 * frame and compares where each object ends up pointing. The move is what tells a script that
 * keeps following the camera from one that aimed once.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class FacingTests
{
    [Fact]
    public void Billboards_take_the_camera_s_turn_look_ats_face_it_once_or_always_and_a_locked_rotation_ignores_its_parent()
    {
        using GameContext game = PropScene.Load(context =>
        {
            var eye = new GameObject(context, "Eye") { Transform = { Position = new Vector3(0f, 1.6f, 0f), Rotation = Rotations.Euler(10f, 30f, 0f) } };
            eye.Add(new Camera());
            new GameObject(context, "Board").Add(new BillBoard());
            new GameObject(context, "Watcher") { Transform = { Position = new Vector3(0f, 1.6f, 10f) } }.Add(new LookAtCamera());
            new GameObject(context, "Portrait") { Transform = { Position = new Vector3(10f, 1.6f, 0f) } }.Add(new LookAtCamera { lookOnlyOnAwake = true });
            var turning = new GameObject(context, "Turning");
            turning.Add(new AutoRotate());
            new GameObject(context, "Locked", turning.Transform) { Transform = { Rotation = Rotations.Euler(0f, 20f, 0f) } }.Add(new LockRotation2());
        });
        game.RunFrames(1);
        // The camera passes from one side of Watcher, at z = 10, to the other, which flips the
        // direction it must face from -Z to +Z.
        game.Find("Eye")!.Transform.Position = new Vector3(0f, 1.6f, 20f);
        game.RunSeconds(1f);

        Assert.True(Rotations.Angle(Rotations.Euler(10f, 30f, 0f), game.Find("Board")!.Transform.Rotation) < 0.01f);
        Assert.Equal(Vector3.UnitZ, game.Find("Watcher")!.Transform.Forward, new ToleranceComparer());
        // Still aimed at the camera's first place, straight along -X; a fresh aim would have swung
        // it towards +Z.
        Assert.Equal(-Vector3.UnitX, game.Find("Portrait")!.Transform.Forward, new ToleranceComparer());
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 20f, 0f), game.Find("Locked")!.Transform.Rotation) < 0.01f);
        // Shows that the parent really turned, without which the check on Locked would prove
        // nothing.
        Assert.True(game.Find("Turning")!.Transform.EulerAngles.Y > 40f);
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values must share a hash
        /// code, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
