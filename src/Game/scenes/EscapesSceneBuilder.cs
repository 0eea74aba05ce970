using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>
/// The scene of the themed ranges and the moon course (course codes 10 and 11 load it). With stored
/// <c>VodoZevir</c> 1 it holds the moon course: its plain and nine targets from the course file, the playing
/// rig addressing the ball on the tee aimed at the first target, and the course's menus, the start menu up.
/// The themed ranges are not in the game yet: for them the scene says so, and Back returns to the clubhouse.
/// </summary>
public sealed class EscapesSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => GameScenes.Escapes;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        if (StoredKeys.VodoZevir.Get(context.Prefs) != 1)
        {
            new PlaceholderSceneBuilder(Name, "The themed ranges").Build(context);
            return;
        }
        var kit = new SceneKit(context);
        // A black sky that never fogs: on the moon the far targets stand as sharp as the near ones.
        kit.Add(null, "Atmosphere").Add(new Atmosphere
        {
            SkyTop = Colour.FromBytes(2, 3, 8), SkyHorizon = Colour.FromBytes(14, 16, 26), SkyBelow = Colour.FromBytes(60, 60, 64),
            AmbientSky = Colour.FromBytes(70, 74, 90), AmbientGround = Colour.FromBytes(60, 60, 62), FogStart = 3000f, FogEnd = 6000f,
        });
        // A low, hard sun from behind the tee's left, so the craters throw shadows.
        kit.Add(null, "Sun", turn: Rotations.Euler(28f, 35f, 0f)).Add(new SunLight { Intensity = 0.95f, Colour = Colour.White });

        MoonCourseData course = MoonCourseBuilder.Load();
        GameObject holes = new MoonCourseBuilder(context, course).Build();
        Vector3 tee = course.Ball;
        Vector3 ground = context.Physics.Raycast(tee + new Vector3(0f, 50f, 0f), -Vector3.UnitY, out RaycastHit hit, 100f, CourseLayers.GroundMask, hitTriggers: false)
            ? hit.Point
            : tee;
        Vector3 first = course.Targets[0].At - tee;
        new PlayingRigBuilder(context).Build(ground, Rotations.ToEuler(Rotations.LookRotation(Vectors.Flat(first))).Y);
        new MoonMenusBuilder(context).Build(holes);
    }
}
