/*
 * Puts a ball into a drop zone and checks which drop area becomes the hub's DropArea. The hub
 * starts with a marker position, so a test can tell a new choice from none. Each entry is the
 * ball's x and z with the index of the expected area, or -1 for no change.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Shot;

public sealed class DropZoneTriggerTests
{
    private static readonly Vector3 Unchanged = new(99f, 0f, 99f);

    /// <summary>
    /// For example, (0, 6) is 2 m along the ground from the third spot and about 7.8 m from the
    /// others; (0, 0) is 5 m from both of the first two.
    /// </summary>
    public static TheoryData<float, float, int> Entries => new()
    {
        { -4f, 0f, 0 },
        { 4f, 0f, 1 },
        { 0f, 6f, 2 },
        // Half way between the first two: a tie, so the drop point stays as it was.
        { 0f, 0f, -1 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_ball_entering_the_zone_makes_the_strictly_nearest_drop_area_the_drop_point(float x, float z, int nearest)
    {
        using var scene = new HubScene();
        scene.Hub.DropArea = Unchanged;
        var zone = new GameObject(scene.Game, "DropZone");
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(30f, 10f, 30f) });
        Vector3[] spots = { new(-5f, 0f, 0f), new(5f, 0f, 0f), new(0f, 0f, 8f) };
        // Seven of the ten slots stay null, so the trigger has to cope with empty entries.
        var areas = new GameObject?[10];
        for (int i = 0; i < spots.Length; i++)
        {
            areas[i] = new GameObject(scene.Game, $"DropArea{i + 1}", zone.Transform);
            areas[i]!.Transform.Position = spots[i];
        }
        SceneWiring.Wire(zone.Add(new DropZoneTrigger { DropAreas = areas }));

        scene.Body.IsKinematic = true;
        scene.Ball.Transform.Position = new Vector3(x, 1f, z);
        scene.RunSeconds(0.05f);

        Assert.Equal(nearest < 0 ? Unchanged : spots[nearest], scene.Hub.DropArea);
    }
}
