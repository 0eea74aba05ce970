/*
 * Builds a demo hole whose land comes from a formula. HeightAt gives the height at any point,
 * BuildTerrain samples it into a coloured mesh, and Ground stands props on it, so a change to the
 * formula moves land and props together. Build makes the land, props, gauges, cameras and sounds,
 * then hands the ball, gauges, readout and music to a DemoShowcase, which moves them each frame
 * from then on.
 */
using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// A hole to look at, showing each kind of drawing the game uses: rolling terrain with a sloped green,
/// the flag, a ball in flight with its trail, signs, a power bar and a dwell ring, the aim line,
/// spray, a screen fed by a camera over the green, music and the strike of each shot.
/// </summary>
public sealed class DemoSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's name on the command line.</summary>
    public const string SceneName = "demo";

    private const float Cell = 1.5f;
    private const int Columns = 60, Rows = 96;
    private static readonly Vector3 TerrainCorner = new(-Columns * Cell / 2f, 0f, -12f);
    private static readonly Vector3 Pin = new(6f, 0f, 105f);
    private static readonly Vector3 Tee = new(0f, 0f, 0f);
    /// <summary>
    /// The Y of 0.2 is the water level: Build puts the pond's disc there and HeightAt digs the bed
    /// 0.6 m below it.
    /// </summary>
    private static readonly Vector3 PondCentre = new(-13f, 0.2f, 62f);

    /// <inheritdoc />
    public string Name => SceneName;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        kit.Add(null, "Atmosphere").Add(new Atmosphere { FogStart = 60f, FogEnd = 420f });
        var sun = kit.Add(null, "Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -35f, 0f);
        sun.Add(new SunLight());

        var terrain = kit.Add(null, "Terrain");
        // BuildTerrain samples heights from TerrainCorner onwards but passes no position to the
        // mesh, so the object must stand at that same corner for Ground's points to meet the drawn
        // land.
        terrain.Transform.Position = TerrainCorner;
        terrain.Add(new MeshRenderer { Mesh = BuildTerrain(), Material = new Material() });

        var pond = kit.Add(null, "Pond");
        pond.Transform.Position = PondCentre;
        pond.Add(new MeshRenderer { Mesh = Shapes.Cylinder(9f, 0.1f, 20), Material = new Material(Colour.FromBytes(60, 130, 190, 220)) { Transparent = true, Faceted = false } });
        var spray = kit.Add(null, "Fountain");
        spray.Transform.Position = pond.Transform.Position + new Vector3(0f, 0.1f, 0f);
        spray.Add(new ParticleEmitter { PlayWhenShown = true, Rate = 60f, Speed = 5f, SpreadDegrees = 8f, Lifetime = 1.2f, StartSize = 0.25f, EndSize = 0.1f, StartColour = new Colour(0.85f, 0.93f, 1f, 0.9f), EndColour = new Colour(0.8f, 0.9f, 1f, 0f) });

        BuildFlag(kit);
        BuildTrees(kit);

        var ball = kit.Add(null, "Ball");
        ball.Transform.Position = Ground(Tee) + new Vector3(0f, 0.25f, 0f);
        ball.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.2f, 12, 8), Material = new Material(Colour.White) });
        ball.Add(new TrailRenderer { Lifetime = 1.6f, StartWidth = 0.18f, EndWidth = 0.02f, StartColour = new Colour(1f, 1f, 1f, 0.8f), EndColour = new Colour(1f, 1f, 1f, 0f), MinVertexDistance = 0.4f });

        var aim = kit.Add(null, "AimLine");
        var line = aim.Add(new LineRenderer { StartWidth = 0.12f, EndWidth = 0.5f, StartColour = new Colour(1f, 0.95f, 0.3f, 0.9f), EndColour = new Colour(1f, 0.95f, 0.3f, 0.1f) });
        var path = new Vector3[24];
        // Each point is blended between tee and pin first and then put on the land, so the line
        // follows the hills. Dividing by 23 for 24 points ends it exactly at the pin; a single
        // point would divide by zero.
        for (int i = 0; i < path.Length; i++) path[i] = Ground(Vector3.Lerp(Tee + new Vector3(0f, 0f, 1.5f), Pin, i / (path.Length - 1f))) + new Vector3(0f, 0.15f, 0f);
        line.SetPoints(path);

        var sign = kit.Add(null, "TeeSign");
        sign.Transform.Position = Ground(new Vector3(-3.2f, 0f, 4f)) + new Vector3(0f, 1.3f, 0f);
        sign.Transform.Rotation = Rotations.Euler(0f, -20f, 0f);
        sign.Add(new TextPanel { Text = "HOLE 1\nPar 4   382 m", LineHeight = 0.32f, Size = new Vector2(2f, 0.9f), Background = Colour.FromBytes(28, 70, 44), Colour = Colour.FromBytes(245, 240, 220) });
        var post = kit.Add(sign, "TeeSignPost");
        post.Transform.LocalPosition = new Vector3(0f, -0.9f, 0.05f);
        post.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(0.12f, 1.0f, 0.08f)), Material = new Material(Colour.FromBytes(110, 80, 50)) });

        var overhead = kit.Add(null, "GreenCamera");
        overhead.Transform.Position = Ground(Pin) + new Vector3(-4f, 24f, -30f);
        overhead.Transform.LookAt(Ground(Pin));
        // The camera over the green draws into this texture and the panel by the tee shows it. 512
        // by 288 and 1.92 by 1.08 are both 16 to 9; changing only one would stretch the picture.
        var screenPicture = Texture.CameraTarget(512, 288);
        overhead.Add(new Camera { IsMain = false, Target = screenPicture, FieldOfView = 50f });
        var screen = kit.Add(null, "GreenScreen");
        screen.Transform.Position = Ground(new Vector3(3.6f, 0f, 5f)) + new Vector3(0f, 1.75f, 0f);
        screen.Transform.Rotation = Rotations.Euler(0f, 25f, 0f);
        screen.Add(new ImagePanel { Texture = screenPicture, Size = new Vector2(1.92f, 1.08f) });
        var frame = kit.Add(screen, "GreenScreenFrame");
        frame.Transform.LocalPosition = new Vector3(0f, 0f, 0.04f);
        frame.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(2.04f, 1.2f, 0.05f)), Material = new Material(Colour.FromBytes(40, 42, 48)) });
        var stand = kit.Add(screen, "GreenScreenStand");
        stand.Transform.LocalPosition = new Vector3(0f, -1.2f, 0.05f);
        stand.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(0.1f, 1.3f, 0.1f)), Material = new Material(Colour.FromBytes(40, 42, 48)) });

        var gauges = kit.Add(null, "Gauges");
        gauges.Transform.Position = Ground(new Vector3(-1.1f, 0f, -1.2f)) + new Vector3(0f, 1.2f, 0f);
        gauges.Transform.Rotation = Rotations.Euler(0f, -15f, 0f);
        var power = kit.Add(gauges, "PowerBar");
        ProgressBar bar = power.Add(new ProgressBar { Length = 0.9f, Thickness = new Vector2(0.07f, 0.03f) });
        var dwell = kit.Add(gauges, "DwellRing");
        dwell.Transform.LocalPosition = new Vector3(0.62f, 0f, 0f);
        RadialFill ring = dwell.Add(new RadialFill { InnerRadius = 0.07f, OuterRadius = 0.1f, FillColour = Colour.FromBytes(255, 210, 80) });

        var title = kit.Add(null, "Title");
        title.Add(new ScreenText { Text = "Rendering demo", Anchor = new Vector2(0.02f, 0.05f), Alignment = TextAlignment.Left, LineHeight = 36f });
        var readout = kit.Add(null, "Readout");
        ScreenText distance = readout.Add(new ScreenText { Anchor = new Vector2(0.5f, 0.93f), LineHeight = 30f });

        var eye = kit.Add(null, "CenterEyeAnchor");
        eye.Transform.Position = Ground(Tee + new Vector3(0f, 0f, -4.5f)) + new Vector3(0f, 2f, 0f);
        eye.Transform.Rotation = Rotations.Euler(6f, 3f, 0f);
        eye.Add(new Platform.Rendering.Camera { FieldOfView = 55f, FarClip = 1500f });

        var sounds = new GameSounds();
        var band = kit.Add(null, "Music");
        AudioSource music = band.Add(new AudioSource { Clip = sounds.MusicLoop, Loop = true, Volume = 0.4f, Group = AudioSystem.Of(context).Music });
        // DemoShowcase finds this source on the ball, as it does the trail, and plays it at each
        // launch.
        ball.Add(new AudioSource { Clip = sounds.BallStrike });

        // Added last because it needs the finished ball, gauges, readout and music. Start is a
        // copied value, so it keeps the tee position while the ball moves. Landing is 6.3 m from
        // the pin, raised by the ball's 0.2 m radius to rest on the green.
        var show = kit.Add(null, "Showcase");
        show.Add(new DemoShowcase
        {
            Ball = ball.Transform,
            Start = ball.Transform.Position,
            Landing = Ground(Pin + new Vector3(-2f, 0f, -6f)) + new Vector3(0f, 0.2f, 0f),
            Pin = Ground(Pin),
            Power = bar,
            Dwell = ring,
            Readout = distance,
            Music = music,
        });
    }

    /// <summary>The height of the terrain in metres at a world point (x, z).</summary>
    internal static float HeightAt(float x, float z)
    {
        float dx = x - FairwayCentre(z);
        float hills = 1.2f * MathF.Sin(x * 0.09f + 1f) * MathF.Cos(z * 0.045f) + 0.6f * MathF.Sin(z * 0.11f);
        // The bank is zero within 14 m of the fairway's centre line, then steepens with the
        // square: 34 m out gives 20 × 0.22 = 4.4, and 4.4² × 0.25 adds 4.84 m to the hills.
        float banks = MathF.Max(0f, MathF.Abs(dx) - 14f) * 0.22f;
        float height = hills + banks * banks * 0.25f;
        float green = Vector2.Distance(new Vector2(x, z), new Vector2(Pin.X, Pin.Z));
        // The green is a plane tilted down towards the tee, eased into the fairway around it.
        float greenHeight = 0.6f + (z - Pin.Z) * 0.035f + (x - Pin.X) * 0.015f;
        // 1 within 11 m of the pin, where the plane fully replaces the hills, and 0 from 16 m
        // outwards; at 13.5 m the two count half each.
        float blend = Scalar.Clamp01((16f - green) / 5f);
        height += (greenHeight - height) * blend;
        float pond = Vector2.Distance(new Vector2(x, z), new Vector2(PondCentre.X, PondCentre.Z));
        // Blended after the green, so the pond would win where they met. The bed is level at -0.4
        // m within 7 m of the centre and the land is untouched from 11 m; the 9 m disc of water
        // ends halfway up that slope.
        return height + (PondCentre.Y - 0.6f - height) * Scalar.Clamp01((11f - pond) / 4f);
    }

    /// <summary>
    /// Swings 5 m to either side of x = 0, a full wave taking about 251 m; banks, colours and trees
    /// share it and so bend together.
    /// </summary>
    private static float FairwayCentre(float z) => 5f * MathF.Sin(z * 0.025f);

    /// <summary>
    /// Replaces the point's own Y with the land's height, so a lift has to be added to the result;
    /// one added to the argument is lost.
    /// </summary>
    private static Vector3 Ground(Vector3 point) => new(point.X, HeightAt(point.X, point.Z), point.Z);

    private static Mesh BuildTerrain()
    {
        var heights = new float[Columns + 1, Rows + 1];
        var colours = new Colour[Columns + 1, Rows + 1];
        Colour rough = Colour.FromBytes(72, 128, 58), fringe = Colour.FromBytes(98, 160, 70);
        Colour fairwayLight = Colour.FromBytes(118, 182, 78), fairwayDark = Colour.FromBytes(104, 168, 70);
        Colour green = Colour.FromBytes(128, 196, 92), sand = Colour.FromBytes(226, 208, 158), tee = Colour.FromBytes(120, 186, 84);
        for (int i = 0; i <= Columns; i++)
        {
            for (int j = 0; j <= Rows; j++)
            {
                float x = TerrainCorner.X + i * Cell, z = TerrainCorner.Z + j * Cell;
                heights[i, j] = HeightAt(x, z);
                float dx = MathF.Abs(x - FairwayCentre(z));
                float toPin = Vector2.Distance(new Vector2(x, z), new Vector2(Pin.X, Pin.Z));
                // Shrinking x by 0.7 before measuring turns the 4.5 m circle into an ellipse
                // reaching about 6.4 m each way in x and 4.5 m in z.
                float toBunker = Vector2.Distance(new Vector2(x * 0.7f, z), new Vector2((Pin.X + 13f) * 0.7f, Pin.Z - 8f));
                // Mown stripes alternate every 9 m. Floor matters behind the tee, where z is
                // negative: z = -1 gives stripe -1, whose remainder is not 0, so it is dark, while
                // a bare cast would give 0 and widen the first light stripe.
                Colour colour = dx < 11f ? ((int)MathF.Floor(z / 9f) % 2 == 0 ? fairwayLight : fairwayDark) : dx < 14f ? fringe : rough;
                // From here on each test overwrites the colour before it, so sand, tested last,
                // wins over green and fringe.
                if (MathF.Abs(x) < 3f && z is > -4f and < 4f) colour = tee;
                if (toPin < 12f) colour = green;
                else if (toPin < 14f) colour = fringe;
                if (toBunker < 4.5f)
                {
                    colour = sand;
                    // Only the mesh is lowered: HeightAt knows nothing of the bunker, so Ground
                    // gives a point half a metre above the sand here.
                    heights[i, j] -= 0.5f;
                }
                colours[i, j] = colour;
            }
        }
        return Shapes.Heightfield(heights, Cell, colours);
    }

    private static void BuildFlag(SceneKit kit)
    {
        var flag = kit.Add(null, "Flag");
        flag.Transform.Position = Ground(Pin);
        flag.Add(new MeshRenderer { Mesh = Shapes.Cylinder(0.035f, 2.4f, 8), Material = new Material(Colour.FromBytes(240, 240, 235)) });
        // Lifts the pole by half its 2.4 m length, which brings its foot to the ground. The cloth
        // is placed from the pole's middle: 1.2 + 0.85 = 2.05 m up, its upper corner at 2.35 m,
        // just under the top.
        flag.Transform.Position += new Vector3(0f, 1.2f, 0f);
        var cloth = kit.Add(flag, "FlagCloth");
        cloth.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        // The same triangle twice, the second with its corners in reverse order, so that the cloth
        // has a face towards either side.
        cloth.Add(new MeshRenderer
        {
            Mesh = Shapes.Triangles(new[] { new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.1f, 0.05f), new Vector3(0f, -0.3f, 0f), new Vector3(0f, 0.3f, 0f), new Vector3(0f, -0.3f, 0f), new Vector3(0.9f, 0.1f, 0.05f) }, Colour.White),
            Material = new Material(Colour.FromBytes(220, 40, 40)),
        });
        var cup = kit.Add(null, "Cup");
        cup.Transform.Position = Ground(Pin) + new Vector3(0f, 0.01f, 0f);
        cup.Add(new MeshRenderer { Mesh = Shapes.Cylinder(0.12f, 0.02f, 16), Material = new Material(Colour.FromBytes(30, 34, 30)) { Unlit = true } });
    }

    private static void BuildTrees(SceneKit kit)
    {
        var builder = new MeshBuilder();
        builder.Append(Shapes.Cylinder(0.25f, 2f, 6, Colour.FromBytes(110, 78, 52)), Matrix4x4.CreateTranslation(0f, 1f, 0f), Colour.White);
        builder.Append(Shapes.Cone(2.2f, 3.6f, 7, Colour.FromBytes(46, 104, 56)), Matrix4x4.CreateTranslation(0f, 3.4f, 0f), Colour.White);
        builder.Append(Shapes.Cone(1.6f, 2.8f, 7, Colour.FromBytes(58, 120, 62)), Matrix4x4.CreateTranslation(0f, 5f, 0f), Colour.White);
        Mesh tree = builder.Build();
        var material = new Material();
        // The fixed seed repeats the same wood on each run. All draws come from one sequence, so
        // adding or reordering one changes the trees that follow.
        var random = new SeededRandom(7);
        for (int i = 0; i < 36; i++)
        {
            float z = random.Range(10f, 165f);
            float side = i % 2 == 0 ? -1f : 1f;
            float x = FairwayCentre(z) + side * random.Range(17f, 40f);
            var treeObject = kit.Add(null, "Tree");
            // Sunk 0.2 m, so that the trunk's foot does not show above ground that falls away
            // beneath it.
            treeObject.Transform.Position = Ground(new Vector3(x, 0f, z)) - new Vector3(0f, 0.2f, 0f);
            treeObject.Transform.Rotation = Rotations.Euler(0f, random.Range(0f, 360f), 0f);
            float size = random.Range(0.8f, 1.5f);
            treeObject.Transform.LocalScale = new Vector3(size, size * random.Range(0.9f, 1.2f), size);
            treeObject.Add(new MeshRenderer { Mesh = tree, Material = material });
        }
    }
}
