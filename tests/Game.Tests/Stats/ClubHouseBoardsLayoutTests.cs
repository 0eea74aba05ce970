using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;
using Golf.Platform.Services;
using Golf.Platform.Ui;
using Golf.Game.Tests.Menus;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// Where the notice board, the clubhouse news and the trophies stand in the player's 1280×720 view of the desk, with
/// the sample texts from the server: on every page of the desk, clicked to with the mouse from the start scene, none
/// of their plates covers a plate or button of the page, each stands whole in view above the floor, and its letters
/// are tall enough to read.
/// </summary>
public sealed class ClubHouseBoardsLayoutTests : IDisposable
{
    // The letters' least height in view pixels, the desk's smallest buttons' captions.
    private const float ReadablePixels = 13f;

    // The parts of the clubhouse the notice board's builder places beside and over the desk's pages.
    private static readonly string[] NoticeParts = ["NoticeBoard", "NoticeBoardText", "ClubHouseNews", "Trophies"];

    private readonly string _folder = Directory.CreateTempSubdirectory("golf-boards-layout-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_notice_board_news_and_trophies_keep_clear_of_every_page_of_the_desk()
    {
        string Sample(string name) => File.ReadAllText(SourceTree.PathOf($"src/Server/{name}.sample.txt"));
        var texts = new Dictionary<string, string>
        {
            ["/notice-board"] = Sample("notice-board"), ["/tournament"] = "2", ["/trophy"] = "5", ["/tournament-results"] = Sample("tournament-results"),
            ["/trophy-name"] = Sample("trophy-name"), ["/headline"] = Sample("headline"), ["/news"] = Sample("news"),
        };
        var web = new ScriptedWebTexts { Respond = address => ServiceResult<string>.Answer(texts.GetValueOrDefault(address.AbsolutePath, "")) };
        using var clubhouse = new ClubHouseFromTheStart(new GameOptions { DataFolder = _folder, WebTextSource = web, ServerAddress = new Uri("http://127.0.0.1:9/") });
        GameContext game = clubhouse.Game;
        ScriptedMouse mouse = clubhouse.Mouse;
        // The texts answer after their waits.
        game.RunSeconds(1.5f);
        // Out of the arrival's elevator: Space brings the player to the desk, where the boards are read.
        clubhouse.Tap(Key.Space);
        // The sample board opens the tournament, so that its two entries show in the column too.
        Assert.NotNull(game.Find("TournamentPro"));
        Assert.Equal("Spring Open: round two", game.Find("TestText1")!.GetComponent<TextPanel>()!.Text);

        var faults = new List<string>();
        foreach (string page in new[] { "Courses", "Clubs", "Practise", "Ranges", "HowToPlay", "Leaders", "Stats", "Avatar", "Settings", "Multi" })
        {
            mouse.Click("ButtonMain" + page);
            mouse.MoveAway();
            faults.AddRange(Faults(game, page));
        }
        mouse.Click("ButtonMainCourses");
        mouse.Click("ButtonCourseCard");
        mouse.MoveAway();
        faults.AddRange(Faults(game, "CourseCard"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // What is wrong with the notice board's plates on the page shown: covering one of the page's, out of view or under the floor, too small to read.
    private static IEnumerable<string> Faults(GameContext game, string page)
    {
        GameObject menu = game.Find("ClubHouseMenu")!;
        var ours = NoticeParts.Select(name => game.Find(name)).OfType<GameObject>().SelectMany(part => part.GetComponentsInChildren<TextPanel>()).ToList();
        Assert.NotEmpty(ours);
        var theirs = menu.GetComponentsInChildren<TextPanel>().Except(ours).ToList();
        Camera camera = RenderWorld.Of(game).MainCamera!;
        Vector2 view = RenderWorld.Of(game).ViewSize;
        foreach (TextPanel plate in ours)
        {
            string name = plate.GameObject.Name;
            (Vector2 low, Vector2 high) = OnScreen(camera, view, plate);
            if (low.X < 0f || low.Y < 0f || high.X > view.X || high.Y > view.Y) yield return $"{page}: {name} reaches out of view ({low} to {high})";
            if (plate.GameObject.Transform.ToWorldPoint(new Vector3(0f, -plate.Size.Y / 2f, 0f)).Y < 0f) yield return $"{page}: {name} stands under the floor";
            float letters = Vector2.Distance(Pixel(camera, view, plate, new Vector2(0f, plate.LineHeight / 2f)), Pixel(camera, view, plate, new Vector2(0f, -plate.LineHeight / 2f)));
            if (letters < ReadablePixels) yield return $"{page}: {name}'s letters are {letters:0} pixels tall";
            foreach (TextPanel other in theirs)
            {
                (Vector2 otherLow, Vector2 otherHigh) = OnScreen(camera, view, other);
                // Plates that only touch do not cover each other.
                if (Math.Min(high.X, otherHigh.X) - Math.Max(low.X, otherLow.X) > 1f && Math.Min(high.Y, otherHigh.Y) - Math.Max(low.Y, otherLow.Y) > 1f)
                    yield return $"{page}: {name} covers {other.GameObject.Name}";
            }
        }
    }

    // The plate's box in view pixels, from its four corners.
    private static (Vector2 Low, Vector2 High) OnScreen(Camera camera, Vector2 view, TextPanel plate)
    {
        Vector2 half = plate.Size / 2f;
        Vector2[] corners = [.. new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(-half.X, half.Y), half }.Select(corner => Pixel(camera, view, plate, corner))];
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Vector2 Pixel(Camera camera, Vector2 view, TextPanel plate, Vector2 onPlate) =>
        camera.WorldToScreenPoint(plate.GameObject.Transform.ToWorldPoint(new Vector3(onPlate, 0f)), view).Pixel;
}
