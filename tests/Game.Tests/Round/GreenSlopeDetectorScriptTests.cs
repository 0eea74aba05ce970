/*
 * Checks the slope reader against green boxes of known tilt, so that the expected readings can be
 * worked out from the slope and fall passed in. ReaderRig builds the hub's scene, a green, the
 * player and a hidden reader with its parts, then wires the script. A test with a rig calls Read
 * first, which shows the reader and runs it to a frame that writes the distance. After that it may
 * move the reader, ball or player and run more frames before it looks at the texts and parts.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

public sealed class GreenSlopeDetectorScriptTests
{
    /// <summary>The hub's scene with a slope reader 1.5 m over a tilted green box at the origin, the player 3 m off.</summary>
    private sealed class ReaderRig : IDisposable
    {
        private readonly HubScene _scene;

        public ReaderRig(float slope, float fall, int type = 0, int yards = 0)
        {
            _scene = new HubScene();
            // The keys are stored before the script is added and wired, so that whatever it reads
            // on starting already holds the test's choices.
            StoredKeys.GreenSlopeDetector.Set(Game.Prefs, type);
            StoredKeys.Yards.Set(Game.Prefs, yards);
            Green(slope, fall, Vector3.Zero);
            Player = new GameObject(Game, "Viewer");
            Player.Transform.Position = new Vector3(0f, 1.6f, -3f);

            Reader = new GameObject(Game, "GreenSlopeDetectorR");
            Reader.Transform.Position = new Vector3(0f, 1.5f, 0f);
            // Hidden until Read, so the first showing comes after the parts are in place and the
            // script is wired.
            Reader.SwitchOff();
            GameObject Part(string name, GameObject parent) => new(Game, name, parent.Transform);
            var marker = Part("TestObject", Reader);
            var downhill = Part("downhill", marker);
            var texts = Part("TextDegrees", Reader);
            Script = Reader.Add(new GreenSlopeDetectorScript
            {
                Mask = CourseLayers.GreenMask, Player = Player, TestObject = marker, downhill = downhill,
                ballpos = Part("ballpos", downhill), Arrow = Part("Arrow", downhill), TextDegrees = texts,
                TestObjectTop = Part("TestObjectTop", Reader), Horizontal = Part("Horizontal", Reader),
                ELUp = Part("ELUp", texts), ELDown = Part("ELDown", texts),
            });
            // These three fields are set by name through reflection, and Text reads them the same
            // way, so renaming one in the script fails at run time and not at compile time.
            foreach (string text in new[] { "textAngle", "TextDistance", "ElevationDistText" })
            {
                var panel = Part(text, texts);
                panel.Add(new TextPanel());
                typeof(GreenSlopeDetectorScript).GetField(text)!.SetValue(Script, panel);
            }
            SceneWiring.Wire(Script);
        }

        public GameContext Game => _scene.Game;

        public Golf.Game.Shot.BallHit Hub => _scene.Hub;

        public GameObject Reader { get; }

        public GameObject Player { get; }

        public GreenSlopeDetectorScript Script { get; }

        public GameObject Ball => _scene.Ball;

        /// <summary>A green box whose surface falls by slope degrees towards fall degrees clockwise from world forward.</summary>
        public void Green(float slope, float fall, Vector3 at)
        {
            var green = new GameObject(Game, "Green") { Layer = CourseLayers.Green };
            // Fall 0 points along +Z and fall 90 along +X.
            Vector3 down = Rotations.Rotate(Rotations.Euler(0f, fall, 0f), Vector3.UnitZ);
            // The normal leans towards the downhill side, which is what makes the surface drop
            // that way: at slope 30 it is 0.87 up and 0.5 along the fall.
            Vector3 normal = Vector3.UnitY * MathF.Cos(slope * Scalar.Deg2Rad) + down * MathF.Sin(slope * Scalar.Deg2Rad);
            green.Transform.SetPositionAndRotation(at, Rotations.FromToRotation(Vector3.UnitY, normal));
            green.Add(new BoxCollider { Size = new Vector3(8f, 0.2f, 8f) });
        }

        public string Text(string field) => ((GameObject)typeof(GreenSlopeDetectorScript).GetField(field)!.GetValue(Script)!).GetComponent<TextPanel>()!.Text;

        /// <summary>Shows the reader and runs frames up to and including the next one that writes the distance.</summary>
        public void Read()
        {
            Reader.SwitchOn();
            // The frame runs before the check, so at least one passes even if the count already
            // leaves a remainder of 1. The interval has to be above 1, because any count % 1 is 0
            // and the loop would not end.
            do Game.RunFrame(1f / 60f);
            while (Game.Clock.FrameCount % Script.interval != 1);
        }

        public void Dispose() => _scene.Dispose();
    }

    // The green's slope and fall (degrees clockwise from world forward) and the whole degrees shown.
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(1.2f, 30f, 1)]
    [InlineData(2.4f, 200f, 2)]
    [InlineData(2.6f, 90f, 3)]
    [InlineData(3.4f, 270f, 3)]
    [InlineData(10f, 45f, 10)]
    [InlineData(20f, 300f, 20)]
    [InlineData(30f, 180f, 30)]
    public void The_reader_shows_the_greens_slope_in_whole_degrees_with_the_arrow_downhill_and_the_ball_marker_further_out_on_steeper_greens(float slope, float fall, int shown)
    {
        using var rig = new ReaderRig(slope, fall);
        rig.Read();

        Assert.Equal(GreenSlopeDetectorScript.DegreesText(shown), rig.Text("textAngle"));
        Assert.Equal(shown, rig.Script.slopeangle);
        Assert.Equal(shown != 0, rig.Script.Arrow!.IsOn);
        // The ball marker's place comes from the true slope, not the whole degrees: 0 gives -0.5,
        // 10 gives 0, 20 gives 0.5, and 30 would give 1 but stops at 0.5.
        Assert.Equal(MathF.Min((slope * 0.5f - 5f) / 10f, 0.5f), rig.Script.ballpos!.Transform.LocalPosition.Z, 2);
        Vector3 up = rig.Script.downhill!.Transform.Up;
        Assert.Equal(slope, Vectors.Angle(Vector3.UnitY, up), 1);
        // A level green has no downhill direction to compare the arrow with.
        if (slope == 0f) return;
        Vector3 down = Rotations.Rotate(Rotations.Euler(0f, fall, 0f), Vector3.UnitZ);
        Assert.True(Vectors.Angle(down, Vectors.Flat(rig.Script.downhill.Transform.Forward)) < 1f, $"the arrow points {rig.Script.downhill.Transform.Forward}, not down the fall {down}");
        Assert.True(Vectors.Angle(rig.Script.TestObject!.Transform.Up, up) < 0.5f, "the marker does not lie on the green");
    }

    [Fact]
    public void A_second_green_reads_its_own_slope_whatever_the_arrow_showed_on_the_first()
    {
        using var rig = new ReaderRig(3f, 0f);
        // The boxes are 8 m wide, so the first ends near x = 4 and this one begins near x = 16;
        // the reader is over one of them at a time.
        rig.Green(1f, 90f, new Vector3(20f, 0f, 0f));
        rig.Read();
        Assert.Equal("3°", rig.Text("textAngle"));

        rig.Reader.Transform.Position = new Vector3(20f, 1.5f, 0f);
        // One frame is enough for the angle, whereas the distance waits for its interval.
        rig.Game.RunFrame(1f / 60f);
        Assert.Equal("1°", rig.Text("textAngle"));
        Assert.Equal(1f, Vectors.Angle(Vector3.UnitY, rig.Script.downhill!.Transform.Up), 1);
    }

    /// <summary>
    /// 2.5 goes down to 2 while 3.5 goes up to 4, so adding a half and cutting off the rest would
    /// fail the first row.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.49f, 0)]
    [InlineData(1.5f, 2)]
    public void Halves_of_a_degree_read_to_the_even_neighbour(float degrees, int shown) =>
        Assert.Equal(shown, GreenSlopeDetectorScript.WholeDegrees(degrees));

    // The ball's offset from the spot, the unit key, the hub's on-green flag and unit, and the texts of distance and height.
    [Theory]
    [InlineData(1.5f, 0f, 0, 1, 0, "4ft 11in", "0ft 0in")]
    [InlineData(1.5f, 0f, 1, 1, 1, "1.5m", "0.0m")]
    [InlineData(0f, -0.2f, 0, 1, 0, "0ft 8in", "0ft 8in")]
    [InlineData(0f, -0.2f, 0, 0, 0, "0ft 8in", "0.2yd")]
    [InlineData(0f, -0.2f, 0, 0, 1, "0ft 8in", "0.2m")]
    public void The_reader_gives_the_balls_distance_and_height_from_the_spot_in_the_unit_chosen(float across, float below, int yards, int onGreen, int hubYards, string distance, string height)
    {
        // 1.5 m is 4.92 ft, shown as 4ft 11in; 0.2 m is 7.9 in or 0.22 yd, hence 8in and 0.2yd.
        // The distance follows the stored key, while off the green the height follows the hub's
        // unit: the last two rows share key 0 and differ only in the hub's unit.
        using var rig = new ReaderRig(0f, 0f, yards: yards);
        (rig.Hub.BallOnGreen, rig.Hub.Yards) = (onGreen, hubYards);
        rig.Read();
        Vector3 spot = rig.Script.TestObject!.Transform.Position;
        rig.Ball.Transform.Position = spot + new Vector3(across, below, 0f);
        // A single frame might miss the one in each interval that writes the distance.
        rig.Game.RunFrames(60, 1f / 60f);

        Assert.Equal(distance, rig.Text("TextDistance"));
        Assert.Equal(height, rig.Text("ElevationDistText"));
        // ELUp goes on when the ball lies below the spot, so that the spot is uphill from it.
        Assert.Equal(below < 0f, rig.Script.ELUp!.IsOn);
        Assert.False(rig.Script.ELDown!.IsOn);
    }

    [Theory]
    [InlineData(1.5f, 0.9f)]
    [InlineData(3.6f, 1.2f)]
    [InlineData(6f, 1.5f)]
    public void The_reader_grows_with_the_players_distance_from_the_spot_within_its_limits(float distance, float scale)
    {
        // The middle row's 1.2 is a third of 3.6 m. A third of 1.5 and of 6 would be 0.5 and 2,
        // but the scale is held at 0.9 and 1.5.
        using var rig = new ReaderRig(0f, 0f);
        rig.Read();
        Vector3 spot = rig.Script.TestObject!.Transform.Position;
        rig.Player.Transform.Position = spot + new Vector3(0f, 0f, -distance);
        rig.Game.RunFrame(1f / 60f);
        Assert.Equal(scale, rig.Reader.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void With_the_plate_setting_a_top_marker_stands_a_metre_above_the_spot_and_a_level_plate_just_below_it(int type)
    {
        using var rig = new ReaderRig(2f, 0f, type: type);
        rig.Read();
        Vector3 spot = rig.Script.TestObject!.Transform.Position;
        Assert.Equal(type != 0, rig.Script.TestObjectTop!.IsShown);
        Assert.Equal(type != 0, rig.Script.Horizontal!.IsShown);
        // Both parts stay hidden at type 0, so there is no placing to check.
        if (type == 0) return;
        Assert.Equal(spot + Vector3.UnitY, rig.Script.TestObjectTop.Transform.Position);
        Assert.Equal(spot + Vector3.UnitY * 0.98f, rig.Script.Horizontal.Transform.Position);
        // The plate keeps level although the green below it tilts by 2 degrees.
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, rig.Script.Horizontal.Transform.Rotation), 3);
    }

    [Fact]
    public void Off_the_green_the_reading_stays_and_a_fresh_showing_puts_the_parts_back_where_they_started()
    {
        using var rig = new ReaderRig(2f, 0f);
        // The marker was made at the reader's own origin, so the reader's first position is also
        // where the marker started.
        Vector3 start = rig.Reader.Transform.Position;
        rig.Read();
        // The parts ride on the reader, so off the green they keep their place on it.
        Vector3 onReader = rig.Script.TestObject!.Transform.LocalPosition;

        rig.Reader.Transform.Position = new Vector3(50f, 1.5f, 0f);
        rig.Game.RunFrames(5, 1f / 60f);
        Assert.Equal(onReader, rig.Script.TestObject.Transform.LocalPosition);
        Assert.Equal("2°", rig.Text("textAngle"));

        // The reader still stands at x = 50, so the marker has to return to its first world
        // position and not to the reader's present one.
        rig.Reader.SwitchOff();
        rig.Reader.SwitchOn();
        Assert.True(Vector3.Distance(start, rig.Script.TestObject.Transform.Position) < 1e-4f, $"the marker came back to {rig.Script.TestObject.Transform.Position}, not {start}");
    }
}
