using Golf.Game.Scenes.Courses;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// On the first course, in a window at 1280×720, the hand menu hangs open at the lower left of both desktop
/// views, and each of its pages opened with the mouse is drawn there with its letters: the controls page, the
/// options page, the satellite view on the video screen and the score card.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class HandMenuScreenshotTests
{
    [DisplayFact]
    public void The_open_hand_menu_and_its_pages_are_drawn_legibly_at_the_lower_left_of_both_views()
    {
        using PictureWindow window = PictureWindow.Open("golf-hand-menu");
        using var game = new GameContext(new GameOptions { InputBackend = new ScriptedInput() });
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunSeconds(2f);
        window.Window.Draw(game);
        var mouse = new ScriptedMouse(game);

        Picture controls = Picture.Read(window.Photograph(game, "controls-behind-the-ball"));
        // The club panel at the menu's right, its club-up button lit, with the swing plane it shows beside the ball.
        mouse.Click("PanelSwingPlane");
        mouse.Hover("PanelClubUp");
        Picture panel = Picture.Read(window.Photograph(game, "club-panel"));
        Assert.True(Letters(panel, ClubPanel) > 300, $"only {Letters(panel, ClubPanel)} letter pixels on the club panel");
        Assert.True(LitButton(panel, ClubPanel) > 800, "the club panel's lit button is not drawn");
        Assert.True(Difference(controls, panel, ClubPanel) > 4f, "the club panel looks the same with a button lit");
        mouse.Click("PanelSwingPlane");
        mouse.MoveAway();
        game.Headset.View.Switch();
        Assert.Equal(ViewMode.Eyes, game.Headset.View.Mode);
        game.RunFrame(1f / 60f);
        Picture eyes = Picture.Read(window.Photograph(game, "controls-golfers-eyes"));
        mouse.Click("ButtonOptions");
        Picture options = Picture.Read(window.Photograph(game, "options"));
        mouse.Click("SatButton");
        mouse.Click("ButtonVideo");
        game.RunSeconds(1.1f);
        Picture satellite = Picture.Read(window.Photograph(game, "satellite"));
        int withSatellite = window.Window.DrawCalls;
        mouse.Click("ButtonScore");
        Picture score = Picture.Read(window.Photograph(game, "score"));

        // Closed, the menu leaves the cube alone in the corner, and the screen's camera draws nothing.
        var input = (ScriptedInput)game.Input.Backend;
        input.EnqueueChanged(frame => frame.HeldKeys.Add(Key.M));
        input.EnqueueChanged(frame => frame.HeldKeys.Remove(Key.M));
        game.RunFrames(2, 1f / 60f);
        Picture closed = Picture.Read(window.Photograph(game, "closed"));
        Assert.True(window.Window.DrawCalls * 3 < withSatellite * 2, $"{window.Window.DrawCalls} meshes drawn with the menu closed, {withSatellite} with the satellite view open");
        Assert.True(Letters(closed) < 200, "letters are drawn at the lower left with the menu closed");

        // F1's help lists the menu's key among the controls.
        Assert.Contains(game.Headset.Binding.Help, line => line.Control == "M" && line.Action.Contains("hand menu", StringComparison.Ordinal));
        game.Headset.HelpShown = true;
        window.Photograph(game, "help");

        foreach ((string name, Picture picture) in new[] { ("controls", controls), ("eyes", eyes), ("options", options), ("satellite", satellite), ("score", score) })
        {
            int letters = Letters(picture);
            Assert.True(letters > 800, $"{name}: only {letters} letter pixels in the lower left of the view");
        }
        Assert.True(Difference(controls, options) > 4f, "the options page looks like the controls page");
        Assert.True(Difference(options, satellite) > 4f, "the satellite view looks like the options page");
        Assert.True(Difference(satellite, score) > 4f, "the score card looks like the satellite view");
        Assert.Equal(0, game.UnhandledErrors);
    }

    // The lower left of the view, where the menu hangs, below the clouds; and the club panel at the menu's right.
    private static readonly (int Left, int Top, int Right, int Bottom) LowerLeft = (0, 240, 576, 720), ClubPanel = (460, 420, 600, 650);

    // The near-white pixels of letters in a part of the view (the lower left unless given).
    private static int Letters(Picture image, (int Left, int Top, int Right, int Bottom)? part = null) =>
        Count(image, part ?? LowerLeft, c => c.R > 225 && c.G > 225 && c.B > 225);

    // The pixels of a lit menu button's blue in a part of the view.
    private static int LitButton(Picture image, (int Left, int Top, int Right, int Bottom) part) =>
        Count(image, part, c => Math.Abs(c.R - 40) < 20 && Math.Abs(c.G - 120) < 25 && Math.Abs(c.B - 170) < 25);

    private static int Count(Picture image, (int Left, int Top, int Right, int Bottom) part, Func<Pixel, bool> counts)
    {
        int found = 0;
        for (int y = part.Top; y < part.Bottom; y++)
            for (int x = part.Left; x < part.Right; x++)
                if (counts(image.At(x, y))) found++;
        return found;
    }

    // The mean difference of the colour channels, 0 to 255, over the menu's part of two pictures (or the part given).
    private static float Difference(Picture a, Picture b, (int Left, int Top, int Right, int Bottom)? part = null)
    {
        (int left, int top, int right, int bottom) = part ?? (0, a.Height / 4, a.Width / 2, a.Height);
        double sum = 0;
        int count = 0;
        for (int y = top; y < bottom; y += 2)
            for (int x = left; x < right; x += 2)
            {
                Pixel p = a.At(x, y), q = b.At(x, y);
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                count += 3;
            }
        return (float)(sum / count);
    }
}
