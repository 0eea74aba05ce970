/*
 * Presses the setting board of a loaded course with a scripted pointer and checks that the hub's
 * values, the stored keys and the ball's motion follow. PlayingScene loads the course once and
 * xUnit hands that one game to the tests in turn, so preferences, wind, ball and pointer carry
 * over from one to the next. The tests that use it therefore start from BackToTheTee or undo their
 * settings at the end. Drive plays a shot through to rest, so that a later Click finds the
 * pointers on again. The stored-level test builds its own game, because its key must be in place
 * before the scene loads.
 */
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>The board of setting panels and the slope reader in the first course's scene of a single hole, pressed with the pointer and shown by shots.</summary>
public sealed class RoundPanelsOnRidoRivadTests : IClassFixture<RoundPanelsOnRidoRivadTests.PlayingScene>
{
    private const float Frame = 1f / 60f;
    private const float SoftSwing = 12f;

    private readonly PlayingScene _scene;

    /// <summary>
    /// xUnit makes a new instance of this class for every test but passes in the same fixture,
    /// which it disposes after the last one.
    /// </summary>
    public RoundPanelsOnRidoRivadTests(PlayingScene scene) => _scene = scene;

    /// <summary>The RidoRivad scene of hole 1 played alone, loaded once (it takes seconds).</summary>
    public sealed class PlayingScene : IDisposable
    {
        public PlayingScene()
        {
            // The keys go in before the load, since they choose the mode and hole the course scene
            // opens with. LoadNow reports failure as a non-null result, hence the Assert.Null.
            StoredKeys.PlayAllHoles.Set(Game.Prefs, 2);
            StoredKeys.PlayHole.Set(Game.Prefs, 1);
            GameScenes.RegisterAll(Game);
            Assert.Null(Game.Scenes.LoadNow("RidoRivad"));
            Game.RunFrame(Frame);
        }

        public GameContext Game { get; } = new(new GameOptions { Headless = true });

        public BallHit Hub => Game.FindComponent<BallHit>()!;

        /// <summary>
        /// Looked up again through Hub on every access, so a caller does not keep a body from
        /// before a reset.
        /// </summary>
        public RigidBody Ball => Hub.GolfBall!.GetComponent<RigidBody>()!;

        /// <summary>
        /// Finds switched-off objects too, which the checks on unlit segments rely on. A missing
        /// name throws, and with duplicates the first one wins.
        /// </summary>
        public GameObject Object(string name) => Game.AllObjects().First(o => o.Name == name);

        /// <summary>Clicks a board button with the pointer from the golfer's eyes, then points away.</summary>
        public void Click(string button)
        {
            var driver = new PointerDriver(Game);
            driver.Click(button);
            driver.HoverNothing();
        }

        /// <summary>Puts the ball back on hole 1's tee for a new shot.</summary>
        public void BackToTheTee()
        {
            Hub.GlobalCurrentHole = 1;
            // The hole is set before NewBall so that the ball is placed for hole 1. The 30 frames
            // give it half a second to come to rest before a swing.
            Hub.NewBall();
            Game.RunFrames(30, Frame);
        }

