/*
 * Checks the random waits between thunder rolls by watching RandomThunder, which changes each time
 * the thunder rolls and draws the next wait. NextRoll runs the game until that change and returns
 * the time, and the test compares the time passed with the wait announced beforehand. It then
 * hides and shows the sky in the middle of a wait.
 */
using Golf.Game.Clubhouse.Props;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class ThunderSinglePlayerTests
{
    [Fact]
    public void Thunder_rolls_after_each_wait_of_20_to_40_seconds_and_again_after_the_sky_was_hidden_during_one()
    {
        using GameContext game = PropScene.Load(context =>
        {
            var sky = new GameObject(context, "Thunder");
            sky.Add(new AudioSource { Clip = new GameSounds().Thunder });
            sky.Add(new ThunderSinglePlayer());
        });
        GameObject sky = game.Find("Thunder")!;
        var thunder = sky.GetComponent<ThunderSinglePlayer>()!;
        AudioSource source = sky.GetComponent<AudioSource>()!;

        float from = 0f;
        for (int roll = 0; roll < 3; roll++)
        {
            // Read before the roll, since the roll replaces it with the next wait.
            float wait = thunder.RandomThunder;
            Assert.InRange(wait, ThunderSinglePlayer.ShortestWait, ThunderSinglePlayer.LongestWait);
            float rolled = NextRoll(game, thunder);
            // The slack of 0.05 s is three frames at 60 a second, as a roll can only fall on a
            // frame.
            Assert.InRange(rolled - from, wait, wait + 0.05f);
            Assert.True(source.IsPlaying);
            from = rolled;
        }

        // Hidden halfway through a wait, which ends with it, the sky starts a new one when shown again.
        game.RunSeconds(10f);
        sky.SwitchOff();
        sky.SwitchOn();
        // The wait is measured from here, so the ten seconds before the hiding do not count. Were
        // a new wait drawn only on a later frame, NextRoll would mistake that draw for a roll.
        float shown = game.Clock.Time;
        Assert.InRange(NextRoll(game, thunder) - shown, ThunderSinglePlayer.ShortestWait, ThunderSinglePlayer.LongestWait + 0.05f);
    }

    // Runs to the frame the thunder rolls, which draws the next wait; returns the game time then.
    private static float NextRoll(GameContext game, ThunderSinglePlayer thunder)
    {
        float wait = thunder.RandomThunder;
        // The limit of 3600 frames is 60 s, longer than the longest wait, so a thunder that never
        // rolls ends in a failed assertion and not in an endless loop.
        for (int frame = 0; frame < 60 * 60 && thunder.RandomThunder == wait; frame++) game.RunFrames(1);
        Assert.NotEqual(wait, thunder.RandomThunder);
        return game.Clock.Time;
    }
}
