using System.Numerics;
using Golf.Game.Rig.View;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// Where the view goes while a struck ball flies, on the first hole reached from a fresh data folder through the
/// clubhouse: it follows the ball from behind and above, never under the ground; the view key (T) keeps it at the
/// tee instead, says so and keeps the choice in the data folder; the pad's right stick click switches back. Where the
/// ball came down is marked until the next stroke; after each shot the line over the view names the club, the length
/// and carry and the lie.
/// </summary>
public sealed class BallViewChoiceTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    [Trait("Category", "slow")]
    public void The_view_follows_the_drive_the_view_key_keeps_it_at_the_tee_for_good_and_the_pad_button_switches_back()
    {
        using var start = new CourseFromTheStart();
        GameContext game = start.Game;
        var input = (ScriptedInput)game.Input.Backend;
        Camera camera = RenderWorld.Of(game).MainCamera!;
        Assert.False(game.Headset.View.StaysAtTee);

        // A drive: the view leaves the tee with the ball and stays behind and above it, over the ground.
        Vector3 tee = start.Hub.GolfBall!.Transform.Position;
        start.Golfer.Swing(30f, 0f);
        start.Golfer.WaitForStroke();
        var gaps = new List<float>();
        for (int frame = 0; frame < 240 && start.Hub.CarryOn == 0; frame++)
        {
            game.RunFrame(Frame);
            Vector3 ball = start.Hub.GolfBall.Transform.Position, eye = camera.ViewPosition;
            // The view takes up the ball as it is drawn, a physics step behind.
            if (frame < 2) continue;
            Assert.True(game.Headset.View.Chasing, $"frame {frame} of the flight: the view does not follow the ball");
            Assert.True(Vector3.Dot(Flat(ball - eye), Flat(ball - tee)) > 0f, $"frame {frame}: the view is not behind the ball");
            Assert.True(AboveGround(game, eye), $"frame {frame}: the view at {eye} is under the ground");
            gaps.Add(Vector3.Distance(ball, eye));
        }
        Assert.Equal(1, start.Hub.CarryOn);
        Assert.InRange(gaps.Skip(30).Max(), 2f, 20f);
        // Where it came down is marked on the ground.
        GameObject mark = game.AllObjects().First(o => o.Name == "FirstLandingMark");
        Vector3 landed = start.Hub.GolfBall.Transform.Position;
        Assert.True(mark.IsShown);
        Assert.True(Vector3.Distance(Flat(mark.Transform.Position), Flat(landed)) < 2f, $"the mark at {mark.Transform.Position}, the ball came down at {landed}");
        start.Golfer.WaitUntilReady();
        string report = Shown(game, "ShotReportText") ?? string.Empty;
        Assert.StartsWith("Driver", report, StringComparison.Ordinal);
        Assert.Contains("carry", report, StringComparison.Ordinal);
        Assert.Contains(start.Hub.OnFairway == 0 ? "Fairway" : start.Hub.BallInBunker == 1 ? "Sand" : "Rough", report, StringComparison.Ordinal);

        // The view key: the next shot's flight is watched from where the golfer stands.
        input.HoldKeys(1, Key.T);
        input.HoldKeys(1);
        game.RunFrame(Frame);
        game.RunFrame(Frame);
        Assert.True(game.Headset.View.StaysAtTee);
        Assert.Equal("In flight the view stays at the tee", game.Headset.Notice);
        Assert.Equal(1, StoredKeys.DesktopViewStaysAtTee.Get(game.Prefs));
        game.Prefs.WaitForSaves();
        Assert.Contains("\"DesktopViewStaysAtTee\": 1", File.ReadAllText(Path.Combine(start.DataFolder, "prefs.json")), StringComparison.Ordinal);
        Vector3 stance = camera.ViewPosition;
        Assert.True(mark.IsShown);
        start.Golfer.Swing(25f, 0f);
        start.Golfer.WaitForStroke();
        game.RunFrame(Frame);
        Assert.False(mark.IsShown);
        for (int frame = 0; frame < 120; frame++)
        {
            game.RunFrame(Frame);
            Assert.False(game.Headset.View.Chasing);
            Assert.True(Vector3.Distance(stance, camera.ViewPosition) < 0.5f, $"frame {frame} of the flight: the view left the golfer");
        }
        start.Golfer.WaitUntilReady();

        // The pad's right stick click goes back to following the ball.
        input.EnqueueChanged(frame => frame.HeldPadButtons.Add(PadButton.RightStick));
        input.EnqueueChanged(frame => frame.HeldPadButtons.Clear());
        game.RunFrame(Frame);
        game.RunFrame(Frame);
        Assert.False(game.Headset.View.StaysAtTee);
        Assert.Equal(0, StoredKeys.DesktopViewStaysAtTee.Get(game.Prefs));
    }

    [Fact]
    public void A_kept_choice_to_keep_the_view_at_the_tee_holds_when_a_course_starts()
    {
        using var start = new CourseFromTheStart(keys: (StoredKeys.DesktopViewStaysAtTee, 1));
        Assert.True(start.Game.Headset.View.StaysAtTee);
        Assert.NotNull(start.Game.FindComponent<BallViewChoice>());
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static bool AboveGround(GameContext game, Vector3 eye) =>
        !game.Physics.Raycast(eye, Vector3.UnitY, out RaycastHit _, 500f, Golf.Game.Scenes.Courses.CourseLayers.GroundMask | Golf.Game.Scenes.Courses.CourseLayers.GreenMask, hitTriggers: false);

    private static string? Shown(GameContext game, string name) => game.Find(name)?.GetComponent<ScreenText>() is { Enabled: true } text ? text.Text : null;
}
