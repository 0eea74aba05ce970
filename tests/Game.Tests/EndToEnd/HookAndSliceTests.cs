using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Xunit.Abstractions;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The hand menu's hook and slice buttons, clicked with the mouse, curve the next drive for either stance.</summary>
public sealed class HookAndSliceTests(ITestOutputHelper output)
{
    private const float HeadSpeed = 26f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hooked_drive_lands_well_to_the_player_s_pull_side_and_a_sliced_one_to_the_other(int dexterity)
    {
        float straight = Landing(dexterity, button: null);
        float hooked = Landing(dexterity, "ButtonHook");
        float sliced = Landing(dexterity, "ButtonSlice");
        output.WriteLine(FormattableString.Invariant($"right of the aim: straight {straight:F1} m, hooked {hooked:F1} m, sliced {sliced:F1} m"));

        // A right-handed hook curves left and a slice right; a left-handed player's the other way round.
        float pull = dexterity == 0 ? -1f : 1f;
        Assert.True((hooked - straight) * pull >= 5f, $"the hook landed {hooked - straight:F1} m right of the straight drive");
        Assert.True((sliced - straight) * -pull >= 5f, $"the slice landed {sliced - straight:F1} m right of the straight drive");
    }

    // Drives from the first tee, with the option clicked on first; returns how far right of the aim the ball first touched down, metres.
    private static float Landing(int dexterity, string? button)
    {
        using var course = new CourseFromTheStart(hole: 1, (StoredKeys.Dexterity, dexterity));
        BallHit hub = course.Hub;
        course.Golfer.StepBagTo(1);
        Assert.Equal(dexterity, hub.Dexterity);
        if (button is not null)
        {
            course.Pointer.Click(button);
            Assert.Equal(button == "ButtonHook" ? (1, 0) : (0, 1), (hub.AllowHook, hub.AllowSlice));
        }
        course.Pointer.HoverNothing();
        RigidBody ball = hub.GolfBall!.GetComponent<RigidBody>()!;
        Vector3 tee = ball.Position;
        Vector3 aim = course.Golfer.Aim;
        course.Golfer.Swing(HeadSpeed, 0f);
        course.Golfer.WaitForStroke();
        var contact = hub.GolfBall.GetComponent<GolfBallHitGround>()!;
        for (int frame = 0; frame < 60 && contact.OnGround == 1; frame++) course.Game.RunFrame(1f / 60f);
        for (int frame = 0; frame < 15 * 60 && contact.OnGround != 1; frame++) course.Game.RunFrame(1f / 60f);
        Assert.Equal(1, contact.OnGround);
        Vector3 flown = Vectors.Flat(ball.Position - tee);
        Assert.True(flown.Length() > 100f, $"the drive carried only {flown.Length():F1} m");
        return Vector3.Dot(flown, Vector3.Cross(Vector3.UnitY, aim));
    }
}
