/*
 * Runs each small behaviour on a few bare objects, or in a playing scene for the tee reset. Most
 * tests store the keys and create the objects first, add the behaviour while its own object is
 * off, and then switch that object on, which is the moment the behaviour acts. Where SceneWiring
 * is used, the objects it has to find by name must exist before the call. The flag differs: it
 * turns when a frame runs.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Round;

/// <summary>The small behaviours around the tees: the markers shown, the tee on the practice green, the reset, the round's end and the boundaries.</summary>
public sealed class TeeAndBoundaryTests
{
    /// <summary>
    /// Only the value 1 selects the Am markers; both 0 and 2 show the Pro ones.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    public void The_markers_of_the_tees_played_show(int beginnerTees, bool pro, bool am)
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        StoredKeys.BeginnerTees.Set(game.Prefs, beginnerTees);
        var markers = new GameObject(game, "TeeMarkers");
        markers.SwitchOff();
        var tees = markers.Add(new GetTeesScript { Pro = new GameObject(game, "Pro", markers.Transform), Am = new GameObject(game, "Am", markers.Transform) });
        markers.SwitchOn();
        Assert.Equal((pro, am), (tees.Pro!.IsOn, tees.Am!.IsOn));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_tee_hides_itself_on_the_practice_green(int practiceGreen, bool shown)
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        StoredKeys.PracticeGreen.Set(game.Prefs, practiceGreen);
        var tee = new GameObject(game, "Tee");
        tee.SwitchOff();
        tee.Add(new RemoveTee());
        tee.SwitchOn();
        Assert.Equal(shown, tee.IsOn);
    }

    [Fact]
    public void The_tee_reset_puts_the_ball_and_the_golfer_back_at_the_start_keeping_the_golfers_turn_and_leaves_the_moon_escape()
    {
        using var scene = PlayingSceneFixture.Start();
        (scene.Hub.GolfBallStartPos, scene.Hub.LocalPlayerStartPos, scene.Hub.moonescape) = (new Vector3(1f, 2f, 3f), new Vector3(1f, 2.02f, 3.5f), 1);
        GameObject stance = scene.Object("LocalPlayerPOS"), body = scene.Object("LocalPlayer");
        // A turn of 70 degrees differs from no rotation at all, so a reset that also cleared the
        // golfer's turn would fail the angle check below.
        stance.Transform.Rotation = body.Transform.Rotation = Rotations.Euler(0f, 70f, 0f);
        var reset = new GameObject(scene.Game, "ResetTee");
        reset.SwitchOff();
        SceneWiring.Wire(reset.Add(new ResetTee()));

        (Quaternion stanceTurn, Quaternion bodyTurn) = (stance.Transform.Rotation, body.Transform.Rotation);
        reset.SwitchOn();

        Assert.Equal(new Vector3(1f, 2f, 3f), scene.Ball.Transform.Position);
        Assert.Equal(new Vector3(1f, 2.02f, 3.5f), stance.Transform.Position);
        // The rig stands side-on to the range, as it was built: the world's axes would face the golfer down the line.
        Assert.True(Rotations.Angle(stance.Transform.Rotation, stanceTurn) < 0.01f && Rotations.Angle(body.Transform.Rotation, bodyTurn) < 0.01f);
        Assert.Equal(0, scene.Hub.moonescape);
    }

    /// <summary>
    /// The first row is offline from the front tees: the bottom menu comes up and the rig moves to
    /// the origin. The second is online from the other tees: the menu stays hidden and the rig
    /// keeps its place. The tee, green lines and extension menu go off in both.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, true)]
    [InlineData(1, 0, false, false)]
    public void The_end_of_the_last_hole_tidies_the_view_and_brings_a_front_tee_rig_to_the_origin(int online, int beginnerTees, bool bottomMenu, bool atOrigin)
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        StoredKeys.OnlineMultiPlayer.Set(game.Prefs, online);
        StoredKeys.BeginnerTees.Set(game.Prefs, beginnerTees);
        // Creates a named object already on or off, so each starts in the state opposite to the
        // one its change would lead to.
        GameObject Made(string name, bool on)
        {
            var made = new GameObject(game, name);
            made.Switch(on);
            return made;
        }
        GameObject tee = Made("Tee", true), lines = Made("GreenLines", true), extension = Made("GolfExtensionMenu", true), bottom = Made("NewMenuBottom18Parent", false);
        GameObject rig = Made("PlayerParent", true);
        // Placed away from the origin so that a move to zero can be told from no move.
        rig.Transform.Position = new Vector3(40f, 3f, 200f);
        var end = Made("GolfHoleEND", false);
        SceneWiring.Wire(end.Add(new Hole18EndScript()));
        SceneWiring.Wire(end.Add(new Hole18PosScript()));

        end.SwitchOn();

        Assert.Equal((false, false, false, bottomMenu), (tee.IsOn, lines.IsOn, extension.IsOn, bottom.IsOn));
        Assert.Equal(atOrigin ? Vector3.Zero : new Vector3(40f, 3f, 200f), rig.Transform.Position);
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void The_boundary_selector_shows_only_the_boundaries_of_the_hole_shown(int shownHole, int shownBoundary)
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        // Nineteen slots let the hole number be the index; slot 0 stays null.
        var boundaries = new GameObject?[19];
        for (int n = 1; n <= 18; n++)
        {
            new GameObject(game, $"GolfHole{n}").Switch(n == shownHole);
            boundaries[n] = new GameObject(game, $"Hole{n}Boundary");
        }
        var course = new GameObject(game, "ReverseParent");
        course.SwitchOff();
        SceneWiring.Wire(course.Add(new GolfBoundariesSelector()));

        course.SwitchOn();

        // With hole 7 shown only boundary 7 may be on. With no hole shown the selector has nothing
        // to choose by, and all eighteen stay on as they were created.
        for (int n = 1; n <= 18; n++) Assert.Equal(shownBoundary == 0 || n == shownBoundary, boundaries[n]!.IsOn);
    }

    [Fact]
    public void The_flag_turns_upright_to_face_the_player()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        var head = new GameObject(game, "CenterEyeAnchor");
        head.Transform.Position = new Vector3(-30f, 1.7f, -30f);
        var flag = new GameObject(game, "HoleFlag");
        // The flag starts tilted by 4 and -3 degrees, so it has to be set upright as well as
        // turned.
        flag.Transform.SetPositionAndRotation(new Vector3(0f, 2.7f, 0f), Rotations.Euler(4f, 10f, -3f));
        SceneWiring.Wire(flag.Add(new FlagDirectionScript()));

        game.RunFrame(1f / 60f);

        Vector3 angles = flag.Transform.EulerAngles;
        // An angle near zero may be reported just under 360, so the shorter way round is measured:
        // 359.9999 counts as 0.0001.
        Assert.Equal(0f, MathF.Min(angles.X, 360f - angles.X), 3);
        Assert.Equal(0f, MathF.Min(angles.Z, 360f - angles.Z), 3);
        // From the flag the player stands at (-30, -30) in x and z, which is a heading of 180 + 45
        // = 225 degrees. The difference in height, 2.7 against 1.7, must not tilt the flag.
        Assert.Equal(225f, angles.Y, 2);
    }
}
