using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Rig;

/// <summary>
/// On the first course, in a window, the player steps the bag with the face buttons: the club in the
/// hand and its label are pictured for the driver in a reward skin, the 7-iron and the putter, from a
/// camera in front of the club face that takes in the head and the club label.
/// </summary>
public sealed class ClubScreenshotTests
{
    private const float Frame = 1f / 60f;

    [DisplayFact]
    public void Stepping_the_bag_on_the_course_shows_each_club_in_the_hand_with_its_label()
    {
        using PictureWindow window = PictureWindow.Open("golf-clubs");
        using var game = new GameContext(new GameOptions { InputBackend = new ScriptedInput() });
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        StoredKeys.ClubMat.Set(game.Prefs, 1004);
        StoredKeys.ClubReward(4).Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        game.RunSeconds(1f);

        var pictures = new List<(string Name, Picture Picture)>();
        pictures.Add(("driver", Photograph(window, game, hub, "driver")));
        for (int press = 0; press < 7; press++) Press(game, up: true);
        Assert.Equal(8, hub.CurrentClub);
        pictures.Add(("7-iron", Photograph(window, game, hub, "7-iron")));
        for (int press = 0; press < 8; press++) Press(game, up: false);
        Assert.Equal(0, hub.CurrentClub);
        pictures.Add(("putter", Photograph(window, game, hub, "putter")));

        // The head sits just left of the ball, below the middle of each picture: the three clubs must not look alike there.
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.True(Difference(pictures[a].Picture, pictures[b].Picture) > 8f, $"the {pictures[a].Name} and the {pictures[b].Name} look the same");
        Assert.Equal(0, game.UnhandledErrors);
    }

    private static void Press(GameContext game, bool up)
    {
        game.Headset.Script.Hold(1, frame =>
        {
            if (up) frame.Right.LowerButton = true;
            else frame.Right.UpperButton = true;
        });
        game.RunSeconds(0.3f);
    }

    // Draws one frame with the head in view.
    private static Picture Photograph(PictureWindow window, GameContext game, BallHit hub, string name)
    {
        GameObject head = game.AllObjects().First(o => o.IsShown && o.Name == Clubs.InHandOrder[hub.CurrentClub].HeadStem);
        Vector3 at = head.Transform.Position;
        Camera camera = game.AllObjects().Select(o => o.GetComponent<Camera>()).First(c => c is { IsMain: true, Target: null })!;
        game.RunFrame(Frame);
        // Low in front of the face and out past the toe, looking a little over the head, so that the face and
        // the crown show below the middle of the picture.
        Vector3 target = Vectors.Normalized(Vectors.Flat(head.Transform.Forward));
        Vector3 awayFromGolfer = -Vectors.Normalized(Vectors.Flat(head.Transform.Up));
        Vector3 eye = at + target * 0.45f + awayFromGolfer * 0.3f + new Vector3(0f, 0.03f, 0f);
        Vector3 look = at + new Vector3(0f, 0.08f, 0f);
        camera.ViewOverride = (eye, Rotations.LookRotation(look - eye));
        return Picture.Read(window.Draw(game, name));
    }

    // The mean difference of the colour channels, 0 to 255, over the patch of two pictures where the head shows.
    private static float Difference(Picture a, Picture b)
    {
        double sum = 0;
        int count = 0;
        for (int y = a.Height * 58 / 100; y < a.Height * 72 / 100; y += 2)
            for (int x = a.Width * 40 / 100; x < a.Width * 55 / 100; x += 2)
            {
                Pixel p = a.At(x, y), q = b.At(x, y);
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                count += 3;
            }
        return (float)(sum / count);
    }
}
