using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// The hover sounds of the hand menu's Ready and club buttons on the first course, reached from a fresh data folder
/// through the start scene and the clubhouse and pointed at with the window's mouse: each is heard from the
/// button's own source on every hover and lights what it says.
/// </summary>
public sealed class HandMenuHoverSoundsTests
{
    [Fact]
    [Trait("Category", "slow")]
    public void The_ready_and_club_buttons_sound_and_light_under_the_pointer()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameContext game = course.Game;
        Pointer pointer = Pointer.Of(game);
        pointer.Aim = null;
        pointer.ButtonOverride = null;
        var mouse = new ScriptedMouse(game);
        Assert.True(Shown(game, "ControlsMenu"));

        // Ready lights its own face in place of the plain one.
        Assert.Equal(1, HeardAfter(game, () => mouse.Hover("ReadyToHit"), "ReadyToHit"));
        Assert.True(Shown(game, "ReadyToHitON") && !Shown(game, "ReadyToHitOFF"));
        mouse.MoveAway();
        Assert.True(!Shown(game, "ReadyToHitON") && Shown(game, "ReadyToHitOFF"));

        // The club buttons show a lit plate over themselves, every hover heard from the start.
        foreach (string button in new[] { "ClubUpButton", "ClubDownButton", "ClubUpButton" })
        {
            Assert.Equal(1, HeardAfter(game, () => mouse.Hover(button), button));
            Assert.True(Shown(game, button + "Lit"));
            mouse.MoveAway();
            Assert.False(Shown(game, button + "Lit"));
        }

        // Ready puts its page away under the pointer; the page comes back with Ready plain.
        mouse.Click("ReadyToHit");
        Assert.False(Shown(game, "ControlsMenu"));
        mouse.Click("ButtonControls");
        Assert.True(Shown(game, "ReadyToHitOFF") && !Shown(game, "ReadyToHitON"));
        Assert.Equal(0, game.UnhandledErrors);
    }

    // How many clips the named button's own source started while act ran.
    private static int HeardAfter(GameContext game, Action act, string source)
    {
        int before = AudioSystem.Of(game).Heard.Count(sound => sound.Source == source);
        act();
        return AudioSystem.Of(game).Heard.Count(sound => sound.Source == source) - before;
    }

    private static bool Shown(GameContext game, string name) => game.Find(name) is not null;
}
