using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Turns a course's data into its scene objects. Everything lies under the course root
/// <c>ReverseParent</c> at the world origin, scaled by 100 so that the mirrored course is that root
/// scaled by (100, 100, −100); each hole object <c>GolfHole&lt;n&gt;</c> scales back by 1/100, is
/// turned by its heading and has its normal tee at the origin, so every hole starts from the same
/// world spot. The round-complete area <c>GolfHoleEND</c> lies at the origin as well and is hidden;
/// so is every hole: the round shows one at a time.
/// </summary>
public sealed class CourseBuilder
{
    /// <summary>The scale of the course root; its mirror negates the z component.</summary>
    public const float RootScale = 100f;

    // Out-of-bounds walls reach this high, metres.
    private const float WallHeight = 120f;

    private readonly SceneKit _kit;
    private readonly CourseData _course;
    private readonly CourseMeshes _meshes = new();
    private readonly Dictionary<Colour, Material> _materials = new();
    private readonly HoleBehaviours _behaviours = new(new GameSounds());
    private readonly GroundDetail _ground;
    private readonly GridScratch _gridScratch = new();
    // Water mirrors the sky, most where it is seen edge on.
    private readonly Material _water = new(CoursePalette.Water) { Shine = 0.75f, Faceted = false };

    /// <summary>A builder of one course in one game instance.</summary>
    public CourseBuilder(GameContext context, CourseData course)
    {
        _kit = new SceneKit(context);
        _course = course;
        _ground = new GroundDetail(course.Seed);
    }

    /// <summary>
    /// Builds the course and returns its root, <c>ReverseParent</c>. Each hole's heavy data is made when the hole is
    /// prepared or shown (see <see cref="PreparedHole"/>); the hole numbered prepared, if any, is prepared as soon as it stands.
    /// </summary>
    public GameObject Build(int prepared = 0)
    {
        var root = _kit.Add(null, "ReverseParent");
        root.Transform.LocalScale = new Vector3(RootScale);
        // Each hole's shape and tree spots are arithmetic on its own data alone: they are worked out on other threads,
        // side by side, while the objects of the holes before are made, in order.
        int seed = _course.Seed;
        Task<HoleLayout>[] layouts = _course.Holes.Select(hole => Task.Run(() => HoleLayout.Of(hole, seed))).ToArray();
        foreach (Task<HoleLayout> layout in layouts)
        {
            GameObject hole = BuildHole(root, layout.GetAwaiter().GetResult());
            if (layout.Result.Shape.Hole.Hole == prepared) PreparedHole.Prepare(hole);
        }
        BuildEndArea(root).SwitchOff();
        TeeAndPinBehaviours.AttachCourse(root);
        return root;
    }

    private GameObject BuildHole(GameObject root, HoleLayout layout)
    {
        (HoleShape shape, List<TreeSpot> trees) = (layout.Shape, layout.Trees);
        HoleData data = shape.Hole;
        int n = data.Hole;
        var hole = Child(root, $"GolfHole{n}");
        hole.Transform.LocalScale = new Vector3(1f / RootScale);
        hole.Transform.LocalRotation = Rotations.Euler(0f, data.Heading, 0f);
        // Built hidden, as the round shows one hole at a time: nothing of it wakes, and none of its heavy data is made, until it is shown.
        hole.SwitchOff();
        var prepared = hole.Add(new PreparedHole());

        // The hole's still scenery is drawn as one mesh; the trees the round shows by name are drawn alone.
        var scenery = new SceneryBatch(hole);
        (GameObject terrain, MeshCollider[] turfs) = BuildGround(hole, n);
        BuildVolumes(hole, shape);
        foreach (Ellipse bunker in data.Bunkers) BuildBunker(hole, shape, bunker);
        for (int i = 0; i < data.Water.Count; i++) BuildPond(hole, data.Water[i], shape.WaterLevels[i]);
        for (int i = 0; i < trees.Count; i++)
        {
            // The first five trees of hole 1 are the ones the round shows by name on that hole.
            bool named = n == 1 && i < 5;
            BuildTree(hole, named ? $"Tree{i + 1}" : "Tree", trees[i], shape.Height(trees[i].At), named ? null : scenery);
        }
        foreach (RockData rock in data.Rocks) BuildRock(hole, rock, shape);
        foreach (PlankData plank in data.Planks) BuildPlank(hole, plank, shape);
        BuildBoundary(hole, n, shape, scenery);
        foreach (DropZoneData zone in data.DropZones) BuildDropZone(hole, zone, shape);
        Transform catcher = BuildCatch(hole, shape);
        BuildCup(hole, n, shape);
        BuildTees(hole, n, shape);
        BuildCameraAndLight(hole, n, data);
        BuildGreenGrid(hole, n, shape, data.Green.Shape);
        PrepareGround(prepared, shape, terrain, turfs, catcher);
        scenery.Finish(_kit, hole, "Scenery", MaterialOf(Colour.White))?.Tag = "Tree";
        _behaviours.Attach(hole, data);
        TeeAndPinBehaviours.Attach(hole);
        return hole;
    }

