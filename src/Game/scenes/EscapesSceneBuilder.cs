using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Practice;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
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
/// Otherwise it holds the themed ranges: the nine escapes' surroundings, of which the escape set-up shows the stored
/// one, the boundary choice, the range with its hitting spots, targets and menu, and the range's own escape menu.
/// </summary>
public sealed class EscapesSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => GameScenes.Escapes;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        if (StoredKeys.VodoZevir.Get(context.Prefs) != 1)
        {
            BuildRanges(context, kit);
            return;
        }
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

    private static void BuildRanges(GameContext context, SceneKit kit)
    {
        var surroundings = new RangeSurroundingsBuilder(context);
        GameObject props = kit.Add(null, "PropParent");
        GameObject boundaries = kit.Add(null, "Boundaries");
        var escapes = new EscapeParts?[RangeEscapes.Count + 1];
        for (int n = 1; n <= RangeEscapes.Count; n++) escapes[n] = surroundings.BuildEscape(n, props, boundaries);
        RangeMenu menu = new RangeBuilder(context).Build("", props, escapes[3]!.Skybox!, escapes: true);
        BallHit hub = menu.Hub;
        context.Named("GolfballReal").Add(new MoonGravity());
        new SpaceAndMoonBuilder(context).Build(escapes, menu);

        GolfButtonEscapesSelector selector = menu.Selector!;
        for (int n = 1; n <= RangeEscapes.InRange; n++) escapes[n]!.Button = selector.ButtonGolfCourseEscape[n];
        // Each spent ball is kept under the escape it was played in. The hub's parents are named the other way round for
        // space and the moon (escape 1 keeps its balls under the moon's parent field), so each field gets the escape its
        // number shows.
        GameObject OldBalls(int n) => kit.Add(escapes[n]!.Environment, RangeEscapes.All[n]!.Environment + "OldBalls");
        (hub.MoonEscapeParent, hub.SpaceEscapeParent, hub.RangeEscapeParent) = (OldBalls(1), OldBalls(2), OldBalls(3));
        (hub.CliffEscapeParent, hub.BeachEscapeParent, hub.AlpineEscapeParent) = (OldBalls(4), OldBalls(5), OldBalls(6));

        // The set-up wakes after the range (whose sky it sets), and the boundary choice after the set-up, as it follows
        // the surroundings the set-up shows.
        kit.Add(null, "EscapeSelector").Add(new EscapeSelector
        {
            Escapes = escapes, TextCourseName = menu.TextCourseName, WindDirButton = menu.WindDirButton, WindDirOff = menu.WindDirOff,
            WindStrButton = menu.WindStrButton, WindStrOff = menu.WindStrOff, MoonGravityButton = menu.MoonGravityButton, MoonGravityOff = menu.MoonGravityOff,
        });
        GameObject boundaryChoice = kit.Add(null, "EscapeBoundaries");
        boundaryChoice.Add(new EscapeBoundariesSelector { Escapes = escapes });
        (selector.Escapes, selector.EscapeBoundaries, selector.TextCourseName, selector.Top) = (escapes, boundaryChoice, menu.TextCourseName, menu.Top);
        (selector.WindDirButton, selector.WindDirOff, selector.WindStrButton, selector.WindStrOff) = (menu.WindDirButton, menu.WindDirOff, menu.WindStrButton, menu.WindStrOff);
        (selector.MoonGravityButton, selector.MoonGravityOff, selector.PropButton, selector.PropParent) = (menu.MoonGravityButton, menu.MoonGravityOff, menu.PropButton, props);
        GolfClubPractiseArea spots = menu.PropButton.GetComponent<GolfClubPractiseArea>()!;
        (selector.PropButtonONOFF, selector.PropButtonOFFOFF) = (spots.MenuButtonPractisePropsOnOn, spots.MenuButtonPractisePropsOnOff);
    }
}
