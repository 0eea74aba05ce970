using Golf.Game.Menus;
using Golf.Platform.Core;
using System.Numerics;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The model room's course explorer, reached from the start through the tablet and clicked with the mouse: each hole
/// button shows that hole's model and marker alone with its caption, always in yards.
/// </summary>
public sealed class CourseExplorerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-explorer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly string[] Captions =
    {
        "HOLE 1 - PAR 4 PRO - 363yd AM - 213yd", "HOLE 2 - PAR 5 PRO - 519yd AM - 360yd", "HOLE 3 - PAR 3 PRO - 136yd AM - 91yd",
        "HOLE 4 - PAR 4 PRO - 238yd AM - 202yd", "HOLE 5 - PAR 4 PRO - 264yd AM - 178yd", "HOLE 6 - PAR 4 PRO - 366yd AM - 276yd",
        "HOLE 7 - PAR 5 PRO - 398yd AM - 293yd", "HOLE 8 - PAR 3 PRO - 110yd AM - 76yd", "HOLE 9 - PAR 4 PRO - 368yd AM - 299yd",
        "HOLE 10 - PAR 5 PRO - 571yd AM - 425yd", "HOLE 11 - PAR 5 PRO - 546yd AM - 409yd", "HOLE 12 - PAR 3 PRO - 79yd AM - 60yd",
        "HOLE 13 - PAR 4 PRO - 317yd AM - 240yd", "HOLE 14 - PAR 4 PRO - 353yd AM - 251yd", "HOLE 15 - PAR 3 PRO - 99yd AM - 60yd",
        "HOLE 16 - PAR 4 PRO - 301yd AM - 196yd", "HOLE 17 - PAR 3 PRO - 118yd AM - 87yd", "HOLE 18 - PAR 5 PRO - 478yd AM - 349yd",
    };

    [Fact]
    public void Each_hole_button_shows_its_hole_and_marker_alone_with_its_caption_in_yards()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        // Metres chosen: the captions stay in yards.
        StoredKeys.Yards.Set(game.Prefs, 1);
        IntoTheModelRoom(clubhouse);
        Assert.Equal(("1", "1", Captions[0]), (ShownHoles(clubhouse, ""), ShownHoles(clubhouse, "Indicator"), Caption(game)));

        clubhouse.Mouse.Hover("Explorer3DHole12");
        Assert.True(clubhouse.Shows("Explorer3DHole12ON"));
        clubhouse.Mouse.MoveAway();
        Assert.False(clubhouse.Shows("Explorer3DHole12ON"));

        for (int hole = 18; hole >= 1; hole--)
        {
            clubhouse.Mouse.Click("Explorer3DHole" + hole);
            Assert.Equal((hole.ToString(), hole.ToString(), Captions[hole - 1]), (ShownHoles(clubhouse, ""), ShownHoles(clubhouse, "Indicator"), Caption(game)));
        }
        // Pressed again, the same hole stays.
        clubhouse.Mouse.Click("Explorer3DHole1");
        Assert.Equal(("1", Captions[0]), (ShownHoles(clubhouse, ""), Caption(game)));

        // A button set to no hole of the course hides every model and marker and leaves the caption.
        game.Find("Explorer3DHole5")!.GetComponent<NEWCHMENU3DEXPButton>()!.thisbuttonhole = 19;
        clubhouse.Mouse.Click("Explorer3DHole5");
        Assert.Equal(("", "", Captions[0]), (ShownHoles(clubhouse, ""), ShownHoles(clubhouse, "Indicator"), Caption(game)));
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    [Fact]
    public void The_pars_and_the_help_show_while_anything_stands_at_the_console_and_go_when_the_first_leaves()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        IntoTheModelRoom(clubhouse);
        game.RunFrames(2);
        Assert.Equal(19, Labels(clubhouse));
        Assert.Equal("Par 3", game.Find("Explorer3DPar12")!.GetComponent<TextPanel>()!.Text);

        // A second body comes to the console; the player walks out through the passage: the labels go though it stays.
        var crate = new GameObject(game, "Crate");
        crate.Transform.Position = game.Find("Explorer3DVicinity")!.Transform.Position;
        crate.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        crate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f, 0.3f, 0.3f) });
        game.RunFrames(3);
        for (int i = 0; i < 4; i++) clubhouse.Tap(Key.Right);
        clubhouse.Input.HoldKeys(60, Key.W);
        clubhouse.Input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.W));
        game.RunFrames(70);
        Assert.True(clubhouse.Shows("CLExperience"), "the player is still in the room's passage");
        Assert.Equal(0, Labels(clubhouse));
    }

    private static int Labels(ClubHouseFromTheStart clubhouse) =>
        Enumerable.Range(1, 18).Count(hole => clubhouse.Shows($"Explorer3DPar{hole}")) + (clubhouse.Shows("Explorer3DHelp") ? 1 : 0);

    // From the arrival, a snap left faces the tablet, whose last button opens the model room.
    private static void IntoTheModelRoom(ClubHouseFromTheStart clubhouse)
    {
        clubhouse.Tap(Key.Left);
        clubhouse.Mouse.Click("CHIPADTELEPORT6");
        clubhouse.Mouse.MoveAway();
        Assert.True(clubhouse.Shows("Explorer3DConsole"));
    }

    // The hole numbers whose model (suffix "") or marker ("Indicator") shows, joined by "+".
    private static string ShownHoles(ClubHouseFromTheStart clubhouse, string suffix) =>
        string.Join("+", Enumerable.Range(1, 18).Where(hole => clubhouse.Shows($"Hole{hole}{suffix}")));

    // The caption the buttons write.
    private static string Caption(GameContext game) => game.Find("Explorer3DHole1")!.GetComponent<NEWCHMENU3DEXPButton>()!.HoleText!.GetComponent<TextPanel>()!.Text;
}