    // The ground's objects and their colliders, rough and water, fairway with tees and collars, sand, and the putting
    // surface, which is the piece of ground the cup's catch opens while a ball drops in. Their triangles come when the hole is prepared.
    private (GameObject Terrain, MeshCollider[] Turfs) BuildGround(GameObject hole, int n)
    {
        var terrain = Child(hole, $"Hole{n}Terrain", CourseLayers.Ground, "Ground");
        MeshCollider[] turfs =
        {
            terrain.Add(new MeshCollider { Material = CourseMaterials.Rough }),
            Child(terrain, "FairwayTurf", CourseLayers.Ground, "Ground").Add(new MeshCollider { Material = CourseMaterials.Fairway }),
            Child(terrain, "BunkerSand", CourseLayers.Ground, "Ground").Add(new MeshCollider { Material = CourseMaterials.Sand }),
            Child(hole, "HoleTerrain", CourseLayers.Green, "Ground").Add(new MeshCollider { Material = CourseMaterials.Green }),
        };
        return (terrain, turfs);
    }

    // The hole's ground is worked out when the hole is prepared: the turfs' triangles go to their colliders as soon as
    // they are known, the drawn pieces to the terrain as the hole is shown, and the catch under the ground goes below its lowest point.
    private void PrepareGround(PreparedHole prepared, HoleShape shape, GameObject terrain, MeshCollider[] turfs, Transform catcher)
    {
        var drawn = new List<MeshRenderer>();
        prepared.Make(
            () => HoleGround.Of(shape, _gridScratch),
            made =>
            {
                for (int i = 0; i < turfs.Length; i++)
                {
                    int turf = i;
                    turfs[i].SetTriangles(made.ContinueWith(done => (done.Result.Positions, done.Result.Turfs[turf]), TaskContinuationOptions.ExecuteSynchronously));
                }
            },
            ground =>
            {
                DrawGround(terrain, drawn, ground.Pieces.GetAwaiter().GetResult());
                catcher.LocalPosition = catcher.LocalPosition with { Y = ground.LowestHeight - 6f };
            },
            () =>
            {
                foreach (MeshCollider turf in turfs) turf.SetTriangles(Array.Empty<Vector3>(), Array.Empty<int>());
                foreach (MeshRenderer renderer in drawn)
                {
                    renderer.Mesh = null;
                    renderer.Simpler = Array.Empty<(Mesh, float)>();
                    renderer.SimplerBounds = null;
                }
            });
    }

    // The ground's drawn pieces, each in the look of its surfaces (see TerrainPatches.LookOf), on the renderers made the
    // first time; the pieces of a hole come the same each time it is prepared.
    private void DrawGround(GameObject terrain, List<MeshRenderer> drawn, List<TerrainPatches.Piece> pieces)
    {
        Material[] looks = { _ground.Rough, _ground.Fairway, _ground.Cut, _ground.Green, _ground.Sand };
        // The ground takes the sun's shadows and casts none: its slopes are lit by their angle alone.
        while (drawn.Count < pieces.Count) drawn.Add(terrain.Add(new MeshRenderer { CastsShadows = false }));
        for (int i = 0; i < pieces.Count; i++)
        {
            TerrainPatches.Piece piece = pieces[i];
            (drawn[i].Mesh, drawn[i].Simpler, drawn[i].SimplerBounds, drawn[i].Material) = (piece.Mesh, piece.Simpler, piece.Bounds, looks[piece.Look]);
        }
    }

