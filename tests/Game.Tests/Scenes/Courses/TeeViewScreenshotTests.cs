using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Scenes.Courses;

/// <summary>
/// Stands on every tee of the course in a window (under a virtual X server in CI), as a player starting a
/// single hole does, and reads the picture where the course puts the pin, the fairway and the rough. The
/// pictures stay in the temp folder's golf-tee-views folder for a person to look at.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class TeeViewScreenshotTests
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void From_every_tee_the_pin_stands_out_from_what_lies_behind_it_and_the_fairway_from_the_rough()
    {
        CourseData course = CourseFile.LoadCourse("RidoRivad");
        var faults = new List<string>();
        using PictureWindow window = PictureWindow.Open("golf-tee-views");
        foreach (HoleData hole in course.Holes)
        {
            string folder = Directory.CreateTempSubdirectory("golf-tee-").FullName;
            try
            {
                using var game = new GameContext(new GameOptions { DataFolder = folder, Headless = false });
                GameScenes.RegisterAll(game);
                // What choosing a single hole leaves in the preferences.
                StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
                StoredKeys.PlayHole.Set(game.Prefs, hole.Hole);
                StoredKeys.NumberOfPlayers.Set(game.Prefs, 1);
                Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
                // Past the fade from black that opens a hole; only the last frames are drawn, which is what takes the time.
                for (int frame = 0; frame < 90; frame++)
                {
                    game.RunFrame(1f / 60f);
                    if (frame >= 87) window.Window.Draw(game);
                }
                Check(game, hole, course.Seed, Picture.Read(window.Draw(game, $"hole{hole.Hole:D2}")), faults);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(GameContext game, HoleData data, int seed, Picture picture, List<string> faults)
    {
        Camera camera = RenderWorld.Of(game).MainCamera!;
        var view = new Vector2(picture.Width, picture.Height);
        Transform hole = game.Find($"GolfHole{data.Hole}")!.Transform;

        // The pin: from the cup up its pole, the picture must differ from the ground and sky a little to either side.
        Vector3 cup = game.Find("PinMarker")!.Transform.Position;
        Vector2 foot = camera.WorldToScreenPoint(cup, view).Pixel, top = camera.WorldToScreenPoint(cup + Vector3.UnitY * CupParts.PoleTop, view).Pixel;
        int x = (int)MathF.Round(foot.X), most = 0;
        for (int y = (int)top.Y - 2; y <= (int)foot.Y + 1; y++)
            for (int dx = -2; dx <= 2; dx++)
            {
                Pixel behind = Mean(picture, x - 30, y, 1), other = Mean(picture, x + 30, y, 1);
                Pixel pin = picture.At(Math.Clamp(x + dx, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
                most = Math.Max(most, Math.Min(Distance(pin, behind), Distance(pin, other)));
            }
        if (most < 90) faults.Add($"hole {data.Hole}: the pin at {foot} differs from what lies around it by at most {most}");

        // The fairway (on a hole without one in view, the green, or else the tee box) and the rough beside it: a little
        // beyond the nearest mown spot down the hole that the ground in between leaves in view, where the mown strip is a
        // few pixels deep.
        var shape = new HoleShape(data, seed);
        bool InView(Vector2 at) => Visible(game, camera, hole.ToWorldPoint(new Vector3(at.X, shape.Height(at), at.Y)));
        Vector2? fairway = null, rough = null;
        foreach ((Surface mown, float from, float beyond) in new[] { (Surface.Fairway, 60f, 15f), (Surface.Green, 60f, 15f), (Surface.Tee, 2f, 0f) })
            for (float along = from; along < shape.Length && rough is null; along += 5f)
            {
                if (shape.SurfaceAt(shape.PointAlong(along, out _)) != mown || !InView(shape.PointAlong(along, out _))) continue;
                Vector2 centre = shape.PointAlong(MathF.Min(along + beyond, shape.Length), out Vector2 direction);
                if (shape.SurfaceAt(centre) != mown) centre = shape.PointAlong(along, out direction);
                var across = new Vector2(direction.Y, -direction.X);
                for (float off = 6f; off < 40f && rough is null; off += 2f)
                    foreach (float side in new[] { -1f, 1f })
                    {
                        Vector2 beside = centre + across * (off + 4f) * side;
                        if (shape.SurfaceAt(centre + across * off * side) != Surface.Rough || shape.SurfaceAt(beside) != Surface.Rough || !InView(beside)) continue;
                        (fairway, rough) = (centre, beside);
                        break;
                    }
            }
        if (fairway is null || rough is null)
        {
            faults.Add($"hole {data.Hole}: no fairway, green or tee box with rough beside it in view from the tee");
            return;
        }
        (Vector2 fairwayPixel, Pixel onFairway) = Seen(camera, view, picture, hole, shape, fairway.Value);
        (Vector2 roughPixel, Pixel onRough) = Seen(camera, view, picture, hole, shape, rough.Value);
        if (Distance(onFairway, onRough) < 30)
            faults.Add($"hole {data.Hole}: the fairway at {fairwayPixel} ({onFairway.R},{onFairway.G},{onFairway.B}) and the rough at {roughPixel} ({onRough.R},{onRough.G},{onRough.B}) look alike");
    }

    // True when no ground stands between the camera and a point on the ground: the sight line to a hand's width above it is clear.
    private static bool Visible(GameContext game, Camera camera, Vector3 point)
    {
        Vector3 eye = camera.ViewPosition, towards = point + Vector3.UnitY * 0.1f - eye;
        float distance = towards.Length();
        return !game.Physics.Raycast(eye, towards / distance, out _, distance, CourseLayers.GroundMask | CourseLayers.GreenMask, hitTriggers: false);
    }

    // Where a spot of the hole's ground (hole frame) is drawn, and the colour of the pixel it lies in.
    private static (Vector2 Pixel, Pixel Colour) Seen(Camera camera, Vector2 view, Picture picture, Transform hole, HoleShape shape, Vector2 at)
    {
        Vector3 world = hole.ToWorldPoint(new Vector3(at.X, shape.Height(at), at.Y));
        Vector2 pixel = camera.WorldToScreenPoint(world, view).Pixel;
        // Pixel n spans n to n + 1: the spot lies in the pixel its coordinates round down to.
        return (pixel, Mean(picture, (int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y), 0));
    }

    private static Pixel Mean(Picture picture, int x, int y, int reach)
    {
        int r = 0, g = 0, b = 0, count = 0;
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                Pixel p = picture.At(Math.Clamp(x + dx, 0, picture.Width - 1), Math.Clamp(y + dy, 0, picture.Height - 1));
                r += p.R; g += p.G; b += p.B; count++;
            }
        return new Pixel((byte)(r / count), (byte)(g / count), (byte)(b / count), 255);
    }

    private static int Distance(Pixel a, Pixel b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
