using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The surroundings of the range scene's escapes and of the practice area: for each its ground (which the ball lies
/// on), its scenery drawn as one mesh, its props, the sky it sets, and its boundary (walls round the hitting area that
/// send a ball back to its spot). The range's hitting spots and targets stand at the same places in every one: the
/// golfer hits along +z from the origin, the targets lie up to 250 yards out.
/// </summary>
internal sealed class RangeSurroundingsBuilder
{
    private readonly SceneKit _kit;

    /// <summary>A builder for one game instance.</summary>
    public RangeSurroundingsBuilder(GameContext context) => _kit = new SceneKit(context);

    /// <summary>Builds escape n's objects, all hidden (props under propParent, boundary under boundaries); returns them for the escape behaviours.</summary>
    public EscapeParts BuildEscape(int n, GameObject propParent, GameObject boundaries)
    {
        RangeEscape escape = RangeEscapes.All[n]!;
        var environment = _kit.Add(null, escape.Environment);
        var props = escape.Props is null ? null : _kit.Add(propParent, escape.Props);
        (Look look, Action<Scenery, Scenery?> fill) = Surroundings(n);
        var parts = new EscapeParts
        {
            Environment = environment, Props = props, Skybox = Sky(escape.Skybox, look),
            Boundary = Boundary(boundaries, escape.Boundary, n == 8 ? IndoorBounds : OpenBounds),
        };
        Ground(environment, escape.Environment + "Ground", look);
        var scenery = new Scenery(environment);
        var propScenery = props is null ? null : new Scenery(props);
        fill(scenery, propScenery);
        scenery.Finish(_kit, "Scenery");
        propScenery?.Finish(_kit, "PropsScenery");
        environment.SwitchOff();
        props?.SwitchOff();
        parts.Boundary.SwitchOff();
        return parts;
    }

    // Each escape's look and the builder of its scenery and props.
    private static (Look, Action<Scenery, Scenery?>) Surroundings(int n) => n switch
    {
        1 => (Space, Spaceport),
        2 => (MoonLook, MoonPlain),
        3 => (RangeLook, Parkland),
        4 => (CliffLook, CliffTop),
        5 => (BeachLook, Seaside),
        6 => (AlpineLook, Mountains),
        7 => (CityLook, Rooftop),
        8 => (RoomLook, Simulator),
        _ => (YachtLook, Deck),
    };

    /// <summary>Builds the practice area's surroundings, shown: parkland with hedges and a pond that takes the ball, and its boundary under boundaries; returns its sky.</summary>
    public GameObject BuildPracticeArea(GameObject boundaries)
    {
        var environment = _kit.Add(null, "PracticeAreaSurroundings");
        Ground(environment, "PracticeAreaGround", PracticeLook);
        var scenery = new Scenery(environment);
        PracticeGrounds(scenery);
        scenery.Finish(_kit, "Scenery");
        // The pond takes a ball that lands or rolls in with a splash, and the ball is back on its spot.
        var pond = _kit.Add(environment, "Pond", new Vector3(-40f, 0f, 60f));
        SceneKit.Visual(_kit.Add(pond, "PondWater", new Vector3(0f, 0.01f, 0f)), Shapes.Cylinder(14f, 0.02f, 32), Colour.FromBytes(60, 120, 170));
        pond.Tag = "Water";
        pond.Add(new BoxCollider { Size = new Vector3(19.8f, 0.02f, 19.8f), Center = new Vector3(0f, 0.005f, 0f), Material = CourseMaterials.Water });
        pond.Add(new GolfPropHitC());
        Boundary(boundaries, "PracticeAreaBoundary", OpenBounds);
        return Sky("PracticeAreaSkybox", PracticeLook);
    }