    private void BuildVolumes(GameObject hole, HoleShape shape)
    {
        // One object for fairway, tees, collar and green, so that rolling from one onto the next never reads as rough.
        var fairway = Child(hole, "Fairway", CourseLayers.Volumes);
        foreach ((Vector2 from, Vector2 to, float fromWidth, float toWidth) in shape.FairwaySegments())
        {
            float length = Vector2.Distance(from, to), step = MathF.Min(fromWidth, toWidth) / 3f;
            for (float along = 0f; along <= length + step / 2f; along += step)
            {
                float t = Math.Clamp(along / length, 0f, 1f);
                float width = fromWidth + (toWidth - fromWidth) * t;
                Vector2 at = Vector2.Lerp(from, to, t);
                Trigger(fairway, Ground(shape, at), new Vector3(width, 4f, width));
            }
        }
        Trigger(fairway, Vector3.Zero, new Vector3(HoleShape.TeeHalfSize.Y * 2f + 2f, 4f, HoleShape.TeeHalfSize.Y * 2f + 2f));
        Trigger(fairway, new Vector3(shape.BeginnerTee.X, shape.BeginnerTeeHeight, shape.BeginnerTee.Y), new Vector3(HoleShape.TeeHalfSize.Y * 2f + 2f, 4f, HoleShape.TeeHalfSize.Y * 2f + 2f));
        Ellipse collar = HoleShape.Grow(shape.Hole.Green.Shape, HoleShape.FringeWidth);
        foreach ((Vector2 centre, Vector2 size) in VolumeStrips.Cover(VolumeStrips.Outline(collar), 2f))
            Trigger(fairway, Ground(shape, centre), new Vector3(size.X, 4f, size.Y));

        Ellipse green = shape.Hole.Green.Shape;
        BuildGreenEdge(hole, shape, green);
        var volume = Child(hole, "Green", CourseLayers.Volumes);
        Place(volume, shape, new Vector2(green.X, green.Z));
        volume.Transform.LocalRotation = Rotations.Euler(0f, green.Angle, 0f);
        foreach ((Vector2 centre, Vector2 size) in VolumeStrips.Cover(VolumeStrips.Outline(green with { X = 0f, Z = 0f, Angle = 0f }), 2f))
            Trigger(volume, new Vector3(centre.X, 0f, centre.Y), new Vector3(size.X, 4f, size.Y));
    }

    // A thin pale line round the putting surface that keeps a few pixels wide however far it is, so the green's
    // shape reads from the tee, where the ground is seen almost edge on.
    private void BuildGreenEdge(GameObject hole, HoleShape shape, Ellipse green)
    {
        const int points = 72;
        var edge = new Vector3[points + 1];
        for (int i = 0; i <= points; i++)
        {
            Vector2 at = HoleShape.EllipsePoint(green, i * MathF.Tau / points, 1f);
            edge[i] = new Vector3(at.X, shape.Height(at) + 0.06f, at.Y);
        }
        var line = Child(hole, "GreenEdge").Add(new LineRenderer { WorldSpace = false, StartWidth = 0.04f, EndWidth = 0.04f, MinimumPixelWidth = 2f });
        line.StartColour = line.EndColour = CoursePalette.GreenEdge;
        line.SetPoints(edge);
    }

    // The green's grid, which the hand menu shows to read the slope by: lines a metre apart each way over the
    // putting surface, just above its ground, each way drawn as one line that snakes from row to row. Hidden until asked for.
    private void BuildGreenGrid(GameObject hole, int n, HoleShape shape, Ellipse green)
    {
        const float Spacing = 1f, Above = 0.03f;
        var grid = Child(hole, $"Grid{n}");
        float reach = MathF.Max(green.RadiusX, green.RadiusZ);
        foreach (bool across in new[] { true, false })
        {
            var points = new List<Vector3>();
            bool forward = true;
            for (float offset = -reach; offset <= reach; offset += Spacing)
            {
                var row = new List<Vector3>();
                for (float along = -reach; along <= reach; along += Spacing / 2f)
                {
                    var at = new Vector2(green.X, green.Z) + (across ? new Vector2(along, offset) : new Vector2(offset, along));
                    if (HoleShape.Reach(green, at) <= 1f) row.Add(new Vector3(at.X, shape.Height(at) + Above, at.Y));
                }
                if (!forward) row.Reverse();
                points.AddRange(row);
                forward = !forward;
            }
            if (points.Count < 2) continue;
            var line = Child(grid, across ? "GridRows" : "GridColumns").Add(new LineRenderer { WorldSpace = false, StartWidth = 0.02f, EndWidth = 0.02f, MinimumPixelWidth = 1f });
            line.StartColour = line.EndColour = CoursePalette.GreenGrid;
            line.SetPoints(points.ToArray());
        }
        grid.SwitchOff();
    }

