using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The main course's camera drones: one hovers ahead of each hole's tee, its display turned to the golfer, and
/// shows the hole's card (<see cref="DroneHUDScript"/>) each time its hole shows.
/// </summary>
public static class CourseDrones
{
    // Where the drone hovers, in the tee's own axes (x right, z down the hole): ahead of the golfer, to the right, above the trees' lower branches.
    private static readonly Vector3 Spot = new(3.5f, 3.2f, 7f);

    private static readonly PlateStyle Screen = new(Colour.FromBytes(10, 20, 30, 230), 0.3f);

    /// <summary>Adds a drone to every hole of the course root that has a normal tee; the shot hub is found by name.</summary>
    public static void Build(GameContext context, GameObject courseRoot)
    {
        var kit = new SceneKit(context);
        GameObject hitPlane = context.Named(Shot.ShotHub.ObjectName);
        foreach (Transform child in courseRoot.Transform.Children)
        {
            GameObject hole = child.GameObject;
            if (hole.Transform.Children.FirstOrDefault(part => part.GameObject.Name.StartsWith("NormalTee", StringComparison.Ordinal)) is not { } tee) continue;
            Vector3 at = tee.ToWorldPoint(Spot);
            // The reader looks along the display's forward axis: from the tee to the drone.
            var drone = kit.Add(hole, "CourseDrone");
            drone.Transform.SetPositionAndRotation(at, Rotations.LookRotation(Vectors.Flat(at - tee.Position)));
            ClubHouseProps.DroneModel(kit, kit.Add(drone, "CourseDroneModel", new Vector3(0f, 0.9f, 0f)), 0.6f);
            var display = kit.Add(drone, "DroneHUD");
            GameObject holeLine = kit.Text(display, "DRONEHUDHole", "", new Vector3(0f, 0.25f, 0f), new Vector2(2.6f, 0.4f), Screen);
            GameObject distanceLine = kit.Text(display, "DRONEHUDDistance", "", new Vector3(0f, -0.15f, 0f), new Vector2(2.6f, 0.4f), Screen);
            display.Add(new DroneHUDScript { HitPlane = hitPlane, DRONEHUDHole = holeLine, DRONEHUDDistance = distanceLine });
        }
    }
}
