using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// A course scene: the course built from its file, and the player rig addressing the ball on the tee of the hole being played
/// (stored <c>PlayHole</c> when <c>PlayAllHoles</c> is 2, as the course loader leaves them; hole 1
/// otherwise). A file that cannot be read or fails the checks refuses the load with the fault. A mirrored
/// course is a scene of its own, built from the mirror image of its course's file.
/// </summary>
public sealed class CourseSceneBuilder : ISceneBuilder
{
    private readonly string _course;
    private readonly bool _mirrored;

    /// <summary>A scene of the course of this name, read from its file when the scene is built.</summary>
    public CourseSceneBuilder(string course)
        : this(course, course, mirrored: false)
    {
    }

    private CourseSceneBuilder(string scene, string course, bool mirrored)
    {
        Name = scene;
        _course = course;
        _mirrored = mirrored;
    }

    /// <summary>A scene of this name holding the mirror image of the named course.</summary>
    public static CourseSceneBuilder MirrorOf(string scene, string course) => new(scene, course, mirrored: true);

    /// <inheritdoc />
    public string Name { get; }

    /// <summary>The value of <see cref="StoredKeys.CourseView"/> for a top-down map of the hole, seen from its satellite camera.</summary>
    public const string MapView = "Map";

    /// <summary>The hole shown at the start: the stored single hole, else hole 1.</summary>
    public static int StartHole(GameContext context)
    {
        int hole = StoredKeys.PlayHole.Get(context.Prefs);
        return StoredKeys.PlayAllHoles.Get(context.Prefs) == 2 && hole is >= 1 and <= 18 ? hole : 1;
    }

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        // The course's sounds, the crowd's above all, are long to make: they are made while the course is built.
        GameSounds.PrepareCourse();
        CourseData course = CourseFile.LoadCourse(_course);
        CourseValidator.ThrowIfInvalid(course, _course + ".json");
        if (_mirrored) course = MirroredCourse.Of(course);
        var kit = new SceneKit(context);
        kit.Add(null, "Atmosphere").Add(new Atmosphere { FogStart = 250f, FogEnd = 1800f });
        int start = StartHole(context);
        // The first hole's heavy data is made on workers while the rest of the scene is made and wakes.
        GameObject root = new CourseBuilder(context, course).Build(prepared: start);
        if (course.PracticeGreen is { } practice) new PracticeGreenBuilder(context, practice).Build();
        // Before the rig, so the course is mirrored before the shot hub wakes and sets up the first hole.
        kit.Add(null, "MirroredCourse").Add(new MirroredScript());
        GameObject hole = root.Transform.Find($"GolfHole{start}")!.GameObject;
        hole.SwitchOn();

        // The golfer addresses the ball on the tee, aimed down the hole; the head camera is the view.
        Vector3 tee = hole.Transform.Position;
        Vector3 ground = context.Physics.Raycast(tee + new Vector3(0f, 50f, 0f), -Vector3.UnitY, out RaycastHit hit, 100f, CourseLayers.GroundMask, hitTriggers: false)
            ? hit.Point
            : tee;
        new PlayingRigBuilder(context).Build(ground, StartAim(context, hole.Transform.Find($"NormalTee{start}")!));
        FirstTeeMenuBuilder.Build(context, start, mainCourse: _course == GameScenes.RidoRivad);
        CourseCardBuilder.Build(context);
        PractiseHoleListBuilder.Build(context);
        if (course.PracticeGreen is not null) PracticeGreenBuilder.BuildOnRig(context);
        MapMarkers(context);
        if (StoredKeys.CourseView.Get(context.Prefs) == MapView)
        {
            // Development pictures: the hole's satellite camera draws the window instead of the head camera, unmoved by the desktop's views.
            Camera satellite = hole.Transform.FindDeep($"VideoSatCamHole{start}")!.GameObject.GetComponent<Camera>()!;
            satellite.Target = null;
            satellite.IsMain = true;
            context.AllObjects().First(o => o.Name == "CenterEyeAnchor").GetComponent<Camera>()!.IsMain = false;
            // The hand menu hangs in whatever view is drawn; the map is of the hole alone.
            context.AllObjects().First(o => o.Name == "HandMenu").SwitchOff();
            context.Headset.View.FollowTarget = null;
        }
        QualityScenery.Build(context, root);
        CourseProps.Build(context, root, _course);
        if (_course == GameScenes.RidoRivad) CourseDrones.Build(context, root);
        if (_course == GameScenes.IL) TreasureIsland.Build(context, course, root);
        new FlyOverBuilder(context).Build(course, root);
        new OnlineRoundBuilder(context).Build();
        // The shot hub shows the hole when it wakes, once it has set the hole number and pin placement the hole's behaviours read.
        hole.SwitchOff();
    }

    // Seen from above (the satellite view, the map), the ball is marked and the player ringed; the pin's own marker gives the distance.
    private static void MapMarkers(GameContext context)
    {
        context.AllObjects().First(o => o.Name == "GolfballReal").Add(new ScreenMarker { OnlyFromAbove = true, Height = 0f, PointerSize = 14f, Label = "Ball" });
        context.AllObjects().First(o => o.Name == "CenterEyeAnchor").Add(new ScreenMarker { OnlyFromAbove = true, Ring = true, PointerSize = 30f, Colour = Colour.FromBytes(90, 170, 255) });
    }

    // The golfer starts lined up as the hole's tee is, in the course as it is played. The hole's set-up stands
    // the rig's root on the tee without turning the golfer, who keeps this aim; and the mirrored order mirrors
    // the course only once the scene goes live, after the rig stands, so the tee's line is mirrored ahead here.
    private static float StartAim(GameContext context, Transform tee)
    {
        Vector3 line = tee.ToWorldVector(Vector3.UnitZ);
        if (MirroredScript.IsMirroredChosen(context.Prefs)) line = MirroredScript.Mirrored(line);
        return Rotations.ToEuler(Rotations.LookRotation(Vectors.Flat(line))).Y;
    }
}