    /// <summary>The practice area's props, shown: gongs that ring when the ball flies through them, and crates and barrels about the range.</summary>
    public GameObject BuildPlaygroundProps(AudioClip gong)
    {
        var props = _kit.Add(null, "PropsObjects");
        var look = new Scenery(props);
        foreach ((float x, float z) in new[] { (-24f, 70f), (22f, 120f), (-6f, 165f) })
        {
            var at = new Vector3(x, 0f, z);
            look.Box(at + new Vector3(-2.2f, 2.5f, 0f), new Vector3(0.2f, 5f, 0.2f), Colour.FromBytes(80, 60, 40));
            look.Box(at + new Vector3(2.2f, 2.5f, 0f), new Vector3(0.2f, 5f, 0.2f), Colour.FromBytes(80, 60, 40));
            look.Box(at + new Vector3(0f, 5f, 0f), new Vector3(4.6f, 0.2f, 0.2f), Colour.FromBytes(80, 60, 40));
            look.Disc(at + new Vector3(0f, 2.8f, 0f), 1.8f, 0.12f, Colour.FromBytes(220, 170, 60), Rotations.Euler(90f, 0f, 0f));
            var ring = _kit.Add(props, "Gong", at + new Vector3(0f, 2.8f, 0f));
            ring.Layer = CourseLayers.Volumes;
            ring.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3.6f, 3.6f, 0.6f) });
            ring.Add(new AudioSource { Clip = gong });
            ring.Add(new GolfHitTarget());
        }
        var random = new SeededRandom(61);
        for (int n = 0; n < 12; n++)
        {
            var at = new Vector3(random.Range(-55f, 55f), 0f, random.Range(40f, 260f));
            if (n % 2 == 0) look.Box(at + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Colour.FromBytes(170, 120, 60));
            else look.Cylinder(at + new Vector3(0f, 0.7f, 0f), 0.5f, 1.4f, Colour.FromBytes(60, 90, 170));
        }
        look.Finish(_kit, "PropsScenery");
        return props;
    }

    /// <summary>The sky, light and fog of a surroundings.</summary>
    private readonly record struct Look(Colour Ground, Colour SkyTop, Colour SkyHorizon, Colour Ambient, float FogEnd);

    private static readonly Look Space = new(Colour.FromBytes(46, 50, 66), Colour.FromBytes(2, 2, 10), Colour.FromBytes(30, 16, 52), Colour.FromBytes(80, 80, 110), 6000f);
    private static readonly Look MoonLook = new(Colour.FromBytes(128, 126, 122), Colour.FromBytes(2, 3, 8), Colour.FromBytes(14, 16, 26), Colour.FromBytes(70, 74, 90), 6000f);
    private static readonly Look RangeLook = new(Colour.FromBytes(84, 150, 64), Colour.FromBytes(70, 128, 206), Colour.FromBytes(200, 224, 242), Colour.FromBytes(100, 110, 130), 900f);
    private static readonly Look CliffLook = new(Colour.FromBytes(96, 140, 70), Colour.FromBytes(90, 140, 200), Colour.FromBytes(210, 220, 230), Colour.FromBytes(105, 112, 125), 1400f);
    private static readonly Look BeachLook = new(Colour.FromBytes(226, 206, 150), Colour.FromBytes(40, 150, 230), Colour.FromBytes(190, 236, 250), Colour.FromBytes(120, 120, 125), 1500f);
    private static readonly Look AlpineLook = new(Colour.FromBytes(232, 236, 242), Colour.FromBytes(60, 100, 180), Colour.FromBytes(206, 220, 240), Colour.FromBytes(120, 128, 150), 1800f);
    private static readonly Look CityLook = new(Colour.FromBytes(96, 98, 104), Colour.FromBytes(230, 120, 70), Colour.FromBytes(250, 200, 150), Colour.FromBytes(110, 95, 95), 1200f);
    private static readonly Look RoomLook = new(Colour.FromBytes(120, 84, 56), Colour.FromBytes(30, 30, 34), Colour.FromBytes(50, 50, 56), Colour.FromBytes(120, 118, 112), 400f);
    private static readonly Look YachtLook = new(Colour.FromBytes(30, 90, 140), Colour.FromBytes(60, 130, 210), Colour.FromBytes(220, 236, 246), Colour.FromBytes(110, 118, 130), 2000f);
    private static readonly Look PracticeLook = new(Colour.FromBytes(100, 160, 70), Colour.FromBytes(96, 150, 214), Colour.FromBytes(226, 232, 220), Colour.FromBytes(104, 112, 120), 1000f);

    // The walls round the hitting area: from the back of the tee line to beyond the farthest target, and a simulator room's.
    private static readonly (float Left, float Right, float Back, float Front) OpenBounds = (-70f, 70f, -20f, 320f), IndoorBounds = (-7f, 7f, -6f, 13.5f);

    // The object whose atmosphere is the surroundings' sky: kept hidden, its colours are copied onto the scene's sky.
    private GameObject Sky(string name, Look look)
    {
        var sky = _kit.Add(null, name);
        sky.Add(new Atmosphere
        {
            SkyTop = look.SkyTop, SkyHorizon = look.SkyHorizon, SkyBelow = look.Ground.Scaled(0.7f),
            AmbientSky = look.Ambient, AmbientGround = look.Ground.Scaled(0.6f), FogStart = look.FogEnd / 3f, FogEnd = look.FogEnd,
        });
        sky.SwitchOff();
        return sky;
    }

    // The ground the ball lies on: level at 0, far wider than any shot.
    private void Ground(GameObject environment, string name, Look look)
    {
        var ground = _kit.Add(environment, name, new Vector3(0f, -0.5f, 150f));
        (ground.Tag, ground.Layer) = ("Ground", CourseLayers.Ground);
        ground.Add(new BoxCollider { Size = new Vector3(1200f, 1f, 1200f), Material = CourseMaterials.Fairway });
        SceneKit.Visual(_kit.Add(ground, "Surface", new Vector3(0f, 0.5f, 0f)), Shapes.Plane(1200f, 1200f), look.Ground);
    }

    // Four walls that catch a ball leaving the hitting area; the out-of-bounds behaviour sends it back to its spot.
    private GameObject Boundary(GameObject boundaries, string name, (float Left, float Right, float Back, float Front) b)
    {
        var boundary = _kit.Add(boundaries, name);
        float width = b.Right - b.Left, length = b.Front - b.Back, height = 60f;
        float midX = (b.Left + b.Right) / 2f, midZ = (b.Back + b.Front) / 2f;
        foreach ((string side, Vector3 at, Vector3 size) in new[]
        {
            ("Left", new Vector3(b.Left, height / 2f, midZ), new Vector3(1f, height, length)),
            ("Right", new Vector3(b.Right, height / 2f, midZ), new Vector3(1f, height, length)),
            ("Back", new Vector3(midX, height / 2f, b.Back), new Vector3(width, height, 1f)),
            ("Front", new Vector3(midX, height / 2f, b.Front), new Vector3(width, height, 1f)),
        })
        {
            var wall = _kit.Add(boundary, name + side, at);
            wall.Add(new BoxCollider { Size = size });
            wall.Add(new Shot.GolfOutOfBounds());
        }
        return boundary;
    }

    private static readonly Colour Trunk = Colour.FromBytes(100, 70, 44), Leaves = Colour.FromBytes(52, 110, 50), Pine = Colour.FromBytes(30, 80, 50);
    private static readonly Colour Rock = Colour.FromBytes(120, 116, 110), White = Colour.FromBytes(240, 240, 236), Sea = Colour.FromBytes(30, 100, 160);

    private static void Spaceport(Scenery s, Scenery? props)
    {
        // A deck in orbit: lit runway lines, a ringed planet and a blue one, and stars all round.
        for (int z = 25; z <= 300; z += 25) s.Box(new Vector3(0f, 0.02f, z), new Vector3(120f, 0.04f, 0.6f), Colour.FromBytes(90, 200, 255));
        s.Sphere(new Vector3(-600f, 380f, 1400f), 260f, Colour.FromBytes(210, 150, 90));
        s.Sphere(new Vector3(700f, 260f, 1300f), 90f, Colour.FromBytes(80, 130, 230));
        Stars(s, 7);
        if (props is null) return;
        // Drifting asteroids beside the range.
        var random = new SeededRandom(17);
        for (int n = 0; n < 14; n++)
            props.Sphere(new Vector3(random.Range(-110f, 110f) + (n % 2 == 0 ? -60f : 60f), random.Range(8f, 60f), random.Range(20f, 300f)), random.Range(3f, 9f), Rock.Scaled(random.Range(0.6f, 0.9f)));
    }

    private static void MoonPlain(Scenery s, Scenery? props)
    {
        // Grey dust with craters' rims, and the Earth in a black sky.
        var random = new SeededRandom(23);
        for (int n = 0; n < 40; n++)
        {
            float r = random.Range(6f, 22f);
            s.Disc(new Vector3(random.Range(-200f, 200f), 0.03f, random.Range(30f, 500f)), r, 0.06f, Colour.FromBytes(98, 96, 94));
        }
        s.Sphere(new Vector3(-500f, 420f, 1500f), 70f, Colour.FromBytes(80, 140, 230));
        Stars(s, 9);
        if (props is null) return;
        // A lander on its legs and a flag.
        props.Box(new Vector3(-25f, 3.5f, 35f), new Vector3(4f, 3f, 4f), Colour.FromBytes(210, 180, 60));
        for (int leg = 0; leg < 4; leg++) props.Box(new Vector3(-25f + (leg % 2 * 2 - 1) * 2.6f, 1f, 35f + (leg / 2 * 2 - 1) * 2.6f), new Vector3(0.3f, 2f, 0.3f), White);
        props.Box(new Vector3(-19f, 2f, 33f), new Vector3(0.08f, 4f, 0.08f), White);
        props.Box(new Vector3(-18.2f, 3.5f, 33f), new Vector3(1.6f, 1f, 0.04f), Colour.FromBytes(220, 40, 40));
    }

    private static void Parkland(Scenery s, Scenery? props)
    {
        // Mown bands, tree lines down both sides and the hitting bays' roof behind the tee line.
        for (int z = 20; z <= 300; z += 40) s.Box(new Vector3(0f, 0.01f, z), new Vector3(140f, 0.02f, 20f), Colour.FromBytes(96, 166, 72));
        for (int z = 0; z <= 300; z += 18)
        {
            Tree(s, new Vector3(-78f, 0f, z), 1.1f);
            Tree(s, new Vector3(78f, 0f, z + 9f), 1.1f);
        }
        s.Box(new Vector3(0f, 4.5f, -9f), new Vector3(60f, 0.4f, 8f), Colour.FromBytes(150, 60, 50));
        for (int x = -28; x <= 28; x += 8) s.Box(new Vector3(x, 2.2f, -12.5f), new Vector3(0.4f, 4.4f, 0.4f), White);
        if (props is null) return;
        // Ball baskets at the bays.
        for (int x = -12; x <= 12; x += 6) props.Cylinder(new Vector3(x + 1.2f, 0.2f, -1.2f), 0.25f, 0.4f, Colour.FromBytes(40, 90, 160));
    }

    private static void CliffTop(Scenery s, Scenery? props)
    {
        // Grass running out to a cliff edge, the sea far below, rocks along the edge.
        s.Box(new Vector3(0f, -40f, 600f), new Vector3(1200f, 0.5f, 560f), Sea);
        s.Box(new Vector3(0f, -20f, 322f), new Vector3(1200f, 40f, 4f), Rock.Scaled(0.8f));
        var random = new SeededRandom(31);
        for (int n = 0; n < 30; n++) s.Sphere(new Vector3(random.Range(-300f, 300f), 0f, random.Range(300f, 318f)), random.Range(2f, 6f), Rock);
        for (int z = 0; z <= 280; z += 30) Tree(s, new Vector3(-85f, 0f, z), 0.9f);
        if (props is null) return;
        // A lighthouse on the point.
        props.Cylinder(new Vector3(95f, 12f, 280f), 3f, 24f, White);
        props.Cylinder(new Vector3(95f, 9f, 280f), 3.05f, 3f, Colour.FromBytes(200, 40, 40));
        props.Cylinder(new Vector3(95f, 25f, 280f), 2.2f, 2.5f, Colour.FromBytes(250, 230, 120));
    }

    private static void Seaside(Scenery s, Scenery? props)
    {
        // Sand down to the water's edge, the sea beyond, palms along the beach.
        s.Box(new Vector3(0f, 0.03f, 700f), new Vector3(1200f, 0.04f, 760f), Colour.FromBytes(40, 150, 190));
        s.Box(new Vector3(0f, 0.02f, 318f), new Vector3(1200f, 0.03f, 8f), Colour.FromBytes(250, 250, 240));
        for (int z = 0; z <= 300; z += 25)
        {
            Palm(s, new Vector3(-80f, 0f, z));
            Palm(s, new Vector3(80f, 0f, z + 12f));
        }
        if (props is null) return;
        // Striped umbrellas and a beach hut.
        for (int n = 0; n < 5; n++)
        {
            var at = new Vector3(-40f + n * 20f, 0f, 20f + n % 2 * 15f);
            props.Box(at + new Vector3(0f, 1.2f, 0f), new Vector3(0.08f, 2.4f, 0.08f), White);
            props.Cone(at + new Vector3(0f, 2.6f, 0f), 1.6f, 0.7f, n % 2 == 0 ? Colour.FromBytes(230, 60, 60) : Colour.FromBytes(250, 200, 40));
        }
        props.Box(new Vector3(-30f, 1.5f, -10f), new Vector3(4f, 3f, 3f), Colour.FromBytes(90, 170, 220));
    }

    private static void Mountains(Scenery s, Scenery? props)
    {
        // Snow-capped peaks round a snowfield, pines down the sides.
        var random = new SeededRandom(41);
        for (int n = 0; n < 12; n++)
        {
            float x = -900f + n * 160f, height = random.Range(260f, 480f), radius = random.Range(200f, 300f);
            var at = new Vector3(x, height / 2f, random.Range(700f, 900f));
            s.Cone(at, radius, height, Colour.FromBytes(110, 110, 125));
            s.Cone(at + new Vector3(0f, height * 0.3f, 0f), radius * 0.4f, height * 0.4f, White);
        }
        for (int z = 0; z <= 300; z += 16)
        {
            PineTree(s, new Vector3(-76f, 0f, z));
            PineTree(s, new Vector3(76f, 0f, z + 8f));
        }
        if (props is null) return;
        // A chalet and a snowman by the tee line.
        props.Box(new Vector3(-32f, 2.5f, -6f), new Vector3(8f, 5f, 6f), Colour.FromBytes(140, 90, 50));
        props.Cone(new Vector3(-32f, 6.5f, -6f), 6f, 3f, Colour.FromBytes(120, 40, 40));
        props.Sphere(new Vector3(-20f, 0.8f, 4f), 0.8f, White);
        props.Sphere(new Vector3(-20f, 2f, 4f), 0.55f, White);
    }

    private static void Rooftop(Scenery s, Scenery? props)
    {
        // A rooftop range among towers at sunset.
        var random = new SeededRandom(53);
        for (int n = 0; n < 40; n++)
        {
            float side = n % 2 == 0 ? -1f : 1f;
            float height = random.Range(60f, 260f), width = random.Range(25f, 50f);
            var at = new Vector3(side * random.Range(110f, 400f), height / 2f - 30f, random.Range(-100f, 700f));
            s.Box(at, new Vector3(width, height, width), Colour.FromBytes(70, 74, 86).Scaled(random.Range(0.8f, 1.3f)));
            s.Box(at + new Vector3(0f, height / 2f - 8f, -width / 2f - 0.1f), new Vector3(width * 0.8f, 4f, 0.2f), Colour.FromBytes(250, 220, 140));
        }
        for (int z = -10; z <= 310; z += 40)
        {
            s.Box(new Vector3(-70f, 0.6f, z), new Vector3(0.3f, 1.2f, 40f), Colour.FromBytes(180, 180, 190));
            s.Box(new Vector3(70f, 0.6f, z), new Vector3(0.3f, 1.2f, 40f), Colour.FromBytes(180, 180, 190));
        }
    }

    private static void Simulator(Scenery s, Scenery? props)
    {
        // A golf room: wooden floor, walls, a ceiling with lights and the screen a shot flies into.
        const float width = 15f, back = -7f, front = 14.5f, height = 5f;
        s.Box(new Vector3(0f, height / 2f, front), new Vector3(width, height, 0.3f), Colour.FromBytes(230, 232, 236));
        s.Box(new Vector3(0f, height / 2f - 0.3f, front - 0.2f), new Vector3(width * 0.8f, height * 0.7f, 0.05f), Colour.FromBytes(100, 170, 90));
        s.Box(new Vector3(0f, height / 2f - 0.3f, front - 0.25f), new Vector3(3f, 0.9f, 0.03f), Colour.FromBytes(250, 250, 250));
        s.Box(new Vector3(0f, height / 2f, back), new Vector3(width, height, 0.3f), Colour.FromBytes(170, 160, 150));
        s.Box(new Vector3(-width / 2f, height / 2f, (back + front) / 2f), new Vector3(0.3f, height, front - back), Colour.FromBytes(180, 170, 160));
        s.Box(new Vector3(width / 2f, height / 2f, (back + front) / 2f), new Vector3(0.3f, height, front - back), Colour.FromBytes(180, 170, 160));
        s.Box(new Vector3(0f, height, (back + front) / 2f), new Vector3(width, 0.2f, front - back), Colour.FromBytes(60, 60, 66));
        for (int z = -4; z <= 12; z += 4) s.Box(new Vector3(0f, height - 0.15f, z), new Vector3(6f, 0.08f, 0.4f), Colour.FromBytes(255, 250, 220));
        s.Box(new Vector3(0f, -0.007f, 0f), new Vector3(2f, 0.02f, 3f), Colour.FromBytes(40, 110, 50));
    }

    private static void Deck(Scenery s, Scenery? props)
    {
        // The yacht's teak deck, its hull and mast, the sea round it and a far island.
        s.Box(new Vector3(0f, -0.023f, 0f), new Vector3(14f, 0.05f, 34f), Colour.FromBytes(170, 120, 70));
        s.Box(new Vector3(0f, -1.5f, 0f), new Vector3(14.5f, 3f, 35f), White);
        s.Box(new Vector3(0f, 1.6f, -10f), new Vector3(9f, 3f, 10f), White);
        s.Box(new Vector3(0f, 12f, -10f), new Vector3(0.4f, 22f, 0.4f), Colour.FromBytes(200, 200, 200));
        s.Box(new Vector3(-7f, 0.6f, 0f), new Vector3(0.1f, 1.2f, 34f), Colour.FromBytes(200, 200, 205));
        s.Box(new Vector3(7f, 0.6f, 0f), new Vector3(0.1f, 1.2f, 34f), Colour.FromBytes(200, 200, 205));
        s.Cone(new Vector3(300f, 40f, 900f), 260f, 80f, Colour.FromBytes(70, 130, 70));
        s.Box(new Vector3(300f, 0.5f, 900f), new Vector3(560f, 1f, 40f), Colour.FromBytes(230, 210, 160));
    }

    private static void PracticeGrounds(Scenery s)
    {
        // Parkland with mown stripes, hedges along the sides and trees beyond.
        for (int z = 10; z <= 300; z += 30) s.Box(new Vector3(0f, 0.01f, z), new Vector3(140f, 0.02f, 15f), Colour.FromBytes(116, 176, 82));
        for (int z = 0; z <= 300; z += 10)
        {
            s.Box(new Vector3(-66f, 1f, z), new Vector3(2f, 2f, 10f), Colour.FromBytes(50, 100, 50));
            s.Box(new Vector3(66f, 1f, z), new Vector3(2f, 2f, 10f), Colour.FromBytes(50, 100, 50));
        }
        for (int z = 30; z <= 300; z += 45) Tree(s, new Vector3(-90f, 0f, z), 1.3f);
    }

    private static void Stars(Scenery s, int seed)
    {
        var random = new SeededRandom(seed);
        for (int n = 0; n < 160; n++)
        {
            float yaw = random.Range(0f, MathF.Tau), rise = random.Range(0.05f, 1.45f);
            s.Box(new Vector3(MathF.Cos(rise) * MathF.Sin(yaw), MathF.Sin(rise), MathF.Cos(rise) * MathF.Cos(yaw)) * 1700f, new Vector3(2.4f), White.Scaled(random.Range(0.6f, 1f)));
        }
    }

    private static void Tree(Scenery s, Vector3 at, float size)
    {
        s.Cylinder(at + new Vector3(0f, 2f * size, 0f), 0.35f * size, 4f * size, Trunk);
        s.Sphere(at + new Vector3(0f, 5.5f * size, 0f), 3f * size, Leaves);
    }

    private static void PineTree(Scenery s, Vector3 at)
    {
        s.Cylinder(at + new Vector3(0f, 1f, 0f), 0.3f, 2f, Trunk);
        s.Cone(at + new Vector3(0f, 5f, 0f), 2.5f, 7f, Pine);
    }

    private static void Palm(Scenery s, Vector3 at)
    {
        s.Cylinder(at + new Vector3(0f, 3.5f, 0f), 0.3f, 7f, Colour.FromBytes(150, 120, 80));
        s.Cone(at + new Vector3(0f, 7.2f, 0f), 3f, 1.2f, Colour.FromBytes(60, 140, 60));
    }
}
