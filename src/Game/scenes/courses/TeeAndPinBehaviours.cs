using Golf.Game.Round;
using Golf.Platform.Core;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Gives a built course the behaviours of its pins, tees, boundaries and drop areas: the cup group's lie on the
/// green, the flag that faces the player, the tee markers of the tees played, the drop areas' settling and signs,
/// the boundary selector and the round-complete area's tidying. References to the hub and the rig are wired by name
/// with the playing scene.
/// </summary>
internal static class TeeAndPinBehaviours
{
    /// <summary>Adds the behaviours to the objects of a hole object <c>GolfHole&lt;n&gt;</c> built by <see cref="CourseBuilder"/>.</summary>
    public static void Attach(GameObject hole)
    {
        Transform cup = hole.Transform.FindDeep("NewHoleParent")!;
        cup.GameObject.Add(new HoleSlopeSetScript { Mask = CourseLayers.GreenMask });
        cup.FindDeep("HoleFlag")!.GameObject.Add(new FlagDirectionScript());

        Transform markers = hole.Transform.Find("TeeMarkers")!;
        markers.GameObject.Add(new GetTeesScript { Pro = markers.Find("Pro")!.GameObject, Am = markers.Find("Am")!.GameObject });
        markers.GameObject.Add(new RemoveTee());

        foreach (GameObject area in hole.SelfAndDescendants().Where(part => part.Name.StartsWith("DropArea", StringComparison.Ordinal)).ToList())
            area.Add(new DropAreaScript { Mask = CourseLayers.GroundMask, ZoneSprite = area.Transform.Find("ZoneSprite")!.GameObject });
    }

    /// <summary>Adds the course-wide behaviours to the course root <c>ReverseParent</c> and its round-complete area <c>GolfHoleEND</c>.</summary>
    public static void AttachCourse(GameObject root)
    {
        root.Add(new GolfBoundariesSelector());
        GameObject end = root.Transform.Find("GolfHoleEND")!.GameObject;
        end.Add(new Hole18EndScript());
        end.Add(new Hole18PosScript());
    }
}
