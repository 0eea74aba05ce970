using Golf.Game.Rig.View;
using Golf.Game.Scenes.Courses;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Rig;

/// <summary>
/// The fade sphere hangs on the head; the desktop draws the course from behind the ball, away from the head,
/// and the fade must still cover the whole view there, as it does in the golfer's own eyes.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class FadeScreenshotTests
{
    [DisplayFact]
    public void A_fade_between_holes_darkens_the_whole_view_from_behind_the_ball()
    {
        using PictureWindow window = PictureWindow.Open("golf-fade");
        using var game = new GameContext(new GameOptions { Headless = false });
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunSeconds(1f);
        Camera camera = RenderWorld.Of(game).MainCamera!;
        Assert.NotNull(camera.ViewOverride);

        game.Find("MainFadeSphere")!.GetComponent<ObjectFadeMenu>()!.FadeIn();
        game.RunSeconds(1f);
        Picture picture = Picture.Read(window.Draw(game, "faded"));
        int dark = 0, samples = 0;
        for (int y = 4; y < picture.Height; y += 16)
            for (int x = 4; x < picture.Width; x += 16, samples++)
            {
                Pixel c = picture.At(x, y);
                if (c.R + c.G + c.B < 60) dark++;
            }
        // The hole's heading and distances are written over the view, so a few samples stay light.
        Assert.True(dark > samples * 0.95f, $"only {dark} of {samples} samples are dark");
    }
}
