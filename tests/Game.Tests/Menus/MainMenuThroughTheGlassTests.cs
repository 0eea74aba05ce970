using System.Numerics;
using Golf.Game.Menus;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The clubhouse's main menu board seen from where the player arrives, inside the elevator car, turned to it with the
/// mouse: every plate of its widest pages stands in the car's left window, clear of the car's posts and the hall's door
/// frame, which would hide the board's ends.
/// </summary>
public sealed class MainMenuThroughTheGlassTests : IDisposable
{
    private static readonly string[] Posts = { "ElevatorPost", "HallFramePost" };

    private readonly string _data = Directory.CreateTempSubdirectory("golf-glass-").FullName;
    private readonly ClubHouseFromTheStart _club;

    public MainMenuThroughTheGlassTests() => _club = new ClubHouseFromTheStart(_data);

    [Fact]
    public void The_board_s_widest_pages_read_whole_between_the_posts_from_the_arrival_spot()
    {
        ClubHouseMainMenu.TurnToBoard(_club.Game);
        AssertClearOfThePosts("the home page");
        _club.Mouse.Click("ButtonCarouselLeft");
        _club.Game.RunSeconds(0.3f);
        _club.Mouse.Click("ButtonCarouselLeft");
        _club.Game.RunSeconds(0.3f);
        _club.Mouse.Click("ButtonTrainingScreens");
        _club.Game.RunSeconds(0.3f);
        AssertClearOfThePosts("the training screens");
        _club.Mouse.Click("StopButton");
        _club.Game.RunSeconds(0.5f);
        var carousel = _club.Game.Find("NewMainMenu")!.GetComponent<NewMainMenuResetScript>()!;
        for (int step = 0; step < 12 && carousel.MenuNumberActive != 9; step++)
        {
            _club.Mouse.Click("ButtonCarouselRight");
            _club.Game.RunSeconds(0.3f);
        }
        _club.Mouse.Click("ButtonLeaderboardMenu");
        _club.Game.RunSeconds(0.5f);
        AssertClearOfThePosts("the places");
    }

    private void AssertClearOfThePosts(string page)
    {
        GameContext game = _club.Game;
        Camera camera = RenderWorld.Of(game).MainCamera!;
        Vector2 view = RenderWorld.Of(game).ViewSize;
        Vector3 eye = camera.ViewPosition;
        (Transform Post, Vector3 Min, Vector3 Max)[] posts = game.AllObjects().Where(o => o.IsShown && Posts.Contains(o.Name))
            .Select(o => (o.Transform, o.GetComponent<MeshRenderer>()!.Mesh!.Bounds())).Select(p => (p.Transform, p.Item2.Min, p.Item2.Max)).ToArray();
        Assert.NotEmpty(posts);
        TextPanel[] plates = game.Find("NewMainMenu")!.GetComponentsInChildren<TextPanel>().Where(plate => plate.Text.Length > 0 || plate.Background.A > 0f).ToArray();
        Assert.NotEmpty(plates);
        foreach (TextPanel plate in plates)
        {
            // The plate's corners and middle, each seen along a straight line from the eye that no post may cross.
            Vector2 half = plate.Size / 2f;
            foreach (Vector2 at in new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(-half.X, half.Y), new Vector2(half.X, half.Y), Vector2.Zero })
            {
                Vector3 point = plate.Transform.ToWorldPoint(new Vector3(at, 0f));
                (Vector2 pixel, float depth) = camera.WorldToScreenPoint(point, view);
                Assert.True(depth > 0f && pixel.X >= 0f && pixel.X <= view.X && pixel.Y >= 0f && pixel.Y <= view.Y, $"{plate.GameObject.Name} on {page} is out of view ({pixel})");
                foreach ((Transform post, Vector3 min, Vector3 max) in posts)
                    Assert.False(Crosses(post.ToLocalPoint(eye), post.ToLocalPoint(point), min, max), $"{plate.GameObject.Name} on {page} is behind a post at {pixel.X:0} px");
            }
        }
    }

    // True when the segment from a to b passes through the box from min to max (the slab test).
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float from = a[axis], along = b[axis] - a[axis];
            if (MathF.Abs(along) < 1e-9f)
            {
                if (from < min[axis] || from > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - from) / along, t2 = (max[axis] - from) / along;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave) return false;
        }
        return true;
    }

    public void Dispose()
    {
        _club.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