    private void BuildBunker(GameObject hole, HoleShape shape, Ellipse bunker)
    {
        var volume = Child(hole, "Bunker", CourseLayers.Volumes, "Bunker");
        Place(volume, shape, new Vector2(bunker.X, bunker.Z));
        volume.Transform.LocalRotation = Rotations.Euler(0f, bunker.Angle, 0f);
        foreach ((Vector2 centre, Vector2 size) in VolumeStrips.Cover(VolumeStrips.Outline(bunker with { X = 0f, Z = 0f, Angle = 0f }), 1.5f))
            Trigger(volume, new Vector3(centre.X, 0f, centre.Y), new Vector3(size.X, 3f, size.Y));
    }

    /// <summary>Adds a trigger box to an object, its centre and size in the object's own space.</summary>
    private static void Trigger(GameObject target, Vector3 centre, Vector3 size) =>
        target.Add(new BoxCollider { IsTrigger = true, Center = centre, Size = size });

    private void BuildPond(GameObject hole, Ellipse pond, float level)
    {
        var water = Child(hole, "Water");
        var edge = Enumerable.Range(0, 48).Select(i => HoleShape.EllipsePoint(pond, i * MathF.Tau / 48f, 1f)).ToList();
        Mesh surface = CourseMeshes.Disc(edge, level);
        water.Add(new MeshRenderer { Mesh = surface, Material = _water, CastsShadows = false });
        Solid(water, surface, CourseMaterials.Water);
        water.Add(new GolfOutOfBoundsWater());
    }

    // A tree given a batch is drawn in it; without one it draws itself.
    private void BuildTree(GameObject hole, string name, TreeSpot spot, float ground, SceneryBatch? batch = null)
    {
        var tree = Child(hole, name, tag: "Tree");
        tree.Transform.LocalPosition = new Vector3(spot.At.X, ground, spot.At.Y);
        tree.Transform.LocalRotation = Rotations.Euler(0f, spot.At.X * 37f % 360f, 0f);
        float h = spot.Height;
        var trunk = Child(tree, "Trunk", tag: "Tree");
        trunk.Transform.LocalPosition = new Vector3(0f, h * 0.2f, 0f);
        trunk.Transform.LocalScale = new Vector3(h * 0.035f, h * 0.4f, h * 0.035f);
        Draw(trunk, _meshes.UnitTrunk, CoursePalette.Bark, batch);
        trunk.Add(new CapsuleCollider { Radius = 1f, Height = 1f, Material = CourseMaterials.Bark });
        var crown = Child(tree, "Crown", CourseLayers.Volumes, "Tree");
        if (spot.Fir)
        {
            crown.Transform.LocalPosition = new Vector3(0f, h * 0.55f, 0f);
            crown.Transform.LocalScale = new Vector3(h * TreeScatter.FirCrown, h * 0.8f, h * TreeScatter.FirCrown);
            Draw(crown, _meshes.UnitCone, CoursePalette.Needles, batch);
            crown.Add(new SphereCollider { IsTrigger = true, Radius = 0.3f });
        }
        else
        {
            crown.Transform.LocalPosition = new Vector3(0f, h * 0.62f, 0f);
            crown.Transform.LocalScale = new Vector3(h * TreeScatter.LeafCrown, h * 0.34f, h * TreeScatter.LeafCrown);
            Draw(crown, _meshes.UnitSphere, CoursePalette.Leaves, batch);
            crown.Add(new SphereCollider { IsTrigger = true, Radius = 0.95f });
        }
    }

    private void BuildRock(GameObject hole, RockData data, HoleShape shape)
    {
        var rock = Child(hole, "Rock", tag: "Rock");
        Place(rock, shape, new Vector2(data.X, data.Z));
        rock.Transform.LocalScale = new Vector3(data.Size * 0.5f, data.Size * 0.32f, data.Size * 0.42f);
        rock.Transform.LocalRotation = Rotations.Euler(0f, data.X * 53f % 360f, 0f);
        Draw(rock, _meshes.Boulder, CoursePalette.Rock);
        Solid(rock, _meshes.Boulder, CourseMaterials.Rock);
    }

