using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// Small working fittings of the hall: the 3D digit clock over the doorway (<see cref="Timer3D"/>, counting two
/// minutes round and round) and the ball on the practice mat, kept awake once a second (<see cref="WakeUpScript"/>).
/// </summary>
internal static class ClubHouseFittingsBuilder
{
    // A digit's segments, lit per digit 0 to 9 in the order top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly string[] Segments = { "1111110", "0110000", "1101101", "1111001", "0110011", "1011011", "1011111", "1110000", "1111111", "1111011" };

    private const float DigitHeight = 0.36f, DigitWidth = 0.2f, Bar = 0.04f, Depth = 0.03f;

    private static readonly Colour Lit = Colour.FromBytes(255, 120, 40), Board = Colour.FromBytes(30, 30, 34);

    /// <summary>Builds the fittings under the building.</summary>
    public static void Build(SceneKit kit, GameObject clubHouse)
    {
        DigitClock(kit, clubHouse);
        PracticeMat(kit, clubHouse);
    }

    private static void DigitClock(SceneKit kit, GameObject clubHouse)
    {
        // The reader looks along the clock's forward axis, at the wall.
        var clock = kit.Add(clubHouse, "Timer3D", new Vector3(7.82f, 3.35f, -0.4f), Rotations.Euler(0f, 90f, 0f));
        SceneKit.Visual(kit.Add(clock, "Timer3DBoard", new Vector3(0f, 0f, 0.03f)), Shapes.Box(new Vector3(1.6f, 0.5f, 0.02f)), Board);
        var numbers = new Mesh?[10];
        for (int d = 0; d < 10; d++) numbers[d] = Digit(Segments[d]);
        // From the right (hundredths) to the left (minutes), with gaps before the seconds and the hundredths.
        float[] xs = { 0.62f, 0.38f, 0.02f, -0.22f, -0.58f };
        var digits = new GameObject?[5];
        for (int i = 0; i < 5; i++)
        {
            digits[i] = kit.Add(clock, $"Timer3DDigit{i}", new Vector3(xs[i], 0f, 0f));
            digits[i]!.Add(new MeshRenderer { Mesh = numbers[0], Material = new Material(Colour.White) { Unlit = true }, CastsShadows = false });
        }
        clock.Add(new Timer3D { numbers = numbers, timerDigits = digits });
    }

    // One digit of seven bars, those lit in a bright colour.
    private static Mesh Digit(string lit)
    {
        float h = DigitHeight / 2f, w = DigitWidth / 2f;
        (Vector3 At, Vector3 Size)[] bars =
        {
            (new(0f, h, 0f), new(DigitWidth, Bar, Depth)), (new(w, h / 2f, 0f), new(Bar, h, Depth)), (new(w, -h / 2f, 0f), new(Bar, h, Depth)),
            (new(0f, -h, 0f), new(DigitWidth, Bar, Depth)), (new(-w, -h / 2f, 0f), new(Bar, h, Depth)), (new(-w, h / 2f, 0f), new(Bar, h, Depth)),
            (new(0f, 0f, 0f), new(DigitWidth, Bar, Depth)),
        };
        var parts = new List<(Matrix4x4, Mesh, Colour)>();
        for (int s = 0; s < bars.Length; s++)
            if (lit[s] == '1') parts.Add((Matrix4x4.CreateTranslation(bars[s].At), Shapes.Box(bars[s].Size), Lit));
        return MeshBuilder.Merged(parts.ToArray());
    }

    // A putting mat by the hall's back wall, and a ball on it that the engine may never put to sleep.
    private static void PracticeMat(SceneKit kit, GameObject clubHouse)
    {
        var mat = kit.Solid(clubHouse, "PracticeMat", new Vector3(4.6f, 0.01f, -4.4f), new Vector3(2.4f, 0.02f, 1f), Colour.FromBytes(70, 150, 80));
        mat.Layer = ClubHouseLayers.Floor;
        var ball = kit.Add(clubHouse, "PracticeMatBall", new Vector3(4.0f, 0.0414f, -4.4f));
        SceneKit.Visual(ball, Shapes.Sphere(0.0214f, 12, 8), Colour.White);
        ball.Add(new RigidBody { Mass = 0.046f });
        ball.Add(new SphereCollider { Radius = 0.0214f });
        ball.Add(new WakeUpScript());
    }
}
