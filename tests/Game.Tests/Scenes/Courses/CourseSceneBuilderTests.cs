/*
 * Loads whole course scenes through the scene list and checks which hole is shown, or why loading
 * was refused. LoadNow returns null on success and the reason otherwise.
 */
using Golf.Platform.Rendering;
using Golf.Game.Shot;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Scenes.Courses;

public sealed class CourseSceneBuilderTests
{
    /// <summary>
    /// Mode 2 shows the stored hole, mode 0 ignores it, and 19 lies past the last hole, so it falls
    /// back to hole 1.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "GolfHole1")]
    [InlineData(2, 7, "GolfHole7")]
    [InlineData(2, 19, "GolfHole1")]
    public void The_scene_shows_the_stored_single_hole_or_else_hole_1(int playAllHoles, int playHole, string shown)
    {
        using var context = new GameContext(new GameOptions());
        // Stored before loading, since the shown hole is checked without running a frame.
        StoredKeys.PlayAllHoles.Set(context.Prefs, playAllHoles);
        StoredKeys.PlayHole.Set(context.Prefs, playHole);
        context.Scenes.Register(new CourseSceneBuilder("RidoRivad"));

        Assert.Null(context.Scenes.LoadNow("RidoRivad"));

        // The parent filter leaves out deeper objects whose names also contain "GolfHole".
        Assert.Equal(new[] { shown }, context.FindAllNameContaining("GolfHole").Where(o => o.Transform.Parent?.GameObject.Name == "ReverseParent").Select(o => o.Name));
        // The golfer's head on the tee is the view, with the shot hub beside it.
        Assert.NotNull(context.Find("CenterEyeAnchor")?.GetComponent<Camera>());
        Assert.NotNull(context.Find("HitPlane")?.GetComponent<BallHit>());
    }

    [Fact]
    public void A_course_whose_file_cannot_be_read_is_not_loaded_and_says_why()
    {
        using var context = new GameContext(new GameOptions());
        context.Scenes.Register(new CourseSceneBuilder("Nowhere"));

        string? refused = context.Scenes.LoadNow("Nowhere");

        Assert.NotNull(refused);
        Assert.StartsWith("Nowhere.json: field '(file)': the file cannot be read", refused);
        // A refused load must leave no half-built objects behind.
        Assert.Empty(context.Scenes.Active.Roots);
    }
}