    private void BuildPlank(GameObject hole, PlankData data, HoleShape shape)
    {
        var plank = Child(hole, "Plank", tag: "Plank");
        float deck = MathF.Max(shape.Height(new Vector2(data.X, data.Z)), shape.WaterLevels.DefaultIfEmpty(float.MinValue).Max() + 0.25f);
        plank.Transform.LocalPosition = new Vector3(data.X, deck, data.Z);
        plank.Transform.LocalRotation = Rotations.Euler(0f, data.Angle, 0f);
        var size = new Vector3(1.6f, 0.12f, data.Length);
        Draw(plank, Shapes.Box(size), CoursePalette.Plank);
        plank.Add(new BoxCollider { Size = size, Material = CourseMaterials.Bark });
    }

    private void BuildBoundary(GameObject hole, int n, HoleShape shape, SceneryBatch scenery)
    {
        var boundary = Child(hole, $"Hole{n}Boundary");
        (Vector2 min, Vector2 max) = shape.Bounds;
        Vector2 inset = new(1f);
        var edge = new List<Vector2> { min + inset, new(min.X + 1f, max.Y - 1f), max - inset, new(max.X - 1f, min.Y + 1f), min + inset };
        foreach (IReadOnlyList<Vector2> line in shape.Hole.OutOfBounds.Append(edge))
            for (int i = 1; i < line.Count; i++)
            {
                var wall = Child(boundary, "OutOfBounds");
                Vector2 from = line[i - 1], to = line[i];
                float length = Vector2.Distance(from, to);
                Vector2 mid = (from + to) / 2f;
                wall.Transform.LocalPosition = new Vector3(mid.X, shape.Height(mid), mid.Y);
                wall.Transform.LocalRotation = Rotations.Euler(0f, MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI, 0f);
                // Tall enough to stop a ball flying out, and reaching below the lowest ground.
                wall.Add(new BoxCollider { Center = new Vector3(0f, WallHeight / 2f - 20f, 0f), Size = new Vector3(0.3f, WallHeight, length) });
                wall.Add(new GolfOutOfBounds());
                int stakes = (int)MathF.Ceiling(length / 12f);
                for (int s = 0; s <= stakes; s++)
                {
                    Vector2 at = Vector2.Lerp(from, to, s / (float)stakes);
                    var stake = Child(wall, "Stake");
                    stake.Transform.Position = ToWorld(hole, new Vector3(at.X, shape.Height(at) + 0.5f, at.Y));
                    Draw(stake, _meshes.Stake, CoursePalette.Stake, scenery);
                }
            }
    }

