using Golf.Game.Shot;
using Golf.Game.Tests.EndToEnd;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The main course's camera drone beside each tee, reached from the start: its card gives the hole's par and length as the hole table has them.</summary>
public sealed class DroneHudTests
{
    // Hole, then the card's two lines. Holes 11 and 14 to 18 once showed one hole's figures copied over the others.
    private static readonly (int Hole, string Line, string Length)[] Cards =
    {
        (1, "HOLE 1 - PAR 4", "331M / 363YD"), (2, "HOLE 2 - PAR 5", "474M / 519YD"), (3, "HOLE 3 - PAR 3", "124M / 136YD"),
        (4, "HOLE 4 - PAR 4", "218M / 238YD"), (5, "HOLE 5 - PAR 4", "241M / 264YD"), (6, "HOLE 6 - PAR 4", "334M / 366YD"),
        (7, "HOLE 7 - PAR 5", "363M / 398YD"), (8, "HOLE 8 - PAR 3", "100M / 110YD"), (9, "HOLE 9 - PAR 4", "336M / 368YD"),
        (10, "HOLE 10 - PAR 5", "522M / 571YD"), (11, "HOLE 11 - PAR 5", "499M / 546YD"), (12, "HOLE 12 - PAR 3", "72M / 79YD"),
        (13, "HOLE 13 - PAR 4", "290M / 317YD"), (14, "HOLE 14 - PAR 4", "323M / 353YD"), (15, "HOLE 15 - PAR 3", "91M / 99YD"),
        (16, "HOLE 16 - PAR 4", "275M / 301YD"), (17, "HOLE 17 - PAR 3", "108M / 118YD"), (18, "HOLE 18 - PAR 5", "436M / 478YD"),
    };

    [Fact]
    public void Each_holes_drone_card_gives_its_par_and_length_from_the_hole_table()
    {
        using var course = new CourseFromTheStart();
        GameContext game = course.Game;
        BallHit hub = ShotHub.InScene(game)!;
        foreach ((int hole, string line, string length) in Cards)
        {
            if (hole > 1)
            {
                hub.GlobalCurrentHole = hole;
                hub.NewBall();
                game.RunFrames(2);
            }
            Assert.Equal((line, length), (Text(game, "DRONEHUDHole"), Text(game, "DRONEHUDDistance")));
            Assert.Equal(HoleTable.Par(hole), int.Parse(line[(line.LastIndexOf(' ') + 1)..]));
        }
    }

    private static string? Text(GameContext game, string name) => game.Find(name)?.GetComponent<TextPanel>()?.Text;
}