        /// <summary>Swings at the ball at a head speed in m/s and plays the shot out; returns the ball's launch speed and where it was after seconds of flight.</summary>
        public (float Launch, Vector3 After) Drive(float seconds, float headSpeed = 30f)
        {
            Game.Headset.Script.Swing(headSpeed, addressFrames: 10);
            // The scripted swing needs frames to reach the ball; 300 of them allow five seconds
            // before the assert reports a miss.
            for (int frame = 0; frame < 300 && Hub.GolfBallMoving == 0; frame++) Game.RunFrame(Frame);
            Assert.Equal(1, Hub.GolfBallMoving);
            float launch = 0f;
            for (int frame = 0; frame < 10; frame++)
            {
                Game.RunFrame(Frame);
                // Keeps the highest speed of the first ten moving frames, so the result does not
                // depend on which frame the hit's velocity shows in or on later slowing.
                launch = MathF.Max(launch, Ball.Velocity.Length());
            }
            Game.RunSeconds(seconds, Frame);
            Vector3 after = Ball.Position;
            // The shot plays out (the ball settles and the player is carried to it) before the next one is set up,
            // and the board is pointed at again only once the hub, on its own pointer frames, has shown the pointers again.
            Collider volume = Hub.GameObject.GetComponent<Collider>()!;
            Pointer pointer = Pointer.Of(Game);
            // Waits at most 90 simulated seconds, until the ball has stopped and both the hub's
            // collider and the pointer are enabled.
            for (int frame = 0; frame < 60 * 90 && (Hub.GolfBallMoving == 1 || !volume.Enabled || !pointer.Enabled); frame++) Game.RunFrame(Frame);
            Assert.Equal(0, Hub.GolfBallMoving);
            Assert.True(pointer.Enabled, "the pointers never came back after the shot");
            return (launch, after);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The feel level starts at 3, with factor 1.1, and three presses bring it to 6, with factor
    /// 1.5. Equal swings should then launch in the ratio 1.5 / 1.1, about 1.36. The three minus
    /// presses at the end restore the level for the other tests.
    /// </summary>
    [Fact]
    public void Three_presses_of_plus_on_the_feel_panel_raise_the_drivers_level_to_six_and_the_next_drive_leaves_faster_by_its_factor()
    {
        _scene.BackToTheTee();
        Assert.Equal(1, _scene.Hub.CurrentClub);
        // A swing slow enough that neither level's launch reaches the hub's cap.
        float before = _scene.Drive(0.5f, SoftSwing).Launch;
        _scene.BackToTheTee();

        for (int press = 0; press < 3; press++) _scene.Click("FeelPlus");

        Assert.Equal(6f, StoredKeys.RealFeel(Clubs.InHandOrder[1]).Get(_scene.Game.Prefs));
        Assert.Equal(1.5f, _scene.Hub.REALFEEL);
        Assert.True(_scene.Object("FeelSegment6On").IsOn && !_scene.Object("FeelSegment3On").IsOn);
        Assert.Equal("6", _scene.Object("PowerLevel").GetComponent<TextPanel>()!.Text);
        float after = _scene.Drive(0.5f, SoftSwing).Launch;
        Assert.Equal(1.5f / 1.1f, after / before, 2);

        _scene.BackToTheTee();
        for (int press = 0; press < 3; press++) _scene.Click("FeelMinus");
        Assert.Equal(1.1f, _scene.Hub.REALFEEL);
        Assert.Equal(0, _scene.Game.UnhandledErrors);
    }

    [Fact]
    public void The_fastest_green_speed_lets_a_ball_on_the_green_roll_further_than_the_slowest()
    {
        _scene.BackToTheTee();
        // Presses the button, checks the drag it leads to, then rolls the ball with a fixed push
        // and returns the horizontal distance covered. Push and time are the same for both
        // settings, so the drag is what differs between the two results.
        float Roll(string button, int presses, float drag)
        {
            for (int press = 0; press < presses; press++) _scene.Click(button);
            Assert.Equal(drag, _scene.Hub.CurrentPuttingDrag, 4);
            Transform pin = _scene.Object("GolfHole1").Transform.FindDeep("HolePlacement2")!;
            Vector3 across = Vectors.Normalized(Vectors.Flat(pin.Right));
            RigidBody ball = _scene.Ball;
            ball.IsKinematic = false;
            // Sets the ball 3 units to one side of the pin and slightly above the ground, so it
            // drops onto the green during the half second that follows. The body's own drag is
            // checked only after that contact.
            ball.GameObject.Transform.Position = pin.Position - across * 3f + Vector3.UnitY * 0.03f;
            ball.Velocity = Vector3.Zero;
            ball.AngularVelocity = Vector3.Zero;
            _scene.Game.RunSeconds(0.5f, Frame);
            Assert.Equal(1, _scene.Hub.BallOnGreen);
            Assert.Equal(drag, ball.AngularDrag, 4);
            Vector3 start = ball.Position;
            // Pushes towards the pin. At a speed of 2 for 1.5 seconds a ball that lost nothing
            // would cover 3 units on the flat, just the distance to the pin.
            ball.Velocity = across * 2f;
            _scene.Game.RunSeconds(1.5f, Frame);
            return Vector3.Distance(Vectors.Flat(start), Vectors.Flat(ball.Position));
        }

        float fast = Roll("GreenSpeedPlus", 2, 0.32f);
        _scene.BackToTheTee();
        float slow = Roll("GreenSpeedMinus", 5, 1.6f);

        Assert.Equal(1f, StoredKeys.GREENSPEED.Get(_scene.Game.Prefs));
        Assert.True(fast > slow * 1.1f, $"the fast green rolled the ball {fast:F2} m, the slow one {slow:F2} m");
        // Deletes the stored level, so the slowest setting does not stay behind in the shared
        // preferences.
        StoredKeys.GREENSPEED.DeleteFrom(_scene.Game.Prefs);
        _scene.BackToTheTee();
    }

    /// <summary>
    /// Level 7 gives a drag of 0.8 on loading. Two plus presses must leave both numbers as they
    /// are, which would fail if the easing were applied again to its own result. One minus press
    /// then lands on 0.32, the drag of the fastest known level.
    /// </summary>
    [Fact]
    public void A_stored_green_speed_the_panel_does_not_know_eases_the_drag_once_however_often_it_is_applied()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        // A level no panel of this game writes, as a later version or a hand-edited file may leave it.
        StoredKeys.GREENSPEED.Set(game.Prefs, 7f);
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
        game.RunFrame(Frame);
        BallHit hub = game.FindComponent<BallHit>()!;
        Assert.Equal(0.8f, hub.CurrentPuttingDrag, 4);

        var pointer = new PointerDriver(game);
        for (int press = 0; press < 2; press++) pointer.Click("GreenSpeedPlus");
        Assert.Equal((7f, 0.8f), (StoredKeys.GREENSPEED.Get(game.Prefs), hub.CurrentPuttingDrag));
        pointer.Click("GreenSpeedMinus");
        Assert.Equal(0.32f, hub.CurrentPuttingDrag, 4);
    }