    private void BuildDropZone(GameObject hole, DropZoneData data, HoleShape shape)
    {
        var zone = Child(hole, "DropZone", CourseLayers.Volumes);
        Place(zone, shape, new Vector2(data.Area.X, data.Area.Z));
        zone.Transform.LocalRotation = Rotations.Euler(0f, data.Area.Angle, 0f);
        // High enough that a ball flying into the hazard passes through the zone before it lands.
        zone.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 25f, 0f), Size = new Vector3(data.Area.RadiusX * 2f, 60f, data.Area.RadiusZ * 2f) });
        var trigger = zone.Add(new DropZoneTrigger());
        for (int i = 0; i < data.Areas.Count; i++)
        {
            var area = Child(zone, $"DropArea{i + 1}", CourseLayers.Volumes);
            trigger.DropAreas[i] = area;
            area.Transform.Position = ToWorld(hole, Ground(shape, data.Areas[i]));
            Draw(area, _meshes.DropMarker, CoursePalette.Stake);
            area.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(1.5f, 1f, 1.5f) });
            var sign = Child(area, "ZoneSprite");
            sign.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            Draw(sign, _meshes.Sign, CoursePalette.Stake);
            sign.SwitchOff();
        }
    }

    // Its height is set below the ground's lowest point once the ground is worked out.
    private Transform BuildCatch(GameObject hole, HoleShape shape)
    {
        var catcher = Child(hole, "ThroughGround");
        (Vector2 min, Vector2 max) = shape.Bounds;
        Vector2 mid = (min + max) / 2f;
        catcher.Transform.LocalPosition = new Vector3(mid.X, 0f, mid.Y);
        catcher.Add(new BoxCollider { Size = new Vector3(max.X - min.X + 100f, 2f, max.Y - min.Y + 100f) });
        catcher.Add(new ThroughGroundScript());
        return catcher.Transform;
    }

    private void BuildCup(GameObject hole, int n, HoleShape shape)
    {
        GreenData green = shape.Hole.Green;
        Vector2[] pins = { green.Back, green.Middle, green.Front };
        for (int i = 0; i < pins.Length; i++)
            Child(hole, $"HolePlacement{i + 1}").Transform.LocalPosition = OnGreen(shape, pins[i]);

        var original = Child(hole, "OriginalHoleLoc");
        original.Transform.LocalPosition = OnGreen(shape, green.Middle);
        Child(original, $"GolfHole{n}Flag");
        var cup = Child(original, "NewHoleParent");
        cup.Transform.LocalScale = CupParts.GroupScale;
        cup.Transform.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, shape.GreenNormal);

        var liner = Child(cup, "HoleCylinder");
        liner.Transform.LocalPosition = CupParts.Local(new Vector3(0f, 0.004f - CupParts.Depth / 2f, 0f));
        Draw(liner, _meshes.CupLiner, CoursePalette.PinMiddle);
        var mouth = Child(liner, "CupMouth");
        mouth.Transform.LocalPosition = CupParts.Local(new Vector3(0f, CupParts.Depth / 2f + 0.0005f, 0f));
        Draw(mouth, _meshes.CupMouth, CoursePalette.Cup);

        var trigger = Child(cup, CupParts.TriggerName, CourseLayers.Volumes);
        trigger.Add(new BoxCollider { IsTrigger = true, Center = CupParts.Local(new Vector3(0f, -0.03f, 0f)), Size = CupParts.Local(new Vector3(0.09f, 0.06f, 0.09f)) });
        foreach ((string name, float width) in new[] { (CupParts.NearMissName, CupParts.NearMissWidth), (CupParts.SighName, CupParts.SighWidth) })
            Child(cup, name, CourseLayers.Volumes).Add(new BoxCollider { IsTrigger = true, Center = CupParts.Local(new Vector3(0f, 0.05f, 0f)), Size = CupParts.Local(new Vector3(width, 0.12f, width)) });
        var catcher = Child(cup, "HoleCollider", tag: "Pin");
        float wall = CupParts.Radius + 0.006f;
        catcher.Add(new BoxCollider { Center = CupParts.Local(new Vector3(0f, -CupParts.Depth - 0.005f, 0f)), Size = CupParts.Local(new Vector3(0.13f, 0.01f, 0.13f)) });
        foreach (Vector3 side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            Vector3 across = new(MathF.Abs(side.Z), 0f, MathF.Abs(side.X));
            catcher.Add(new BoxCollider
            {
                Center = CupParts.Local(side * wall + new Vector3(0f, -CupParts.Depth / 2f, 0f)),
                Size = CupParts.Local(new Vector3(0.012f, CupParts.Depth, 0.012f) + across * 0.12f),
            });
        }
        catcher.SwitchOff();
        // A pale rim round the cup, a couple of pixels wide at any distance, so the hole reads from where a putt is struck.
        const int rimPoints = 32;
        var rim = new Vector3[rimPoints + 1];
        for (int i = 0; i <= rimPoints; i++)
        {
            float angle = i * MathF.Tau / rimPoints;
            rim[i] = CupParts.Local(new Vector3(MathF.Cos(angle) * (CupParts.Radius + 0.006f), 0.003f, MathF.Sin(angle) * (CupParts.Radius + 0.006f)));
        }
        var rimLine = Child(cup, "CupRim").Add(new LineRenderer { WorldSpace = false, StartWidth = 0.008f, EndWidth = 0.008f, MinimumPixelWidth = 2f });
        rimLine.StartColour = rimLine.EndColour = CoursePalette.GreenEdge;
        rimLine.SetPoints(rim);
        var real = Child(cup, "RealHole");
        real.Transform.LocalPosition = CupParts.RealHolePosition;
        real.Transform.LocalScale = CupParts.RealHoleScale;
        Draw(real, _meshes.CupBottom, CoursePalette.Cup);

        var pole = Child(cup, $"FlagPole{n}", tag: "FlagPole");
        pole.Transform.LocalPosition = CupParts.PolePosition;
        pole.Transform.LocalScale = CupParts.PoleScale;
        Draw(pole, _meshes.Pole, CoursePalette.Pole);
        pole.Add(new CapsuleCollider { Radius = CupParts.PoleRadius, Height = CupParts.PoleHeight, Material = CourseMaterials.FlagPole });
        // The cloth hangs on the pole, so it goes wherever the pole goes (the round takes the pole out near the cup).
        var flag = Child(pole, "HoleFlag");
        flag.Transform.LocalPosition = (CupParts.Local(new Vector3(0f, 2.72f, 0f)) - CupParts.PolePosition) / CupParts.PoleScale;
        flag.Transform.LocalScale = Vector3.One / CupParts.PoleScale;
        Draw(flag, _meshes.Flag, CoursePalette.PinMiddle);

        // Over the pin, seen from anywhere on the hole: a pointer above the top of the pole with the distance to it.
        var marker = Child(original, "PinMarker");
        marker.Add(new ScreenMarker { Height = CupParts.PoleTop, Colour = CoursePalette.PinMiddle, LineBeyond = 15f });
        marker.Add(new PinMarker { HoleFlag = flag });

        hole.Add(new RandomHoleLocScript
        {
            OriginalHoleLoc = original,
            HolePlacement1 = hole.Transform.Find("HolePlacement1")!.GameObject,
            HolePlacement2 = hole.Transform.Find("HolePlacement2")!.GameObject,
            HolePlacement3 = hole.Transform.Find("HolePlacement3")!.GameObject,
            HoleCylinder = liner,
            HoleFlag = flag,
            HoleCylinderFront = MaterialOf(CoursePalette.PinFront),
            HoleCylinderMiddle = MaterialOf(CoursePalette.PinMiddle),
            HoleCylinderBack = MaterialOf(CoursePalette.PinBack),
            HoleFlagFront = MaterialOf(CoursePalette.PinFront),
            HoleFlagMiddle = MaterialOf(CoursePalette.PinMiddle),
            HoleFlagBack = MaterialOf(CoursePalette.PinBack),
        });
    }

    private void BuildTees(GameObject hole, int n, HoleShape shape)
    {
        // The rig's root stands at the resting ball's centre, so the ball at its parent's origin sits on the turf.
        var normal = Child(hole, $"NormalTee{n}");
        normal.Transform.LocalPosition = new Vector3(0f, shape.Height(Vector2.Zero) + GolfBallBody.Radius, 0f);
        // The tee shot is lined up on the middle pin, as every later shot is lined up on the pin in play.
        Vector3 pin = hole.Transform.Find("HolePlacement2")!.LocalPosition;
        normal.Transform.LocalRotation = Rotations.LookRotation(new Vector3(pin.X, 0f, pin.Z));
        // Ahead of the beginner tee's behaviour, which moves the rig on again when the front tees are played.
        hole.Add(new NormalTeeScript { NormalTee = normal });
        // Like the normal tee: at the resting ball's centre, lined up on the middle pin.
        var beginner = Child(hole, $"BeginnerTee{n}");
        beginner.Transform.LocalPosition = new Vector3(shape.BeginnerTee.X, shape.BeginnerTeeHeight + GolfBallBody.Radius, shape.BeginnerTee.Y);
        beginner.Transform.LocalRotation = Rotations.LookRotation(new Vector3(pin.X - shape.BeginnerTee.X, 0f, pin.Z - shape.BeginnerTee.Y));
        hole.Add(new BeginnerTeesScript { BeginnerTee = beginner });

        var markers = Child(hole, "TeeMarkers");
        var pro = Child(markers, "Pro");
        var am = Child(markers, "Am");
        foreach (float side in new[] { -2.5f, 2.5f })
        {
            var proMarker = Child(pro, "TeeMarker");
            proMarker.Transform.LocalPosition = new Vector3(side, 0.1f, 1.5f);
            Draw(proMarker, _meshes.TeeMarker, CoursePalette.ProMarker);
            var amMarker = Child(am, "TeeMarker");
            amMarker.Transform.Position = beginner.Transform.ToWorldPoint(new Vector3(side, 0.1f - GolfBallBody.Radius, 1.5f));
            Draw(amMarker, _meshes.TeeMarker, CoursePalette.AmMarker);
        }
    }

    private void BuildCameraAndLight(GameObject hole, int n, HoleData data)
    {
        var satParent = Child(hole, $"SatCamParent{n}");
        satParent.Transform.LocalPosition = data.SatCam;
        var satCam = Child(satParent, $"VideoSatCamHole{n}");
        // Looking straight down with the hole running up the picture.
        satCam.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        satCam.Add(new Camera { IsMain = false, FarClip = data.SatCam.Y + 200f });
        BuildLight(Child(hole, $"LightParentHole{n}"), data.Light);
    }

    private void BuildLight(GameObject rig, Vector3 at)
    {
        rig.Transform.LocalPosition = at;
        var sun = Child(rig, "Sun");
        // High behind the player's left shoulder, so the hole ahead is lit and its slopes show.
        sun.Transform.LocalRotation = Rotations.Euler(50f, 30f, 0f);
        sun.Add(new SunLight());
    }

    private GameObject BuildEndArea(GameObject root)
    {
        EndAreaData data = _course.End;
        var end = Child(root, "GolfHoleEND");
        end.Transform.LocalScale = new Vector3(1f / RootScale);
        var lawn = Child(end, "RoundCompleteLawn", CourseLayers.Ground, "Ground");
        var edge = Enumerable.Range(0, 64).Select(i => new Vector2(MathF.Sin(i * MathF.Tau / 64f), MathF.Cos(i * MathF.Tau / 64f)) * data.Radius).ToList();
        Mesh surface = CourseMeshes.Disc(edge, 0f);
        Draw(lawn, surface, CoursePalette.Fairway);
        Solid(lawn, surface, CourseMaterials.Fairway);
        var random = new Random(_course.Seed);
        foreach (Vector2 at in data.Trees) BuildTree(end, "Tree", new TreeSpot(at, 8f + random.NextSingle() * 5f, random.NextSingle() < 0.4f), 0f);
        BuildLight(Child(end, "LightParentHole18End"), data.Light);
        return end;
    }

    /// <summary>What a hole's objects are built from: its ground's shape worked out from the data, and where its trees stand.</summary>
    private sealed record HoleLayout(HoleShape Shape, List<TreeSpot> Trees)
    {
        public static HoleLayout Of(HoleData data, int seed)
        {
            var shape = new HoleShape(data, seed);
            return new HoleLayout(shape, TreeScatter.Place(shape, seed));
        }
    }

    /// <summary>
    /// A hole's ground, worked out when the hole is prepared: the grid's vertices, the triangles of each colliding turf
    /// (rough and water, fairway with tees and collars, sand, green) as indices into them, the drawn pieces (cut on a
    /// worker of their own while the turfs' collision data is built) and the lowest height.
    /// </summary>
    private sealed record HoleGround(Vector3[] Positions, int[][] Turfs, Task<List<TerrainPatches.Piece>> Pieces, float LowestHeight)
    {
        private static readonly Surface[][] TurfSurfaces =
        {
            new[] { Surface.Rough, Surface.Water }, new[] { Surface.Fairway, Surface.Tee, Surface.Fringe }, new[] { Surface.Sand }, new[] { Surface.Green },
        };

        public static HoleGround Of(HoleShape shape, GridScratch scratch)
        {
            var grid = new TerrainGrid(shape, scratch);
            int[][] turfs = Array.ConvertAll(TurfSurfaces, grid.TrianglesOf);
            return new HoleGround(grid.Positions, turfs, Task.Run(() =>
            {
                try
                {
                    return TerrainPatches.Build(grid);
                }
                finally
                {
                    grid.Release();
                }
            }), grid.LowestHeight);
        }
    }

    private GameObject Child(GameObject parent, string name, int layer = 0, string tag = GameObject.Untagged)
    {
        GameObject child = _kit.Add(parent, name);
        child.Layer = layer;
        child.Tag = tag;
        return child;
    }

    private static void Solid(GameObject target, Mesh mesh, PhysicsMaterial material) =>
        target.Add(new MeshCollider { Material = material }).SetTriangles(mesh.Positions, mesh.Indices);

    private void Draw(GameObject target, Mesh mesh, Colour colour) => target.Add(new MeshRenderer { Mesh = mesh, Material = MaterialOf(colour) });

    private void Draw(GameObject target, Mesh mesh, Colour colour, SceneryBatch? batch)
    {
        if (batch is null) Draw(target, mesh, colour);
        else batch.Gather(target.Transform, mesh, colour);
    }

    private Material MaterialOf(Colour colour)
    {
        if (!_materials.TryGetValue(colour, out Material? material)) _materials[colour] = material = new Material(colour);
        return material;
    }

    private static void Place(GameObject target, HoleShape shape, Vector2 at) => target.Transform.LocalPosition = Ground(shape, at);

    private static Vector3 Ground(HoleShape shape, Vector2 at) => new(at.X, shape.Height(at), at.Y);

    private static Vector3 OnGreen(HoleShape shape, Vector2 at) => new(at.X, shape.GreenPlaneHeight(at), at.Y);

    private static Vector3 ToWorld(GameObject hole, Vector3 local) => hole.Transform.ToWorldPoint(local);
}
