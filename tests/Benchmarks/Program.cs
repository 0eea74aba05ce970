using System.Diagnostics;
using System.Numerics;
using Golf.Benchmarks;
using Golf.Platform.Core;
using Golf.Platform.Physics;

// The course scenes first, so that the first one's load is timed as a game's first load is (see CourseBenchmark),
// with a table of one row per course; then the reads of a leaderboard of 100 000 entries (see BoardBenchmark); then the cost of one fixed step of a course-sized world: a 200 m × 200 m
// terrain of 20 000 triangles, 50 static trees and one ball in flight.
// Run by hand in Release: dotnet run -c Release --project tests/Benchmarks [-- [--scene NAME] [--holes N]]
// (every course, or only the scene NAME; holes 1 to N of each, 18 by default).
string? Argument(string name) => Array.IndexOf(args, name) is int at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
int holes = int.Parse(Argument("--holes") ?? "18", System.Globalization.CultureInfo.InvariantCulture);
IEnumerable<string> scenes = Argument("--scene") is string scene ? [scene] : CourseBenchmark.Courses.Select(c => c.Scene);
var rows = new List<CourseFigures>();
foreach (string course in scenes)
{
    rows.Add(CourseBenchmark.Run(course, holes));
    Console.WriteLine();
}
CourseBenchmark.PrintTable(rows);
Console.WriteLine("(the first course's load is the process's first, the others' are later loads)");
Console.WriteLine();
BoardBenchmark.Run();
Console.WriteLine();

const int Cells = 100;
const float Size = 200f;
const int Warmup = 300;
const int Measured = 5000;

using var context = new GameContext(new GameOptions { Headless = true });
float Height(float x, float z) => 1.5f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f);

var vertices = new Vector3[(Cells + 1) * (Cells + 1)];
for (int i = 0; i <= Cells; i++)
    for (int j = 0; j <= Cells; j++)
    {
        float x = -Size / 2f + i * Size / Cells, z = -Size / 2f + j * Size / Cells;
        vertices[i * (Cells + 1) + j] = new Vector3(x, Height(x, z), z);
    }
var indices = new List<int>();
for (int i = 0; i < Cells; i++)
    for (int j = 0; j < Cells; j++)
    {
        int a = i * (Cells + 1) + j, b = a + Cells + 1, c = b + 1, d = a + 1;
        indices.AddRange([a, d, c, a, c, b]);
    }
var loadClock = Stopwatch.StartNew();
var terrain = new GameObject(context, "Terrain");
var mesh = new MeshCollider();
mesh.SetTriangles(vertices, indices.ToArray());
terrain.Add(mesh);
Console.WriteLine($"terrain of {indices.Count / 3} triangles built in {loadClock.Elapsed.TotalMilliseconds:F1} ms");

var random = new Random(7);
for (int t = 0; t < 50; t++)
{
    float x = random.Next(-90, 90), z = random.Next(-90, 90);
    var tree = new GameObject(context, $"Tree{t}");
    tree.Transform.Position = new Vector3(x, Height(x, z), z);
    var trunk = new GameObject(context, "Trunk", tree.Transform);
    trunk.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
    trunk.Add(new CapsuleCollider { Radius = 0.3f, Height = 4f });
    var crown = new GameObject(context, "Crown", tree.Transform);
    crown.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
    crown.Add(new SphereCollider { Radius = 2f });
}

var ballObject = new GameObject(context, "Ball");
ballObject.Add(new SphereCollider { Radius = 0.021f });
var ball = ballObject.Add(new RigidBody { Drag = 0.21f, AngularDrag = 0.21f, MaxAngularSpeed = 2000f, CanSleep = false, ContinuousCollision = true });

void Launch()
{
    ball.Transform.Position = new Vector3(-80f, Height(-80f, 0f) + 0.5f, (float)random.NextDouble() * 40f - 20f);
    ball.Velocity = new Vector3(55f, 25f, 3f);
    ball.AngularVelocity = new Vector3(0f, 0f, 300f);
}

var times = new double[Measured];
long allocated = 0;
Launch();
for (int i = 0; i < Warmup + Measured; i++)
{
    // Relaunch once the ball is back on the ground, so it is in flight nearly all the time.
    if (ball.Transform.Position.Y < Height(ball.Transform.Position.X, ball.Transform.Position.Z) + 0.1f) Launch();
    long before = GC.GetAllocatedBytesForCurrentThread();
    long start = Stopwatch.GetTimestamp();
    context.RunFrame(1f / 60f);
    long end = Stopwatch.GetTimestamp();
    if (i < Warmup) continue;
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    times[i - Warmup] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
}
Array.Sort(times);
Console.WriteLine($"one fixed step: median {times[Measured / 2]:F3} ms, 99th percentile {times[(int)(Measured * 0.99)]:F3} ms (goal: median at most 0.3 ms)");
Console.WriteLine($"allocated per step: {allocated / (double)Measured:F0} bytes");
