/*
 * Checks where the cup group ends up on a built course scene for pairs of hole and placement. Two
 * tests drive the course that the class fixture shares, so each sets HoleLocation,
 * GlobalCurrentHole and NewBall for itself before it looks at a hole; the third loads a game of
 * its own, because its preferences must be in place before the scene is. CheckCup does the
 * measuring for all three and adds to a list instead of asserting, so that one run names every
 * faulty hole and not just the first.
 */
using System.Numerics;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Game.Tests.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>The pins of the first course: every placement of every hole puts the cup, lying on the green, at its marker with its colours.</summary>
public sealed class PinPlacementOnCourseTests(CourseHoleFixture course) : IClassFixture<CourseHoleFixture>
{
    /// <summary>
    /// Forty of these steps make about 0.67 s, enough to cover the half second the cup group takes
    /// to settle.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Every_hole_starts_with_its_cup_on_the_green_at_the_placements_marker()
    {
        var faults = new List<string>();
        for (int hole = 2; hole <= 18; hole++)
        {
            // Cycles the placements over the holes: hole 2 gets 3, hole 3 gets 1, hole 4 gets 2,
            // so neighbouring holes differ and a placement carried over from the hole before shows
            // up as a fault.
            int placement = hole % 3 + 1;
            course.Hub.HoleLocation = placement;
            course.Hub.GlobalCurrentHole = hole;
            course.Hub.NewBall();
            // The cup group settles on the surface half a second after its hole is shown.
            for (int frame = 0; frame < 40; frame++) course.Context.RunFrame(Frame);
            CheckCup(course.Hub, hole, placement, faults);
            // The placement has to be recorded twice, on the hub and in the stored preferences.
            if (course.Hub.SavedCurrentHoleLocation != placement || StoredKeys.SavedCurrentHoleLocation.Get(course.Context.Prefs) != placement)
                faults.Add($"hole {hole}: placement {placement} is not the one recorded");
        }
        Assert.Empty(faults);
        Assert.Equal(0, course.Context.UnhandledErrors);
    }

    [Fact]
    public void Setting_each_placement_by_request_moves_the_cup_onto_the_green_at_its_marker_at_once()
    {
        var faults = new List<string>();
        foreach (int hole in new[] { 1, 9, 17 })
        {
            course.Hub.GlobalCurrentHole = hole;
            course.Hub.NewBall();
            course.Context.RunFrame(Frame);
            RandomHoleLocScript pins = course.Hub.GolfHoles[hole]!.GetComponent<RandomHoleLocScript>()!;
            // Each request differs from the one before it, so a call that did nothing would leave
            // the cup at the wrong marker.
            foreach (int placement in new[] { 3, 1, 2 })
            {
                course.Hub.HoleLocation = placement;
                // SetHolePos takes no argument and works from the hub's HoleLocation, which must
                // be set first. No frame runs before the check, so the move has to be complete
                // when the call returns.
                pins.SetHolePos();
                CheckCup(course.Hub, hole, placement, faults);
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void On_a_single_hole_the_hand_menus_pin_button_moves_the_pin_to_the_next_marker()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        // PlayAllHoles 2 together with PlayHole 9 gives a round on hole 9 alone. The keys are
        // written before the scene loads, since the round is set up from them.
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 9);
        StoredKeys.HolePosition.Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunSeconds(1f);
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        var pointer = new PointerDriver(game);

        // The pointer has to rest on the button first: hovering lights it, and the press then goes
        // to what is lit.
        pointer.Hover("GolfButtonFlagPosition");
        Assert.True(game.Find("HighlightON") is not null, "the pin button does not light up");
        pointer.Press();
        pointer.Release();

        var faults = new List<string>();
        // The round began on placement 1, so one press must give 2. The check follows the release
        // with no further frames.
        CheckCup(hub, 9, 2, faults);
        Assert.Empty(faults);
        Assert.Equal(2, hub.SavedCurrentHoleLocation);
        Assert.Equal(hub.GolfHoleFlags[9]!.Transform.Position, hub.CurrentHolePin);
        Assert.Equal(0, game.UnhandledErrors);
    }

    // The cup group stands on the placement's marker, lies on the green under it with its up axis along the
    // surface's normal, and the liner and the flag wear the placement's materials.
    private static void CheckCup(BallHit hub, int hole, int placement, List<string> faults)
    {
        GameObject holeObject = hub.GolfHoles[hole]!;
        Transform cup = holeObject.Transform.FindDeep("NewHoleParent")!;
        // The markers are numbered the other way round from the placements: placement 1 stands on
        // HolePlacement3, 2 on HolePlacement2 and 3 on HolePlacement1.
        Vector3 marker = holeObject.Transform.Find($"HolePlacement{4 - placement}")!.Position;
        Vector3 at = cup.Position;
        string where = $"hole {hole}, placement {placement}";
        // Height is left out here, as the cup follows the green's surface and not the marker; the
        // ray below judges it.
        if (new Vector2(at.X - marker.X, at.Z - marker.Z).Length() > 0.01f) faults.Add($"{where}: the cup {at} is not at its marker {marker}");
        // The ray starts 1 m above the cup and is 2 m long, so it finds a green up to 1 m above or
        // below the cup. The mask keeps other ground from counting as green.
        if (!hub.Context.Physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, out RaycastHit green, 2f, CourseLayers.GreenMask, hitTriggers: false))
            faults.Add($"{where}: no green under the cup {at}");
        else
        {
            if (MathF.Abs(green.Point.Y - at.Y) > 0.005f) faults.Add($"{where}: the cup stands {at.Y - green.Point.Y:F3} m off the green");
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN; NaN > 0.5f is false, so without the clamp the tilt check would pass unmeasured.
            float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(cup.Up, Vector3.Normalize(green.Normal)), -1f, 1f)) * 180f / MathF.PI;
            if (tilt > 0.5f) faults.Add($"{where}: the cup leans {tilt:F2}° off the green's slope");
        }
        RandomHoleLocScript pins = holeObject.GetComponent<RandomHoleLocScript>()!;
        (Material? liner, Material? flag) = placement switch
        {
            1 => (pins.HoleCylinderFront, pins.HoleFlagFront),
            2 => (pins.HoleCylinderMiddle, pins.HoleFlagMiddle),
            _ => (pins.HoleCylinderBack, pins.HoleFlagBack),
        };
        if (pins.HoleCylinder!.GetComponent<MeshRenderer>()!.Material != liner || pins.HoleFlag!.GetComponent<MeshRenderer>()!.Material != flag)
            faults.Add($"{where}: the liner or the flag does not wear the placement's colours");
    }
}
