using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Shot;

/// <summary>Balls played into the water and out of bounds of the first course, with the hub and the ball of a playing scene.</summary>
public sealed class HazardsOnRidoRivadTests : IClassFixture<HazardsOnRidoRivadTests.BuiltCourse>
{
    private static readonly Vector3 Lie = new(0f, 0.024f, 0f);

    private readonly BuiltCourse _course;

    public HazardsOnRidoRivadTests(BuiltCourse course) => _course = course;

    /// <summary>The course, built once (it takes seconds), in a scene with the hub and the ball.</summary>
    public sealed class BuiltCourse : IDisposable
    {
        public BuiltCourse()
        {
            Scene.FullRound();
            Root = new CourseBuilder(Scene.Game, CourseFile.LoadCourse("RidoRivad")).Build();
            foreach (Behaviour behaviour in Root.GetComponentsInChildren<Behaviour>(includeHidden: true)) SceneWiring.Wire(behaviour);
        }

        public HubScene Scene { get; } = new();

        public GameObject Root { get; }

        public void Dispose() => Scene.Dispose();
    }

    private (HubScene Scene, GameObject Hole) Course(int hole)
    {
        HubScene scene = _course.Scene;
        foreach (Transform each in _course.Root.Transform.Children) each.GameObject.SwitchOff();
        GameObject shown = _course.Root.Transform.Find($"GolfHole{hole}")!.GameObject;
        shown.SwitchOn();
        scene.Hub.LocalGolfBallPos = Lie;
        scene.Hub.ShotNumber = 1;
        scene.Game.Prefs.DeleteKey("SaveGame");
        scene.RunSeconds(1f / 60f);
        return (scene, shown);
    }

    [Fact]
    public void A_ball_into_the_pond_of_hole_3_costs_a_stroke_and_is_dropped_at_the_nearest_drop_area_of_its_zone()
    {
        var (scene, hole) = Course(3);
        GameObject nearestArea = hole.Transform.FindDeep("DropArea3")!.GameObject;
        // Falling into the middle of the pond through its drop zone, which lies 30 m from its third drop area and 38 m from the other two.
        scene.Body.IsKinematic = false;
        scene.Ball.Transform.Position = hole.Transform.ToWorldPoint(new Vector3(0f, 12f, 72f));
        scene.Body.Velocity = new Vector3(0f, -15f, 0f);
        scene.RunSeconds(1.5f);

        Assert.Equal(2, scene.Hub.ShotNumber);
        Assert.Equal(nearestArea.Transform.Position + new Vector3(0f, GolfOutOfBoundsWater.DropLift, 0f), scene.Ball.Transform.Position);
        Assert.Equal(0, scene.Hub.samepos);
        scene.RunSeconds(2f);
        Assert.Equal(0, scene.Hub.OutOfBounds);
        Assert.Equal(1, scene.Game.Prefs.GetInt("SaveGame"));
    }

    [Fact]
    public void A_ball_over_the_boundary_of_hole_1_costs_a_stroke_and_comes_back_to_its_lie()
    {
        var (scene, hole) = Course(1);
        Transform wall = hole.Transform.FindDeep("Hole1Boundary")!.Find("OutOfBounds")!;
        scene.Body.IsKinematic = false;
        scene.Ball.Transform.Position = wall.Position + wall.Right * 6f + new Vector3(0f, 3f, 0f);
        scene.Body.Velocity = -wall.Right * 20f + new Vector3(0f, 2f, 0f);
        scene.RunSeconds(0.6f);

        Assert.Equal(2, scene.Hub.ShotNumber);
        Assert.Equal(Lie, scene.Ball.Transform.Position);
        Assert.Equal(1, scene.Hub.samepos);
        Assert.True(scene.Panel.IsOn);
        scene.RunSeconds(2f);
        Assert.False(scene.Panel.IsOn);
        Assert.Equal(1, scene.Game.Prefs.GetInt("SaveGame"));
    }
}