    /// <summary>
    /// The sign of the wind holds its direction and the size its strength: 4 becomes 5 by the
    /// strength button, then -5 by the direction button. GlobalWind runs the other way round from
    /// its name, with 1 for off and 0 for on.
    /// </summary>
    [Fact]
    public void The_wind_buttons_set_the_holes_wind_that_pushes_a_drive_along_the_world_and_the_switch_turns_the_push_off()
    {
        _scene.BackToTheTee();
        Assert.True(_scene.Object("WindDirParent").IsShown && _scene.Object("WindSTRParent").IsShown);
        _scene.Hub.wind = 4f;
        _scene.Click("ButtonWindStrengthCourse");
        Assert.Equal(5f, _scene.Hub.wind);
        Assert.True(_scene.Object("WindSpeed5").IsOn && !_scene.Object("WindSpeed4").IsOn);
        _scene.Game.RunSeconds(0.3f, Frame);
        _scene.Click("ButtonWindDirectionCourse");
        Assert.Equal(-5f, _scene.Hub.wind);
        Assert.Equal(1f, _scene.Object("WindDirection").Transform.Forward.Z, 3);
        Vector3 tee = _scene.Ball.Position;
        Vector3 windy = _scene.Drive(3f).After - tee;

        _scene.BackToTheTee();
        _scene.Click("ButtonWind");
        Assert.Equal(1, _scene.Hub.GlobalWind);
        Assert.False(_scene.Object("Wind").IsOn);
        // Measured from the same tee position as the windy drive, so the tee cancels out and the
        // difference in Z is the wind's push.
        Vector3 calm = _scene.Drive(3f).After - tee;
        _scene.Click("ButtonWind");
        Assert.Equal(0, _scene.Hub.GlobalWind);

        // A wind of -5 pushes the ball towards the world's forward axis.
        Assert.True(windy.Z - calm.Z > 1f, $"the windy drive went {windy}, the calm one {calm}");
        _scene.BackToTheTee();
    }

    [Fact]
    public void The_slope_reader_over_each_green_shows_that_greens_slope_and_points_down_its_fall()
    {
        CourseData course = CourseFile.LoadCourse("RidoRivad");
        GameObject reader = _scene.Object("GreenSlopeDetectorR");
        var script = reader.GetComponent<Golf.Game.Round.GreenSlopeDetectorScript>()!;
        Pointer pointer = Pointer.Of(_scene.Game);
        foreach (HoleData data in course.Holes)
        {
            // Leaves just the hole under test switched on, so the ray from above cannot land on
            // another hole's ground.
            foreach (Transform each in _scene.Object("ReverseParent").Transform.Children) each.GameObject.SwitchOff();
            GameObject hole = _scene.Object($"GolfHole{data.Hole}");
            hole.SwitchOn();
            Vector3 pin = hole.Transform.FindDeep("HolePlacement2")!.Position;
            // Aims straight down from 30 units above the pin. The frame before the reader is
            // switched on lets the pointer take up this aim first.
            pointer.Aim = (pin + Vector3.UnitY * 30f, -Vector3.UnitY);
            _scene.Game.RunFrame(Frame);
            reader.SwitchOn();
            _scene.Game.RunFrames(2, Frame);

            Assert.True(Vector3.Distance(script.TestObject!.Transform.Position, pin) < 0.05f, $"hole {data.Hole}: the reader marked {script.TestObject.Transform.Position}, not the pin {pin}");
            // The two ranges together accept a reading rounded to a whole degree: for a slope of
            // 2.3 they allow 2 to 2.8, so 2 passes and 3 does not.
            Assert.InRange(script.slopeangle, MathF.Floor(data.Green.Slope), MathF.Ceiling(data.Green.Slope));
            Assert.InRange(MathF.Abs(script.slopeangle - data.Green.Slope), 0f, 0.5f);
            // The fall is a turn about the hole's own vertical axis, so it is applied to the
            // forward axis first and the hole's rotation after it. Both directions are flattened
            // before comparing, because the arrow may tilt with the ground.
            Vector3 fall = Rotations.Rotate(hole.Transform.Rotation * Rotations.Euler(0f, data.Green.Fall, 0f), Vector3.UnitZ);
            Vector3 arrow = Vectors.Flat(script.downhill!.Transform.Forward);
            Assert.True(Vectors.Angle(Vectors.Flat(fall), arrow) < 2f, $"hole {data.Hole}: the arrow points {arrow}, the green falls {fall}");
            reader.SwitchOff();
        }
        // Releases the pointer and puts hole 1 back, as the other tests play there with the same
        // scene.
        pointer.Aim = null;
        foreach (Transform each in _scene.Object("ReverseParent").Transform.Children) each.GameObject.SwitchOff();
        _scene.Object("GolfHole1").SwitchOn();
    }
}
