/*
 * Follows the player's quality switch across two runs of the game that share one data folder.
 * Scripted input presses the key, frames are run so that the game sees it, and the drawn quality
 * and the headset's notice are read back.
 */
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class ReducedQualityTests
{
    [Fact]
    public void F3_switches_to_reduced_quality_says_so_keeps_it_for_the_next_start_and_switches_back()
    {
        string folder = Directory.CreateTempSubdirectory("golf-quality-").FullName;
        try
        {
            var input = new ScriptedInput();
            // The block disposes the first game before the second starts, so the choice can reach
            // the second only through the folder.
            using (var game = new GameContext(new GameOptions { DataFolder = folder, InputBackend = input }))
            {
                RenderWorld render = RenderWorld.Of(game);
                Assert.Equal(QualityLevel.High, render.DrawnQuality);
                input.HoldKeys(1, Key.F3);
                game.RunFrames(2);
                // A switch made in both frames would end at High again, so Low means that the key
                // press counted once.
                Assert.Equal(QualityLevel.Low, render.DrawnQuality);
                Assert.StartsWith("Reduced quality", game.Headset.Notice);
                // The game's own quality switches cannot raise it again behind the player's back.
                render.Quality = QualityLevel.High;
                Assert.Equal(QualityLevel.Low, render.DrawnQuality);
            }
            var again = new ScriptedInput();
            using (var game = new GameContext(new GameOptions { DataFolder = folder, InputBackend = again }))
            {
                // Read before a frame has run: the kept choice applies from the start.
                Assert.Equal(QualityLevel.Low, RenderWorld.Of(game).DrawnQuality);
                again.HoldKeys(1, Key.F3);
                game.RunFrames(2);
                Assert.Equal(QualityLevel.High, RenderWorld.Of(game).DrawnQuality);
                Assert.StartsWith("Normal quality", game.Headset.Notice);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
