using Golf.Game.Menus;
using Golf.Game.Tests.EndToEnd;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>The player height panel on the board beside the ball, clicked with the window's mouse on a course reached from the start scene, and the level found again when the game starts again on the same data folder.</summary>
public sealed class HeightPanelTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("golf-height-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static ScriptedMouse TheWindowsMouse(GameContext game)
    {
        Pointer.Of(game).Aim = null;
        Pointer.Of(game).ButtonOverride = null;
        return new ScriptedMouse(game);
    }

    private static float RigHeight(GameContext game) => game.AllObjects().First(o => o.Name == "XRParent").Transform.LocalPosition.Y;

    private static int LitLevel(GameContext game) => Enumerable.Range(1, 5).Single(n => game.Find($"HeightSegment{n}On") is not null);

    [Fact]
    [Trait("Category", "slow")]
    public void Each_step_moves_the_rig_a_level_and_the_stored_level_is_restored_when_the_game_starts_again()
    {
        float start;
        using (var course = new CourseFromTheStart(_data))
        {
            GameContext game = course.Game;
            var mouse = TheWindowsMouse(game);
            start = RigHeight(game);
            Assert.Equal(3, LitLevel(game));
            Assert.Equal(-1, game.Prefs.GetInt("PlayerHeight", -1));

            mouse.Click("HeightPlus");
            // A second press within the quarter second is locked out.
            mouse.Click("HeightPlus");
            Assert.Equal(4, course.Hub.HeightAdjustValue);
            Assert.Equal(start + NMGolfHeightScript.Step, RigHeight(game), 3);
            game.RunSeconds(0.3f);
            mouse.Click("HeightPlus");
            game.RunSeconds(0.3f);
            // At the top a press only sounds and saves.
            mouse.Click("HeightPlus");
            game.RunSeconds(0.3f);
            Assert.Equal(5, course.Hub.HeightAdjustValue);
            Assert.Equal(5, LitLevel(game));
            Assert.Equal(start + 2 * NMGolfHeightScript.Step, RigHeight(game), 3);
            mouse.Click("HeightMinus");
            game.RunSeconds(0.3f);
            Assert.Equal(4, game.Prefs.GetInt("PlayerHeight", -1));
            Assert.Equal(start + NMGolfHeightScript.Step, RigHeight(game), 3);
        }

        using var again = new CourseFromTheStart(_data);
        Assert.Equal(4, again.Hub.HeightAdjustValue);
        Assert.Equal(4, LitLevel(again.Game));
        Assert.Equal(start + NMGolfHeightScript.Step, RigHeight(again.Game), 3);
        Assert.Equal(0, again.Game.UnhandledErrors);
    }
}
