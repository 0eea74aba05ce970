/*
 * Checks how the club rig slides along its own forward axis as its length step changes. Tests
 * build a fresh PlayingRig, set stored keys or hub fields, then let time pass or call SetPosition,
 * and read the outcome from positionnumber and from Along, which gives the slide in metres. Step 8
 * is the placed position and the range runs from -3 to 10. Timing matters: a start move lands
 * within the first half second, and the sticks are sampled only at intervals.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Rig.Bag;
using Golf.Game.Rig.Controllers;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Rig;

/// <summary>Club length: the right controller's club rig on the playing rig, stepped by the thumbsticks and by club changes.</summary>
public sealed class ClubAdjustScriptTests
{
    private const float Step = ClubAdjustScript.StepMetres;

    // The sticks are sampled once every this many frames: the 0.13 s wait resumes on its eighth frame,
    // after that frame's sample was refused, so the next frame samples.
    private const int SampleFrames = 9;

    /// <summary>
    /// Offsets follow (step - 8) * Step, so step 6 gives -2 steps and step 5 gives -3. The press
    /// ends on 5 because the newly chosen club has no stored length either, and that 5 is written
    /// to the shared step key.
    /// </summary>
    [Fact]
    public void With_no_stored_keys_the_rig_goes_to_step_6_after_half_a_second_and_to_step_5_at_the_first_club_change()
    {
        using var rig = new PlayingRig();
        var adjust = Rig(rig);
        Assert.Equal(8, adjust.positionnumber);
        Assert.Equal(0f, Along(adjust), 4);

        rig.Game.RunSeconds(0.5f);
        Assert.Equal(6, adjust.positionnumber);
        Assert.Equal(-2 * Step, Along(adjust), 4);

        rig.Component<GolfClubChangeButtons>("ClubUpButton").ClubUpPressed();
        Assert.Equal(5, adjust.positionnumber);
        Assert.Equal(-3 * Step, Along(adjust), 4);
        Assert.Equal(5, StoredKeys.Positionnumber.Get(rig.Game.Prefs));
    }

    [Fact]
    public void A_club_change_in_the_first_half_second_is_not_added_to_again_by_the_start_move()
    {
        using var rig = new PlayingRig();
        var adjust = Rig(rig);
        // Stored before the press, because the club change reads the new club's own key: 9 puts
        // the rig 9 - 8 = 1 step beyond its placed position.
        StoredKeys.ClubLength(Clubs.InHandOrder[2]).Set(rig.Game.Prefs, 9);
        rig.Component<GolfClubChangeButtons>("ClubUpButton").ClubUpPressed();
        Assert.Equal(Step, Along(adjust), 4);

        rig.Game.RunSeconds(1f);
        Assert.Equal(9, adjust.positionnumber);
        Assert.Equal(Step, Along(adjust), 4);
    }

    [Theory]
    [InlineData(20, 10)]
    [InlineData(-50, -3)]
    [InlineData(7, 7)]
    public void A_stored_step_outside_the_range_is_taken_as_the_nearest_end(int stored, int applied)
    {
        using var rig = new PlayingRig();
        var adjust = Rig(rig);
        StoredKeys.ClubLength(Clubs.InHandOrder[0]).Set(rig.Game.Prefs, stored);
        // Assigning CurrentClub bypasses the club buttons, so SetPosition is called to read that
        // club's key. A stored 20 ends at 10 - 8 = 2 steps, a stored -50 at -3 - 8 = -11.
        rig.Hub.CurrentClub = 0;
        adjust.SetPosition();
        Assert.Equal(applied, adjust.positionnumber);
        Assert.Equal(applied, adjust.GetNewClubPos);
        Assert.Equal((applied - 8) * Step, Along(adjust), 4);
    }

    [Fact]
    public void A_stored_start_step_outside_the_range_is_taken_as_the_nearest_end()
    {
        using var rig = new PlayingRig();
        StoredKeys.Positionnumber.Set(rig.Game.Prefs, 1000);
        var adjust = Rig(rig);
        rig.Game.RunSeconds(0.5f);
        Assert.Equal(10, adjust.positionnumber);
        Assert.Equal(2 * Step, Along(adjust), 4);
    }

    public static TheoryData<int, float, float, int> Sticks() => new()
    {
        { 5, 1f, 0f, 6 },      // primary up: longer
        { 5, 0f, -1f, 4 },     // secondary down: shorter
        { 5, 1f, -1f, 4 },     // both ways at once: shorter wins
        { 5, 0.5f, 0.7f, 5 },  // not past the threshold
        { -2, -1f, 0f, -3 },
        { -3, -1f, 0f, -3 },   // already the shortest
        { 10, 0f, 1f, 10 },    // already the longest
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void One_stick_sample_steps_the_club_by_five_centimetres_within_the_range_and_stores_the_step(int from, float primary, float secondary, int to)
    {
        using var rig = new PlayingRig();
        var adjust = Rig(rig);
        // Lets the start move finish first; otherwise it could fall inside the measured frames and
        // pass for a stick step.
        rig.Game.RunSeconds(0.5f);
        rig.Hub.CurrentClub = 8;
        StoredKeys.ClubLength(Clubs.InHandOrder[8]).Set(rig.Game.Prefs, from);
        adjust.SetPosition();
        float before = Along(adjust);

        Hold(rig, primary, secondary, frames: SampleFrames);

        Assert.Equal(to, adjust.positionnumber);
        Assert.Equal((to - from) * Step, Along(adjust) - before, 4);
        // Only a push past the threshold is expected to store a step, and it does so even where
        // the range stops the club, as in the rows starting from -3 and 10.
        if (MathF.Abs(primary) > 0.8f || MathF.Abs(secondary) > 0.8f)
        {
            Assert.Equal(to, StoredKeys.ClubLength(Clubs.InHandOrder[8]).Get(rig.Game.Prefs));
            Assert.Equal(to, StoredKeys.Positionnumber.Get(rig.Game.Prefs));
        }
    }

    [Fact]
    public void A_held_stick_is_sampled_at_most_once_every_013_seconds()
    {
        using var rig = new PlayingRig();
        var adjust = Rig(rig);
        rig.Game.RunSeconds(0.5f);
        rig.Hub.CurrentClub = 1;
        adjust.SetPosition();
        // Three sampling intervals take three steps down from 5, the step of a club with no stored
        // length: 4, 3, 2.
        Hold(rig, 0f, -1f, frames: 3 * SampleFrames);
        Assert.Equal(2, adjust.positionnumber);
    }

    [Theory]
    [InlineData("GolfBallMoving")]
    [InlineData("MulliganUsed")]
    [InlineData("GlobalFlyOverOn")]
    [InlineData("TeleportReturn")]
    [InlineData("PracticeGreenTeleport")]
    [InlineData("MeasureDistanceON")]
    [InlineData("GreenSlopeDetectorON")]
    public void The_stick_leaves_the_length_alone_while_the_ball_moves_or_a_tool_or_carry_is_on(string flag)
    {
        using var rig = new PlayingRig();
        var adjust = Rig(rig);
        rig.Game.RunSeconds(0.5f);
        // The flag is looked up by name, so renaming the field on BallHit breaks this only at run
        // time. The step must stay at the 6 left by the start move, although the held frames span
        // two sampling intervals.
        typeof(Golf.Game.Shot.BallHit).GetField(flag)!.SetValue(rig.Hub, 1);
        Hold(rig, 1f, 1f, frames: 20);
        Assert.Equal(6, adjust.positionnumber);
    }

    [Fact]
    public void The_desktop_club_is_as_long_as_the_rig_and_a_lengthened_driver_still_strikes_the_ball()
    {
        using var rig = new PlayingRig();
        StoredKeys.ClubLength(Clubs.InHandOrder[1]).Set(rig.Game.Prefs, 10);
        rig.Game.RunSeconds(0.5f);
        Rig(rig).SetPosition();
        rig.Game.RunFrame(PlayingRig.Frame);
        // Step 5 matches the length the club is built with, so step 10 adds 5 steps. The rig's
        // offset has a different zero point, step 8.
        Assert.Equal(PlayingRigBuilder.ClubLength + 5 * Step, rig.Game.Headset.Club.ClubLength, 4);

        rig.Game.Headset.Script.Swing(30f, addressFrames: 10);
        for (int frame = 0; frame < 200 && rig.Hub.GolfBallMoving == 0; frame++) rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(1, rig.Hub.GolfBallMoving);
        Assert.Equal(0, rig.Game.UnhandledErrors);
    }

    private static ClubAdjustScript Rig(PlayingRig rig) => rig.Component<ClubAdjustScript>("ClubsR");

    // How far the rig stands from where the scene placed it, along its own forward axis, in metres.
    private static float Along(ClubAdjustScript adjust) =>
        Vector3.Dot(adjust.Transform.LocalPosition - VrCheckPosScript.ClubsOffset, Vector3.Transform(Vector3.UnitZ, adjust.Transform.LocalRotation));

    /// <summary>
    /// Drives only the vertical axes, primary on the left stick and secondary on the right. The
    /// hold is queued before the frames run and lasts exactly as long as they do.
    /// </summary>
    private static void Hold(PlayingRig rig, float primary, float secondary, int frames)
    {
        rig.Game.Headset.Script.Hold(frames, frame =>
        {
            frame.Left.Thumbstick = new Vector2(0f, primary);
            frame.Right.Thumbstick = new Vector2(0f, secondary);
        });
        rig.Game.RunFrames(frames);
    }
}
