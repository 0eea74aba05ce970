using System.Numerics;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Round;

/// <summary>The tees turn the rig's root by the line their marker shows, which on the mirrored course is the mirror image of the marker's own heading.</summary>
public sealed class TeeFacingUnderTheMirrorTests
{
    private const float HoleHeading = 30f, TeeTurn = 20f;

    // A course root at scale 100 (mirrored along z for the mirrored order), one hole turned by its heading and a tee marker
    // turned again on it, and the rig's root with the golfer under it.
    private sealed class MirroredHole : IDisposable
    {
        public MirroredHole(int playNormal)
        {
            Game = new GameContext(new GameOptions());
            StoredKeys.PlayNormal.Set(Game.Prefs, playNormal);
            var root = new GameObject(Game, "ReverseParent");
            root.Transform.LocalScale = new Vector3(100f, 100f, playNormal == 1 ? 100f : -100f);
            Hole = new GameObject(Game, "GolfHole3", root.Transform);
            Hole.Transform.LocalScale = new Vector3(0.01f);
            Hole.Transform.LocalRotation = Rotations.Euler(0f, HoleHeading, 0f);
            Tee = new GameObject(Game, "Tee", Hole.Transform).Transform;
            Tee.LocalPosition = new Vector3(2f, 0.5f, 40f);
            Tee.LocalRotation = Rotations.Euler(0f, TeeTurn, 0f);
            Rig = new GameObject(Game, "PlayerParent").Transform;
            Golfer = new GameObject(Game, "LocalPlayerPOS", Rig).Transform;
            Hole.SwitchOff();
        }

        public GameContext Game { get; }
        public GameObject Hole { get; }
        public Transform Tee { get; }
        public Transform Rig { get; }
        public Transform Golfer { get; }

        // The line the marker shows, and where the golfer then looks once put in the stance of the course's order.
        public (Vector3 Line, Vector3 Aim) Lined(int playNormal)
        {
            Golfer.LocalRotation = Rotations.Euler(0f, playNormal == 1 ? 90f : -90f, 0f);
            Vector3 line = Vectors.Normalized(Vectors.Flat(Tee.ToWorldVector(Vector3.UnitZ)));
            // Side-on with the target on the left: the aim is a quarter turn left of where the golfer faces.
            Vector3 aim = Rotations.Rotate(Rotations.Euler(0f, -90f, 0f), Vectors.Flat(Golfer.Forward));
            return (line, aim);
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(1, HoleHeading + TeeTurn)]
    [InlineData(2, 180f - HoleHeading - TeeTurn)]
    public void The_normal_tee_turns_the_rig_so_the_stance_of_the_order_aims_along_the_line_the_marker_shows(int playNormal, float lineYaw)
    {
        using var scene = new MirroredHole(playNormal);
        scene.Hole.Add(new NormalTeeScript { NormalTee = scene.Tee.GameObject, Player = scene.Rig.GameObject });

        scene.Hole.SwitchOn();

        (Vector3 line, Vector3 aim) = scene.Lined(playNormal);
        Assert.True(Vectors.Angle(line, Rotations.Rotate(Rotations.Euler(0f, lineYaw, 0f), Vector3.UnitZ)) < 0.1f, $"the marker shows {line}");
        Assert.Equal(scene.Tee.Position, scene.Rig.Position);
        Assert.True(Vectors.Angle(aim, line) < 0.1f, $"the golfer aims {aim}, not along the tee's line {line}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_front_tee_turns_the_rig_so_the_stance_of_the_order_aims_along_the_line_the_marker_shows(int playNormal)
    {
        using var scene = new MirroredHole(playNormal);
        var front = scene.Hole.Add(new BeginnerTeesScript { BeginnerTee = scene.Tee.GameObject, Player = scene.Rig.GameObject });
        scene.Hole.SwitchOn();

        front.SetBeginnerTee();

        (Vector3 line, Vector3 aim) = scene.Lined(playNormal);
        Assert.Equal(scene.Tee.Position, scene.Rig.Position);
        Assert.True(Vectors.Angle(aim, line) < 0.1f, $"the golfer aims {aim}, not along the tee's line {line}");
    }
}
