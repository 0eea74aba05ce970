using System.Numerics;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Swing;

namespace Golf.Game.Tests;

/// <summary>The swing demo in a window: a swing is seen at address, at the top, at the ball and at the finish.</summary>
public sealed class SwingDemoScreenshotTests
{
    /// <summary>Runs the demo headless and finds the frame of each moment of its first swing.</summary>
    private static (int Address, int Top, int Impact, int Finish) Moments()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(SwingDemoSceneBuilder.SceneName));
        VirtualClub club = game.Headset.Club;
        int top = 0, impact = 0, finish = 0;
        float lowest = 0f, highest = float.MinValue;
        for (int frame = 1; frame <= 300 && (finish == 0 || club.Phase == SwingPhase.Playing); frame++)
        {
            float before = club.Angle;
            game.RunFrame(1f / 60f);
            if (club.Phase != SwingPhase.Playing) continue;
            if (club.Angle < lowest) (lowest, top) = (club.Angle, frame);
            if (before < 0f && club.Angle >= 0f) impact = frame;
            if (club.Angle > highest) (highest, finish) = (club.Angle, frame);
        }
        return (10, top, impact, finish);
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void A_scripted_swing_is_seen_at_address_the_top_the_ball_and_the_finish()
    {
        (int address, int top, int impact, int finish) = Moments();
        Assert.True(address < top && top < impact && impact < finish, $"moments out of order: {address} {top} {impact} {finish}");
        string folder = Directory.CreateTempSubdirectory("golf-swing-").FullName;
        try
        {
            Vector2 Head(int frames, string name)
            {
                string picture = Path.Combine(folder, name + ".png");
                ScreenshotTests.RunGame(folder, "--scene", SwingDemoSceneBuilder.SceneName, "--frames", frames.ToString(), "--screenshot", picture);
                return RedCentre(picture);
            }
            Vector2 atAddress = Head(address, "address"), atTop = Head(top, "top"), atImpact = Head(impact, "impact"), atFinish = Head(finish, "finish");

            // Face-on: the target is to the right of the picture, the ball in the middle near the bottom.
            Assert.True(atAddress.X < 0.5f && atAddress.Y > 0.65f, $"address: the head is not behind the ball: {atAddress}");
            Assert.True(atTop.Y < 0.45f, $"top: the head is not up: {atTop}");
            Assert.True(atImpact.Y > 0.65f && MathF.Abs(atImpact.X - 0.5f) < 0.1f, $"impact: the head is not at the ball: {atImpact}");
            Assert.True(atFinish.Y < 0.45f && atFinish.X > 0.5f, $"finish: the head is not up past the ball: {atFinish}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The centre of the red club head in a picture, as fractions of its width and height from the top left.</summary>
    private static Vector2 RedCentre(string picture)
    {
        Picture image = Picture.Read(picture);
        Vector2 sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                Pixel c = image.At(x, y);
                if (c.R <= 170 || c.G >= 90 || c.B >= 90) continue;
                sum += new Vector2(x, y);
                count++;
            }
        }
        Assert.True(count > 0, $"no club head in {Path.GetFileName(picture)}");
        return sum / count / new Vector2(image.Width, image.Height);
    }
}
