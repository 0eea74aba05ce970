/*
 * Checks three small clubhouse behaviours against tables of worked results, each in a scene
 * holding only the objects it needs. Every test keeps the component it creates in a local set by
 * the build lambda, runs a given number of frames, some with a chosen frame time, and reads back
 * the digits, the angle or the width. The frame times are varied because the results depend on
 * which frame crosses a limit.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The clubhouse's digit clock, swinging door and widening line, frame by frame on small scenes of their own.</summary>
public sealed class SmallBehavioursTests
{
    /// <summary>
    /// The text reads minutes, seconds and hundredths: 242 frames of 0.25 s are 60.5 s, shown as 1
    /// 00 50. After passing two minutes the clock restarts at zero.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 60, "0 15 00")]
    [InlineData(0.25f, 242, "1 00 50")]
    [InlineData(0.25f, 479, "1 59 75")]
    [InlineData(0.25f, 480, "2 00 00")] // the one frame on which the count passes 120 s
    [InlineData(0.25f, 481, "0 00 00")]
    [InlineData(0.25f, 482, "0 00 25")]
    public void The_digit_clock_counts_two_minutes_and_starts_again(float frameTime, int frames, string shown)
    {
        // The ten boxes look alike; only a mesh's place in the array tells which digit is shown.
        var numbers = Enumerable.Range(0, 10).Select(_ => Shapes.Box(Vector3.One)).ToArray();
        Timer3D timer = null!;
        using GameContext game = PropScene.Load(context =>
        {
            var digits = Enumerable.Range(0, 5).Select(i => new GameObject(context, $"Digit{i}")).ToArray();
            foreach (GameObject digit in digits) digit.Add(new MeshRenderer());
            timer = new GameObject(context, "Timer3D").Add(new Timer3D { numbers = numbers!, timerDigits = digits! });
        });

        game.RunFrames(frames, frameTime);

        // A digit with a mesh from outside the array reads as -1, so an unset digit fails the
        // comparison visibly.
        string Digit(int i) => Array.IndexOf(numbers, timer.timerDigits[i]!.GetComponent<MeshRenderer>()!.Mesh).ToString();
        // Digit 0 is the last place and digit 4 the minutes, so they are printed in reverse.
        Assert.Equal(shown, $"{Digit(4)} {Digit(3)}{Digit(2)} {Digit(1)}{Digit(0)}");
    }

    /// <summary>
    /// The door turns 90° a second. Frames of 0.25 s give 22.5° each, and the fourth would reach
    /// 90°, so it stops after three at 67.5°; frames of 0.3 s give three turns of 27°. It stops
    /// short of the angle, not beyond it.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 78.75f)] // the eighth frame's count reaches 90° and that frame no longer turns
    [InlineData(0.25f, 67.5f)]
    [InlineData(0.3f, 81f)]
    public void The_door_swings_once_and_stops_within_one_frames_turn_of_its_angle(float frameTime, float expected)
    {
        CHRotateDoorScript door = null!;
        using GameContext game = PropScene.Load(context => door = new GameObject(context, "Door").Add(new CHRotateDoorScript()));

        // Forty frames last at least 5 s, long past the swing, so a door that went on or swung
        // back would show.
        game.RunFrames(40, frameTime);

        Assert.Equal(expected, door.Transform.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// Beyond the least distance the width is the first width plus distance / max × amount: 0.5 +
    /// 20 / 10 × 1 = 2.5. The whole distance counts, not just the part beyond the minimum.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 10f, 1f, 0.5f)]  // nearer than the least distance: the first width
    [InlineData(20f, 3f, 10f, 1f, 2.5f)]
    [InlineData(20f, 0f, 5f, 0.5f, 2.5f)]
    [InlineData(20f, 3f, 0f, 1f, 0.5f)]  // no distance scale: the first width, not an endless one
    [InlineData(0f, 0f, 0f, 2f, 0.5f)]
    public void A_line_widens_with_its_distance_from_the_eyes(float distance, float min, float max, float amount, float expected)
    {
        LineRenderer line = null!;
        using GameContext game = PropScene.Load(context =>
        {
            var lineObject = new GameObject(context, "Line");
            lineObject.Transform.Position = new Vector3(0f, 0f, distance);
            line = lineObject.Add(new LineRenderer());
            line.Material.LineSize = 0.5f;
            new GameObject(context, "Eyes").Add(new DistanceScaling { renderObject = lineObject, minDistance = min, maxDistance = max, scalingAmount = amount });
        });

        // With two frames run, a width that built on the previous frame's result would come out
        // too large.
        game.RunFrames(2);

        Assert.Equal(expected, line.Material.GetNumber(Material.LineSizeParameter), 4);
    }
}
